/*
 * Colours a water pixel mainly by its distance off the coast, which is site.Coast negated and
 * clamped at zero. Shade builds the colour in order: depth gradient, reefs and caustics, ripples,
 * then swamp tint and surf close in. Freeze comes last, so its floes cover the foam. The tide
 * factor is worked out once in Shade and passed on; a high value strengthens the foam and widens
 * the gaps in the ice.
 */
namespace Quenbay.Assets.Recipes.Terrain;

/// <summary>Colours the water round and within an island: depth, reefs, caustics, surf and pack ice.</summary>
internal sealed class WaterShader(Landform land, Climate climate)
{
    public static float Opacity(Site site) => SmoothStep(Landform.OpenSeaDepth, 2.4f, -site.Coast);

    public Vector3 Shade(Site site, Vector2 pixel)
    {
        (float u, float v) = (site.Point.X, site.Point.Y);
        float offshore = Max(0, -site.Coast);
        float tide = SmoothStep(-1.6f, -.6f, land.Tide[site.Point]);
        float bed = Noise.Fractal(u * .45f, v * .45f) - .5f;
        float depth = offshore * Mix(1.7f, 1, tide) + bed * Min(offshore, 1.5f) * 1.5f;
        depth -= SmoothStep(.5f, .62f, Noise.Fractal(u * .22f + 9, v * .22f)) * SmoothStep(1.2f, 3, offshore) * 1.1f;
        // The bed and reef terms can push depth below zero, and Pow of a negative number to .8
        // would be NaN, so depth is clamped first.
        Vector3 color = climate.Shallows[Pow(Max(0, depth) / 5.6f, .8f)];
        // Reefs have faded out by 3.6 and caustics by 4, so skipping their noise beyond this limit
        // leaves no visible edge.
        if (offshore < 4)
        {
            float reef = SmoothStep(.6f, .68f, Noise.Fractal(u * .9f + 20, v * .9f)) * SmoothStep(.6f, 1.2f, offshore);
            color = Mix(color, Rgb(0x1098b8), reef * SmoothStep(3.6f, 2, offshore) * .36f);
            float caustic = SmoothStep(.11f, 0, Noise.CellEdges(u * 1.7f, v * 1.7f)) * (.3f + Noise.Value(u * .7f, v * .7f));
            color = Mix(color, Rgb(0xe8ffff), caustic * .28f * SmoothStep(4, .2f, offshore));
        }

        color = Sea.Ripple(color, pixel.X, pixel.Y, SmoothStep(.8f, 3, offshore));
        if (offshore < 1.4f)
        {
            float swamp = SmoothStep(-1, .3f, land.Mud[site.Point]) * (1 - tide);
            color *= Mix(Vector3.One, new Vector3(.85f, .92f, .68f), swamp);
            color = Mix(color, Vector3.One, Surf(u, v, offshore, tide));
        }

        return climate.Frozen && offshore < 2.6f ? Freeze(color, u, v, offshore, tide) : color;
    }

    private static float Surf(float u, float v, float offshore, float tide)
    {
        float wobble = Noise.Value(u * 2.6f, v * 2.6f);
        float width = Mix(.03f, .07f + wobble * .13f, tide);
        float foam = SmoothStep(width + .03f, width, offshore) * Mix(.6f, .95f, tide);
        if (offshore < .5f)
        {
            foam += SmoothStep(.5f, .08f, offshore) * SmoothStep(.15f, .05f, Noise.CellEdges(u * 5, v * 5)) * .5f * tide;
        }

        foreach (float line in (ReadOnlySpan<float>)[.55f, 1.1f])
        {
            // Positive on the shore side of the line, so each breaker has a sharp seaward front
            // and a trail towards land. With wobble .5 and line .55, offshore .5 gives behind .05
            // and a breaker of about .58, while offshore .6 gives none.
            float behind = line + (wobble - .5f) * .16f - offshore;
            float breaker = SmoothStep(-.03f, 0, behind) * (SmoothStep(.07f, .03f, behind) * .7f + SmoothStep(.28f, 0, behind) * .25f);
            foam += breaker * SmoothStep(.35f, .6f, Noise.Value(u * .8f + line * 30, v * .8f)) * tide * (1.35f - line * .7f);
        }

        return Saturate(foam);
    }

    private static Vector3 Freeze(Vector3 water, float u, float v, float offshore, float tide)
    {
        float gap = .04f + offshore * Mix(.05f, .2f, tide) + SmoothStep(.42f, .7f, Noise.Value(u * .3f + 4, v * .3f)) * tide;
        gap += SmoothStep(1.6f, 2.6f, offshore);
        // The lifted copy is the same pattern shifted towards +u and +v. It is painted blue first,
        // so it shows only where the white floes don't cover it, as their thickness.
        float Floe(float lift) => SmoothStep(gap, gap + .04f, Noise.CellEdges((u - lift) * 1.1f, (v - lift) * 1.1f));
        water = Mix(water, Rgb(0x8cc8f0), Floe(.07f) * .9f);
        return Mix(water, Rgb(0xf0faff), Floe(0) * Mix(.62f, .96f, tide));
    }
}
