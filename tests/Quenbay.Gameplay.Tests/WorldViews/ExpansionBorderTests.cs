using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.Views.World.Expansions;
using Quenbay.Gameplay.Views.World.Grids;
using Quenbay.Gameplay.World.Expansions;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.WorldViews;

public sealed class ExpansionBorderTests
{
    // Land that is not the player's yet is ringed by a dashed line on its block's rim: the line lies on the block's own land, just
    // inside its edge, stops at the sea instead of running across it, and goes when the block is bought.
    [Fact]
    public void A_dashed_line_rings_the_land_of_a_block_for_sale_never_the_sea_and_goes_once_it_is_bought()
    {
        using var game = new GameHarness();
        game.EnterCity();
        var island = game.BuildYoungCity(0);
        var grid = island.IsometricGrid;
        bool IsLand(GridIndex cell) => grid.GetSurfaceType(cell.U, cell.V) is not (SurfaceType.None or SurfaceType.Water);
        var coast = island.ExpansionManager.AllExpansionBlocks.First(block => block.State == ExpansionBlockUnlockState.CanUnlock
            && block.AvailableIndices.Any(IsLand) && block.AvailableIndices.Any(cell => !IsLand(cell)))!;

        var edges = ExpansionBlockBorder.LandEdges(coast);
        Assert.InRange(edges.Count, 1, (2 * (coast.Size.U + coast.Size.V)) - 1);
        var middle = IsometricGridView.GridIndexToLocalPosition(new GridIndex(coast.Origin.U + (coast.Size.U / 2), coast.Origin.V + (coast.Size.V / 2)));
        foreach (var (from, to) in edges)
        {
            var halfway = (from + to) / 2;
            var inside = halfway + (Vector2.Normalize(new Vector2(middle.X, middle.Y) - halfway) * 4);
            var cell = IsometricGridView.LocalPositionToGridIndex(new Vector3(inside, 0));
            Assert.True(coast.AvailableIndices.Contains(cell) && IsLand(cell), $"A dash at {halfway} lies over {cell}, not on the block's land");
        }

        var view = game.World().GetIslandView(island.IslandId)!.Owner.GetAllInChildren<ExpansionBlockView>()
            .Single(block => block.Owner.Name == $"ExpansionBlock {coast.GridArea.Index}");
        var line = view.Owner.Get<MeshRenderer>()!;
        Assert.True(line.Enabled);
        coast.StartUnlocking(Currency.GoldCurrency(1), 0);
        game.Settle();
        Assert.False(line.Enabled);
    }
}
