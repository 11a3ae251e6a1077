namespace Quenbay.Assets.Recipes.Sky;

/// <summary>The clouds that lie over locked land, and those that drift past.</summary>
internal sealed class CloudRecipes : IRecipeSet
{
    private const float PixelsPerUnit = .75f;
    private const int Width = 720;
    private const int Height = 480;

    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(-.4f, -.75f, .55f));

    public void Define(RecipeBook book)
    {
        for (int i = 0; i < 3; i++)
        {
            int variant = i;
            book.Pictures($"clouds/block_{i}", () => Cloud($"clouds/block_{variant}", Bank(new Dice(variant + 5)), pivotDrop: 275)).InAtlas("clouds");
            book.Pictures($"clouds/drift_{i}", () => Cloud($"clouds/drift_{variant}", Heap(new Dice(variant + 20), default, 230), 0)).InAtlas("clouds");
        }
    }

    private static List<Puff> Bank(Dice dice)
    {
        Vector2[] places = [new(0, -92), new(-190, -4), new(195, 6), new(5, 96), new(0, 6)];
        return [.. places.SelectMany(place => Heap(dice, place + new Vector2(dice.Between(-40, 40), dice.Between(-14, 14)), dice.Between(120, 165)))];
    }

    /// <summary>A cumulus: tall in the middle, thinning out to small puffs at both ends.</summary>
    private static List<Puff> Heap(Dice dice, Vector2 centre, float reach)
    {
        List<Puff> puffs = [];
        for (int i = 0; i < 22; i++)
        {
            float spread = Sqrt((i + .5f) / 22);
            Vector2 ground = new Vector2(Cos(i * 2.4f) * reach, Sin(i * 2.4f) * reach * .3f) * spread;
            float radius = reach * Mix(.44f, .15f, spread) * dice.Between(.8f, 1.2f);
            var position = new Vector3(centre + ground - new Vector2(0, radius * .7f), (centre.Y + ground.Y) * 1.1f);
            puffs.Add(new Puff(position, radius));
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
            using var paint = new SKPaint { ImageFilter = SKImageFilter.CreateBlur(4, 3), Color = SKColors.White.WithAlpha(70) };
            using var ink = new SKPaint { Color = new SKColor(0xff14405e), IsAntialias = true };
            canvas.SaveLayer(paint);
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
                float density = SmoothStep(0, 9, (1 - Sqrt(squared)) * puff.Radius);

                // The nearest puff counts most, but its neighbours melt into it.
                float weight = density * Exp((puff.Centre.Z + normal.Z * puff.Radius) / 9);
                light += weight * (Vector3.Dot(normal, Sun) + (puff.Radius - 40) / 260);
                total += weight;
                clearness *= 1 - density;
            }
        }

        if (total > 0)
        {
            body.Set(x, y, Mix(Rgb(0xb8d2f0), Rgb(0xfffefa), SmoothStep(-.55f, .8f, light / total)), (1 - clearness) * .97f);
        }
    }

    private readonly record struct Puff(Vector3 Centre, float Radius);
}
