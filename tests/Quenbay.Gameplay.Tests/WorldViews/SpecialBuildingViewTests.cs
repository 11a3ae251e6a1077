using Quenbay.Gameplay.Buildings.Locks;
using Quenbay.Gameplay.Buildings.Wonders;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.Views.World.Icons;
using Quenbay.Gameplay.Views.World.Overlays;
using Quenbay.Gameplay.Views.World.Specials;
using Quenbay.Gameplay.World.Expansions;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.WorldViews;

public sealed class SpecialBuildingViewTests
{
    [Fact]
    public void A_collected_chest_outlives_its_tile_by_the_length_of_its_opening()
    {
        using var game = new GameHarness();
        game.EnterCity();
        game.PlayOutLevelUps();
        var island = game.FirstIsland();
        var block = island.ExpansionManager.AllExpansionBlocks.First(block => block is { State: ExpansionBlockUnlockState.CanUnlock, Chest: not null });
        var chest = block!.Chest!;
        game.LookAt(chest.Area.Index);
        game.Settle(2);
        var view = game.ViewOf<ExpansionChestView>(chest);
        Assert.True(chest.HasBeenShown, "The chest has dropped in.");
        Unlock(game, block);

        view.OnPressed();
        Assert.False(island.IsometricGrid.ContainsGridObject(chest));
        game.Settle(1);
        Assert.True(view.IsAlive(), "The chest opens and closes before it goes.");
        game.Settle(4);
        Assert.False(view.IsAlive());
    }

    [Fact]
    public void The_forge_is_grey_under_the_balloon_of_each_lock_until_both_are_open()
    {
        using var game = new GameHarness();
        game.EnterCity();
        game.PlayOutLevelUps();
        var forge = game.Forge();
        var view = game.ViewOf<ForgeBuildingView>(forge);
        var icons = view.Owner.Get<GridTileIconManager>()!;
        Assert.False(forge.IsExpansionUnlocked);
        Assert.Equal((true, false, false), Balloons());
        Assert.Same(Grey, view.Picture.SpriteRenderer.Material);

        Unlock(game, forge.Island!.ExpansionManager.AllExpansionBlocks.First(block => block.GridArea.IsOverlapping(forge.Area.Index))!);
        Assert.Equal((false, !forge.IsLevelUnlocked, false), Balloons());
        game.ReachLevel(forge.UnlockLevel);
        game.PlayOutLevelUps();
        game.DismissPopups();
        Assert.False(icons.IsShowingIcon(GridTileIconType.UnlockAtLevelBalloon));
        Assert.NotSame(Grey, view.Picture.SpriteRenderer.Material);

        (bool Expansion, bool Level, bool Forge) Balloons() => (
            icons.IsShowingIcon(GridTileIconType.ExpansionBalloon),
            icons.IsShowingIcon(GridTileIconType.UnlockAtLevelBalloon),
            icons.IsShowingIcon(GridTileIconType.ForgeBalloon));
    }

    [Fact]
    public void A_wonder_shows_its_lock_its_unlocking_and_its_opening_and_comes_into_colour_once_opened()
    {
        using var game = new GameHarness();
        game.EnterCity();
        game.AwaitServices();
        game.DismissPopups();
        var wonder = game.Game.IslandsManager.CurrentIslandGroup.FindBuildings<WonderBuilding>()[0];
        var view = game.ViewOf<WonderBuildingView>(wonder);
        var icons = view.Owner.Get<GridTileIconManager>()!;
        if (!wonder.IsExpansionUnlocked)
        {
            Unlock(game, wonder.Island!.ExpansionManager.AllExpansionBlocks.First(block => block.GridArea.IsOverlapping(wonder.Area.Index))!);
        }

        game.ReachLevel(wonder.UnlockLevel);
        game.PlayOutLevelUps();
        game.DismissPopups();
        Assert.Equal(TimeLockedBuildingState.Locked, wonder.TimeLockedState);
        Assert.True(icons.IsShowingIcon(GridTileIconType.Activate));
        Assert.Same(Grey, view.Picture.SpriteRenderer.Material);

        game.SetBalance(Currency.CashCurrency(1_000_000), Currency.GoldCurrency(500));
        wonder.SetUnlockOverrides(Currency.CashCurrency(1), 30);
        wonder.StartUnlocking();
        game.Settle(0.5);
        Assert.False(icons.IsShowingIcon(GridTileIconType.Activate));
        Assert.Single(view.Owner.Get<OverlayLink>()!.OverlayParent.Owner.GetAllInChildren<ProgressOverlay>());

        game.Skip(TimeSpan.FromSeconds(40));
        game.Settle(1);
        Assert.Equal(TimeLockedBuildingState.WaitingForUnlockFinish, wonder.TimeLockedState);
        Assert.True(icons.IsShowingIcon(GridTileIconType.OpeningBannerStarBalloons));
        Assert.Same(Grey, view.Picture.SpriteRenderer.Material);

        view.OnPressed();
        game.Settle(3);
        game.DismissPopups();
        Assert.Equal(TimeLockedBuildingState.Normal, wonder.TimeLockedState);
        Assert.False(icons.IsShowingIcon(GridTileIconType.OpeningBannerStarBalloons));
        Assert.NotSame(Grey, view.Picture.SpriteRenderer.Material);
        Assert.Empty(game.Errors);
    }

    private static Engine.Rendering.Material Grey => MaterialType.SpriteGreyScale.ToMaterial();

    private static void Unlock(GameHarness game, ExpansionBlock block)
    {
        block.StartUnlocking(Currency.GoldCurrency(0), unlockTimeSeconds: 0);
        game.Settle(1);
        game.DismissPopups();
        Assert.True(block.IsUnlocked);
    }
}
