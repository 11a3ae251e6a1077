/*
 * Renders a song into two sample buffers and interleaves them. Record sizes the buffers, Play lays
 * down a section at a time, and PlayNote and PlayHarmony turn notes into signals that Place mixes
 * in. The buffers must exist before Play, and AddRoom must come after the last section because it
 * reads the finished mix. The note cache and the dice belong to the instance and carry on from one
 * section to the next.
 */
using Quenbay.Assets.Recipes.Sounds.Synthesis;

namespace Quenbay.Assets.Recipes.Sounds.Music;

/// <summary>Plays a song into a stereo loop. Whatever rings past the end comes round to the start, so the loop has no seam.</summary>
internal sealed class Performance(Song song)
{
    private const float Level = .11f;
    private const float RoomSeconds = 1.7f;
    private const float RoomAmount = .3f;
    private const int LowestBassNote = 38;
    private const int LowestChordNote = 55;

    /// <summary>
    /// The keys are the marks allowed in a drum rhythm besides the dot; an unknown mark makes the
    /// lookup throw.
    /// </summary>
    private static readonly Dictionary<char, Signal> Kit = new()
    {
        ['k'] = Foley.Slide(130, 48, .2f) * .5f,
        ['b'] = Foley.Slide(190, 150, .2f) * .3f,
        ['t'] = Foley.Slide(340, 290, .11f) * .22f + Foley.Burst(1800, 1200, .03f) * .1f,
        ['w'] = Foley.Knock(1050) * .14f,
        ['s'] = Foley.Hiss(5200, 5600, .08f, t => Sin(PI * Sqrt(t))) * .055f,
        ['j'] = Foley.Scatter(Foley.Clink, 4200, 5600, 4, .04f) * .025f,
    };

    private readonly Dictionary<(Instrument, int Note, int Steps), Signal> _notes = [];
    /// <summary>
    /// Seeding from the tempo makes the small variations in timing and loudness repeat for a new
    /// performance of the same song.
    /// </summary>
    private readonly Dice _touch = new((int)song.BeatsPerMinute);
    private float[] _left = [];
    private float[] _right = [];

    /// <summary>
    /// A step is half a beat, hence 30 rather than 60: at 100 beats a minute it lasts .3 seconds.
    /// </summary>
    private float StepSeconds => 30 / song.BeatsPerMinute;

    /// <summary>The interleaved samples of one round.</summary>
    public float[] Record()
    {
        var verseSteps = song.Verse.BarCount * song.StepsPerBar;
        var chorusSteps = song.Chorus.BarCount * song.StepsPerBar;
        // Two verses and a chorus of 8 bars with 8 steps make 192 steps, or 57.6 seconds at 100
        // beats a minute.
        _left = new float[(int)((2 * verseSteps + chorusSteps) * StepSeconds * Signal.Rate)];
        _right = new float[_left.Length];
        Play(song.Verse, 0, song.Lead, isFull: false);
        Play(song.Chorus, verseSteps, song.Lead, isFull: true);
        Play(song.Verse, verseSteps + chorusSteps, song.SecondLead, isFull: true);
        AddRoom(_left, spread: 0);
        AddRoom(_right, spread: 37);
        return Loudness.Normalise([.. _left.Zip(_right).SelectMany(frame => new[] { frame.First, frame.Second })], Level);
    }

    private static void AddRoom(float[] channel, int spread)
    {
        // The added 3.4 seconds of silence give the echoes time to die away. The input is a copy,
        // so writing to the channel below doesn't feed back into the reverb.
        var echoes = Reverb.Apply([.. channel, .. new float[(int)(2 * RoomSeconds * Signal.Rate)]], RoomSeconds, spread);
        for (var i = 0; i < echoes.Length; i++)
        {
            channel[i % channel.Length] += echoes[i] * RoomAmount;
        }
    }

    /// <summary>The note of a pitch class within the octave from <paramref name="lowest"/>.</summary>
    private static int Above(int lowest, int pitchClass) => lowest + (pitchClass + 120 - lowest) % 12;

