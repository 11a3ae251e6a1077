/*
 * Works out the colour of one pixel of land from its Site, the climate's ramps and noise. Shade
 * starts from the water colour it is handed and covers it in order with lowland, rock and turf,
 * and Layer lays on each bank and top. Ground with mountain height then goes through HighGround,
 * which passes volcanoes on to Erupt. Slabs and turf follow grid points so that they lie with the
 * cells, while grain and rock faces follow screen pixels.
 */
namespace Quenbay.Assets.Recipes.Terrain;

/// <summary>Colours dry land, layer upon layer: shore, sand and mud, rock, turf, and the high ground over them all.</summary>
internal sealed class GroundShader(Landform land, Climate climate)
{
    private static readonly Ramp Dunes = new(0xe8ac5c, 0xf6c674, 0xffdc92);
    private static readonly Ramp Mire = new(0x7c5636, 0x9a6e42, 0xb48a54);
    private static readonly Ramp Rainforest = new(0x28904a, 0x3eaa44, 0x6cc23e);
    private static readonly Ramp Snowfield = new(0xb4d0f4, 0xdeecfc, 0xfcfeff);
    private static readonly Ramp Lava = new(0xc8301c, 0xff7420, 0xffd850);
    private static readonly Vector3 BankShade = new(.74f, .77f, .84f);

    public Vector3 Shade(Site site, Vector2 pixel, Vector3 water)
    {
        float turf = Landform.Climb(site.Turf);
        float rock = Landform.Climb(site.Rock);
        Vector3 color = water;
        // At a climb of 1 the turf top hides everything under it, so lowland and rock are left
        // out.
        if (turf < 1)
        {
            if (rock < 1)
            {
                color = Mix(water, Lowland(site, pixel), SmoothStep(-.015f, .015f, site.Coast));
                // Ground darkens towards the foot of the bank. At Rock 0 the step stands at .22 /
                // .25 = .88, which smooths to .96 and gives 77% of BankShade; past that the bank
                // soon covers it.
                color *= Mix(Vector3.One, BankShade, SmoothStep(-.22f, .03f, site.Rock) * .8f);
            }

            if (rock > 0)
            {
                Vector3 cliff = climate.Rock[rock * .45f + (Noise.Value(pixel.X * .13f, pixel.Y * .03f) - .5f) * .8f] * .84f;
                color = Layer(color, cliff, Slabs(site, pixel), rock);
            }

            color *= Mix(Vector3.One, BankShade, SmoothStep(-.2f, .03f, site.Turf) * .7f);
        }

        if (turf > 0)
        {
            Vector3 top = Turf(site, pixel);
            Vector3 earth = Rgb(climate.Earth) * (.8f + .22f * Noise.Value(pixel.X * .25f, pixel.Y * .08f) + turf * .12f);
            color = Layer(color, Mix(earth, top * new Vector3(.62f, .74f, .8f), SmoothStep(.55f, .7f, turf)), top, turf);
        }

        // Level ground is lit as well, because high ground nearby may cast its shadow on it.
        // HighGround starts from the plain colour at .5, so the change of path leaves no edge in
        // the surface colour.
        return site.Mountain > .5f ? HighGround(site, pixel, color) : color * land.Highland.Light(site.Point, Vector3.UnitZ);
    }

    /// <summary>
    /// At climb 0 only below shows, from .14 to .84 only bank, and at 1 only top.
    /// </summary>
    private static Vector3 Layer(Vector3 below, Vector3 bank, Vector3 top, float climb) =>
        Mix(Mix(below, bank, SmoothStep(0, .14f, climb)), top, SmoothStep(.84f, 1, climb));

    private static float Grain(Vector2 pixel) => Noise.Value(pixel.X * .45f, pixel.Y * .33f) - .5f;

    /// <summary>How much gently rolling ground faces the sun, about -0.5 to 0.5. It is only painted: the ground stays level.</summary>
    private static float Roll(Vector2 point, float frequency)
    {
        // The factors .8 and .6 turn the point without stretching it, since .64 + .36 = 1, which
        // keeps the noise out of line with the cells. The difference of two nearby samples then
        // stands for slope.
        Vector2 at = new Vector2(point.X * .8f + point.Y * .6f, point.Y * .8f - point.X * .6f) * frequency;
        return Noise.Value(at.X, at.Y) - Noise.Value(at.X + .1f, at.Y + .35f);
    }

