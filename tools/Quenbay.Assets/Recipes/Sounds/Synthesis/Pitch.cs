namespace Quenbay.Assets.Recipes.Sounds.Synthesis;

/// <summary>Note names, as in "C5" or "F#4", and their frequencies.</summary>
internal static class Pitch
{
    private const string Letters = "C D EF G A B";

    public static float Hertz(int note) => 440 * Pow(2, (note - 69) / 12f);

    public static float Hertz(string name) => Hertz(Note(name));

    /// <summary>Semitones, with middle C at 60.</summary>
    public static int Note(string name) => Class(name, out var octave) + 12 * (int.Parse(octave) + 1);

    /// <summary>The semitones above C of the note that a text starts with.</summary>
    public static int Class(string text, out string rest)
    {
        var accidental = text is [_, '#', ..] ? 1 : text is [_, 'b', ..] ? -1 : 0;
        rest = text[(accidental == 0 ? 1 : 2)..];
        return Letters.IndexOf(text[0]) + accidental;
    }
}
