/*
 * Walks a jittered grid over the island and a strip of sea, and lets the ground at each site and a
 * random roll decide what goes there. Flat litter is painted at once, while trees and sea rocks
 * are collected and drawn afterwards, so that they cover it. All placement draws on one seeded
 * sequence of dice, so adding or reordering a roll changes everything placed after it.
 */
namespace Quenbay.Assets.Recipes.Terrain;

/// <summary>Strews a painted island with what does not hinder building: flowers, tufts and pebbles, and trees and rocks out of reach.</summary>
internal sealed class GroundCover(IslandMap map, Landform land, Climate climate)
{
    private const float Spacing = .42f;

    private readonly Dice _dice = new(map.Size + (int)climate.Relief);

    public void Draw(SKCanvas canvas)
    {
        // Each model is baked once and its sprites are reused wherever it stands.
        SpriteImage[][] trees = [.. climate.Trees.Select(Bake)];
        SpriteImage[][] rocks = [.. Enumerable.Range(0, 4).Select(variant => Bake(() => SeaRocks(variant)))];
        List<(SpriteImage[] Sprites, Vector2 Pixel, float Scale, float Depth)> standing = [];
        using var paint = new SKPaint { IsAntialias = true, StrokeCap = SKStrokeCap.Round };
        for (float u = -3; u < map.Size + 3; u += Spacing)
        {
            for (float v = -3; v < map.Size + 3; v += Spacing)
            {
                Site site = land.At(new Vector2(u + _dice.Between(0, Spacing), v + _dice.Between(0, Spacing)));
                // High ground appears further up the picture, so the height is taken off the
                // vertical position.
                Vector2 pixel = map.ToPixel(site.Point) - new Vector2(0, site.Height);
                float chance = _dice.Between(0, 1);
                if (IsHidden(site))
                {
                    continue;
                }

                if (map[site.Point] == Ground.Mountain)
                {
                    // The noise gathers trees into groves. With a Woodland of .55 and a noise
                    // value of .5, about 36% of suitable sites get one. Mountain sites that fail
                    // the test stay bare.
                    if (BearsTrees(site) && chance < climate.Woodland * Noise.Value(u * .6f, v * .6f) * 1.3f)
                    {
                        standing.Add((Pick(trees), pixel, _dice.Between(.7f, 1.1f), site.Point.X + site.Point.Y));
                    }
                }
                else if (map[site.Point] == Ground.OpenSea && site.Coast is < -.3f and > -2.9f && chance < .007f)
                {
                    float scale = _dice.Between(.6f, 1.3f);
                    DrawWash(canvas, paint, pixel, scale);
                    standing.Add((Pick(rocks), pixel, scale, site.Point.X + site.Point.Y));
                }
                else
                {
                    DrawLitter(canvas, paint, site, pixel, chance);
                }
            }
        }

        // Layer 1 of all items goes down before layer 0 of any, so one item's lower layer cannot
        // cover its neighbour. Within a layer, the greatest X + Y is drawn last and ends up in
        // front.
        foreach (int layer in (int[])[1, 0])
        {
            foreach (var item in standing.OrderBy(item => item.Depth))
            {
                canvas.DrawSprite(item.Sprites[layer], item.Pixel.X, item.Pixel.Y, item.Scale);
            }
        }
    }

    private static SpriteImage[] Bake(Action model) => [.. new ModelRecipe("cover", model).Scale(1).Render()];

    private static SKColor Color(Vector3 rgb, float alpha = 1) => (SKColor)new SKColorF(rgb.X, rgb.Y, rgb.Z, alpha);

    /// <summary>
    /// The width and height are radii, so the oval is twice as large across.
    /// </summary>
    private static void Dot(SKCanvas canvas, SKPaint paint, Vector2 at, float width, float height, SKColor color)
    {
        paint.Color = color;
        canvas.DrawOval(at.X, at.Y, width, height, paint);
    }

    /// <summary>
    /// Needs at least two blades, since the angle divides by blades - 1. The angles run evenly from
    /// minus half the spread to plus half, with zero pointing up.
    /// </summary>
    private static void Fan(SKCanvas canvas, SKPaint paint, Vector2 at, int blades, float length, float spread, SKColor color)
    {
        paint.Color = color;
        paint.StrokeWidth = 1 + length / 14;
        for (int i = 0; i < blades; i++)
        {
            float angle = (i / (blades - 1f) - .5f) * spread;
            canvas.DrawLine(at.X + angle, at.Y, at.X + Sin(angle) * length, at.Y - Cos(angle) * length * .75f, paint);
        }
    }

