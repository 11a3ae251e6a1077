/*
 * Turns each static cloud of the setup into a block-sized area, once at construction, by
 * converting its block index into the block's origin.
 */
using Quenbay.Gameplay.World.Expansions;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.World.Islands;

/// <summary>The static clouds of an island.</summary>
public sealed class IslandCloudManager(IslandSetup setup)
{
    public IReadOnlyList<IslandCloud> IslandClouds { get; } =
    [
        .. setup.StaticClouds.Select(
            cloud => new IslandCloud(new GridArea(ExpansionManager.GetBlockOrigin(cloud.Index), ExpansionManager.BlockSize))),
    ];
}
