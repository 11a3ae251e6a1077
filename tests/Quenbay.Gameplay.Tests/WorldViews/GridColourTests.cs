/*
 * Checks the colours that the grid overlay gives to cells of different kinds, first at rest, then
 * with a building in hand, and again after cancelling. Each kind is represented by the matching
 * cell nearest the first expansion's centre, and the same cells are read in each phase, so a
 * change of colour comes from the mode and not from the place.
 */
using Quenbay.Gameplay.Views.World.Grids;
using Quenbay.Gameplay.World.Expansions;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Islands;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.WorldViews;

public sealed class GridColourTests
{
    private static readonly Color Clear = new(0, 0, 0, 0);

    [Fact]
    public void Free_land_is_chequered_land_for_sale_shows_its_ground_and_the_building_in_hand_shows_where_it_may_stand()
    {
        using var game = new GameHarness();
        game.EnterCity();
        var island = game.BuildYoungCity(0);
        game.PlayOutLevelUps();
        var overlay = game.World().GetIslandView(island.IslandId)!.Owner.GetInChildren<GridOverlay>()!;
        var near = island.FirstExpansionCenterGridIndex;
        var grass = Find(island, near, (cell, block) => block.IsUnlocked && IsFree(island, cell, SurfaceType.Grass));
        var water = Find(island, near, (cell, block) => block.IsUnlocked && IsFree(island, cell, SurfaceType.Water));
        var built = Find(island, near, (cell, block) => block.IsUnlocked && island.IsometricGrid.FindGridObject(cell.U, cell.V) is not null);
        var forSale = Find(island, near, (cell, block) => block.State == ExpansionBlockUnlockState.CanUnlock && IsFree(island, cell, SurfaceType.Grass));
        var locked = Find(island, near, (cell, block) => block.State == ExpansionBlockUnlockState.Locked && IsFree(island, cell, SurfaceType.Grass));
        var saleBlock = island.ExpansionManager.GetBlockForIndex(forSale)!;

        // The chequer comes from the parity of U + V: a cell at (10, 7) sums to 17, which is odd,
        // so its alpha is 0.15, while its neighbour at (10, 8) gets 0.2.
        AssertColour(new Color(1, 1, 1, int.IsEvenInteger(grass.U + grass.V) ? 0.2f : 0.15f), overlay, grass);
        AssertColour(new Color(1, 1, 1, int.IsEvenInteger(water.U + water.V) ? 0.2f : 0.15f), overlay, water);
        AssertColour(Clear, overlay, built);
        // Here the parity is that of the block's own coordinates, not the cell's, so a whole block
        // has one alpha and neighbouring blocks differ.
        AssertColour(new Color(0.53f, 0.54f, 0.12f, int.IsEvenInteger(saleBlock.U + saleBlock.V) ? 0.25f : 0.4f), overlay, forSale);
        AssertColour(Clear, overlay, locked);

        // A house for any land lights up the free and the built land that the player owns, and nothing else.
        game.StartPlacingNew("cottage");
        var placing = new Color(0.94f, 0.95f, 0.42f, 0.4f);
        AssertColour(placing, overlay, grass);
        AssertColour(placing, overlay, built);
        AssertColour(Clear, overlay, water);
        AssertColour(Clear, overlay, forSale);

        // Cancelling must bring back the resting colours, with the built cell clear again.
        game.Click("BuildConfirmPopup/cancel");
        game.Settle();
        AssertColour(new Color(1, 1, 1, int.IsEvenInteger(grass.U + grass.V) ? 0.2f : 0.15f), overlay, grass);
        AssertColour(Clear, overlay, built);
    }

    /// <summary>
    /// Free means that the ground is of the given kind and no grid object stands on the cell; who
    /// owns the land is left to the caller's condition.
    /// </summary>
    private static bool IsFree(Island island, GridIndex cell, SurfaceType ground) =>
        island.IsometricGrid.GetSurfaceType(cell.U, cell.V) == ground && island.IsometricGrid.FindGridObject(cell.U, cell.V) is null;

    /// <summary>
    /// Scans the whole grid and keeps the fitting cell with the smallest distance in U plus V
    /// steps; on a tie the lowest U, then the lowest V, wins. Cells that belong to no block are
    /// passed over before the condition runs.
    /// </summary>
    private static GridIndex Find(Island island, GridIndex near, Func<GridIndex, ExpansionBlock, bool> fits)
    {
        var size = island.IsometricGrid.Size;
        return Enumerable.Range(0, size.U).SelectMany(u => Enumerable.Range(0, size.V).Select(v => new GridIndex(u, v)))
            .Where(cell => island.ExpansionManager.GetBlockForIndex(cell) is { } block && fits(cell, block))
            .MinBy(cell => Math.Abs(cell.U - near.U) + Math.Abs(cell.V - near.V));
    }

    // The texels hold eight bits a channel.
    private static void AssertColour(Color expected, GridOverlay overlay, GridIndex cell)
    {
        var actual = overlay.GetColor(cell.U, cell.V);
        var difference = new Vector4(actual.R - expected.R, actual.G - expected.G, actual.B - expected.B, actual.A - expected.A);
        // The squared differences of the four channels are summed. Rounding to eight bits is off
        // by at most about 0.002 a channel, or 1.6e-5 in all, which passes, while the 0.05 between
        // the two chequer alphas gives 0.0025 and fails.
        Assert.True(Vector4.Abs(difference).LengthSquared() < 4e-5f, $"Cell {cell}: {actual} instead of {expected}.");
    }
}
