/*
 * Models smoke, flames, fountain jets and waterfalls out of simple shapes. Still parts, such as
 * the water arcs and the falling sheet, are added directly, while moving parts are built in a
 * callback that Moving hands a phase. Positions and sizes are functions of that phase, arranged so
 * that phase 1 shows the same picture as phase 0 and the motion can loop.
 */
namespace Quenbay.Assets.Modelling;

/// <summary>Ready-made moving parts: smoke, fire and water.</summary>
internal static class Effects
{
    public static readonly Material Spray = new(Rgb(0xd8f8ff), Pattern.Vapour, Glow: .75f);

    private static readonly Material Vapour = new(Rgb(0xffffff), Pattern.Vapour, Gloss: 0, Glow: .6f, Foot: Rgb(0xd4deee));

    /// <summary>Puffs that swell and fade as they rise.</summary>
    public static void Smoke(float x, float y, float z, float scale = 1)
    {
        const int Puffs = 3;
        using var scope = At(x, y, z, scale: scale);
        Moving(phase => Repeat(Puffs, puff =>
        {
            // The puffs are a third of a life apart. At phase 1 the first has age 1/3, just where
            // the second stood at phase 0, so the column looks unbroken.
            var age = (puff + phase) / Puffs;
            // The size starts at .1, peaks at 1.1 near age .42 and is back at .1 at age 1, which
            // hides the jump from old puff to new.
            using var drift = At(age * age * 5, -age * age * 5, age * 17, age * 140, .1f + Sin(Pow(age, .8f) * PI));
            Ball(0, 0, 0, 2.8f, Vapour);
            BothSides(side => Ball(side * 2.2f, 0, -.6f, 1.9f, Vapour));
        }));
    }

    public static void Flame(float x, float y, float z, float scale = 1)
    {
        using var scope = At(x, y, z, scale: scale);
        var fire = new Material(Rgb(0xff5a22), Pattern.Vapour, Glow: 1, Foot: Rgb(0xffe24a));
        Moving(phase => Around(3, .8f, tongue =>
        {
            // Heights swing between 3.7 and 7.3, a third of a cycle apart between tongues; two
            // whole swings per phase close the loop.
            var height = 5.5f + 1.8f * Sin((phase * 2 + tongue / 3f) * Tau);
            Lathe(0, 0, 0, fire, [(.6f, 0), (1.6f, height * .25f), (1, height * .6f), (0, height)], segments: 8);
        }));
    }

    /// <summary>Arcs of water round the origin, with drops running along them.</summary>
    /// <param name="from">Where a jet starts, as distance from the axis and height.</param>
    public static void Jets(int count, (float Radius, float Z) from, (float Radius, float Z) to, float lift)
    {
        Around(count, 0, _ => Tube(Arc, .4f, Spray, 7));
        Moving(phase => Around(count, 0, jet =>
        {
            // Each drop covers its own third of the arc and ends where the next one began, so the
            // wrap of Fraction does not show.
            Repeat(3, drop => Drop(Arc((drop + Fraction(phase * 2 + jet * .4f)) / 3)));
            Ball(0, to.Radius, to.Z, 1.5f + .5f * Sin((phase * 2 + jet * .3f) * Tau), Spray, .5f);
        }));

        // The lift term is 0 at both ends and equals lift halfway. From (0, 10) to (8, 2) with
        // lift 6, t = .5 gives radius 4 and height 8 + 6 = 14.
        Vector3 Arc(float t) => new(0, Mix(from.Radius, to.Radius, t), Mix(from.Z, to.Z, t * t) + lift * 4 * t * (1 - t));

        static void Drop(Vector3 at) => Ball(at.X, at.Y, at.Z, .95f, Spray);
    }

    /// <summary>A sheet of water that pours over an edge at (x, y, z) towards the front.</summary>
    public static void Waterfall(float x, float y, float z, float width, float drop)
    {
        // A width of 10 gives 4 streams; below 2.4 there would be none.
        var streams = (int)(width / 2.4f);
        Sheet(streams * 2, 8, Fall, new Material(Rgb(0x4cd2f2), Pattern.Vapour, Glow: .6f),
            new Material(Rgb(0x7ce2f8), Pattern.Vapour, Glow: .6f));
        Moving(phase => Repeat(streams, stream =>
        {
            var (across, start) = ((stream + .5f) / streams, Between(0, 1));
            // Streaks start at .88 of the fall at most and are .12 long, so they end at the foot
            // and not below it.
            Repeat(2, streak => Streak(across, Fraction(start + phase + streak * .5f) * .88f));
            Ball(Fall(across, 1).X, Fall(across, 1).Y + 1, z - drop + .5f, 2.4f + .8f * Sin((phase * 2 + start) * Tau), Spray);
        }));

        // The square root makes a parabola: a quarter of the way down the water is already 2 units
        // out, at the foot 4.
        Vector3 Fall(float across, float down) => new(x + (across - .5f) * width, y + 4 * Sqrt(down), z - drop * down);

        void Streak(float across, float down) => Rod(Fall(across, down), Fall(across, down + .12f), .4f, Spray, .8f);
    }
}
