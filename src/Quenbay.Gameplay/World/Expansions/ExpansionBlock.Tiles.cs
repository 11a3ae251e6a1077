/*
 * Places and removes the two special tiles of a block, its sign and its chest. UpdateBlock calls
 * the two update methods, which compare the block's state with what stands on the grid and place
 * what is missing through PlaceOnFirstFit. Candidate cells come from GetVisibleCells, nearest the
 * middle first for the sign and shuffled for the chest. The storage holds the cells of both tiles
 * and a flag that a chest has been placed.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Tiles;
using Quenbay.Gameplay.Buildings.Wonders;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.World.Expansions;

// The for-sale sign and the chest. They are saved with the grid; the block only remembers their cells.
public sealed partial class ExpansionBlock
{
    private const string BuySignIndexKey = "BuySignIndex";
    private const string ChestIndexKey = "ChestIndex";
    private const string PlacedChestKey = "PlacedChest";

    public ExpansionSign? BuySign
    {
        // Looked up on the grid at each call; another kind of object on the remembered cell reads
        // as no sign.
        get => Grid.FindGridObject(GridIndex.Read(_storage, BuySignIndexKey)) as ExpansionSign;
        private set => Remember(BuySignIndexKey, value);
    }

    public ExpansionChest? Chest
    {
        get => Grid.FindGridObject(GridIndex.Read(_storage, ChestIndexKey)) as ExpansionChest;
        private set => Remember(ChestIndexKey, value);
    }

    private BuildingPropertiesList Catalogue => _dependencies.Properties.BuildingPropertiesList;

    /// <summary>Takes the sign away; a block that is still for sale gets a new one at its next update.</summary>
    public void RemoveBuySign()
    {
        BuySign?.Destroy();
        BuySign = null;
    }

    /// <summary>
    /// Does nothing without a chest, and then leaves the flag alone even if a replacement is
    /// allowed.
    /// </summary>
    public void RemoveChest(bool allowChestReplacement)
    {
        if (Chest is not { } chest)
        {
            return;
        }

        chest.Destroy();
        Chest = null;
        if (allowChestReplacement)
        {
            // Clearing the flag lets the next update place another chest; otherwise the block
            // never gets a second one.
            _storage.Set(PlacedChestKey, false);
        }
    }

    /// <summary>
    /// A null tile removes the key, so a failed placement is remembered as no tile.
    /// </summary>
    private void Remember(string key, GridTile? tile) => _storage.SetOrRemove(key, tile?.Area.Index);

    private void UpdateBuySign()
    {
        if (State is ExpansionBlockUnlockState.Locked or ExpansionBlockUnlockState.Unlocked)
        {
            RemoveBuySign();
        }
        else if (BuySign == null && GetVisibleCells() is { Count: > 0 } cells)
        {
            // The middle of the visible cells, rounded down: for U from 8 to 15 it is (8 + 15) / 2
            // = 11. The middle may itself be hidden or taken, so the cells are only sorted by
            // their distance from it.
            var centre = new GridIndex(Middle(cell => cell.U), Middle(cell => cell.V));
            BuySign = PlaceOnFirstFit<ExpansionSign>(Catalogue.ExpansionSignProperties, cells.OrderBy(centre.SquaredDistanceTo));

            int Middle(Func<GridIndex, int> axis) => (cells.Min(axis) + cells.Max(axis)) / 2;
        }
    }

    private void UpdateExpansionChest()
    {
        // The flag outlives the chest, so a chest that has gone from the grid is not placed anew.
        if (!_setup.HasExpansionChest || State == ExpansionBlockUnlockState.Locked || _storage.Get(PlacedChestKey, false) || Chest != null)
        {
            return;
        }

        // If no cell fits, the flag stays unset and the next update tries again.
        if (PlaceOnFirstFit<ExpansionChest>(Catalogue.ExpansionChestProperties, GetVisibleCells().ShuffleNonAlloc()) is { } chest)
        {
            Chest = chest;
            _storage.Set(PlacedChestKey, true);
        }
    }

    /// <summary>The available cells, without those that the picture of a static building covers on screen.</summary>
    private List<GridIndex> GetVisibleCells()
    {
        List<GridIndex> cells = [.. AvailableIndices];
        foreach (var building in Grid.GetOnCells<GridTile>(GridArea.Indices).Where(tile => tile.Properties is StaticBuildingProperties))
        {
            var (front, size) = building.Area;
            // A building hides the cells diagonally behind it, one step for each cell of its
            // width, and a wonder twice as many.
            int height = building is WonderBuilding ? 2 * size.U : size.U;
            for (int i = 0; i < height; i++)
            {
                // Step 0 is the footprint itself. With its front at (10, 10) and a width of 2, a
                // building also clears the area at (9, 9); a wonder goes on to (8, 8) and (7, 7).
                cells.RemoveAll(new GridArea(new GridIndex(front.U - i, front.V - i), size).IsOverlapping);
            }
        }

        return cells;
    }

    /// <summary>
    /// Returns the first tile that could be built, or null when no candidate works.
    /// </summary>
    private T? PlaceOnFirstFit<T>(ISpecialGridTileProperties properties, IEnumerable<GridIndex> candidates)
        where T : GridTile
    {
        foreach (var cell in candidates)
        {
            var obstacles = Grid.GetInArea(new GridArea(cell, properties.Size));
            // Only scenery gives way. An empty area passes too, since TrueForAll holds for an
            // empty list.
            if (!obstacles.TrueForAll(obstacle => obstacle is Scenery))
            {
                continue;
            }

            obstacles.ForEach(scenery => ((Scenery)scenery).Destroy());
            if (Island.TryBuildSpecialGridTile(properties, cell, out T? tile))
            {
                return tile;
            }
        }

        return null;
    }
}
