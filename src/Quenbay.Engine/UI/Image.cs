/*
 * Builds the quads for a sprite or a plain rectangle, and states the sprite's size as a layout
 * wish. PopulateMesh widens the rectangle by the overhang, may narrow it to the sprite's shape,
 * and hands it to one helper chosen by Type. Straight shapes end in AddPart, which turns a
 * fraction of the sprite into texture coordinates, while the clockwise sweep adds its own
 * triangles. GetLayoutSize depends on Sprite and Type, so their setters also touch the layout.
 */
using Quenbay.Engine.Maths;
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI.Layout;

namespace Quenbay.Engine.UI;

/// <summary>Draws a sprite, or a plain rectangle of its colour when it has none.</summary>
public class Image : Graphic, ILayoutElement
{
    public Sprite? Sprite { get; set => SetMeshAndLayoutProperty(ref field, value); }

    public ImageType Type { get; set => SetMeshAndLayoutProperty(ref field, value); }

    public bool PreserveAspect { get; set => SetMeshProperty(ref field, value); }

    public bool FillCenter { get; set => SetMeshProperty(ref field, value); } = true;

    /// <summary>Whether an image without a sprite draws nothing, rather than a plain rectangle.</summary>
    public bool HidesWithoutSprite { get; set => SetMeshProperty(ref field, value); }

    public FillMethod FillMethod { get; set => SetMeshProperty(ref field, value); }

    /// <summary>
    /// The comparison sends negative values and NaN to 0, so the mesh code can rely on a range of 0
    /// to 1.
    /// </summary>
    public float FillAmount { get; set => SetMeshProperty(ref field, value > 0 ? Math.Min(value, 1) : 0); } = 1;

    /// <summary>Shrinks borders and tiles by this factor.</summary>
    public float PixelsPerUnitMultiplier { get; set => SetMeshProperty(ref field, value); } = 1;

    /// <summary>How far the picture reaches beyond the rectangle, for a sprite with a shadow or a glow around its body.</summary>
    public Padding Overhang { get; set => SetMeshProperty(ref field, value); }

    // Below a group's, so that a background does not size the content on it.
    public int LayoutPriority => -1;

    protected float PixelsPerUnit => (Sprite?.PixelsPerUnit ?? 1) * PixelsPerUnitMultiplier;

    protected override Fill Fill => new(Sprite ?? Sprite.White, Material, OwnProperties);

    /// <summary>
    /// A sliced, tiled or spriteless image asks for 0, which still counts as a wish, unlike the
    /// negative Unset.
    /// </summary>
    public LayoutSize GetLayoutSize(LayoutAxis axis) =>
        new(0, Sprite is not null && Type is ImageType.Simple or ImageType.Filled ? Sprite.Size[(int)axis] : 0, LayoutSize.Unset);

    protected override void PopulateMesh(QuadMesh mesh)
    {
        var sprite = Sprite ?? Sprite.White;
        var rect = RectTransform.Rect;
        if (rect.IsEmpty || (Sprite is null && HidesWithoutSprite))
        {
            return;
        }

        // Negative padding makes Shrink grow the rectangle: an overhang of 4 all round turns 100
        // by 50 into 108 by 58.
        rect = new Padding(-Overhang.Left, -Overhang.Right, -Overhang.Top, -Overhang.Bottom).Shrink(rect);
        if (PreserveAspect && Sprite is not null && Type is ImageType.Simple or ImageType.Filled)
        {
            // The smaller ratio lets the whole sprite fit. A 50 by 50 sprite in 200 by 100
            // doubles, and a pivot of 0.5 puts half of the spare 100 on its left.
            var size = sprite.Size * Math.Min(rect.Width / sprite.Size.X, rect.Height / sprite.Size.Y);
            rect = new Rect(rect.Min + ((rect.Size - size) * RectTransform.Pivot), size);
        }

        // A sliced or filled image at amount 0 adds no quads. A tiled one without a sprite skips
        // its own case and becomes the plain quad at the end.
        switch (Type)
        {
            case ImageType.Sliced when FillAmount > 0:
                AddSlices(mesh, sprite, Part(rect, FilledFraction()));
                break;
            case ImageType.Tiled when Sprite is not null:
                AddTiles(mesh, sprite, rect);
                break;
            case ImageType.Filled when FillMethod == FillMethod.Clockwise:
                AddSweep(mesh, sprite, rect);
                break;
            case ImageType.Filled when FillAmount > 0:
                AddPart(mesh, sprite, Part(rect, FilledFraction()), FilledFraction());
                break;
            case ImageType.Simple or ImageType.Tiled:
                AddPart(mesh, sprite, rect, new Rect(0, 0, 1, 1));
                break;
        }
    }

