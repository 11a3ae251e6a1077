/*
 * Poses a figure from a single phase by chaining limbs: each joint is the previous one plus a Limb
 * vector, so moving a hip or shoulder carries the rest along. The using scopes nest: body sets bob
 * and scale for everything, and head, opened last, shifts the origin to the head, where Extra is
 * then drawn.
 */
namespace Quenbay.Assets.Recipes.Traffic;

/// <summary>A townsperson in natural proportions, walking along +x.</summary>
internal sealed record Pedestrian(int Skin, int Hair, int Top, int Legs)
{
    public bool Skirt { get; init; }

    public bool LongHair { get; init; }

    public bool ShortSleeves { get; init; }

    public float Height { get; init; } = 1;

    /// <summary>A hat or something carried, modelled round the centre of the head.</summary>
    public Action? Extra { get; init; }

    /// <summary>Builds the figure at a phase of its stride, from 0 to 1.</summary>
    public void Walk(float phase)
    {
        float swing = Sin(phase * Tau);
        // The body is highest, at .15, when the legs pass each other and lowest, at -.3, at full
        // stride.
        using var body = At(0, 0, (1 - Abs(swing)) * .45f - .3f, scale: Height);
        foreach (int side in Signs)
        {
            // Only one leg lifts at a time. At phase 0 the leg of side 1 has its thigh at 20
            // degrees and its shin at -44, so the foot clears the ground as it passes.
            float lift = Max(0, Cos(phase * Tau) * side);
            var hip = new Vector3(0, side * .85f, 7.4f);
            Vector3 knee = hip + Limb(3.6f, swing * side * 27 + lift * 20);
            Vector3 ankle = knee + Limb(3.4f, swing * side * 27 - 6 - lift * 38);
            Rod(hip, knee, .92f, Legs, .75f);
            Rod(knee, ankle, .72f, Skirt ? Skin : Legs, .55f);
            Box(ankle.X + .4f, ankle.Y, ankle.Z - .5f, 2.1f, 1.1f, .8f, Dark);

            var shoulder = new Vector3(.2f, side * 1.95f, 11.7f);
            Vector3 elbow = shoulder + Limb(2.5f, -swing * side * 30);
            // The arms swing against the legs, and the forearm stays 16 to 28 degrees ahead of the
            // upper arm, so the elbow never bends backwards.
            Vector3 hand = elbow + Limb(2.3f, 22 - swing * side * 36);
            Rod(shoulder, elbow, .68f, Top, .58f);
            Rod(elbow, hand, .52f, ShortSleeves ? Skin : Top, .45f);
            Ball(hand.X, hand.Y, hand.Z, .55f, Skin);
        }

        // The block ends the flattening here, so skirt and head keep their own proportions.
        using (Stretched(.72f, 1, 1))
        {
            Lathe(.2f, 0, 7, Top, [(1.75f, 0), (1.6f, 1.8f), (2.05f, 4.4f), (1.5f, 5.3f), (0, 5.6f)], shading: Shading.Smooth);
        }

        if (Skirt)
        {
            Cylinder(0, 0, 4.4f, 2.6f, 4, Legs, 1.45f);
        }

        using var head = At(.45f, 0, 14);
        Ball(0, 0, 0, 1.5f, Skin, 1.1f);
        Ball(-.42f, 0, .42f, 1.55f, Hair);
        if (LongHair)
        {
            Ball(-1.05f, 0, -1.1f, 1.2f, Hair, 1.7f);
        }

        Extra?.Invoke();
    }

    /// <summary>
    /// Angle 0 hangs straight down and positive angles reach forward along +x: length 3.6 at 27
    /// degrees gives about (1.63, 0, -3.21).
    /// </summary>
    private static Vector3 Limb(float length, float angle) => new Vector3(Sin(angle * Degree), 0, -Cos(angle * Degree)) * length;
}