    /// <summary>
    /// "1..15.5." gives steps 0, 3, 4 and 6 with lengths 3, 1, 2 and 2. A length stops at the end
    /// of the bar.
    /// </summary>
    private static IEnumerable<(int Step, int Length, char Mark)> Read(string rhythm) => rhythm.Index()
        .Where(step => step.Item != '.')
        .Select(step => (step.Index, 1 + rhythm.Skip(step.Index + 1).TakeWhile(mark => mark == '.').Count(), step.Item));

    private void Play(Strain strain, int start, Instrument lead, bool isFull)
    {
        foreach (var (step, length, note) in strain.ReadMelody(song.StepsPerBar))
        {
            PlayNote(lead, note, start + step, length, gain: .5f, pan: .1f);
        }

        foreach (var (bar, chord) in strain.ReadChords().Index())
        {
            var barStart = start + bar * song.StepsPerBar;
            PlayHarmony(chord, barStart, isFull);
            // The opening verse takes just the first drum rhythm, so the order in Drums matters.
            foreach (var (step, _, drum) in song.Drums.Take(isFull ? song.Drums.Length : 1).SelectMany(Read))
            {
                Place(Kit[drum], barStart + step, gain: step % 2 == 0 ? 1 : .7f, pan: drum == 'k' ? 0 : .35f);
            }
        }
    }

    // Chords are voiced within one octave, so that each moves to the next by small steps.
    private void PlayHarmony(int[] chord, int start, bool withPad)
    {
        // C major (0, 4, 7) becomes 60, 64 and 55, sorted to 55, 60, 64. Digits in the chord
        // rhythm count in this order, not from the root.
        int[] voicing = [.. chord.Select(note => Above(LowestChordNote, note)).Order()];
        foreach (var (step, length, mark) in Read(song.BassRhythm))
        {
            PlayNote(Instruments.Bass, Above(LowestBassNote, chord[mark == '5' ? 2 : 0]), start + step, length, gain: .5f, pan: 0);
        }

        foreach (var (step, length, mark) in Read(song.ChordRhythm))
        {
            // A digit past the top wraps an octave higher: "5" on a triad gives index 4, so
            // voicing[1] + 12, but voicing[0] + 12 on a seventh chord.
            int[] notes = mark == 'x' ? voicing : [voicing[(mark - '1') % voicing.Length] + (mark - '1') / voicing.Length * 12];
            foreach (var (index, note) in notes.Index())
            {
                // Dividing by the root keeps strums of three and four notes about equally loud,
                // and the delay staggers the strings by 11 milliseconds.
                PlayNote(song.Accompaniment, note, start + step, length, gain: .26f / Sqrt(notes.Length), pan: -.4f, delay: index * .011f);
            }
        }

        foreach (var (index, note) in withPad ? voicing.Index() : [])
        {
            PlayNote(Instruments.Pad, note, start, song.StepsPerBar, gain: .11f, pan: index % 2 == 0 ? .6f : -.6f);
        }
    }

    private void PlayNote(Instrument instrument, int note, int step, int length, float gain, float pan, float delay = 0)
    {
        if (!_notes.TryGetValue((instrument, note, length), out var sound))
        {
            _notes[(instrument, note, length)] = sound = instrument(Pitch.Hertz(note), length * StepSeconds);
        }

        Place(sound, step, gain, pan, delay);
    }

    private void Place(Signal sound, int step, float gain, float pan, float delay = 0)
    {
        // Odd steps are the off-beats. With a swing of .28 and steps of .3125 seconds they come
        // .0875 seconds late, plus up to 6 milliseconds of looseness.
        var first = (int)(((step + step % 2 * song.Swing) * StepSeconds + delay + _touch.Between(0, .006f)) * Signal.Rate);
        // Equal-power panning: -1 is fully left, 1 fully right, and 0 gives both sides about .707.
        var (right, left) = SinCos((pan + 1) * PI / 4);
        gain *= _touch.Between(.85f, 1);
        for (var i = 0; i < sound.Samples.Length; i++)
        {
            _left[(first + i) % _left.Length] += sound.Samples[i] * gain * left;
            _right[(first + i) % _right.Length] += sound.Samples[i] * gain * right;
        }
    }
}
