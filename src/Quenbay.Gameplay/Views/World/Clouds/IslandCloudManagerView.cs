/*
 * Creates one cloud view under this object for each cloud in the island's model.
 */
using Quenbay.Gameplay.Views.World.Grids;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Views.World.Clouds;

/// <summary>Shows the clouds of an island that never lift.</summary>
public sealed class IslandCloudManagerView : Component
{
    public void Initialize(IslandCloudManager islandCloudManager)
    {
        foreach (var cloud in islandCloudManager.IslandClouds)
        {
            var (origin, size) = cloud.GridArea;
            // Origin plus size is the cell diagonally past the block: origin (4, 8) and size (4,
            // 4) give (8, 12).
            IslandCloudView.Create(Transform, IsometricGridView.GridIndexToLocalPosition(origin.U + size.U, origin.V + size.V), origin, size);
        }
    }
}