    /// <summary>Wind-blown ridges with a long sunny side and a short shaded one.</summary>
    private static (float Phase, float Slope) Dune(Vector2 point)
    {
        (float u, float v) = (point.X, point.Y);
        float phase = u * .2f + v * .06f + Noise.Value(u * .2f, v * .3f) * 1.1f + Noise.Value(u * .5f, v * .7f) * .2f;
        float lee = Fraction(phase);
        float strength = SmoothStep(.1f, .8f, Noise.Value(u * .25f + 8, v * .25f));
        // Over each ridge lee runs from 0 to 1. The slope is .3 at 0, drops to about -.7 by .025,
        // climbs back to .3 at .6 and stays there, so neighbouring ridges meet without a seam.
        return (phase, (SmoothStep(0, .6f, lee) + SmoothStep(.025f, 0, lee) - .7f) * strength);
    }

    /// <summary>Light and shade on a rock face that has split into upright blocks.</summary>
    private static float Fissures(Vector2 pixel)
    {
        float joint = Noise.CellEdges(pixel.X / 32, pixel.Y / 70);
        // Taking away the same pattern moved by 3 pixels lights one side of a joint and darkens
        // the other. The cap at .3 leaves the middle of a block even.
        float facet = Min(joint, .3f) - Min(Noise.CellEdges((pixel.X - 3) / 32, (pixel.Y - 3) / 70), .3f);
        return facet * .6f - SmoothStep(.06f, 0, joint) * .1f;
    }

    private Vector3 Lowland(Site site, Vector2 pixel)
    {
        (float u, float v) = (site.Point.X, site.Point.Y);
        float wander = Noise.Value(u * 1.4f, v * 1.4f);
        // Two steps of half weight: a quick one just behind the waterline and a slow one up to
        // about 1.4 cells in. With wander at .5, Coast .3 gives .896 * .5 = .45 from the first and
        // nothing from the second.
        float dryness = SmoothStep(.14f, .34f, site.Coast + (wander - .5f) * .16f) * .5f + SmoothStep(.3f, 1.4f, site.Coast) * .5f;
        Vector3 color = climate.Shore[dryness] * (1 + Sin(site.Coast * 17 + wander * 9) * .012f);
        float sand = SmoothStep(-.5f, .5f, land.Sand[site.Point] + wander - .5f) * SmoothStep(.1f, .7f, site.Coast);
        if (sand > 0)
        {
            (float phase, float dune) = Dune(site.Point * 1.3f);
            float ripples = Sin(phase * 80 + wander * 7) * .07f * Noise.Value(u * .6f, v * .6f + 3);
            color = Mix(color, Dunes[.58f + dune * .85f + ripples + Roll(site.Point, .3f) * .3f], sand);
        }

        float mud = SmoothStep(-.9f, -.6f, land.Mud[site.Point]);
        if (mud > 0)
        {
            float wet = Noise.Fractal(u * .9f + 4, v * .9f);
            Vector3 mire = Mire[1.25f - wet * 1.3f + Roll(site.Point, 2.2f) * .3f];
            mire *= 1 - SmoothStep(.07f, .02f, Noise.CellEdges(u * 2.8f, v * 2.8f)) * SmoothStep(.5f, .35f, wet) * .16f;
            mire = Mix(mire, Mix(Rgb(0x5c8a78), Rgb(0x92c4b4), SmoothStep(.7f, .8f, wet)), SmoothStep(.69f, .7f, wet));
            color = Mix(color, mire, mud);
        }

        return color * (1 + Grain(pixel * 2) * .035f);
    }

    private Vector3 Slabs(Site site, Vector2 pixel)
    {
        (float u, float v) = (site.Point.X * .8f, site.Point.Y * .8f);
        float joint = Noise.CellEdges(u, v);
        float bevel = Min(joint, .14f) - Min(Noise.CellEdges(u - .02f, v + .05f), .14f);
        float worn = Noise.Fractal(u * .6f + 13, v * .6f);
        float cracked = SmoothStep(.3f, .6f, worn) * SmoothStep(12, 0, site.Mountain);
        float tone = .5f + worn * .4f + (bevel * 2.2f - SmoothStep(.05f, .01f, joint) * .4f) * cracked + Roll(site.Point, 1.1f) * .25f;
        Vector3 stone = climate.Rock[tone + SmoothStep(.2f, .06f, site.Rock) * .2f] * (1 + Grain(pixel) * .04f);
        Vector3 lodged = climate.Frozen ? Snowfield[.8f] : climate.Relief == Relief.Mesas ? Dunes[.45f] : climate.Grass[1.5f - worn] * .97f;
        // Joints add up to .09, so snow, sand or grass creeps along them before it covers whole
        // slabs.
        return Mix(stone, lodged, SmoothStep(.6f, .63f, worn + Grain(pixel) * .03f + SmoothStep(.16f, 0, joint) * .09f));
    }

