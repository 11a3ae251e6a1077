/*
 * Holds the songs as data and registers a stereo recording for each. A song's bass rhythm sets the
 * steps in a bar, and its chord and drum rhythms are written to that same length. Melody bars are
 * checked against it while the song is being recorded, so a miscounted bar throws then and not in
 * Define. The first drum rhythm plays alone in the opening verse, and the others join from the
 * chorus on.
 */
using Quenbay.Assets.Recipes.Sounds.Music;
using static Quenbay.Assets.Recipes.Sounds.Synthesis.Instruments;

namespace Quenbay.Assets.Recipes.Sounds;

/// <summary>The tunes of the title, the open sea and the five islands.</summary>
internal sealed class MusicRecipes : IRecipeSet
{
    /// <summary>
    /// Bars must add up, rests included: "G4 C5 E5 G5:3 E5:2" is 1 + 1 + 1 + 3 + 2 = 8. Where a
    /// melody is split over two strings, the second starts with the "|" that parts the bars.
    /// </summary>
    private static Song Title => new()
    {
        BeatsPerMinute = 112,
        Verse = new(
            "C G Am F C Em F G",
            "G4 C5 E5 G5:3 E5:2 | D5:3 B4 D5:2 G5:2 | A5:3 G5 E5:2 C5:2 | F5 E5 D5 C5:3 A4:2"
            + "| G4 C5 E5 G5:3 C6:2 | B5:3 G5 E5:2 G5:2 | A5:2 F5 A5 G5 F5 E5:2 | D5:6 -:2"),
        Chorus = new(
            "F G Em Am Dm7 G7 C C",
            "A5:3 A5 G5:2 F5:2 | G5:3 D5:3 B4:2 | G5:3 G5 E5:2 B4:2 | C5 D5 E5:4 -:2"
            + "| F5:3 E5 D5:2 A5:2 | G5:2 F5 E5 D5:2 B4:2 | C5:3 E5 G5:2 E5:2 | C5:5 -:3"),
        Lead = Flute,
        SecondLead = Marimba,
        Accompaniment = Guitar,
        ChordRhythm = "x.xx.xx.",
        BassRhythm = "1..15.5.",
        Drums = ["ssssssss", "k.w.k.wt"],
    };

    /// <summary>
    /// The chord rhythm climbs and falls through a triad and the octave above it: F major gives 57,
    /// 60, 65, 69, 72 and back down. With a single drum rhythm, the pad is what fills out the
    /// chorus.
    /// </summary>
    private static Song OpenSea => new()
    {
        BeatsPerMinute = 84,
        Verse = new(
            "F Am Bb C F Dm Gm7 C",
            "C5:3 A4 C5:2 F5:2 | E5:6 C5:2 | D5:3 F5 D5:2 Bb4:2 | C5:6 -:2 | C5:3 A4 C5:2 A5:2 | F5:4 E5:2 D5:2 | Bb4:2 D5:2 F5:3 E5 | G5:6 -:2"),
        Chorus = new("Bb C Am Dm Bb C F F", "F5:4 D5:4 | E5:4 G5:4 | A5:3 G5 E5:4 | F5:6 -:2 | D5:2 F5:2 Bb5:3 A5 | G5:4 E5:4 | F5:8 | -:8"),
        Lead = Bell,
        SecondLead = Flute,
        Accompaniment = Harp,
        ChordRhythm = "12345432",
        BassRhythm = "1.....5.",
        Drums = ["..s...s."],
    };

    /// <summary>
    /// Three of the four strums fall on the odd steps 1, 3 and 5, so the swing of .12 delays them
    /// by about 35 milliseconds; the one on step 6 stays on the beat.
    /// </summary>
    private static Song SunnyBay => new()
    {
        BeatsPerMinute = 104,
        Swing = .12f,
        Verse = new(
            "C F G C Am F G7 C",
            "E5:2 G5 E5:2 C5 D5 E5 | F5:2 A5 F5:3 -:2 | D5:2 G5 D5:2 B4 C5 D5 | E5:3 C5:3 -:2"
            + "| C5:2 E5 A5:2 G5 E5:2 | F5:2 A5 C6:3 A5:2 | G5 F5 - D5:2 B4 D5:2 | C5:4 -:4"),
        Chorus = new(
            "F C G Am F C Dm7 G7",
            "- A5 A5 G5 A5:2 F5:2 | G5:3 E5:3 -:2 | - G5 G5 F5 G5:2 D5:2 | E5:3 C5:3 -:2"
            + "| - A4 C5 F5 A5:2 C6:2 | G5:3 E5:3 C5:2 | D5:2 F5 A5:3 F5:2 | G5:4 -:2 F5:2"),
        Lead = SteelPan,
        SecondLead = Marimba,
        Accompaniment = Guitar,
        ChordRhythm = ".x.x.xx.",
        BassRhythm = "1..5..1.",
        Drums = ["ssssssss", "k..tk.bt"],
    };

