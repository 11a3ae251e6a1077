/*
 * Plays the buying of expansion land through the running game, from the tap to the balance left
 * over. Each test builds its own GameHarness, enters the city, clears the popups in the way and
 * picks a block in state CanUnlock, whose offer it opens by a click on a cell, by OnPressed or by
 * showing the request itself. Prices are read from the block beforehand, as the balances set and
 * the sums expected are worked out from them. Input takes effect over the following frames, so a
 * Settle usually stands between an action and its asserts. StartLandSale puts both prices on sale
 * where a test needs it.
 */
using Quenbay.Engine.Audio;
using Quenbay.Engine.UI;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Sales;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.Services;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.World.Expansions;
using Quenbay.StandIns.Events;
using Quenbay.StandIns.Store;
using Quenbay.Testing;
using static Quenbay.Gameplay.World.Expansions.ExpansionBlockUnlockState;

namespace Quenbay.Gameplay.Tests.WorldViews;

public sealed class BuyExpansionPopupTests
{
    /// <summary>
    /// Cash only starts the clearing, so the block goes to Unlocking, while gold passes over the
    /// wait and leaves it Unlocked.
    /// </summary>
    [Theory]
    [InlineData("buy_expansion_with_cash", Unlocking)]
    [InlineData("buy_expansion_with_gold", Unlocked)]
    public void Tapping_land_for_sale_offers_it_and_either_price_buys_it(string button, ExpansionBlockUnlockState expected)
    {
        using var game = new GameHarness();
        game.EnterCity();
        game.DismissPopups();
        var island = game.FirstIsland();
        var block = island.ExpansionManager.AllExpansionBlocks.First(candidate => candidate.State == CanUnlock)!;
        var (cash, gold) = (block.Cost.CashPrice.CurrentCurrency.Value, block.Cost.GoldPrice.CurrentCurrency.Value);
        // The different remainders of 7 and 3 tell the currencies apart: a charge of the wrong
        // sum, or to the wrong currency, can't leave both balances as expected.
        game.SetBalance(Currency.CashCurrency(cash + 7), Currency.GoldCurrency(gold + 3));

        var cell = block.AvailableIndices.First();
        game.LookAt(cell);
        game.ClickCell(cell);
        game.Settle(0.5);
        Assert.True(game.Game.PopupManager.IsPopupRequested<BuyExpansionPopupRequest>());

        game.Click(button);
        game.Settle(1);
        Assert.False(game.Game.PopupManager.IsPopupRequested<BuyExpansionPopupRequest>());
        Assert.Equal(expected, block.State);
        // At prices of 500 cash and 20 gold the player starts with 507 and 23, and ends with (7,
        // 23) after the cash button or (507, 3) after the gold one.
        Assert.Equal(
            button.EndsWith("cash", StringComparison.Ordinal) ? (7L, gold + 3) : (cash + 7, 3L),
            (game.State.GetBalance(CurrencyType.Cash), game.State.GetBalance(CurrencyType.Gold)));
    }

