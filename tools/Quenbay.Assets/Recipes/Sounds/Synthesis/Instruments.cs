/*
 * Builds notes by summing sines, mostly in one of two ways. Struck, and Plucked through it, start
 * at full strength and let each partial die at its own rate. Blown, ElectricPiano and Pad instead
 * shape the wave with Held, whose fall begins near the end of the held time. Their sampled length
 * must therefore cover the release too, or the note is cut short.
 */
namespace Quenbay.Assets.Recipes.Sounds.Synthesis;

/// <summary>Plays a note that is held for the given seconds; it may ring on for longer.</summary>
internal delegate Signal Instrument(float hertz, float seconds);

/// <summary>The pitched instruments, each a sum of sine partials.</summary>
internal static class Instruments
{
    /// <summary>Partials above this would only add harshness.</summary>
    private const float HighestPartial = 9000;

    /// <summary>
    /// The held time is ignored here: the note rings for .9 seconds however short or long it is
    /// meant to be.
    /// </summary>
    public static Signal Marimba(float hertz, float seconds) => Struck(hertz, .9f, (1, 1, 6), (3.98f, .3f, 22), (9.9f, .06f, 55));

    public static Signal Bell(float hertz, float seconds) => Struck(hertz, 1.6f, (1, .8f, 3.4f), (2, .16f, 5), (3.01f, .12f, 8), (5.43f, .06f, 15));

    public static Signal Kalimba(float hertz, float seconds) => Struck(hertz, 1.1f, (1, 1, 4.6f), (2, .08f, 9), (5.95f, .16f, 32));

    /// <summary>
    /// The last partial lies so close to the first that the two beat: at 440 Hz they are 2.64 Hz
    /// apart, which makes the note waver.
    /// </summary>
    public static Signal SteelPan(float hertz, float seconds) =>
        Struck(hertz, 1.1f, (1, .75f, 4.5f), (2.004f, .45f, 5.5f), (3.01f, .18f, 8), (4.02f, .08f, 12), (1.006f, .2f, 6));

    /// <summary>
    /// Notes held for more than 1.25 seconds come out equally long, since the total stops at 1.6.
    /// </summary>
    public static Signal Guitar(float hertz, float seconds) => Plucked(hertz, Min(seconds + .35f, 1.6f), brightness: 1.7f, decay: 3.2f);

    public static Signal Lute(float hertz, float seconds) => Plucked(hertz, Min(seconds + .4f, 1.4f), brightness: 1.15f, decay: 3.8f);

    public static Signal Harp(float hertz, float seconds) => Plucked(hertz, 1.8f, brightness: 2.2f, decay: 2.4f);

    public static Signal Bass(float hertz, float seconds) => Plucked(hertz, Min(seconds, 1.2f) + .08f, brightness: 1.6f, decay: 2.4f);

    /// <summary>
    /// A second sine at the same pitch pushes the phase, and its push fades quickly, so the note
    /// starts bright and mellows. The extra .3 seconds match the release given to Held.
    /// </summary>
    public static Signal ElectricPiano(float hertz, float seconds) => Signal.Of(seconds + .3f, time =>
        Sin(Tau * hertz * time + 1.1f * Exp(-time * 5) * Sin(Tau * hertz * time)) * Exp(-time * 2) * Held(time, seconds, .004f, .3f) * .7f);

    public static Signal Flute(float hertz, float seconds) => Blown(hertz, seconds, attack: .05f, .6f, .14f, .06f);

    public static Signal Reed(float hertz, float seconds) => Blown(hertz, seconds, attack: .035f, .46f, .06f, .24f, .04f, .1f);

    public static Signal Brass(float hertz, float seconds) => Blown(hertz, seconds, attack: .03f, .42f, .3f, .2f, .12f, .06f, .03f);

    /// <summary>
    /// The two detuned sines drift in and out of step, 1.76 times a second at 440 Hz.
    /// </summary>
    public static Signal Pad(float hertz, float seconds) => Signal.Of(seconds + .5f, time =>
        (Sin(Tau * hertz * .998f * time) + .7f * Sin(Tau * hertz * 1.002f * time + 2) + .25f * Sin(Tau * hertz * 2 * time))
        * Held(time, seconds, .4f, .5f) * .3f);

    /// <summary>Partials that die away from the first moment, each at its own rate.</summary>
    public static Signal Struck(float hertz, float length, params (float Ratio, float Gain, float Decay)[] partials) => Signal.Of(length, time =>
    {
        var sum = 0f;
        foreach (var (ratio, gain, decay) in partials)
        {
            // A partial over the limit is silent: a Marimba note at 1000 Hz loses its 9900 Hz
            // partial but keeps the one at 3980 Hz.
            sum += hertz * ratio < HighestPartial ? gain * Exp(-decay * time) * Sin(Tau * hertz * ratio * time) : 0;
        }

        // Slow partials may still ring at the end, so the last 30% of the length fades evenly to
        // zero.
        return sum * Saturate((length - time) / (length * .3f));
    });

    /// <summary>
    /// A higher brightness weakens the upper harmonics, because harmonic n has gain .6 /
    /// n^brightness. The eighth also dies 4.5 times as fast as the first.
    /// </summary>
    private static Signal Plucked(float hertz, float length, float brightness, float decay) =>
        Struck(hertz, length, [.. Enumerable.Range(1, 8).Select(n => (n * 1f, .6f / Pow(n, brightness), decay * (.5f + .5f * n)))]);

    // Upper harmonics arrive later than the fundamental, and vibrato grows on long notes.
    private static Signal Blown(float hertz, float seconds, float attack, params float[] harmonics) => Signal.Of(seconds + .06f, time =>
    {
        // Vibrato sets in after .12 seconds and is full at .52. It bends the shared phase, so the
        // harmonics stay in tune with each other.
        var phase = Tau * hertz * time + hertz * .0008f * Saturate(time * 2.5f - .3f) * Sin(Tau * 5.2f * time);
        var sum = 0f;
        for (var n = 1; n <= harmonics.Length; n++)
        {
            sum += harmonics[n - 1] * Sin(phase * n) * Saturate(time / (attack * n * .5f));
        }

        // The release starts .04 seconds early and lasts .1, ending exactly where the samples do.
        return sum * Held(time, seconds - .04f, attack, .1f) * (.8f + .2f * Exp(-time * 3));
    });

    private static float Held(float time, float seconds, float attack, float release) =>
        SmoothStep(0, attack, time) * (1 - SmoothStep(seconds, seconds + release, time));
}
