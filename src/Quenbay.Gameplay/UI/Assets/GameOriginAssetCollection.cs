/*
 * Builds assets for each origin except AnyOrNone, using its enum number in the asset names: number
 * 2 would give icons/island2 and music_island2.
 */
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.UI.Assets;

/// <summary>The look and music of each origin.</summary>
public sealed class GameOriginAssetCollection : AssetCollection<GameOrigin, GameOriginAssets, GameOriginAssetCollection>
{
    protected override IEnumerable<(GameOrigin, GameOriginAssets)> Assets => Enum.GetValues<GameOrigin>()
        .Where(origin => origin != GameOrigin.AnyOrNone)
        .Select(origin => (origin, new GameOriginAssets((int)origin)));
}