    // Each island's blocks hear every tap on the islands, the first island's first: a tap on the second island's land is its own.
    [Fact]
    public void On_the_second_island_a_tap_offers_its_own_land_and_the_way_to_the_next_land_for_sale_stays_there()
    {
        using var game = new GameHarness();
        game.EnterCity();
        game.DismissPopups();
        game.WaitForWorld();
        var second = game.Game.IslandsManager.CurrentIslandGroup.Islands[1];
        // The second island has an unlock level of its own. Popups left over from the level-ups
        // could take the clicks meant for the land, so they are played out and dismissed before
        // the camera turns to it.
        game.ReachLevel(second.UnlockLevel);
        game.PlayOutLevelUps();
        game.DismissPopups();
        game.Focus(second);
        var block = second.ExpansionManager.AllExpansionBlocks.First(candidate => candidate.State == CanUnlock)!;
        game.SetBalance(Currency.CashCurrency(block.Cost.CashPrice.CurrentCurrency.Value), Currency.GoldCurrency(0));
        // A grid object on the cell could take the tap for itself, so the click goes to bare
        // ground of the block.
        var cell = block.AvailableIndices.First(candidate => !second.IsometricGrid.ContainsGridObject(candidate));
        game.LookAt(cell);
        game.ClickCell(cell);
        game.Settle(0.5);
        // Single fails on a second offer and Same on an offer for another block, such as one of
        // the first island answering the same tap.
        Assert.Same(block, game.Game.PopupManager.OpenedPopupRequests.OfType<BuyExpansionPopupRequest>().Single().Block);

        game.Click("buy_expansion_with_cash");
        game.Settle(1);
        Assert.Equal(Unlocking, block.State);
        // The block just bought is Unlocking and no longer for sale, so the scroll has to lead to
        // other land without taking the focus off this island.
        second.CameraOperator.ScrollToClosestExpansion();
        game.Settle(1);
        Assert.Equal(second, game.Game.IslandsManager.FocussedIsland);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Land_offered_twice_is_paid_for_once()
    {
        using var game = new GameHarness();
        game.EnterCity();
        game.DismissPopups();
        var block = game.FirstIsland().ExpansionManager.AllExpansionBlocks.First(candidate => candidate.State == CanUnlock)!;
        var cash = block.Cost.CashPrice.CurrentCurrency.Value;
        // Three times the price leaves room for a second charge to go through and show itself: at
        // a price of 500 the 1500 must end at 1000, where paying twice would leave 500.
        game.SetBalance(Currency.CashCurrency(3 * cash), Currency.GoldCurrency(0));

        // Say the sign and the buy button of the chest, each tapped before the offer was answered.
        block.OnPressed();
        block.OnPressed();
        game.Settle(0.5);
        game.Click("buy_expansion_with_cash");
        game.Settle(1);

        Assert.False(game.Game.PopupManager.IsPopupRequested<BuyExpansionPopupRequest>());
        Assert.Equal((Unlocking, 2 * cash), (block.State, game.State.GetBalance(CurrencyType.Cash)));
    }

    // An offer holds its prices from opening to closing: a sale that ends meanwhile still sells at the price shown, and an offer
    // closed before a sale began leaves the land at the sale's price.
    [Theory]
    [InlineData("buy_expansion_with_cash_sale")]
    [InlineData("buy_expansion_with_gold_sale")]
    public void An_offer_sells_at_the_prices_it_opened_with_and_lets_them_go_when_closed(string button)
    {
        using var game = new GameHarness();
        game.EnterCity();
        game.DismissPopups();
        var block = game.FirstIsland().ExpansionManager.AllExpansionBlocks.First(candidate => candidate.State == CanUnlock)!;
        var (cash, gold) = (block.Cost.CashPrice.CurrentCurrency.Value, block.Cost.GoldPrice.CurrentCurrency.Value);
        game.SetBalance(Currency.CashCurrency(cash), Currency.GoldCurrency(gold));
        // This offer is opened and closed at full price only to see whether it leaves anything
        // behind: prices still held after closing would show up in saleCash and saleGold below.
        block.OnPressed();
        game.Settle(0.5);
        game.DismissPopups();

        StartLandSale(game, "R-912", TimeSpan.FromSeconds(30));
        game.Settle(2);
        var (saleCash, saleGold) = (block.Cost.CashPrice.CurrentCurrency.Value, block.Cost.GoldPrice.CurrentCurrency.Value);
        Assert.True(saleCash < cash && saleGold < gold, $"{saleCash} of {cash} and {saleGold} of {gold} while the sale runs");

        block.OnPressed();
        game.Settle(0.5);
        game.Skip(TimeSpan.FromSeconds(60));
        game.Settle(0.5);
        // The sale has to be over before the click, or a purchase at the sale price would not show
        // that the offer kept its prices.
        Assert.Null(game.Game.EventQuerier.GetActiveEventQuery<ExpansionSaleEvent>().ActiveEvent);
        game.Click(button);
        game.Settle(1);

        var withCash = button.Contains("cash", StringComparison.Ordinal);
        // The balances started at exactly the full prices, so a cash price of 1000 sold at 500
        // leaves 500 cash and the gold untouched; charged in full it would leave 0.
        Assert.Equal(
            (withCash ? Unlocking : Unlocked, withCash ? (cash - saleCash, gold) : (cash, gold - saleGold)),
            (block.State, (game.State.GetBalance(CurrencyType.Cash), game.State.GetBalance(CurrencyType.Gold))));
    }

    // A player short of the price tops up from the store: the land is bought at the price shown once the pack has come, not before.
    [Theory]
    [InlineData("buy_expansion_with_cash", Unlocking)]
    [InlineData("buy_expansion_with_gold", Unlocked)]
    public void Land_a_player_is_short_of_is_bought_once_the_store_s_pack_has_come(string button, ExpansionBlockUnlockState expected)
    {
        using var game = new GameHarness();
        game.EnterCity();
        game.DismissPopups();
        Commerce.Store.Answer = TestStoreAnswer.Approve;
        var block = game.FirstIsland().ExpansionManager.AllExpansionBlocks.First(candidate => candidate.State == CanUnlock)!;
        var (cash, gold) = (block.Cost.CashPrice.CurrentCurrency.Value, block.Cost.GoldPrice.CurrentCurrency.Value);
        var position = game.Game.ExpansionRequirementManager.CurrentPosition;
        var withCash = button.EndsWith("cash", StringComparison.Ordinal);
        // Only the currency of the tapped button is one short; the other is held at its exact
        // price, so that a charge to it would show.
        game.SetBalance(Currency.CashCurrency(withCash ? cash - 1 : cash), Currency.GoldCurrency(withCash ? gold : gold - 1));

        block.OnPressed();
        game.Settle(0.5);
        game.Click(button);
        game.Settle(1);
        Assert.True(game.Game.PopupManager.IsPopupRequested<MoreCashGoldPopupRequest>());
        Assert.Equal(CanUnlock, block.State);

        // The pack is ordered, the store's answer awaited and the reward collected in this order.
        // The price button is not clicked again, so the purchase has to go on by itself.
        game.Click("BuyPack");
        game.AwaitServices();
        game.Settle(3);
        game.Click("Collect");
        game.Settle(3);

        // One short, the player is offered the smallest pack; what is left of it is the pack less the one paid from it.
        var topped = withCash ? GameState.CashCurrency : GameState.GoldCurrency;
        var pack = game.Game.ShopManager.GetShopBundles(topped).Select(bundle => bundle.ActiveProduct).OfType<VorrStoreProduct>()
            .Min(product => product.Currencies.GetValue(topped));
        // The balance works out as (cash - 1) + pack - cash = pack - 1, so a pack of 5000 leaves
        // 4999 whatever the land costs. The position moves on by one for the one block bought.
        Assert.Equal(
            (expected, position + 1, withCash ? (pack - 1, gold) : (cash, pack - 1)),
            (block.State, game.Game.ExpansionRequirementManager.CurrentPosition,
                (game.State.GetBalance(CurrencyType.Cash), game.State.GetBalance(CurrencyType.Gold))));
        Assert.False(game.Game.PopupManager.IsShowingPopup);
        Assert.True(game.Errors is [], string.Join('\n', game.Errors));
    }

    // Without the unlock timer the offer names no wait and no instant clearing, and cash opens the land at once.
    [Fact]
    public void Without_the_unlock_timer_the_offer_shows_no_wait_and_cash_opens_the_land_at_once()
    {
        using var game = new GameHarness { Balance = "featureFlags.expansionUnlockTimerEnabled = false" };
        game.EnterCity();
        game.DismissPopups();
        var block = game.FirstIsland().ExpansionManager.AllExpansionBlocks.First(candidate => candidate.State == CanUnlock)!;
        var (cash, position) = (block.Cost.CashPrice.CurrentCurrency.Value, game.Game.ExpansionRequirementManager.CurrentPosition);
        // The block's cost still has a waiting time, so its absence from the popup is the flag's
        // doing and not that of a time of zero.
        Assert.True(block.Cost.UnlockTimeSeconds > 0);
        game.SetBalance(Currency.CashCurrency(cash), Currency.GoldCurrency(0));
        var timers = 0;
        block.StartUnlockingEvent += (_, _) => timers++;

        block.OnPressed();
        game.Settle(0.5);
        var shown = game.ShownTexts();
        Assert.DoesNotContain(Localization.Key("buy_expansion_instant_hint").Translate(), shown);
        // The translation holds a placeholder that the popup fills in, so only the words before
        // the first brace are searched for: "Ready in {0}" would be looked for as "Ready in". The
        // text needs words ahead of its placeholder, as an empty search text is contained in every
        // string.
        Assert.DoesNotContain(shown, text => text.Contains(Localization.Key("expansion_unlock_time").Translate().Split('{')[0].Trim(), StringComparison.Ordinal));

        game.Click("buy_expansion_with_cash");
        game.Settle(1);
        Assert.Equal((Unlocked, 0L, position + 1, 0), (block.State, game.State.GetBalance(CurrencyType.Cash), game.Game.ExpansionRequirementManager.CurrentPosition, timers));
        Assert.Null(block.UnlockUpspeedableProcess);
    }

    // Land being cleared answers a tap anywhere on it, not only on its sign, with the offer to hurry the clearing.
    [Fact]
    public void Tapping_land_being_cleared_offers_to_hurry_it_and_gold_clears_it_at_once()
    {
        using var game = new GameHarness();
        game.EnterCity();
        game.DismissPopups();
        var block = game.FirstIsland().ExpansionManager.AllExpansionBlocks.First(candidate => candidate.State == CanUnlock)!;
        // The cash pays for the land to the last coin and the 1000 gold is left for the hurrying,
        // so the gold missing at the end is the price of the hurry alone.
        game.SetBalance(Currency.CashCurrency(block.Cost.CashPrice.CurrentCurrency.Value), Currency.GoldCurrency(1000));
        var cell = block.AvailableIndices.First(candidate => !game.FirstIsland().IsometricGrid.ContainsGridObject(candidate));
        game.LookAt(cell);
        game.ClickCell(cell);
        game.Settle(0.5);
        game.Click("buy_expansion_with_cash");
        game.Settle(1);
        Assert.Equal(Unlocking, block.State);

        game.ClickCell(cell);
        game.Settle(0.5);
        var offer = game.Game.PopupManager.OpenedPopupRequests.OfType<SpeedupPopupRequest>().Single();
        Assert.Same(block.UnlockUpspeedableProcess, offer.UpspeedableProcess);
        Assert.Contains(Localization.Key("unlock_expansion.title").Translate(), game.ShownTexts());

        // Read before the click, because the process belongs to the clearing that the click ends.
        var price = block.UnlockUpspeedableProcess!.UpspeedCost.Value;
        game.Click("Speedup");
        game.Settle(2);
        Assert.Equal((Unlocked, 1000 - price), (block.State, game.State.GetBalance(CurrencyType.Gold)));
        Assert.Null(block.BuySign);
    }

    // Two hours of clearing, long enough to be halved for a video.
    [Fact]
    public void A_video_watched_in_the_offer_to_hurry_land_being_cleared_halves_the_wait()
    {
        // A fixed cost and time keep the test apart from the game's usual balance: 120 minutes are
        // 7200 seconds.
        using var game = new GameHarness { Balance = "expansionRequirement.cashCost = [50000]\nexpansionRequirement.unlockTimeMinutes = [120]" };
        game.EnterCity();
        game.DismissPopups();
        var block = game.FirstIsland().ExpansionManager.AllExpansionBlocks.First(candidate => candidate.State == CanUnlock)!;
        game.SetBalance(Currency.CashCurrency(block.Cost.CashPrice.CurrentCurrency.Value), Currency.GoldCurrency(0));
        var cell = block.AvailableIndices.First(candidate => !game.FirstIsland().IsometricGrid.ContainsGridObject(candidate));
        game.LookAt(cell);
        game.ClickCell(cell);
        game.Settle(0.5);
        game.Click("buy_expansion_with_cash");
        game.Settle(1);
        game.ClickCell(cell);
        game.Settle(1.5);
        var clearing = block.UnlockUpspeedableProcess!;
        var before = clearing.RemainingTimeSeconds;

        game.Click("WatchVideoButton");
        game.WatchAd();
        game.Settle(1);
        Assert.Equal((Unlocking, 0L), (block.State, game.State.GetBalance(CurrencyType.Gold)));
        // The video has to shorten the running process and not put a new one in its place, so the
        // reference taken before must still be the block's.
        Assert.Same(clearing, block.UnlockUpspeedableProcess);
        // Time runs on while the video plays and the popup settles, so up to 15 seconds below half
        // is accepted, but nothing above it: from 7190 seconds the result lies between 3580 and
        // 3595.
        Assert.InRange(clearing.RemainingTimeSeconds, (before / 2) - 15, before / 2);

        game.Skip(TimeSpan.FromSeconds(clearing.RemainingTimeSeconds + 1));
        Assert.Equal(Unlocked, block.State);
    }

    [Fact]
    public void Clearing_bought_land_rustles_its_trees_one_after_another()
    {
        using var game = new GameHarness();
        game.EnterCity();
        game.DismissPopups();
        var block = game.FirstIsland().ExpansionManager.AllExpansionBlocks.First(candidate => candidate.State == CanUnlock)!;
        game.SetBalance(Currency.CashCurrency(0), block.Cost.GoldPrice.CurrentCurrency);
        var cell = block.AvailableIndices.First();
        game.LookAt(cell);
        game.ClickCell(cell);
        game.Settle(0.5);

        // Only the purchase is listened to: the offer is already open, so the sounds of the tap
        // that opened it stay out of the list.
        var heard = Sounds.HeardDuring(() =>
        {
            game.Click("buy_expansion_with_gold");
            game.Settle(2);
        });

        var rustles = heard.Where(sound => sound.Name == "scenerydestroy").Select(sound => sound.Time).ToList();
        var length = AudioClip.Find("scenerydestroy")!.Length;
        Assert.NotEmpty(rustles);
        // Each rustle is paired with the next, so times of 0, 0.5 and 1.1 give gaps of 0.5 and
        // 0.6, and each gap must be longer than the clip. A lone rustle gives no pair and passes.
        Assert.All(rustles.Zip(rustles.Skip(1)), pair => Assert.True(pair.Second - pair.First > length, $"{pair} overlap"));
    }

    // On sale each price button wears its old price and a badge over its top edge; the lines above the buttons stay readable,
    // also in a long-worded language.
    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    public void A_land_sale_s_old_prices_and_badges_cover_none_of_the_popup_s_texts(string language)
    {
        using var game = new GameHarness { Language = language };
        Screen.Resize(1280, 720);
        game.EnterCity();
        game.DismissPopups();
        (PlatformServices.Current with { EventCalendar = new EventCalendar() }).Install();
        StartLandSale(game, "R-911", TimeSpan.FromDays(2));
        game.Settle(2);
        var block = game.FirstIsland().ExpansionManager.AllExpansionBlocks.First(candidate => candidate.State == CanUnlock)!;
        game.Show(new BuyExpansionPopupRequest(block));
        game.Settle();

        var window = Widgets.FindAll("BuyExpansionPopup/Window").Single();
        var texts = window.GetAllInChildren<VorrText>(includeInactive: false).Where(text => text.Text != "").ToList();
        var (oldCash, oldGold) = (block.Cost.CashPrice.BaseCurrency.Value, block.Cost.GoldPrice.BaseCurrency.Value);
        // Stickers are found by their text: the badge with or without a space before the percent
        // sign, and the two undiscounted prices as Localization writes them in the language of the
        // run.
        string[] stickerTexts = ["-50%", "-50 %", Localization.Integer(oldCash).Translate(), Localization.Integer(oldGold).Translate()];
        var stickers = texts.Where(text => stickerTexts.Contains(text.Text)).ToList();
        Assert.Equal(4, stickers.Count);
        // Two levels above a sticker's text is the container it shares with its button. The first
        // and last sticker lead to both buttons, whose own texts are left out, since a sticker may
        // lie over its button.
        var lines = texts.Where(text => !text.Transform.IsChildOf(stickers[0].Transform.Parent!.Parent!) && !text.Transform.IsChildOf(stickers[^1].Transform.Parent!.Parent!))
            .Select(text => (text.Text, rect: ((RectTransform)text.Transform).ScreenRect)).ToList();
        foreach (var sticker in stickers)
        {
            var rect = ((RectTransform)sticker.Transform.Parent!).ScreenRect;
            var covered = lines.Where(line => line.rect.Overlaps(rect)).Select(line => $"'{line.Text}' {line.rect}");
            Assert.True(!covered.Any(), $"'{sticker.Text}' at {rect} covers {string.Join(", ", covered)}");
        }
    }

    // Half off both prices, from an hour ago until the time given.
    private static void StartLandSale(GameHarness game, string identifier, TimeSpan endsIn)
    {
        // The start lies in the past so that the sale is already running when the organizer is
        // made: given 30 seconds, it is open from an hour ago until 30 seconds from now. Callers
        // settle the game before they read prices, so that the sale has taken effect.
        var now = AntiCheatDateTime.UtcNow;
        game.Game.EventRoster.CreateOrUpdateEventOrganizer(
            EventType.ExpansionSale,
            new RequestableAssetEventOrganizerSpecs<ExpansionSaleEventSpecs>(
                new ExpansionSaleEventSpecs(identifier, "", 0.5m, ExpansionSaleEvent.DiscountType.CashAndGold),
                new EventSchedule(now - TimeSpan.FromHours(1), now + endsIn, PreStartDate: now - TimeSpan.FromHours(2))));
    }
}
