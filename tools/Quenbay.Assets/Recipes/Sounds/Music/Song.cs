using Quenbay.Assets.Recipes.Sounds.Synthesis;

namespace Quenbay.Assets.Recipes.Sounds.Music;

/// <summary>
/// A piece that loops: verse, chorus, and the verse again on a second instrument. Time is counted in eighth notes.
/// A rhythm is a bar with one character a step, where a dot holds or rests.
/// </summary>
internal sealed record Song
{
    public required float BeatsPerMinute { get; init; }

    /// <summary>How far, as a share of a step, the off-beats come late.</summary>
    public float Swing { get; init; }

    public required Strain Verse { get; init; }

    public required Strain Chorus { get; init; }

    public required Instrument Lead { get; init; }

    public required Instrument SecondLead { get; init; }

    public required Instrument Accompaniment { get; init; }

    /// <summary>"x" strums the chord; a digit plays that one of its notes, counting upwards.</summary>
    public required string ChordRhythm { get; init; }

    /// <summary>"1" is the chord's root and "5" its fifth.</summary>
    public required string BassRhythm { get; init; }

    /// <summary>A rhythm for each drummer: "k" kick, "b" and "t" low and high hand drum, "w" wood block, "s" shaker, "j" jingle.</summary>
    public required string[] Drums { get; init; }

    public int StepsPerBar => BassRhythm.Length;
}
