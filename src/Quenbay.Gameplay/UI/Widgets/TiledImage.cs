/*
 * Fills the rectangle with copies of the sprite's centre, leaving padding around each copy and
 * shifting rows by their offsets. PopulateMesh works out the tile size and counts, then adds one
 * clipped quad per visible tile; images that are not tiled or have no sprite go to the base class.
 * The sprite's borders only narrow the area and are not drawn.
 */
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;

namespace Quenbay.Gameplay.UI.Widgets;

/// <summary>A tiled image with gaps between the tiles and rows that can be shifted against each other.</summary>
public sealed class TiledImage : Image
{
    private const int MaxTiles = 16250;

    public Padding ImagePadding { get; set => SetMeshProperty(ref field, value); }

    /// <summary>A shift for each row from the bottom, repeating.</summary>
    public IReadOnlyList<Vector2> TileOffsets { get; set => SetMeshProperty(ref field, value); } = [];

    protected override void PopulateMesh(QuadMesh mesh)
    {
        if (Type != ImageType.Tiled || Sprite is not { } sprite)
        {
            base.PopulateMesh(mesh);
            return;
        }

        var border = new Padding(sprite.Border.X, sprite.Border.Z, sprite.Border.W, sprite.Border.Y);
        var source = border.Shrink(new Rect(Vector2.Zero, sprite.Region.Size));
        var margin = sprite.Border / PixelsPerUnit;
        var region = new Padding(margin.X, margin.Z, margin.W, margin.Y).Shrink(RectTransform.Rect);
        if (!FillCenter || region.IsEmpty)
        {
            return;
        }

        var gap = new Vector2(ImagePadding.Horizontal, ImagePadding.Vertical);
        var tile = source.Size / PixelsPerUnit;
        // A sprite whose borders leave no centre on an axis gets one tile as long as the region
        // there, which also keeps the size above zero for the division below.
        tile = new Vector2(tile.X > 0 ? tile.X : region.Width, tile.Y > 0 ? tile.Y : region.Height);
        // Rounds up so that a partial tile covers the rest: a width of 100 with tile 30 and gap 2
        // gives 3.125, so 4 columns.
        var counts = Vector2.Round(region.Size / (tile + gap), MidpointRounding.ToPositiveInfinity);
        if (counts.X * counts.Y > MaxTiles)
        {
            Log.Error($"Too many sprite tiles on Image \"{Owner.Name}\". The tile size will be increased. "
                + "To remove the limit on the number of tiles, set the Wrap mode to Repeat in the Image Import Settings");
            // The square root shrinks both counts by the same factor: 200 by 200 is 40000 tiles,
            // the factor is about 0.637, and 127 by 127 remain. At least one tile is kept on each
            // axis.
            counts = Vector2.Max(Vector2.One, Vector2.Truncate(counts * MathF.Sqrt(MaxTiles / (counts.X * counts.Y))));
            tile = region.Size / counts;
        }

        for (var row = 0; row < counts.Y; row++)
        {
            var offset = TileOffsets.Count > 0 ? TileOffsets[row % TileOffsets.Count] : Vector2.Zero;
            for (var column = 0; column < counts.X; column++)
            {
                // Cells are spaced by tile plus gap and then shrunk by the padding, which leaves
                // the gap empty.
                var cell = ImagePadding.Shrink(new Rect(region.Min + offset + (new Vector2(column, row) * (tile + gap)), tile + gap));
                var shown = cell.Intersect(region);
                if (!shown.IsEmpty)
                {
                    // The texture corners are measured against the uncut cell, so a tile cut in
                    // half at the edge shows half the picture instead of a squeezed whole.
                    mesh.AddQuad(shown, Texel(cell, shown.Min), Texel(cell, shown.Max), Color);
                }
            }
        }

        Vector2 Texel(Rect cell, Vector2 point) => sprite.UvAt(
            (source.Min + (source.Size * (point - cell.Min) / cell.Size)) / sprite.Region.Size);
    }
}
