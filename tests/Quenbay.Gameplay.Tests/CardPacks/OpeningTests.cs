/*
 * Plays the opening of card packs in a running game, from the earned pack to its cards in the
 * warehouse. EarnPack or a purchase puts a pack among the manager's UnconsumedRewards, and
 * WaitForEarnPopup waits for the popup that presents it. TapScene then opens the pack and turns
 * waiting cards, while OpenEveryPack taps on until nothing is left. Taps and reads of a state need
 * a Settle or RunUntil before them, because the cards move over game time. The tests judge the
 * outcome by the rewards left, the warehouse and the states of the renderer and its cards.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.CardPacks;
using Quenbay.Gameplay.Features.CardPacks.Album;
using Quenbay.Gameplay.Features.CardPacks.Requests;
using Quenbay.Gameplay.Features.CardPacks.Views.Cards;
using Quenbay.Gameplay.Features.CardPacks.Views.Opening;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.CardPacks;

public sealed class OpeningTests : IDisposable
{
    private readonly GameHarness _game = new();

    /// <summary>
    /// xUnit runs this before every test case, so each one starts in the city of a fresh game.
    /// </summary>
    public OpeningTests()
    {
        _game.EnterCity();
        _game.Settle();
    }

    /// <summary>
    /// Besides ordinary mixes, the cases include an empty pack, which must reach its end too, and
    /// one of 7 + 6 = 13 cards. Enum.GetValues takes in a rarity added later without a change here.
    /// </summary>
    public static TheoryData<BuildingRarity[]> Packs =>
    [
        [BuildingRarity.Common],
        [BuildingRarity.Common, BuildingRarity.Rare, BuildingRarity.Epic],
        Enum.GetValues<BuildingRarity>(),
        [],
        [.. Enumerable.Repeat(BuildingRarity.Common, 7), .. Enumerable.Repeat(BuildingRarity.Rare, 6)],
    ];

    public void Dispose() => _game.Dispose();

    [Theory]
    [MemberData(nameof(Packs))]
    public void Every_pack_opens_to_its_end_and_puts_its_cards_into_the_warehouse(BuildingRarity[] rarities)
    {
        var buildings = _game.OneOfEachRarity(rarities);
        var warehouse = _game.Game.BuildingWarehouseManager;
        // The warehouse may already hold buildings, so only the increase is judged.
        var before = warehouse.BuildingCount;

        _game.EarnPack(buildings);
        _game.WaitForEarnPopup();
        _game.OpenEveryPack();

        // Errors are checked first, so that a failure shows the logged messages instead of a wrong
        // count further down.
        Assert.True(_game.Errors is [], string.Join('\n', _game.Errors));
        Assert.Empty(_game.Game.BuildingCardPackManager.UnconsumedRewards);
        Assert.Equal(before + buildings.Count, warehouse.BuildingCount);
        Assert.False(_game.Game.PopupManager.IsPopupRequested<BuildingCardPackEarnPopupRequest>());
        Assert.Equal(CardPackRenderer.State.Finished, _game.Renderer().CurrentState);
        Assert.True(_game.Errors is [], string.Join('\n', _game.Errors));
    }

    [Fact]
    public void Common_cards_turn_by_themselves_and_rare_ones_wait_for_a_tap_each()
    {
        _game.EarnPack(_game.OneOfEachRarity(BuildingRarity.Common, BuildingRarity.Epic, BuildingRarity.Epic));
        _game.WaitForEarnPopup();
        _game.Settle(2);
        var renderer = _game.Renderer();

        // This first tap opens the pack. Three seconds later the common card has turned unaided,
        // and the two Epic ones are face down at Shown.
        _game.TapScene();
        _game.Settle(3);
        Assert.Equal(
            [EarnCardAnimator.AnimationState.Revealed, EarnCardAnimator.AnimationState.Shown, EarnCardAnimator.AnimationState.Shown],
            renderer.Cards.Select(card => card.CurrentState));

        // A tap on the last card reveals that one, not the first that waits.
        _game.TapScene(renderer.SequenceCamera.WorldToScreenPoint(renderer.Cards[2].Transform.Position));
        _game.Settle(1.5);
        // Card 1 has waited longer in the row but must be left alone, since the tap was aimed at
        // card 2.
        Assert.Equal(EarnCardAnimator.AnimationState.Shown, renderer.Cards[1].CurrentState);
        Assert.Equal(EarnCardAnimator.AnimationState.Revealed, renderer.Cards[2].CurrentState);
        Assert.False(renderer.AreAllCardsRevealed);

        // Card 1 is now the only one waiting, so a tap aimed at no card in particular must turn it
        // and complete the pack.
        _game.TapScene();
        _game.Settle(1.5);
        Assert.True(renderer.AreAllCardsRevealed);
        Assert.Equal(CardPackRenderer.State.CardsRevealed, renderer.CurrentState);
    }

    [Fact]
    public void A_tap_as_the_cards_land_turns_a_rare_card_that_waits_and_not_the_common_one_turning_by_itself()
    {
        _game.EarnPack(_game.OneOfEachRarity(BuildingRarity.Common, BuildingRarity.Epic, BuildingRarity.Epic));
        _game.WaitForEarnPopup();
        _game.Settle(2);
        var renderer = _game.Renderer();
        _game.TapScene();
        // The list pattern demands three cards, because All is also true of an empty list. The
        // comparison with >= relies on AnimationState being declared in the order in which a card
        // passes through its states.
        _game.RunUntil(() => renderer.Cards is [_, _, _] && renderer.Cards.All(card => card.CurrentState >= EarnCardAnimator.AnimationState.Shown));

        // The prompt shows as the last card lands, while the common card is still turning.
        _game.Tap(new Vector2(40, 40));
        _game.Settle(1.5);

        // Card 0 turned by itself and the tap went to card 1, the first that waits. Had the common
        // card used up the tap, card 1 would still be Shown.
        Assert.Equal(
            [EarnCardAnimator.AnimationState.Revealed, EarnCardAnimator.AnimationState.Revealed, EarnCardAnimator.AnimationState.Shown],
            renderer.Cards.Select(card => card.CurrentState));
    }

    // The scene is filmed at the window's size: a window resized mid-opening must get a picture of its new size, not the old one
    // stretched over it, which squashes the cards, and a tap must still find the card under it.
    [Fact]
    public void A_window_resized_mid_opening_shows_the_scene_unstretched_and_taps_still_find_their_card()
    {
        _game.EarnPack(_game.OneOfEachRarity(BuildingRarity.Common, BuildingRarity.Epic, BuildingRarity.Epic));
        var popup = _game.WaitForEarnPopup();
        _game.Settle(2);
        var renderer = _game.Renderer();
        _game.TapScene();

        // The resize follows the opening tap at once, so it falls in the middle of the animation.
        Screen.Resize(1000, 1000);
        _game.Settle(3);

        // The popup's one RawImage with a RenderTexture shows the scene. It must hold the
        // renderer's current texture, not one kept from before the resize.
        var shown = popup.Owner.GetAllInChildren<RawImage>().Single(image => image.Texture is RenderTexture).Texture!;
        Assert.Same(renderer.RenderTexture, shown);
        Assert.Equal((1000, 1000), (shown.Width, shown.Height));
        // The tap point is computed after the resize, so it is a point of the new window.
        _game.TapScene(renderer.SequenceCamera.WorldToScreenPoint(renderer.Cards[2].Transform.Position));
        _game.Settle(1.5);
        Assert.Equal(
            [EarnCardAnimator.AnimationState.Revealed, EarnCardAnimator.AnimationState.Shown, EarnCardAnimator.AnimationState.Revealed],
            renderer.Cards.Select(card => card.CurrentState));

        // The opening must also still run to its end after the resize.
        _game.OpenEveryPack();
        Assert.Empty(_game.Game.BuildingCardPackManager.UnconsumedRewards);
        Assert.True(_game.Errors is [], string.Join('\n', _game.Errors));
    }

    // An upright window is narrower than any layout of the cards: it must see them across the width of a 4:3 one, not cut off at
    // its sides as the same height of scene would leave them.
    [Theory]
    [InlineData(1080, 1920, 3)]
    [InlineData(1080, 1920, 6)]
    [InlineData(1000, 1000, 6)]
    [InlineData(1600, 1200, 6)]
    [InlineData(2560, 1080, 3)]
    public void Every_card_of_a_pack_stays_inside_the_window_however_narrow(int width, int height, int count)
    {
        // The window gets its size before the pack is earned, so the whole opening is laid out for
        // it.
        Screen.Resize(width, height);
        _game.Settle();
        var rarities = new[] { BuildingRarity.Common, BuildingRarity.Uncommon, BuildingRarity.Rare, BuildingRarity.Epic, BuildingRarity.Legendary, BuildingRarity.Mythic };
        // The range takes the first cards of the list: a count of 3 gives Common, Uncommon and
        // Rare, a count of 6 all of them.
        _game.EarnPack(_game.OneOfEachRarity(rarities[..count]));
        _game.WaitForEarnPopup();
        _game.Settle(2);
        var renderer = _game.Renderer();
        _game.TapScene();
        // The count is checked too, since All would be true before the first card appears.
        _game.RunUntil(() => renderer.Cards.Count == count && renderer.Cards.All(card => card.CurrentState >= EarnCardAnimator.AnimationState.Shown));
        // Common cards may still be turning as the last card lands, so the measuring waits until
        // they are done.
        _game.Settle(1.5);

        var view = renderer.SequenceCamera.VisibleArea;
        foreach (var card in renderer.Cards)
        {
            // The position is the card's centre, so half its scaled width lies on either side. A
            // card 200 wide at scale 0.5 and x = 100 would span 50 to 150.
            var halfWidth = BuildingCardView.Width * card.Transform.WorldScale.X / 2;
            var x = card.Transform.Position.X;
            Assert.True(
                x - halfWidth >= view.Min.X && x + halfWidth <= view.Max.X,
                $"a card spans {x - halfWidth:0} to {x + halfWidth:0}, the {width}x{height} window shows {view.Min.X:0} to {view.Max.X:0}");
        }
    }

    [Fact]
    public void Packs_bought_together_open_one_after_the_other_in_one_popup()
    {
        var shop = _game.Game.BuildingCardPackManager.ShopBuildingCardPacks[1];
        // All three are bought before the popup is awaited, so they queue up as rewards together.
        for (var i = 0; i < 3; i++)
        {
            _game.Game.BuildingCardPackManager.PurchaseShopBuildingCardPack(shop, openCollectionViewOnCollect: false);
        }

        // This popup is kept to the end: it must serve all three packs and close after the last.
        var popup = _game.WaitForEarnPopup();
        _game.OpenEveryPack(tapLimit: 120);

        Assert.Empty(_game.Game.BuildingCardPackManager.UnconsumedRewards);
        Assert.False(popup.IsOpen);
        Assert.True(_game.Errors is [], string.Join('\n', _game.Errors));
    }

    [Fact]
    public void A_pack_left_half_open_comes_back_after_a_restart()
    {
        var buildings = _game.OneOfEachRarity(BuildingRarity.Rare, BuildingRarity.Uncommon);
        _game.EarnPack(buildings);
        _game.WaitForEarnPopup();
        _game.Settle(2);
        // One tap and one second leave the pack opened but its cards not yet collected.
        _game.TapScene();
        _game.Settle(1);

        _game.Restart(kill: false);
        _game.EnterWorldMap();
        _game.WaitForEarnPopup();

        // The same cards must come back in the same order; a new draw would let a restart change
        // what a pack holds.
        Assert.Equal(buildings, _game.Game.BuildingCardPackManager.UnconsumedRewards.Single().GetAllBuildings());
        _game.OpenEveryPack();
        Assert.Empty(_game.Game.BuildingCardPackManager.UnconsumedRewards);
    }

    // The game saves once a minute and may be killed at any moment in between: what a save holds must be the price paid with the
    // pack still to open, or the pack's cards in the warehouse with the pack gone, never the price without the pack or both.
    [Fact]
    public void A_pack_bought_before_a_kill_comes_back_once_and_once_opened_never_again()
    {
        var pack = _game.Game.BuildingCardPackManager.ShopBuildingCardPacks.First(candidate => candidate.Cost.IsMatchingName(CurrencyType.Gold))!;
        // The balance is exactly the price, so a balance of 0 later shows that it was paid and not
        // given back.
        _game.SetBalance(Currency.GoldCurrency(pack.Cost.Value));
        // The pack is granted inside the payment's callback and only when paid is true, which ties
        // the two together in the game's state.
        Assert.True(_game.State.SpendCurrencies(pack.Cost, CurrenciesSpentReason.ShopBuildingCardPack, (paid, _, _) =>
        {
            if (paid)
            {
                _game.Game.BuildingCardPackManager.PurchaseShopBuildingCardPack(pack, openCollectionViewOnCollect: false);
            }
        }));
        var drawn = _game.Game.BuildingCardPackManager.UnconsumedRewards.Single().GetAllBuildings();
        _game.WaitForEarnPopup();
        // 61 seconds is just over the minute between saves, so a save with the paid price and the
        // unopened pack exists before the kill.
        _game.Settle(61);

        _game.Restart(kill: true);
        _game.EnterWorldMap();
        _game.WaitForEarnPopup();
        // Both halves of the purchase must come from that save: the gold gone and the pack still
        // there.
        Assert.Equal(0, _game.State.GetBalance(CurrencyType.Gold));
        Assert.Equal(drawn, _game.Game.BuildingCardPackManager.UnconsumedRewards.Single().GetAllBuildings());
        // These counts are taken after the restart and before the opening. Distinct is needed
        // because a pack may hold a building twice, and ToDictionary throws on a repeated key.
        var before = drawn.Distinct().ToDictionary(building => building, building => _game.Game.BuildingWarehouseManager.GetRewardedBuildingCount(building.BaseKey));
        _game.OpenEveryPack();
        _game.DismissPopups();
        // Another save must be written here, this time with the pack opened, before the second
        // kill.
        _game.Settle(61);

        _game.Restart(kill: true);
        _game.EnterWorldMap();
        _game.Settle();
        Assert.Empty(_game.Game.BuildingCardPackManager.UnconsumedRewards);
        Assert.False(_game.Game.PopupManager.IsPopupRequested<BuildingCardPackEarnPopupRequest>());
        // Each kind must have grown by its number of copies in the pack: one drawn twice that
        // stood at 3 must now stand at 5.
        Assert.All(before, entry => Assert.Equal(
            entry.Value + drawn.Count(building => building == entry.Key), _game.Game.BuildingWarehouseManager.GetRewardedBuildingCount(entry.Key.BaseKey)));
        Assert.All(drawn, building => Assert.NotEqual(StickerState.Empty, _game.Game.BuildingCardCollection.GetStickerState(building)));
    }

    // A save may hold a pack whose definition, or one of whose buildings, the balance has since dropped: the popup, which cannot be
    // dismissed, must still open it and grant the cards that remain, or the game could not be played past it.
    [Fact]
    public void A_saved_pack_whose_definition_left_the_balance_still_opens_and_grants_its_cards()
    {
        // The log is emptied so that the exact list of errors at the end holds only what this pack
        // causes.
        _game.ClearLogs();
        var catalogue = _game.Game.Properties.BuildingPropertiesList;
        // The node is filled by hand in the form of a saved pack, with one unknown pack key and
        // one unknown building beside a known one.
        var node = new StorageDictionary();
        node.Set("CardPackProperties", "pack_no_longer_sold");
        node.Set("Buildings", (IReadOnlyList<string>)["cottage", "building_no_longer_built"]);
        var pack = new BuildingCardPack(node, _game.Game.Properties.BuildingCardPackManagerProperties, catalogue);
        Assert.Null(pack.BuildingCardPackProperties);
        var cottage = catalogue.GetBuildingProperties("cottage")!;
        var owned = _game.Game.BuildingWarehouseManager.GetRewardedBuildingCount("cottage");

        _game.Game.BuildingCardPackManager.EarnCardPack(new BuildingCardPackCollection([pack]), openCollectionViewOnCollect: false);
        var popup = _game.WaitForEarnPopup();
        _game.OpenEveryPack();

        Assert.False(popup.IsOpen);
        Assert.Empty(_game.Game.BuildingCardPackManager.UnconsumedRewards);
        // Of the two saved buildings only the cottage still exists, so exactly one is granted.
        Assert.Equal(owned + 1, _game.Game.BuildingWarehouseManager.GetRewardedBuildingCount("cottage"));
        Assert.NotEqual(StickerState.Empty, _game.Game.BuildingCardCollection.GetStickerState(cottage));
        // The list is compared whole: each unknown key is reported once, and the opening adds no
        // error of its own.
        Assert.Equal(
            ["Could not find BuildingCardPackProperties with key 'pack_no_longer_sold'", "Invalid key for BuildingProperties: 'building_no_longer_built'"],
            _game.Logs.Where(entry => entry.Type >= LogType.Error).Select(entry => entry.Message));
    }

    // Closing every popup mid-opening sends the cards off without collecting them: the pack must neither be granted nor lost,
    // and the next opening must start afresh with the pack closed, wherever the last one stopped.
    [Theory]
    [InlineData(0.2)]
    [InlineData(0.6)]
    [InlineData(3.0)]
    public void A_pack_whose_opening_is_cut_short_is_kept_and_opens_whole_next_time(double secondsAfterTap)
    {
        var buildings = _game.OneOfEachRarity(BuildingRarity.Common, BuildingRarity.Rare, BuildingRarity.Epic);
        var warehouse = _game.Game.BuildingWarehouseManager;
        var before = warehouse.BuildingCount;
        _game.EarnPack(buildings);
        _game.WaitForEarnPopup();
        _game.Settle(2);
        _game.TapScene();
        // The three delays stop the opening at different points; by 3 seconds the cards have
        // landed and the common one has turned.
        _game.Settle(secondsAfterTap);

        _game.Game.PopupManager.CloseAllPopups();
        _game.Settle(1);
        Assert.Single(_game.Game.BuildingCardPackManager.UnconsumedRewards);
        Assert.Equal(before, warehouse.BuildingCount);
        Assert.Empty(_game.Renderer().Cards);

        // This asks for the popup again without earning anything, so the pack that opens is the
        // one that was kept.
        _game.Game.BuildingCardPackManager.RequestEarnPopup(openCollectionViewOnCollect: false);
        _game.WaitForEarnPopup();
        _game.Settle(2);
        // The renderer must be back at its start, with no cards from the opening that was cut
        // short.
        Assert.Equal(CardPackRenderer.State.PackClosed, _game.Renderer().CurrentState);
        Assert.Empty(_game.Renderer().Cards);
        _game.TapScene();
        _game.Settle(2.5);
        // All the cards must come out again, including any that had already turned the first time.
        Assert.Equal(buildings.Count, _game.Renderer().Cards.Count);
        _game.OpenEveryPack();

        Assert.Empty(_game.Game.BuildingCardPackManager.UnconsumedRewards);
        Assert.Equal(before + buildings.Count, warehouse.BuildingCount);
        Assert.True(_game.Errors is [], string.Join('\n', _game.Errors));
    }
}