    /// <summary>
    /// The hand drums stand first and so carry the opening verse; shaker and jingle wait for the
    /// chorus.
    /// </summary>
    private static Song AmberDunes => new()
    {
        BeatsPerMinute = 92,
        Verse = new(
            "Dm Dm Gm A Dm Bb A Dm",
            "D5:2 E5 F5 A5:3 G5 | F5 E5 D5:4 A4:2 | Bb4:2 D5 G5:3 F5 G5 | E5:2 C#5:2 A4:3 -"
            + "| D5:2 E5 F5 A5:2 Bb5 A5 | F5:3 D5 Bb4:2 D5:2 | E5 F5 E5 D5 C#5:2 E5:2 | D5:6 -:2"),
        Chorus = new(
            "F C Gm Dm Bb Gm A A",
            "A5:3 G5 F5:2 A5:2 | G5:4 E5:2 C5:2 | G5:3 A5 Bb5:2 G5:2 | A5:6 -:2 | F5:3 G5 F5:2 D5:2 | D5 E5 D5 Bb4:3 G4:2 | A4:2 Bb4 C#5 E5:4 | A4:4 -:4"),
        Lead = Lute,
        SecondLead = Reed,
        Accompaniment = Guitar,
        ChordRhythm = "1.32x.32",
        BassRhythm = "1..1..5.",
        Drums = ["bt.tb.t.", "s.sjs.sj"],
    };

    /// <summary>
    /// This one has six steps, or three beats, to the bar, so its rhythms are six characters long
    /// and its melody bars add up to 6. Ten bars a section make 180 steps, which last 50 seconds.
    /// </summary>
    private static Song Frostpeak => new()
    {
        BeatsPerMinute = 108,
        Verse = new(
            "G Em C D G Bm C D G G",
            "B5:2 G5:2 D5:2 | E5:2 G5:2 B5:2 | C6:3 B5 G5:2 | A5:6 | B5:2 D6:2 B5:2 | F#5:4 D5:2 | E5 G5 C6:2 B5:2 | A5:3 G5 F#5:2 | G5:6 | -:6"),
        Chorus = new(
            "Em Bm C G Am Em C Am7 D D7",
            "G5:3 F#5 E5:2 | F#5:4 B4:2 | E5:2 G5:2 C6:2 | B5:6 | C6:3 B5 A5:2 | B5:2 G5:2 E5:2 | E5:2 G5:2 E5:2 | C5:2 E5:2 G5:2 | F#5:6 | -:4 A5:2"),
        Lead = Bell,
        SecondLead = Flute,
        Accompaniment = Harp,
        ChordRhythm = "1.x.x.",
        BassRhythm = "1.....",
        Drums = ["..j.j.", "b....."],
    };

    /// <summary>
    /// Of the three drum rhythms, the opening verse has the hand drums alone; shaker and wood block
    /// enter together with the chorus.
    /// </summary>
    private static Song EmeraldWilds => new()
    {
        BeatsPerMinute = 100,
        Verse = new(
            "Am C G Am F C G Am",
            "A4 C5 E5 A5:2 G5 E5:2 | G5:2 E5 C5:3 D5 E5 | D5:2 G4 D5:2 E5 D5:2 | C5 A4:3 -:4"
            + "| A4 C5 D5 A5:2 C6 A5:2 | G5:2 E5 G5:3 E5 C5 | D5:2 E5 D5:2 B4 G4:2 | A4:4 -:4"),
        Chorus = new(
            "C G Dm Am C G F Em",
            "E5:3 G5:3 C6:2 | B5:3 G5:3 D5:2 | D5 F5 A5:4 G5:2 | E5:6 -:2 | E5:3 G5:3 E5:2 | D5:3 G5:3 B5:2 | A5:2 G5 F5:3 C5:2 | E5:6 -:2"),
        Lead = Kalimba,
        SecondLead = Flute,
        Accompaniment = Marimba,
        ChordRhythm = "1.23.132",
        BassRhythm = "1..1.5..",
        Drums = ["b.tb.ttt", "ssssssss", "w..w..w."],
    };

    /// <summary>
    /// The chords here are sevenths, so a strum has four notes at a gain of .13 each. The last
    /// verse bar rests for four steps and then runs down into the chorus, or into the first verse
    /// when the loop comes round.
    /// </summary>
    private static Song BlossomHeights => new()
    {
        BeatsPerMinute = 96,
        Swing = .28f,
        Verse = new(
            "Gmaj7 A7 F#m7 Bm7 Em7 A7 Dmaj7 D7",
            "B4 D5 F#5:3 E5 D5:2 | E5:3 C#5 A4:2 -:2 | A4 C#5 E5:3 F#5 A5:2 | F#5:5 -:3"
            + "| G5:2 F#5 E5:2 D5 B4:2 | C#5:2 E5 A5:3 G5:2 | F#5:6 -:2 | -:4 A5 F#5 E5 D5"),
        Chorus = new(
            "Gmaj7 F#m7 Em7 Dmaj7 Gmaj7 Bm7 Em7 A7",
            "B5:3 A5 F#5:2 D5:2 | A5:3 F#5 E5:2 C#5:2 | G5:3 F#5 E5 D5 E5:2 | F#5:5 -:3"
            + "| B5:3 A5 B5:2 D6:2 | A5:2 F#5 D5:3 B4:2 | E5:2 G5 B5:3 G5:2 | A5:4 -:4"),
        Lead = Lute,
        SecondLead = Flute,
        Accompaniment = ElectricPiano,
        ChordRhythm = "x..x..x.",
        BassRhythm = "1..15..5",
        Drums = ["s.sss.ss", "k.w..kw."],
    };

    public void Define(RecipeBook book)
    {
        Add("title", Title);
        Add("game", OpenSea);
        Add("island1", SunnyBay);
        Add("island2", AmberDunes);
        Add("island3", Frostpeak);
        Add("island4", EmeraldWilds);
        Add("island5", BlossomHeights);

        // Two channels must be stated because Record returns interleaved left and right samples. A
        // new Performance per run starts with fresh dice and an empty note cache.
        void Add(string name, Song song) => book.Sound($"music_{name}", () => new Performance(song).Record(), channels: 2);
    }
}
