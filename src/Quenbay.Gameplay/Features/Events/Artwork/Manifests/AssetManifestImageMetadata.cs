/*
 * Describes a picture in the manifest and cuts its file into sprites. ParseFromJson reads the path
 * and the optional slicing, sheet and usage settings. LoadImages then decodes the bytes into one
 * texture and makes a sprite for each cell, using the default dimensions and border where the
 * manifest gives none.
 */
using System.Numerics;
using Quenbay.Engine.Rendering;
using Quenbay.Foundation.Formats.JsonText;

namespace Quenbay.Gameplay.Features.Events.Artwork.Manifests;

/// <summary>A downloaded picture: its file, and how it is cut into sprites.</summary>
public sealed record AssetManifestImageMetadata(
    string ImagePath, ImageSlicedMetadata? Sliced, ImageSpriteSheetMetadata? SpriteSheet, SpriteUsage Usage)
{
    public const string ImagePathKey = "ImagePath";
    public const string SlicedKey = "Sliced";
    public const string SpriteSheetKey = "SpriteSheet";
    public const string UsageKey = "Usage";

    private const float UIPixelsPerUnit = 100;
    private const int MostFrames = 4096;

    /// <summary>
    /// Any usage number other than that of Game counts as UI, and a missing one is read as 0.
    /// </summary>
    public static AssetManifestImageMetadata ParseFromJson(MiniJsonDictionary json) => new(
        AssetManifest.GetText(json, ImagePathKey),
        json.TryGetNestedDictionary(SlicedKey, out var sliced) ? ImageSlicedMetadata.ParseFromJson(sliced) : null,
        json.TryGetNestedDictionary(SpriteSheetKey, out var sheet) ? ImageSpriteSheetMetadata.ParseFromJson(sheet) : null,
        json.GetIntegerNumber(UsageKey, 0) == (long)SpriteUsage.Game ? SpriteUsage.Game : SpriteUsage.UI);

    public Vector4 GetBorder() => Sliced?.Border ?? ImageSlicedMetadata.DefaultBorder;

    public (int Columns, int Rows) GetSpriteSheetDimensions() => SpriteSheet?.Dimensions ?? ImageSpriteSheetMetadata.DefaultDimensions;

    /// <summary>The frames share one texture and are counted row by row from its bottom left.</summary>
    public Sprite[] LoadImages(byte[] imageBytes, string name)
    {
        var (columns, rows) = GetSpriteSheetDimensions();
        // The cast to long matters: 65,536 by 65,536 would wrap to 0 as an int and pass. A sheet
        // of 64 by 64 is just allowed, and the check comes before the costly decoding.
        if ((long)columns * rows > MostFrames)
        {
            throw new InvalidDataException($"'{ImagePath}' has too many frames");
        }

        var texture = WritableTexture.Decode(imageBytes) ?? throw new InvalidDataException($"'{ImagePath}' is not a picture");
        // Divides as float, so a width of 100 in 3 columns gives cells of about 33.33 and not 33.
        var cell = new Vector2((float)texture.Width / columns, (float)texture.Height / rows);
        // For a cell of 40 by 20 the pivot is (20, 0) in Game and (20, 10) in UI.
        var (pivot, pixelsPerUnit) = Usage == SpriteUsage.Game ? (new Vector2(cell.X / 2, 0), 1) : (cell / 2, UIPixelsPerUnit);
        var sprites = new Sprite[columns * rows];
        for (var i = 0; i < sprites.Length; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            // Row 0 gets the highest Y. With 2 columns, 3 rows and cells of 10 by 10, frame 0 lies
            // at (0, 20), frame 1 at (10, 20) and frame 5 at (10, 0).
            var region = new Rect(cell.X * column, cell.Y * (rows - 1 - row), cell.X, cell.Y);
            sprites[i] = new Sprite($"{name}_{i}", texture, region, pivot, pixelsPerUnit) { Border = GetBorder() };
        }

        return sprites;
    }
}
