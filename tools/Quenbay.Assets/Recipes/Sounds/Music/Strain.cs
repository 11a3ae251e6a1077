using Quenbay.Assets.Recipes.Sounds.Synthesis;

namespace Quenbay.Assets.Recipes.Sounds.Music;

/// <summary>A section of a song.</summary>
/// <param name="Chords">One a bar, such as "C", "Am", "G7" or "Fmaj7".</param>
/// <param name="Melody">Bars between "|". A note is "E5" for one step or "E5:3" for three; "-" rests.</param>
internal sealed record Strain(string Chords, string Melody)
{
    private static readonly Dictionary<string, int[]> Intervals = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
    };

    public int BarCount => Chords.Split(' ').Length;

    /// <summary>Each bar's chord as semitones above C, root first.</summary>
    public IEnumerable<int[]> ReadChords() => Chords.Split(' ').Select(name =>
    {
        var root = Pitch.Class(name, out var quality);
        return Array.ConvertAll(Intervals[quality], interval => root + interval);
    });

    public IEnumerable<(int Step, int Length, int Note)> ReadMelody(int stepsPerBar)
    {
        var step = 0;
        foreach (var (index, bar) in Melody.Split('|').Index())
        {
            foreach (var parts in bar.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(token => token.Split(':')))
            {
                var length = parts is [_, var steps] ? int.Parse(steps) : 1;
                if (parts[0] != "-")
                {
                    yield return (step, length, Pitch.Note(parts[0]));
                }

                step += length;
            }

            if (step != (index + 1) * stepsPerBar)
            {
                throw new FormatException($"The bar \"{bar.Trim()}\" does not have {stepsPerBar} steps.");
            }
        }
    }
}
