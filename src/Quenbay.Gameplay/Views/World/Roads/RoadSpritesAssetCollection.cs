/*
 * Makes one settings entry for each road type except None and Any, with the lower-case enum name
 * as sprite name, so a new type needs pictures under that name.
 */
using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.UI.Assets;

namespace Quenbay.Gameplay.Views.World.Roads;

/// <summary>The sprites of each kind of road.</summary>
public sealed class RoadSpritesAssetCollection : AssetCollection<RoadType, RoadSpriteSettings, RoadSpritesAssetCollection>
{
    protected override IEnumerable<(RoadType, RoadSpriteSettings)> Assets => Enum.GetValues<RoadType>()
        .Where(type => type is not (RoadType.None or RoadType.Any))
        .Select(type => (type, new RoadSpriteSettings(type.ToString().ToLowerInvariant())));
}