    private static void DrawWash(SKCanvas canvas, SKPaint paint, Vector2 pixel, float scale)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
        paint.MaskFilter = blur;
        Dot(canvas, paint, pixel, 52 * scale, 26 * scale, Color(Rgb(0x7ce8e4), .35f));
        Dot(canvas, paint, pixel, 33 * scale, 16 * scale, Color(Vector3.One, .8f));
        // The paint is shared with the litter, which would be blurred too if the filter stayed on.
        paint.MaskFilter = null;
    }

    /// <summary>
    /// The small subtraction keeps the index below the length. The array must not be empty.
    /// </summary>
    private T Pick<T>(T[] options) => options[(int)_dice.Between(0, options.Length - .001f)];

    private void SeaRocks(int variant)
    {
        Reseed(variant);
        Material stone = new Material(climate.Frozen ? Rgb(0xe4f4ff) : climate.Rock[.55f]).With(Pattern.Rock);
        Boulder(0, 0, 11, .8f + variant * .4f, material: stone);
        Around(variant + 1, 11, _ => Boulder(0, 0, Between(4, 7), material: stone));
    }

    /// <summary>
    /// Looks from the site towards greater X and Y for ground tall enough to cover it. The height
    /// needed grows by 50 per step of one cell on both axes: for a land site at height 0, ground .2
    /// ahead hides it above 10, and ground 1.1 ahead above 55. Sites at sea count as 30 lower, and
    /// the minimum of 1 stops flat ground from hiding them.
    /// </summary>
    private bool IsHidden(Site site)
    {
        for (float ahead = .2f; ahead < 9; ahead += .3f)
        {
            if (land.Highland.Height[site.Point + new Vector2(ahead)] > Max(1, site.Height - (site.Coast < 0 ? 30 : 0) + ahead * 50))
            {
                return true;
            }
        }

        return false;
    }

    private bool BearsTrees(Site site)
    {
        float treeLine = climate.Relief is Relief.Peaks or Relief.Volcano ? 95 : Highland.MaxHeight;
        // Rejects sites where the ground beside them drops by 22 or more, as a shadow falling
        // there would have nothing to lie on.
        bool hasRoomForShadow = land.Highland.Height[site.Point + new Vector2(.2f, -.6f)] > site.Mountain - 22;
        return site.Coast > .6f && site.Mountain < treeLine
            && land.Highland.Normal(site.Point).Z > .66f && hasRoomForShadow;
    }

    /// <summary>
    /// One roll serves all the branches, so their order shapes the odds. On a beach with little
    /// rock, pebbles take rolls below .022, which leaves .022 to .036 for the coloured stars.
    /// </summary>
    private void DrawLitter(SKCanvas canvas, SKPaint paint, Site site, Vector2 pixel, float chance)
    {
        float meadow = Noise.Value(site.Point.X * .5f + 40, site.Point.Y * .5f);
        // Frozen islands must not get past this test: DrawGrowth picks from Flowers, which the
        // frozen climate leaves empty.
        if (site.Turf > .2f && !climate.Frozen)
        {
            DrawGrowth(canvas, paint, pixel, chance, meadow);
        }
        else if (site.Coast > .3f && chance < (site.Rock > .2f ? .09f : .022f))
        {
            for (int i = 0; i < 3; i++)
            {
                Vector2 at = pixel + Scatter();
                float size = _dice.Between(1.5f, 4.5f - i);
                Dot(canvas, paint, at + new Vector2(1, 1), size * 1.2f, size * .7f, Color(Rgb(0x14405e), .22f));
                Dot(canvas, paint, at, size, size * .7f, Color(climate.Rock[.3f]));
                Dot(canvas, paint, at - new Vector2(size * .2f), size * .7f, size * .45f, Color(climate.Rock[1]));
            }
        }
        else if (site.Coast > .3f && map[site.Point] == Ground.Beach && site.Turf < -.2f && chance < .036f)
        {
            // Five blades over .8 of a turn stand 72 degrees apart, which makes an even star.
            Fan(canvas, paint, pixel, 5, 4.5f, Tau * .8f, Color(Rgb(Pick([0xff7a54, 0xff9fb0]))));
        }
        else if (site.Coast > .3f && site.Turf < -.1f && map[site.Point] != Ground.Beach && chance > .96f)
        {
            Fan(canvas, paint, pixel, 5, 8, 1.9f, Color(Rgb(map[site.Point] == Ground.Sand ? 0xb89c48 : 0x6c9c48)));
        }
        else if (site.Coast is < -.25f and > -.9f && land.Tide[site.Point] < -2 && !climate.Frozen && chance < meadow * .3f)
        {
            Dot(canvas, paint, pixel + Vector2.One, 7, 3.6f, Color(Rgb(0x14808c), .4f));
            Dot(canvas, paint, pixel, 6.5f, 3.3f, Color(climate.Grass[chance * 4]));
            // The blossom is fully transparent unless the roll is below .06, so only some pads
            // carry one.
            Dot(canvas, paint, pixel - Vector2.One, 2, 1.7f, Color(Rgb(0xffc4dc), chance < .06f ? 1 : 0));
        }
    }

    private void DrawGrowth(SKCanvas canvas, SKPaint paint, Vector2 pixel, float chance, float meadow)
    {
        bool jungle = climate.Relief == Relief.Volcano;
        Vector3 leaf = jungle ? Rgb(0x1c8444) : climate.Grass[0] * .88f;
        // Flowers crowd where the meadow noise is high: about 1% of sites below .55, rising to 51%
        // above .9, or 21% in jungle.
        if (chance < SmoothStep(.55f, .9f, meadow) * (jungle ? .2f : .5f) + .012f)
        {
            SKColor petals = Color(Rgb(Pick(climate.Flowers)));
            for (int i = 0; i < 4; i++)
            {
                Vector2 at = pixel + Scatter();
                Dot(canvas, paint, at + new Vector2(.5f, 1.2f), 2.4f, 1.8f, Color(leaf));
                Dot(canvas, paint, at, 1.8f, 1.5f, petals);
            }
        }
        else if (jungle && chance > .86f)
        {
            float size = _dice.Between(8, 14);
            Fan(canvas, paint, pixel + Vector2.One, 7, size, 3.6f, Color(leaf));
            Fan(canvas, paint, pixel, 7, size * .9f, 3.4f, Color(Rgb(0x74cc4c)));
        }
        else if (chance > .72f + meadow * .2f)
        {
            Fan(canvas, paint, pixel, 3, 6, 1.2f, Color(leaf, .85f));
            Fan(canvas, paint, pixel + Scatter(), 3, 5, 1.2f, Color(climate.Grass[1] * 1.06f, .7f));
        }
    }

    private Vector2 Scatter() => new(_dice.Between(-11, 11), _dice.Between(-5, 5));
}
