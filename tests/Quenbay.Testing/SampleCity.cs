/*
 * Builds a town on an island of a running game, either round its first expansion or over the whole
 * grid. Both builders open the island, raising the player's level if it is locked, hand Develop an
 * area and a building filter, then play out the level-ups. Develop lays roads before buildings,
 * because the choice for a cell looks for a road beside the plot.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.World.Expansions;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Testing;

/// <summary>Fills an island with a town through the game's own operations, for pictures and measurements.</summary>
public static class SampleCity
{
    /// <summary>Streets run along every fifth row and column, which leaves plots of four by four.</summary>
    private const int StreetSpacing = 5;

    private const int YoungRadius = 6;
    private const int YoungLargestFootprint = 4;

    /// <summary>A few streets of small buildings round the island's start.</summary>
    public static Island BuildYoungCity(this GameHost host, int islandIndex = 0)
    {
        var island = host.OpenIsland(islandIndex);
        var start = new GridArea(island.FirstExpansionCenterGridIndex, GridSize.One).AddRange(YoungRadius);
        host.Develop(island, start, record => record.Size.Magnitude <= YoungLargestFootprint);
        host.PlayOutLevelUps();
        return island;
    }

    /// <summary>Buys every block and builds on all of them.</summary>
    public static Island BuildFullCity(this GameHost host, int islandIndex = 0)
    {
        var island = host.OpenIsland(islandIndex);
        // Searched afresh on each pass, since unlocking one block may put others up for sale; the
        // loop ends once no block is in the CanUnlock state.
        while (island.ExpansionManager.AllExpansionBlocks.Find(block => block.State == ExpansionBlockUnlockState.CanUnlock) is { } forSale)
        {
            forSale.StartUnlocking(Currency.GoldCurrency(0), unlockTimeSeconds: 0);
        }

        host.Advance(TimeSpan.FromSeconds(2 * ExpansionManager.DestroyDuration));
        island.FindBuildings<ExpansionChest>().ForEach(chest => chest.Destroy());
        var (width, height) = island.IsometricGrid.Size;
        host.Develop(island, new GridArea(width - 1, height - 1, width, height), _ => true);
        host.PlayOutLevelUps();
        return island;
    }

    /// <summary>Raises the player's level as far as it takes to unlock the island.</summary>
    public static Island OpenIsland(this GameHost host, int islandIndex)
    {
        var island = host.Game.IslandsManager.CurrentIslandGroup.Islands[islandIndex];
        if (!island.Unlocked)
        {
            host.ReachLevel(island.UnlockLevel);
        }

        return island;
    }

    private static void Develop(this GameHost host, Island island, GridArea area, Func<BuildingProperties, bool> isWanted)
    {
        var centre = island.FirstExpansionCenterGridIndex;
        island.LayRoad(area.Indices.Where(cell =>
            ((cell.U - centre.U) % StreetSpacing == 0 || (cell.V - centre.V) % StreetSpacing == 0)
            && island.IsOpenArea(new GridArea(cell, GridSize.One), SurfaceType.AnyTypeOfLand)));

        var records = host.Game.Properties.BuildingPropertiesList.AllBuildingProperties
            .Where(record => record.GameOrigin == island.IslandSetup.GameOrigin && isWanted(record));
        // Seeded by the island, so the same island in the same state gets the same town.
        var dice = new Random(island.IslandId.GetIndex());
        // The count plus a fraction below one ranks the records: one used once scores at least 1
        // and comes after an unused one, below 1, while equal counts are settled at random.
        var timesUsed = new Dictionary<BuildingProperties, int>();
        foreach (var cell in area)
        {
            // The least used come first, for variety; decorations only fill what nothing else fits.
            var choice = records.Where(record => Fits(record, AreaFrom(cell, record))).AsEnumerable()
                .MinBy(record => (record.BuildingType == BuildingType.Decoration, timesUsed.GetValueOrDefault(record) + dice.NextDouble()));
            if (choice is not null)
            {
                timesUsed[choice] = timesUsed.GetValueOrDefault(choice) + 1;
                island.Build(choice, AreaFrom(cell, choice).Index);
            }
        }

        host.Game.PopupManager.CloseAllPopups(instant: true);

        // A record that needs a road must touch one; any other may also stand away from roads if
        // its index cell is not water. Roadless records larger than one cell pass only one roll in
        // three. The roll comes after the open-area test, so reordering the conditions changes the
        // town.
        bool Fits(BuildingProperties record, GridArea plot) =>
            island.IsOpenArea(plot, record.SurfaceType)
            && (record.CheckForRoad || record.Size == GridSize.One || dice.Next(3) == 0)
            && (island.IsometricGrid.ContainsDirectNeighbour(plot, neighbour => neighbour is Road)
                || (!record.CheckForRoad && island.IsometricGrid.GetSurfaceType(plot.Index) != SurfaceType.Water));
    }

    /// <summary>
    /// An area's index is its highest cell: a 2 by 3 building with back corner (5, 5) gets index
    /// (6, 7).
    /// </summary>
    private static GridArea AreaFrom(GridIndex backCorner, BuildingProperties record) =>
        new(new GridIndex(backCorner.U + record.Size.U - 1, backCorner.V + record.Size.V - 1), record.Size);
}
