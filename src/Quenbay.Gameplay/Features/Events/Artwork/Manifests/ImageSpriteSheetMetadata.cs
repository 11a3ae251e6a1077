/*
 * Reads the columns and rows of a sprite sheet from JSON as whole numbers, each with a minimum of
 * 1.
 */
using Quenbay.Foundation.Formats.JsonText;

namespace Quenbay.Gameplay.Features.Events.Artwork.Manifests;

/// <summary>The grid of frames in a picture.</summary>
public sealed record ImageSpriteSheetMetadata((int Columns, int Rows) Dimensions)
{
    public const string ColumnsKey = "Columns";
    public const string RowsKey = "Rows";

    public static readonly (int Columns, int Rows) DefaultDimensions = (1, 1);

    public static ImageSpriteSheetMetadata ParseFromJson(MiniJsonDictionary json)
    {
        return new((Read(ColumnsKey), Read(RowsKey)));

        // Saturating keeps a number beyond the int range at int.MaxValue instead of letting it
        // wrap.
        int Read(string key) => int.CreateSaturating(AssetManifest.GetNumber(json, key, minimum: 1, wholeOnly: true));
    }
}