    private static Rect Part(Rect rect, Rect fraction) => new(rect.Min + (rect.Size * fraction.Min), rect.Size * fraction.Size);

    /// <summary>
    /// Clockwise has no straight cut, so a sliced image with that method fills from the left.
    /// </summary>
    private Rect FilledFraction() => FillMethod switch
    {
        FillMethod.RightToLeft => new Rect(1 - FillAmount, 0, FillAmount, 1),
        FillMethod.BottomToTop => new Rect(0, 0, 1, FillAmount),
        _ => new Rect(0, 0, FillAmount, 1),
    };

    private void AddPart(QuadMesh mesh, Sprite sprite, Rect rect, Rect spriteFraction) =>
        mesh.AddQuad(rect, sprite.UvAt(spriteFraction.Min), sprite.UvAt(spriteFraction.Max), Color);

    private void AddSlices(QuadMesh mesh, Sprite sprite, Rect rect)
    {
        Vector2 low = new(sprite.Border.X, sprite.Border.Y), high = new(sprite.Border.Z, sprite.Border.W);

        // Borders that do not fit shrink together, so that round corners stay round.
        var room = rect.Size / Vector2.Max((low + high) / PixelsPerUnit, new Vector2(float.Epsilon));
        // The tighter axis sets the scale for both. At one pixel per unit, borders of 10 and 10 in
        // a width of 10 are drawn 5 wide each. Without borders, the tiny divisor avoids 0 / 0.
        var fit = Math.Min(1, Math.Min(room.X, room.Y)) / PixelsPerUnit;

        // A bar that has barely begun is a small bead, which stays inside the round end of its trough.
        if (FillAmount < 1 && FillMethod != FillMethod.BottomToTop && rect.Width < rect.Height)
        {
            // The root keeps growth smooth: 4 by 16 becomes 4 by 8, and a width equal to the
            // height would change nothing.
            rect = Rect.FromCenter(rect.Center, new Vector2(rect.Width, MathF.Sqrt(rect.Width * rect.Height)));
        }

        ReadOnlySpan<Vector2> edges = [rect.Min, rect.Min + (low * fit), rect.Max - (high * fit), rect.Max];
        ReadOnlySpan<Vector2> cuts = [Vector2.Zero, low / sprite.Region.Size, Vector2.One - (high / sprite.Region.Size), Vector2.One];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var slice = Cell(edges, column, row);
                if (!slice.IsEmpty && (FillCenter || row != 1 || column != 1))
                {
                    AddPart(mesh, sprite, slice, Cell(cuts, column, row));
                }
            }
        }

        static Rect Cell(ReadOnlySpan<Vector2> lines, int column, int row) =>
            Rect.FromMinMax(new Vector2(lines[column].X, lines[row].Y), new Vector2(lines[column + 1].X, lines[row + 1].Y));
    }

    private void AddTiles(QuadMesh mesh, Sprite sprite, Rect rect)
    {
        var tile = sprite.Region.Size / PixelsPerUnit;
        for (var y = rect.Y; y < rect.YMax; y += tile.Y)
        {
            for (var x = rect.X; x < rect.XMax; x += tile.X)
            {
                // The last row and column are cut at the rectangle: a width of 100 with tiles of
                // 40 gives 40, 40 and 20, the last showing half the sprite.
                var shown = new Rect(x, y, tile.X, tile.Y).Intersect(rect);
                AddPart(mesh, sprite, shown, new Rect(Vector2.Zero, shown.Size / tile));
            }
        }
    }

    // Each eighth of the turn ends on a corner or on the middle of an edge, so it is one triangle.
    private void AddSweep(QuadMesh mesh, Sprite sprite, Rect rect)
    {
        const int Sectors = 8;
        var centre = At(new Vector2(0.5f));
        for (var sector = 0f; sector < FillAmount * Sectors; sector++)
        {
            // The last sector stops at the amount: 0.3 runs sectors 0 to 2 and ends at 0.3, not
            // 0.375.
            var end = OnEdge(Math.Min((sector + 1) / Sectors, FillAmount));
            mesh.AddQuad(centre, OnEdge(sector / Sectors), end, end);
        }

        Vertex At(Vector2 fraction) => new(rect.Min + (rect.Size * fraction), sprite.UvAt(fraction), Color);

        Vertex OnEdge(float turn)
        {
            // Sine goes to x, so turn 0 is the top middle and a quarter turn the right. Dividing
            // by the larger part moves the point from the circle to the edge, so an eighth lands
            // on the corner (1, 1).
            var (x, y) = MathF.SinCos(turn * MathF.Tau);
            return At(new Vector2(0.5f) + (new Vector2(x, y) * 0.5f / Math.Max(Math.Abs(x), Math.Abs(y))));
        }
    }
}