    private Vector3 Turf(Site site, Vector2 pixel)
    {
        (float u, float v) = (site.Point.X, site.Point.Y);
        float rim = SmoothStep(.22f, .05f, site.Turf);
        float patch = Noise.Fractal(u * 1.5f, v * 1.5f);
        if (climate.Frozen)
        {
            float drift = .66f + Dune(site.Point * 1.5f).Slope * .75f + Roll(site.Point, .4f) * .5f + Roll(site.Point, 1.3f) * .22f;
            return Snowfield[drift + rim * .3f + Grain(pixel * 2) * .12f];
        }

        Ramp greens = climate.Relief == Relief.Volcano ? Rainforest : climate.Grass;
        float lushness = Noise.Fractal(u * .3f, v * .3f) * 1.5f - .25f + Roll(site.Point, .5f) * .4f;
        // Cells whose u and v add up to an odd number are lighter by .014, which fades out by 4
        // pixels of mountain height. Floor before the cast keeps the chequer regular at negative
        // coordinates.
        float chequer = (((int)Floor(u) + (int)Floor(v)) & 1) * .014f * SmoothStep(4, 0, site.Mountain);
        return greens[lushness + rim * .55f] * (1 + Grain(pixel) * .07f + SmoothStep(.56f, .6f, patch) * .035f + chequer);
    }

    private Vector3 HighGround(Site site, Vector2 pixel, Vector3 plain)
    {
        Vector3 normal = land.Highland.Normal(site.Point);
        float patch = Noise.Fractal(site.Point.X * 1.3f, site.Point.Y * 1.3f) - .5f;
        float strata = Noise.Value(site.Mountain * (climate.Relief == Relief.Mesas ? .13f : .07f) + patch, pixel.X * .006f);
        float furrows = Roll(new Vector2(pixel.X * .045f, pixel.Y * .028f), 1) + Roll(pixel, .11f) * .4f;
        Vector3 stone = climate.Rock[.3f + strata * .5f + furrows * .45f] * (1 + Grain(pixel) * .05f);
        stone *= 1 + Fissures(pixel) * (climate.Relief == Relief.Hills ? 1 : SmoothStep(-.05f, .25f, patch) * .8f);
        float level = normal.Z + patch * .2f;
        // level is near 1 on flat ground and falls on steep walls. Peaks also gain from height:
        // 200 pixels add .28, so snow clings to steeper rock higher up. On a volcano steepness
        // plays no part; patch * 130 only shifts the line where stone begins.
        Vector3 color = climate.Relief switch
        {
            Relief.Hills or Relief.Mesas => Mix(stone, plain, SmoothStep(.56f, .64f, level)),
            Relief.Peaks => Mix(stone, Snowfield[.95f], SmoothStep(.8f, .83f, level + site.Mountain * .0014f - .06f)),
            Relief.Volcano => Mix(plain, stone, SmoothStep(110, 122, site.Mountain + patch * 130)),
            _ => Mix(stone, climate.Grass[.4f + patch], SmoothStep(.6f, .66f, level) * SmoothStep(14, 20, site.Mountain)),
        };
        color = Mix(plain, color, SmoothStep(.5f, 6, site.Mountain)) * land.Highland.Light(site.Point, normal);
        return climate.Relief == Relief.Volcano ? Erupt(site, color, patch) : color;
    }

    private Vector3 Erupt(Site site, Vector3 color, float patch)
    {
        Vector2 away = site.Point - land.Highland.Summit;
        float radius = away.Length();
        // Both flow bearings lie far from the jump of Atan2 between -π and π, so Flow can take a
        // plain difference. A flow placed near that jump would need wrapping.
        float bearing = Atan2(away.Y, away.X) + Sin(radius * 2.6f) * .07f + patch * .12f;
        // Positive inside a flow, whose half width tapers to nothing at length. With length 5.4
        // and radius 2.7 the centre line gives .15 cells.
        float Flow(float towards, float length) => (1 - radius / length) * .3f - Abs(bearing - towards) * radius;
        float lava = Max(Highland.CraterRadius * .78f - radius, Max(Flow(1.15f, 5.4f), Flow(.2f, 3.8f)));
        color += new Vector3(.3f, .06f, 0) * SmoothStep(-.3f, 0, lava) * SmoothStep(4.6f, 3, radius);
        return Mix(color, Lava[Min(lava * 5, .75f) + patch * .8f], SmoothStep(0, .02f, lava));
    }
}
