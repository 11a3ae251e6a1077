/*
 * Reads the four borders of a nine-slice picture from JSON, each with a minimum of 0, and packs
 * them into one vector.
 */
using System.Numerics;
using Quenbay.Foundation.Formats.JsonText;

namespace Quenbay.Gameplay.Features.Events.Artwork.Manifests;

/// <summary>The nine-slice border of a picture in pixels: left, bottom, right, top.</summary>
public sealed record ImageSlicedMetadata(Vector4 Border)
{
    public const string LeftKey = "Left";
    public const string RightKey = "Right";
    public const string TopKey = "Top";
    public const string BottomKey = "Bottom";

    public static readonly Vector4 DefaultBorder = Vector4.Zero;

    public static ImageSlicedMetadata ParseFromJson(MiniJsonDictionary json)
    {
        var (left, right, top, bottom) = (Read(LeftKey), Read(RightKey), Read(TopKey), Read(BottomKey));
        // The vector's order differs from the reading order: left 4, right 6, top 8 and bottom 2
        // become (4, 2, 6, 8).
        return new(new Vector4(left, bottom, right, top));

        float Read(string key) => (float)AssetManifest.GetNumber(json, key, minimum: 0);
    }
}
