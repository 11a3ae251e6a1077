/*
 * Takes the expansion chest, the forge and the wonder through their states and checks that their
 * views keep up, by the icons shown, the progress bars and the material of the picture. The tests
 * act on the model or press the view, let the game settle so that the view can follow, and then
 * compare. Land comes first: a building's expansion block has to be unlocked before its level lock
 * or its own timer comes into play. Grey stands for a building not yet open and is recognised by
 * the material instance itself.
 */
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.Buildings.Locks;
using Quenbay.Gameplay.Buildings.Profits;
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
        // Only a block that can be unlocked now and carries a chest will do, since the chest is
        // collected after its block opens.
        var block = island.ExpansionManager.AllExpansionBlocks.First(block => block is { State: ExpansionBlockUnlockState.CanUnlock, Chest: not null });
        var chest = block!.Chest!;
        // The chest has to be in view and given time to drop in before HasBeenShown turns true.
        game.LookAt(chest.Area.Index);
        game.Settle(2);
        var view = game.ViewOf<ExpansionChestView>(chest);
        Assert.True(chest.HasBeenShown, "The chest has dropped in.");
        Unlock(game, block);

        // The press takes the chest off the grid at once, while its view stays to play the
        // opening. It must still live after 1 s and be gone after 1 + 4 = 5 s.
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
        // The starting level may already be enough for the forge, so the level balloon is expected
        // only while that lock is still closed.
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
        // The wonder's land may be open from the start, and only a closed block can be unlocked.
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
        // A price of 1 cash and a wait of 30 s replace the wonder's own, so the 40 s skipped below
        // surely outlast the timer.
        wonder.SetUnlockOverrides(Currency.CashCurrency(1), 30);
        wonder.StartUnlocking();
        game.Settle(0.5);
        Assert.False(icons.IsShowingIcon(GridTileIconType.Activate));
        Assert.Single(view.Owner.Get<OverlayLink>()!.OverlayParent.Owner.GetAllInChildren<ProgressOverlay>());

        game.Skip(TimeSpan.FromSeconds(40));
        game.Settle(1);
        // The end of the timer does not open the wonder: it waits, still grey, until the view is
        // pressed.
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

    // A view made at loading sees no event of what was going on when the game was left: each state has to show from the start.
    [Fact]
    public void A_wonder_and_a_sign_left_in_the_middle_of_their_timers_show_them_again_after_a_restart()
    {
        using var game = new GameHarness();
        game.EnterCity();
        game.AwaitServices();
        game.PlayOutLevelUps();
        game.DismissPopups();
        var wonder = Wonder(game);
        if (!wonder.IsExpansionUnlocked)
        {
            Unlock(game, wonder.Island!.ExpansionManager.AllExpansionBlocks.First(block => block.GridArea.IsOverlapping(wonder.Area.Index))!);
        }

        game.ReachLevel(wonder.UnlockLevel);
        game.PlayOutLevelUps();
        game.DismissPopups();
        game.SetBalance(Currency.CashCurrency(1_000_000), Currency.GoldCurrency(500));
        // 300 s outlast the first restart, which spends about a minute before leaving, but not the
        // ten minutes away in the second. So the wonder is found first unlocking and then waiting
        // to be opened.
        wonder.SetUnlockOverrides(Currency.CashCurrency(1), 300);
        wonder.StartUnlocking();
        var block = game.FirstIsland().ExpansionManager.AllExpansionBlocks.First(block => block is { State: ExpansionBlockUnlockState.CanUnlock, BuySign: not null })!;
        // An hour keeps the sign's timer running well past the first restart.
        block.StartUnlocking(Currency.GoldCurrency(0), unlockTimeSeconds: 3600);
        game.Settle(1);
        game.DismissPopups();
        Restart();
        Assert.Equal(TimeLockedBuildingState.Unlocking, Wonder(game).TimeLockedState);
        Assert.Single(Bars(Wonder(game)));
        // The block held from before belongs to the game that was left, so its counterpart is
        // found by its grid area.
        var sign = game.FirstIsland().ExpansionManager.AllExpansionBlocks.Single(other => other.GridArea == block.GridArea).BuySign!;
        Assert.Single(Bars(sign));

        Restart(TimeSpan.FromMinutes(10));
        Assert.Equal(TimeLockedBuildingState.WaitingForUnlockFinish, Wonder(game).TimeLockedState);
        Assert.Empty(Bars(Wonder(game)));
        Assert.True(Icons(Wonder(game)).IsShowingIcon(GridTileIconType.OpeningBannerStarBalloons));
        // The wonder has to be opened by this press before its conversion is tried below.
        game.ViewOf<WonderBuildingView>(Wonder(game)).OnPressed();
        game.Settle(3);
        game.DismissPopups();

        game.SetBalance(Currency.CashCurrency(1_000_000));
        Assert.True(Wonder(game).CurrencyConversion.TryStartConversion(Wonder(game).WonderBuildingProperties.ConversionProperties[0]));
        Restart();
        Assert.Equal(CurrencyConversionState.Converting, Wonder(game).CurrencyConversion.State);
        Assert.True(Icons(Wonder(game)).IsShowingIcon(GridTileIconType.CurrencyConversion));

        // Two days away outlast the conversion, which must then be ready to collect.
        Restart(TimeSpan.FromDays(2));
        Assert.Equal(CurrencyConversionState.Collectable, Wonder(game).CurrencyConversion.State);
        // Which icon invites collecting depends on how the conversion is collected: by several
        // taps or as a plain profit.
        Assert.True(Icons(Wonder(game)).IsShowingIcon(Wonder(game).CurrencyConversion.ConversionCollectBehaviour is MultiTapProfitCollectBehaviour
            ? GridTileIconType.MultiTapCollect
            : GridTileIconType.Profit));
        Assert.Empty(game.Errors);

        // A minute lets the autosave run before the game is left.
        void Restart(TimeSpan away = default)
        {
            // This minute counts towards running timers as well, on top of the time away, which is
            // zero by default.
            game.Settle(61);
            game.Restart(away);
            game.EnterCity();
            game.Settle(2);
            game.DismissPopups();
        }

        // A tile whose view has no overlay link counts as having no bars, but a tile without a
        // view fails the test.
        List<ProgressOverlay> Bars(IGridObject tile) =>
            game.World().GetGridObjectView(tile)!.Owner.Get<OverlayLink>()?.OverlayParent.Owner.GetAllInChildren<ProgressOverlay>() ?? [];

        GridTileIconManager Icons(IGridObject tile) => game.World().GetGridObjectView(tile)!.Owner.Get<GridTileIconManager>()!;
    }

    /// <summary>
    /// Looked up afresh on each call, so that after a restart it gives the wonder of the game now
    /// running.
    /// </summary>
    private static WonderBuilding Wonder(GameHarness game) => game.Game.IslandsManager.CurrentIslandGroup.FindBuildings<WonderBuilding>()[0];

    /// <summary>
    /// The checks compare by reference, so they rely on ToMaterial giving the same instance each
    /// time.
    /// </summary>
    private static Engine.Rendering.Material Grey => MaterialType.SpriteGreyScale.ToMaterial();

    /// <summary>
    /// Opens a block for nothing and with no wait, then clears the popups this may raise. The
    /// closing check stops a test here if the land stayed shut, before it can fail further on for a
    /// less obvious reason.
    /// </summary>
    private static void Unlock(GameHarness game, ExpansionBlock block)
    {
        block.StartUnlocking(Currency.GoldCurrency(0), unlockTimeSeconds: 0);
        game.Settle(1);
        game.DismissPopups();
        Assert.True(block.IsUnlocked);
    }
}
