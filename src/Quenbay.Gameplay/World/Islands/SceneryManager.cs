/*
 * Brings the scenery of an island in line with its expansion blocks: unlocked blocks are emptied,
 * the others are filled up to their SceneryAmount. PlaceScenery walks the blocks and hands each
 * one to RemoveSceneryFromExpansion or AddSceneryToExpansion. The filling works through a shuffled
 * list of the block's available cells, which shrinks after each attempt of TryPlace, whether it
 * succeeded or not.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Tiles;
using Quenbay.Gameplay.World.Expansions;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.World.Islands;

/// <summary>Scatters scenery over the blocks of a new island that the player does not own yet.</summary>
public static class SceneryManager
{
    public static void PlaceScenery(Island island, BuildingPropertiesList catalogue)
    {
        foreach (var block in island.ExpansionManager.AllExpansionBlocks)
        {
            if (block.State == ExpansionBlockUnlockState.Unlocked)
            {
                RemoveSceneryFromExpansion(island.IsometricGrid, block);
            }
            else
            {
                AddSceneryToExpansion(island, block, catalogue);
            }
        }
    }

    public static void RemoveSceneryFromExpansion(IsometricGrid grid, ExpansionBlock block) =>
        grid.GetOnCells<Scenery>(block.AvailableIndices).ForEach(scenery => scenery.Destroy());

    public static void AddSceneryToExpansion(Island island, ExpansionBlock block, BuildingPropertiesList catalogue)
    {
        var remaining = block.AvailableIndices.Shuffle();
        // Scenery that already stands counts towards the amount, so a repeated call only tops up:
        // with a SceneryAmount of 5 and 3 pieces standing, at most 2 are added.
        int count = GetSceneryCount(island.IsometricGrid, remaining);
        while (remaining.Count > 0 && count < block.SceneryAmount)
        {
            if (TryPlace(island, remaining, catalogue) is { } scenery)
            {
                remaining.RemoveAll(scenery.Area.IsOverlapping);
                count++;
            }
            else
            {
                // A cell whose attempt failed is given up for this call, which keeps the loop
                // finite even if nothing fits.
                remaining.RemoveAt(0);
            }
        }
    }

    public static int GetSceneryCount(IsometricGrid grid, IEnumerable<GridIndex> indices) => grid.GetOnCells<Scenery>(indices).Count;

    /// <summary>Tries one random piece on the first of the remaining cells, within which it has to fit whole.</summary>
    private static Scenery? TryPlace(Island island, List<GridIndex> remaining, BuildingPropertiesList catalogue)
    {
        var cell = remaining[0];
        if (!catalogue.TryGetSceneryProperties(island.IsometricGrid.GetSurfaceType(cell), island.IslandSetup.GameOrigin, out var choices))
        {
            return null;
        }

        var properties = choices.PickRandom()!;
        // A larger piece needs each of its cells in the list, so it can neither reach out of the
        // block nor cover a piece placed earlier in this call.
        if (!new GridArea(cell, properties.Size).Indices.All(remaining.Contains) ||
            !island.TryBuildSpecialGridTile(properties, cell, out Scenery? scenery))
        {
            return null;
        }

        scenery.Flip(properties.CanMirror && Rng.Value >= 0.5f);
        return scenery;
    }
}
