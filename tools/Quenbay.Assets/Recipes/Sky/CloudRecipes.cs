/*
 * Builds two families of cloud sprites, three variants of each, from lists of overlapping spheres.
 * Define registers a lambda per name; when it runs, Bank or Heap rolls the puffs and Cloud turns
 * them into a body image and a blurred shadow. Shade settles one body pixel at a time by blending
 * the puffs that cover it. Puffs are placed in units, not pixels, with y pointing down and larger
 * z nearer the viewer.
 */
namespace Quenbay.Assets.Recipes.Sky;

/// <summary>The clouds that lie over locked land, and those that drift past.</summary>
internal sealed class CloudRecipes : IRecipeSet
{
    /// <summary>
    /// The body canvas spans 720 / .75 by 480 / .75, that is 960 by 640 units, centred on the
    /// origin.
    /// </summary>
    private const float PixelsPerUnit = .75f;
    private const int Width = 720;
    private const int Height = 480;

    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(-.4f, -.75f, .55f));

    public void Define(RecipeBook book)
    {
        void Add(string name, Func<List<Puff>> shape, float pivotDrop) =>
            book.Pictures(name, () => Cloud(name, shape(), pivotDrop)).InAtlas("clouds");

        foreach (int variant in Enumerable.Range(0, 3))
        {
            // The dice are made inside the lambda, so a rerun starts from the same seed and gives
            // the same rolls.
            Add($"clouds/block_{variant}", () => Bank(new Dice(variant + 5)), pivotDrop: 245);
            Add($"clouds/drift_{variant}", () => Heap(new Dice(variant + 20), Vector2.Zero, 230), pivotDrop: 0);
        }
    }

    private static List<Puff> Bank(Dice dice)
    {
        // The order of the draws is part of the shape: adding or moving one changes the rolls that
        // follow.
        float side = dice.Next() < .5f ? -1 : 1;
        return
        [
            .. Heap(dice, new Vector2(side * dice.Between(10, 60), dice.Between(0, 30)), dice.Between(215, 245)),
            .. Heap(dice, new Vector2(side * -dice.Between(170, 240), dice.Between(-30, 40)), dice.Between(110, 140)),
            .. Heap(dice, new Vector2(side * dice.Between(-60, 160), dice.Between(95, 130)), dice.Between(80, 120)),
        ];
    }

    /// <summary>A cumulus: tall in the middle, thinning out to small puffs at both ends.</summary>
    private static List<Puff> Heap(Dice dice, Vector2 centre, float reach)
    {
        int count = (int)(reach / 5.5f);
        List<Puff> puffs = [];
        for (int i = 0; i < count; i++)
        {
            // The square root spreads the puffs evenly over the area of the ellipse, and 2.4
            // radians, close to the golden angle, keeps successive puffs from lining up.
            float spread = Sqrt((i + .5f) / count);
            Vector2 ground = new Vector2(Cos(i * 2.4f) * reach, Sin(i * 2.4f) * reach * .3f) * spread;
            float radius = reach * Mix(.4f, .11f, spread) * dice.Between(.8f, 1.2f);
            // Lifted by .7 of its radius, a puff dips .3 of it below its ground point, which gives
            // large and small puffs a common base.
            var position = new Vector3(centre + ground - new Vector2(0, radius * .7f), (centre.Y + ground.Y) * 1.1f);
            puffs.Add(new Puff(position, radius));
        }

        // The first third lies innermost. A child sits .78 of the parent's radius out and measures
        // at least .36 of it, so it breaks the outline at 1.14 or more.
        for (int i = 0; i < count / 3; i++)
        {
            Puff parent = puffs[i];
            var outwards = Vector3.Normalize(new Vector3(dice.Between(-1, 1), dice.Between(-1, .3f), .55f));
            puffs.Add(new Puff(parent.Centre + outwards * parent.Radius * .78f, parent.Radius * dice.Between(.36f, .52f)));
        }

        return puffs;
    }

    private static IEnumerable<SpriteImage> Cloud(string name, List<Puff> puffs, float pivotDrop)
    {
        var body = new Pixmap(Width, Height);
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                Vector2 point = new Vector2(x - Width / 2, y - Height / 2) / PixelsPerUnit;
                var fluff = new Vector2(Noise.Fractal(x / 22f, y / 22f), Noise.Fractal(x / 22f + 50, y / 22f));
                Shade(body, x, y, puffs, point + (fluff - new Vector2(.5f)) * 13);
            }
        }

        var pivot = new Vector2(Width / 2f, Height / 2f - pivotDrop * PixelsPerUnit);
        yield return new SpriteImage(name, body) { Pivot = pivot, PixelsPerUnit = PixelsPerUnit }.Trimmed();

        const float shadowScale = .25f;
        Pixmap shadow = Pixmap.Draw(Width / 3 + 40, Height / 3 + 40, canvas =>
        {
            using var paint = new SKPaint { ImageFilter = SKImageFilter.CreateBlur(4, 3), Color = SKColors.White.WithAlpha(56) };
            using var ink = new SKPaint { Color = new SKColor(0xff14405e), IsAntialias = true };
            // The ovals are drawn opaque into a layer that is blurred and faded as a whole on
            // Restore, so overlaps don't darken. It opens before Scale, which keeps the blur in
            // canvas pixels.
            canvas.SaveLayer(paint);
            // The canvas centre is (140, 100) and this lands on (146, 122), so the shadow falls 24
            // units right and 88 down at .25 pixels a unit.
            canvas.Translate(Width / 6f + 26, Height / 6f + 42);
            canvas.Scale(shadowScale);
            puffs.ForEach(puff => canvas.DrawOval(puff.Centre.X, puff.Centre.Y + puff.Radius * .7f, puff.Radius, puff.Radius * .5f, ink));
            canvas.Restore();
        });
        yield return new SpriteImage($"{name}.shadow", shadow) { Pivot = pivot / 3 + new Vector2(20), PixelsPerUnit = shadowScale }.Trimmed();
    }

    private static void Shade(Pixmap body, int x, int y, List<Puff> puffs, Vector2 point)
    {
        float light = 0;
        float total = 0;
        float clearness = 1;
        foreach (Puff puff in puffs)
        {
            Vector2 offset = (point - puff.Centre.AsVector2()) / new Vector2(puff.Radius * 1.12f, puff.Radius * .9f);
            if (offset.LengthSquared() is < 1 and var squared)
            {
                var normal = new Vector3(offset, Sqrt(1 - squared));
                // Density climbs from 0 at the rim to 1 about 14 units inside it, which softens
                // the edge.
                float density = SmoothStep(0, 14, (1 - Sqrt(squared)) * puff.Radius);

                // The nearest puff counts most, but its neighbours melt into it.
                float weight = density * Exp((puff.Centre.Z + normal.Z * puff.Radius) / 6.5f);
                light += weight * (Vector3.Dot(normal, Sun) + (puff.Radius - 40) / 400);
                total += weight;
                clearness *= 1 - density;
            }
        }

        // Without a covering puff the total is 0; skipping the pixel avoids dividing by it.
        if (total > 0)
        {
            body.Set(x, y, Mix(Rgb(0xb4d0f2), Rgb(0xfffefa), SmoothStep(-.3f, .95f, light / total)), (1 - clearness) * .97f);
        }
    }

    private readonly record struct Puff(Vector3 Centre, float Radius);
}
