namespace Quenbay.Assets.Recipes.Sounds.Synthesis;

/// <summary>The unpitched sounds that effects and drum parts are made of.</summary>
internal static class Foley
{
    /// <summary>A dying tone that slides between two frequencies: pops, drops and drums.</summary>
    public static Signal Slide(float from, float to, float seconds, float decay = 4)
    {
        var phase = 0f;
        return Signal.Of(seconds, time =>
        {
            phase += Tau * from * Pow(to / from, time / seconds) / Signal.Rate;
            return Sin(phase) * Exp(-decay * time / seconds);
        });
    }

    /// <summary>A band of noise that slides between two frequencies, shaped by an envelope over 0 to 1.</summary>
    public static Signal Hiss(float from, float to, float seconds, Func<float, float> envelope, float width = .7f)
    {
        var dice = new Dice((int)(from + to));
        var (low, band, smoothed) = (0f, 0f, 0f);
        return Signal.Of(seconds, time =>
        {
            var tuning = 2 * Sin(PI * from * Pow(to / from, time / seconds) / Signal.Rate);
            low += tuning * band;
            band += tuning * (dice.Between(-1, 1) - low - width * band);
            smoothed = Mix(smoothed, band, Min(tuning * 1.5f, 1));
            return smoothed * Sqrt(width / tuning) * .6f * envelope(time / seconds);
        });
    }

    public static Signal Whoosh(float from, float to, float seconds) => Hiss(from, to, seconds, t => Pow(Sin(PI * t), 2));

    public static Signal Burst(float from, float to, float seconds) => Hiss(from, to, seconds, t => Exp(-5 * t), width: 1);

    public static Signal Thud(float hertz = 120) => Slide(hertz * 1.4f, hertz * .5f, .22f) + Burst(600, 200, .09f) * .5f;

    public static Signal Knock(float hertz) => Instruments.Struck(hertz, .12f, (1, .8f, 48), (1.58f, .4f, 65), (2.7f, .2f, 95));

    public static Signal Clink(float hertz) => Instruments.Struck(hertz, .3f, (1, .5f, 16), (1.51f, .25f, 22), (2.32f, .12f, 34));

    public static Signal Bubble(float hertz) => Slide(hertz, hertz * 2.1f, .085f, decay: 3);

    /// <summary>A dry, grainy rub: paper, leaves or a stiff hinge.</summary>
    public static Signal Rasp(float from, float to, float seconds, float grains) =>
        Hiss(from, to, seconds, t => Sin(PI * t) * Pow(1 - Fraction(grains * t * (1 + t) / 2), 2));

    /// <summary>Many small sounds at random moments and pitches, thinning out: coins, rubble, droplets.</summary>
    public static Signal Scatter(Func<float, Signal> sound, float lowest, float highest, int count, float seconds)
    {
        var dice = new Dice(count);
        return Signal.Series(0, Enumerable.Range(0, count).Select(index =>
            sound(dice.Between(lowest, highest)).At(seconds * Pow((index + dice.Between(0, .8f)) / count, 1.4f)) * (1 - .65f * index / count)));
    }
}
