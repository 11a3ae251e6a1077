namespace Quenbay.Assets.Recipes.Icons;

/// <summary>The materials and small shapes that icons share. An icon is about 32 units across.</summary>
internal static class IconKit
{
    public static readonly Material Paper = White.Lit(.6f);
    public static readonly Material Ink = 0x5a3010;
    public static readonly Material Skin = ((Material)0xffcfa4).Lit(.4f);
    public static readonly Material PaleGold = Gold with { Color = Rgb(0xffe468) };
    public static readonly Material Diamond = new(Rgb(0x7fe6ff), Pattern.Metal, Gloss: .7f, Glow: .5f);

    /// <summary>A colour as glossy and bright as a toy.</summary>
    public static Material Candy(Material color) => color.Shiny.Lit(.35f);

    /// <summary>Registers an icon whose x-z plane faces the viewer.</summary>
    public static void Facing(this RecipeBook book, string name, Action model, float turn = 16, int size = 192) =>
        book.Icon($"icons/{name}", () => Face(model, turn), size);

    /// <summary>Registers an icon seen from above, as the world is.</summary>
    public static void Standing(this RecipeBook book, string name, Action model, int size = 192) => book.Icon($"icons/{name}", model, size);

    public static void Face(Action model, float turn = 16)
    {
        using var facing = FacingCamera(turn);
        model();
    }

    /// <summary>A flat shape with a bevelled face.</summary>
    public static void Plaque(Material material, Vector2[] outline, float x = 0, float y = 0, float z = 0) =>
        Extrude(x, y, z, 2.5f, material, outline, inset: .86f, rise: 1.2f);

    public static void FacetedStar(float x, float y, float z, float radius, Material material) =>
        Extrude(x, y, z, radius * .12f, material, Star(5, radius, radius * .54f), inset: .04f, rise: radius * .3f);

    /// <summary>A line with round ends through points of the x-z plane.</summary>
    public static void Stroke(float y, float radius, Material material, params ReadOnlySpan<(float X, float Z)> points)
    {
        for (var i = 0; i < points.Length; i++)
        {
            Ball(points[i].X, y, points[i].Z, radius, material);
            if (i > 0)
            {
                Rod(new(points[i - 1].X, y, points[i - 1].Z), new(points[i].X, y, points[i].Z), radius, material);
            }
        }
    }

    /// <summary>A thick arrow, pointing up until it is rolled.</summary>
    public static void Arrow(float x, float y, float z, Material material, float scale = 1, float roll = 0) => At(x, y, z, () =>
        Plaque(material, Polygon((-6, -15), (6, -15), (6, 1), (14, 1), (0, 16), (-14, 1), (-6, 1))), scale: scale, roll: roll);

    public static void Coin()
    {
        At(0, -2, 0, () => Lathe(0, 0, 0, Gold, [(0, 0), (14, 0), (14, 3.4f), (13.2f, 4.3f), (11.6f, 4.3f), (10.8f, 3.2f), (0, 3.2f)], segments: 40), tilt: -90);
        FacetedStar(0, 1, 0, 8.4f, PaleGold);
    }

    public static void ExclamationMark(float y, Material material)
    {
        Rod(new(0, y, -1), new(0, y, 8), 1.7f, material, endRadius: 2.5f);
        Ball(0, y, 8, 2.5f, material);
        Ball(0, y, -6.5f, 2.3f, material);
    }

    /// <summary>Draws a model with a red warning at its lower right.</summary>
    public static void Lacking(Action model)
    {
        model();
        using var corner = At(12, 13, -10, scale: .62f);
        Disc(0, -3, 0, 14, 3, Paper);
        Disc(0, -2, 0, 11.8f, 3, Candy(Red));
        ExclamationMark(1.2f, Paper);
    }
}
