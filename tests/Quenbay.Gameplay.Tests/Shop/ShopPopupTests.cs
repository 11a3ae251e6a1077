/*
 * Plays a whole game through GameHarness and checks the shop popup from outside: which tab it
 * opens, what its widgets show, and what clicks do to balances, deals and chests. Each test enters
 * the city, arranges a level, balance, clock or event, opens the shop with a ShopPopupRequest for
 * one tab, and usually settles before reading widgets, since the popup updates as the game runs.
 * Most tests use the shared _game field, while those needing another language or other services
 * build a harness of their own. Screen, Widgets and Localization are reached statically, outside
 * any harness variable, so tests that depend on a size or language set it themselves. LateStore,
 * at the end, holds back the purchase service until a test releases it.
 */
using Quenbay.Engine.Text;
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Controls;
using Quenbay.Gameplay.Features.CardPacks.Requests;
using Quenbay.Gameplay.Features.Chests;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Sales;
using Quenbay.Gameplay.Features.Shop;
using Quenbay.Gameplay.Features.Shop.DailyDeals;
using Quenbay.Gameplay.Features.Shop.Store.Service;
using Quenbay.Gameplay.Features.Shop.Views;
using Quenbay.Gameplay.Features.Shop.Views.Chests;
using Quenbay.Gameplay.Features.Shop.Views.Contents;
using Quenbay.Gameplay.Features.Shop.Views.DailyDeals;
using Quenbay.Gameplay.Features.Shop.Views.Tabs;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Views.Hud.Flights;
using Quenbay.StandIns;
using Quenbay.StandIns.Store;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Shop;

public sealed class ShopPopupTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each fact and each InlineData row, so no game state
    /// passes between cases through this field. Tests that declare a local game still construct
    /// this harness too, and must act on the local one throughout.
    /// </summary>
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_locked_daily_deals_ignore_a_click_until_the_level_that_unlocks_them()
    {
        _game.EnterCity();
        _game.Show(new ShopPopupRequest(ShopMenuTabs.Cash));
        var shop = _game.WaitFor<ShopPopup>();
        // Fixes the starting tab, so that DailyDeals at the end can only come from the click.
        Assert.Equal(ShopMenuTabs.Cash, shop.LastOpenedTab);

        // The padlock says which level opens the tab; a click on it does nothing.
        Assert.Contains($"Level {_game.Game.DailyDealsManager.UnlockLevel}", string.Join(" ", _game.ShownTexts()));
        // The harness gives up with a TimeoutException when the click does not get through, so the
        // throw itself is the proof that the padlock holds.
        Assert.Throws<TimeoutException>(() => _game.Click("shop_daily_deals"));
        // The level is reached with the shop already open and the popup is not requested again, so
        // the existing tab button has to unlock in place.
        _game.ReachLevel(_game.Game.DailyDealsManager.UnlockLevel);
        _game.Settle();
        _game.Click("shop_daily_deals");
        _game.Settle();

        Assert.Equal(ShopMenuTabs.DailyDeals, shop.LastOpenedTab);
        Assert.Contains("Daily Deals", _game.ShownTexts());
    }

    [Fact]
    public void A_bought_daily_deal_cannot_be_bought_again()
    {
        _game.EnterCity();
        _game.ReachLevel(_game.Game.DailyDealsManager.UnlockLevel);
        // Set after the level is reached, so the balance is exactly this sum whatever reaching the
        // level paid out.
        _game.SetBalance(Currency.CashCurrency(1_000_000));
        // Clears whatever reaching the level may have opened, so nothing lies over the shop when
        // its buttons are clicked.
        _game.Game.PopupManager.CloseAllPopups(instant: true);
        _game.Show(new ShopPopupRequest(ShopMenuTabs.DailyDeals));

        _game.Click("BuyDeal");
        _game.Settle();

        // The click went by widget name alone; reading CashDeal afterwards pins down which deal
        // that button sold.
        var deal = _game.Game.DailyDealsManager.CashDeal!;
        Assert.Equal(DailyDeal.State.Purchased, deal.CurrentState);
        // Get may return null for a widget without a VorrButton, and OfType drops those nulls
        // before the search below.
        var buttons = Widgets.FindAll("BuyDeal").Select(widget => widget.Get<VorrButton>()).OfType<VorrButton>().ToList();
        var bought = buttons.Find(button => !button.Interactable) ?? throw new InvalidOperationException("The bought deal can still be bought.");
        // Read after the first purchase, so the comparison at the end would expose a second charge
        // and not the first one.
        var balance = _game.State.GetBalance(CurrencyType.Cash);
        Assert.Throws<TimeoutException>(() => _game.Click(bought));
        Assert.Equal(balance, _game.State.GetBalance(CurrencyType.Cash));
    }

    /// <summary>Midnight renews the deals under an open tab: its buy button sells the new day's deal, never the one that expired.</summary>
    [Fact]
    public void The_open_daily_deals_tab_sells_the_new_days_deal_after_midnight()
    {
        _game.EnterCity();
        var deals = _game.Game.DailyDealsManager;
        _game.ReachLevel(deals.UnlockLevel);
        _game.SetBalance(Currency.CashCurrency(1_000_000));
        _game.Game.PopupManager.CloseAllPopups(instant: true);
        _game.Show(new ShopPopupRequest(ShopMenuTabs.DailyDeals));
        _game.Settle();
        // Keeps the old deal's object, because after the renewal the manager's CashDeal refers to
        // a different one.
        var expired = deals.CashDeal!;

        // Two seconds beyond the remaining time carry the clock clearly past the renewal instead
        // of stopping on its edge. The tab stays open meanwhile.
        _game.Skip(deals.TimeLeft + TimeSpan.FromSeconds(2));
        _game.Settle();
        var renewed = deals.CashDeal!;
        Assert.NotSame(expired, renewed);
        // The new building's name on screen shows that the card was redrawn, which a changed
        // manager alone would not prove.
        Assert.Contains(renewed.Building!.LocalizedName.Translate(), _game.ShownTexts());
        _game.Click("BuyDeal");
        _game.Settle();

        // Both states are compared together: a button still bound to the old deal could not leave
        // the old one Expired and the new one Purchased.
        Assert.Equal((DailyDeal.State.Expired, DailyDeal.State.Purchased), (expired.CurrentState, renewed.CurrentState));
        // Exactly one price is gone: a deal costing 2,500, for example, must leave 997,500.
        Assert.Equal(1_000_000 - renewed.Cost.Value, _game.State.GetBalance(CurrencyType.Cash));
    }

    /// <summary>
    /// The tab bar reports only a change of tab, and closing the shop hides its page: the shop opened again on the tab it was
    /// closed on must show that page again, and count and report it as any other opening.
    /// </summary>
    [Fact]
    public void The_shop_opened_again_on_the_tab_it_was_closed_on_shows_that_tab_again()
    {
        _game.EnterCity();
        _game.Show(new ShopPopupRequest(ShopMenuTabs.Gold));
        var shop = _game.WaitFor<ShopPopup>();
        // The same page object is checked before and after the reopening, so the test relies on
        // the shop keeping its pages when it closes.
        var gold = shop.GetShopContent<ShopPopupCurrencyIAPContent>(ShopMenuTabs.Gold)!;
        _game.Game.PopupManager.CloseAllPopups(instant: true);
        _game.Settle();
        Assert.False(gold.IsVisible);
        // Listening begins only after the first opening and closing, so the list holds just what
        // the second opening reports.
        var changes = new List<ShopMenuTabs>();
        shop.TabChangedEvent += changes.Add;
        // Reads the counter out of the serialized statistics, with 0 when the entry is absent.
        // Comparing with an earlier reading keeps the test independent of how many tabs were
        // counted before.
        int TabsOpened() => _game.Game.GameStats.Serialize().Get("NumberOfIapTabsopened", 0);
        var opened = TabsOpened();

        _game.Show(new ShopPopupRequest(ShopMenuTabs.Gold));
        _game.Settle();

        Assert.True(gold.IsVisible);
        // All is true for an empty list, so the count is checked first; otherwise a page without
        // offers would pass.
        Assert.True(gold.Items.Count > 0 && gold.Items.All(item => item.Owner.ActiveInHierarchy));
        // One entry exactly: an empty list means the reopening went unreported, two entries mean
        // it was reported twice.
        Assert.Equal([ShopMenuTabs.Gold], changes);
        Assert.Equal(opened + 1, TabsOpened());
        Assert.Equal("shop_Shop_Gold", ScreenView.ScreenBreadcrumbTrail[^1]);
    }

    /// <summary>Keys and ores land on the shop's key bars, which only the chests' tab shows; elsewhere they fly past the shop.</summary>
    [Fact]
    public void Keys_land_on_the_shop_only_while_its_key_bars_are_shown()
    {
        _game.EnterCity();
        _game.Show(new ShopPopupRequest(ShopMenuTabs.Gold));
        var shop = _game.WaitFor<ShopPopup>();
        _game.Settle();
        var key = new Currency(CurrencyType.GoldKey, 1);
        // False both when the spawner finds no target and when the target lies outside the shop,
        // so a negative result does not tell where the key flies instead.
        bool LandsOnShop(Currency currency) => CurrencyAnimationSpawner.Instance!.FindAnimationTarget(currency) is { } target
            && target.Transform.IsChildOf(shop.Transform);
        // Gold does land on the shop here, which shows that the refusal of the key below concerns
        // keys and not the shop as a whole.
        Assert.True(LandsOnShop(Currency.GoldCurrency(1)));
        Assert.False(LandsOnShop(key));

        _game.Click("shop_chests");
        _game.Settle();
        Assert.True(LandsOnShop(key));

        // Leaving the chests' tab must withdraw the key target again, not merely add it on the
        // first visit.
        _game.Click("shop_cash");
        _game.Settle();
        Assert.False(LandsOnShop(key));
        _game.Game.PopupManager.CloseAllPopups(instant: true);
        _game.Settle();
        // A closed shop must give up its gold target too, or flights would head for a hidden
        // popup.
        Assert.False(LandsOnShop(Currency.GoldCurrency(1)));
    }

    /// <summary>An info button on a deal's card opens what the deal holds; a card with nothing more to show has none.</summary>
    [Fact]
    public void Every_info_button_of_the_daily_deals_opens_what_its_deal_holds()
    {
        _game.EnterCity();
        _game.ReachLevel(_game.Game.DailyDealsManager.UnlockLevel);
        _game.Game.PopupManager.CloseAllPopups(instant: true);
        _game.Show(new ShopPopupRequest(ShopMenuTabs.DailyDeals));
        var shop = _game.WaitFor<ShopPopup>();
        _game.Settle();

        var opened = new List<Type>();
        // The search also returns inactive frames, so the count below filters for those in view.
        var frames = shop.GetShopContent<ShopPopupDailyDealsContent>(ShopMenuTabs.DailyDeals)!.Owner.GetAllInChildren<BaseDailyDealFrameView>();
        Assert.Equal(4, frames.Count(frame => frame.Owner.ActiveInHierarchy));
        // The query is lazy: a frame's buttons are gathered only when the loop reaches it, after
        // the popups of earlier buttons have been closed.
        foreach (var info in frames.SelectMany(frame => frame.Owner.GetAllInChildren<VorrButton>()).Where(button => button.Owner.Name == "Info"))
        {
            _game.Click(info);
            _game.Settle();
            var top = _game.Game.PopupManager.TopPopupRequest!;
            // If the shop's own request were still on top, the click would have opened nothing.
            Assert.IsNotType<ShopPopupRequest>(top);
            opened.Add(top.GetType());
            // The contents popup has to go before the next round, so that the shop is on top again
            // and its next info button can be clicked.
            _game.Game.PopupManager.ClosePopup(top, instant: true);
            _game.Settle();
        }

        // Entries follow the order of the frames. Three openings from four visible cards leave
        // room for a card without an info button.
        Assert.Equal([typeof(BuildingStickerPopupRequest), typeof(BuildingStickerPopupRequest), typeof(SpecialDailyDealContentsPopupRequest)], opened);
    }

    /// <summary>Opening a chest with keys, or earning keys, need not change whether the chest can be opened, yet the count moves.</summary>
    [Fact]
    public void The_owned_keys_of_a_chest_follow_every_change_while_the_chest_tab_is_shown()
    {
        _game.EnterCity();
        var manager = _game.Game.TreasureChestManager;
        var chest = manager.GetTreasureChest(TreasureChestType.Gold)!;
        var cost = chest.Properties.Cost;
        // Six times the price leaves the chest affordable after one purchase. At a price of 10,
        // the owned keys run 60, 50, 60 and finally 9.
        _game.SetBalance(cost with { Value = cost.Value * 6 });
        _game.Show(new ShopPopupRequest(ShopMenuTabs.Chests));
        var shop = _game.WaitFor<ShopPopup>();
        _game.Settle();
        var item = shop.GetShopContent<ShopPopupTreasureChestContent>(ShopMenuTabs.Chests)!.GetChestItem(TreasureChestType.Gold)!;
        // Other chests may carry a button of the same name, so only the one beneath the gold
        // chest's item counts; Single throws if there is none or more than one.
        var keyButton = Widgets.FindAll("OpenWithKeys").Select(widget => widget.Get<VorrButton>()!).Single(button => button.Owner.Transform.IsChildOf(item.Transform));

        // The steps build on each other and must stay in this order. The first two keep the button
        // enabled, so the label has to follow the balance itself; the third leaves one key too few
        // and must disable the button as well.
        foreach (var (change, owned) in new (Action Change, long Owned)[]
        {
            (() => manager.BuyChestWithCurrency(chest), cost.Value * 5),
            (() => _game.State.EarnCurrencies(cost, CurrenciesEarnedReason.CheatMenu), cost.Value * 6),
            (() => _game.SetBalance(cost with { Value = cost.Value - 1 }), cost.Value - 1),
        })
        {
            change();
            _game.Settle();
            // Hidden labels are left out, since one could hold the right number without the player
            // seeing it.
            var texts = item.Owner.GetAllInChildren<TextGraphic>().Where(label => label.Owner.ActiveInHierarchy).Select(label => label.Text);
            // Contains compares whole label texts here, so the count must stand alone in its
            // label, written without group separators.
            Assert.Contains(owned.ToString(System.Globalization.CultureInfo.InvariantCulture), texts);
            Assert.Equal(owned >= cost.Value, keyButton.Interactable);
        }
    }

    /// <summary>The wooden chest's wait may end while the player looks at the chests: its video button wakes without a reopening.</summary>
    [Fact]
    public void The_chests_run_from_the_dearest_to_the_free_one_whose_video_button_wakes_when_its_wait_ends()
    {
        _game.EnterCity();
        var manager = _game.Game.TreasureChestManager;
        // Opening the wooden chest starts its wait, which the disabled video button confirms
        // further down. Popups from the opening are dismissed before the shop is shown.
        manager.OpenWoodenChest(watchedVideo: true);
        _game.DismissPopups();
        _game.Show(new ShopPopupRequest(ShopMenuTabs.Chests));
        var shop = _game.WaitFor<ShopPopup>();
        _game.Settle();

        var content = shop.GetShopContent<ShopPopupTreasureChestContent>(ShopMenuTabs.Chests)!;
        var order = content.Owner.GetAllInChildren<BaseTreasureChestShopItemView>().Select(item => item.TreasureChestType);
        Assert.Equal([TreasureChestType.Platinum, TreasureChestType.Gold, TreasureChestType.Silver, TreasureChestType.Wooden], order);
        var video = content.GetChestItem(TreasureChestType.Wooden)!.Owner.GetInChildren<WatchVideoButton>()!;
        Assert.False(video.Interactable);

        // One second past the remaining wait makes sure it has ended, with the shop left open
        // throughout.
        _game.Skip(manager.WoodenChestTimeRemaining + TimeSpan.FromSeconds(1));
        _game.Settle();
        // Rules out that the button woke only because the shop had been closed and built up again.
        Assert.True(shop.IsOpen);
        Assert.True(video.Interactable);
    }

    // A row of offers wider than the screen carries arrows at its edges, so that the offer cut off there reads as more to see; the
    // right one brings the last offer wholly onto the screen.
    [Theory]
    [InlineData(ShopMenuTabs.Gold)]
    [InlineData(ShopMenuTabs.Cash)]
    [InlineData(ShopMenuTabs.CardPacks)]
    [InlineData(ShopMenuTabs.Chests, 1024, 768)]
    public void The_arrows_of_a_row_of_offers_wider_than_the_screen_bring_its_last_offer_into_view(ShopMenuTabs tab, int width = 1280, int height = 720)
    {
        // The size is set before the city and shop are laid out. Rows without sizes of their own
        // use 1280 by 720; the chests use 1024 by 768 so that their row overflows.
        Screen.Resize(width, height);
        _game.EnterCity();
        _game.Show(new ShopPopupRequest(tab));
        _game.WaitFor<ShopPopup>();
        _game.Settle();

        var right = Widgets.FindAll("ScrollArrowRight").Single();
        var left = Widgets.FindAll("ScrollArrowLeft").Single();
        // The arrow and the scroll view share a parent, so going up one level and down again finds
        // the row this arrow belongs to. Moving the arrow elsewhere in the hierarchy breaks this
        // lookup.
        var content = right.Transform.Parent!.Owner.GetInChildren<ScrollView>()!.Content;
        // The last child is taken as the last offer, which holds only while the content's children
        // are offers in display order.
        var last = (RectTransform)content.GetChild(content.ChildCount - 1);
        // Guards the premise: if the row fitted, the arrows would have nothing to do and the
        // checks below would fail for a misleading reason.
        Assert.True(last.ScreenRect.XMax > Screen.Width, "the offers fit on the screen; the test needs a longer row");
        Assert.Equal((false, true), (Shows(left), Shows(right)));

        _game.Click(right.Get<Button>()!);
        _game.Settle(30);
        // The right edge may pass the screen by half a unit for rounding, so 1280.5 still counts
        // as in view on a screen 1280 wide.
        Assert.InRange(last.ScreenRect.XMax, 0, Screen.Width + 0.5f);
        // At the far end the arrows have changed places: left shown, right hidden.
        Assert.Equal((true, false), (Shows(left), Shows(right)));

        // An arrow whose end of the row is in view hides, disc and chevron.
        static bool Shows(SceneObject arrow) => arrow.GetAllInChildren<Image>().All(image => image.Enabled);
    }

    // The store's price texts are written in the player's language, as the game writes the balances beside them.
    [Theory]
    [InlineData("English", "$1.99")]
    [InlineData("German", "1,99 $")]
    [InlineData("Persian", "$1\u066b99")]
    [InlineData("Arabic", "1\u066b99 $")]
    public void The_shop_shows_the_store_s_prices_in_the_player_s_language(string language, string price)
    {
        // The language is given before the city is entered, so this game runs in it from the
        // start; switching during play is tested separately.
        using var game = new GameHarness { Language = language };
        game.EnterCity();
        game.Show(new ShopPopupRequest(ShopMenuTabs.Gold));
        game.WaitFor<ShopPopup>();
        game.Settle();

        var product = game.Model.Dozurod.GameServer.IAPStore.FindProduct(product => product.Identifier == "quenbay.gold_1")!;
        // Checked for all four languages, unlike the text on screen. The Persian and Arabic rows
        // expect U+066B, the Arabic decimal separator, instead of a point or comma.
        Assert.Equal(price, product.FormattedPrice);

        // Right-to-left texts are shaped for display, so only the others are looked for as they stand.
        if (!Localization.IsCurrentCultureArabic)
        {
            Assert.Contains(price, game.ShownTexts());
        }
    }

    // A language chosen in the settings reloads the city, whose prices are then written in it: the store's texts follow at once.
    [Theory]
    [InlineData("German", "1,99 $")]
    [InlineData("Persian", "$1\u066b99")]
    public void The_store_s_prices_follow_a_language_chosen_in_the_settings_without_a_restart(string language, string price)
    {
        _game.EnterCity();
        // The store must have finished loading before its prices are read.
        _game.AwaitServices();
        var store = _game.Model.Dozurod.GameServer.IAPStore;
        Assert.True(store.IsLoaded);
        // The English price is the baseline that makes the later one evidence of a change.
        Assert.Equal("$1.99", store.FindProduct("quenbay.gold_1")!.FormattedPrice);

        _game.SwitchLanguage(language);
        _game.Game.PopupManager.CloseAllPopups(instant: true);
        _game.Show(new ShopPopupRequest(ShopMenuTabs.Gold));
        _game.WaitFor<ShopPopup>();
        _game.Settle();

        Assert.Equal(language, Localization.CurrentCulture.Identifier);
        // The same store object is asked again by identifier, so its product has to carry the new
        // text without the store being replaced by the test.
        Assert.Equal(price, store.FindProduct("quenbay.gold_1")!.FormattedPrice);
        // The expected price passes through the same shaping as displayed text, so one assertion
        // serves both the German and the Persian row.
        Assert.Contains(TextDirection.Shape(price), _game.ShownTexts());
    }

    // The sale badge hangs from its tab's top corner; the next tab is drawn after it, so a badge reaching past its own tab is cut
    // off there, as the longer word for it is in German.
    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    public void A_tab_s_sale_badge_stays_over_its_own_tab(string language)
    {
        using var game = new GameHarness { Language = language };
        Screen.Resize(1280, 720);
        game.EnterCity();
        // The sale runs for 86,400 seconds, so it cannot end during the test. Its second spec
        // argument is null, where the artwork test passes a name, and the tab therefore keeps the
        // plain badge measured here.
        game.Game.EventDirector.StartEvent(
            EventType.CurrencyIAPSale, 24 * 3600, new CurrencyIAPSaleEventSpecs("gold_sale", null, CurrencyIAPSaleEvent.IAPSaleType.Gold));
        game.Show(new ShopPopupRequest(ShopMenuTabs.Gold));
        game.WaitFor<ShopPopup>();
        game.Settle();

        // Widgets named shop_gold without a tab view yield null and are dropped; Single then
        // insists on one real tab.
        var gold = Widgets.FindAll("shop_gold").Select(tab => tab.Get<ShopPopupCurrencyTabView>()).OfType<ShopPopupCurrencyTabView>().Single();
        Assert.True(gold.ShowsSaleBadge);
        var tab = ((RectTransform)gold.Transform).ScreenRect;
        var parts = gold.Owner.GetAllInChildren<Graphic>(includeInactive: false).Select(graphic => (RectTransform)graphic.Transform).ToList();
        // Some part must rise above the tab, as the hanging badge does. Without this check the
        // loop could pass on a list that lacks the badge.
        Assert.Contains(parts, part => part.ScreenRect.YMax > tab.YMax + 1);
        foreach (var part in parts)
        {
            // Only the sides are limited, with half a unit for rounding: for a tab from 100 to
            // 300, a part may span 99.5 to 300.5. Overhang at the top is allowed.
            Assert.True(part.ScreenRect.X >= tab.X - 0.5f && part.ScreenRect.XMax <= tab.XMax + 0.5f, $"{part.Owner.Name} {part.ScreenRect} reaches past its tab {tab}");
        }
    }

    [Fact]
    public void A_sale_wears_its_badge_on_the_plain_tab_until_its_own_artwork_arrives_and_leaves_no_trace_when_it_ends()
    {
        using var game = new GameHarness { Services = () => StandInServices.Create() };
        game.EnterCity();
        var specs = new CurrencyIAPSaleEventSpecs("gold_sale", "currency_sale", CurrencyIAPSaleEvent.IAPSaleType.Gold);
        // The sale begins before the shop opens, so the tab must pick up a running sale when it is
        // first shown.
        var sale = game.Game.EventDirector.StartEvent(EventType.CurrencyIAPSale, 24 * 3600, specs)!;
        game.Show(new ShopPopupRequest(ShopMenuTabs.Cash));
        game.WaitFor<ShopPopup>();
        var tabs = Widgets.FindAll("shop_gold").Select(tab => tab.Get<ShopPopupCurrencyTabView>()).OfType<ShopPopupCurrencyTabView>().ToList();
        var gold = Assert.Single(tabs);
        var cash = Widgets.FindAll("shop_cash").Select(tab => tab.Get<ShopPopupCurrencyTabView>()).OfType<ShopPopupCurrencyTabView>().First();
        // Either sign is accepted, because the artwork may already have arrived by the time the
        // shop is open.
        Assert.True(gold.ShowsSaleBadge || gold.ShowsEventArtwork);

        // Runs the game until the artwork is in place; if it never comes, the failure message
        // lists the game's warnings.
        game.RunUntil(() => gold.ShowsEventArtwork, describeFailure: () => string.Join('\n', game.Warnings));
        // The artwork replaces the badge; the two must not be shown together.
        Assert.False(gold.ShowsSaleBadge);
        // The sale covers gold only, so the cash tab must wear neither sign.
        Assert.False(cash.ShowsSaleBadge || cash.ShowsEventArtwork);

        sale.Cancel();
        game.Settle();
        Assert.False(gold.ShowsSaleBadge || gold.ShowsEventArtwork);
    }

    /// <summary>A slow store may deliver the products of the day's special deal after the player has opened its tab.</summary>
    [Fact]
    public void The_special_daily_deal_appears_in_the_open_tab_once_the_store_delivers_its_products()
    {
        var store = new LateStore(new TestStore { Answer = TestStoreAnswer.Approve });
        // Only the purchase service is swapped. The factory hands out the store created above, so
        // the test can later start the very instance the game is using.
        using var game = new GameHarness { Services = () => StandInServices.Create() with { Purchases = store } };
        game.EnterCity();
        game.ReachLevel(game.Game.DailyDealsManager.UnlockLevel);
        game.Settle();
        game.Game.PopupManager.CloseAllPopups(instant: true);
        game.Show(new ShopPopupRequest(ShopMenuTabs.DailyDeals));
        var shop = game.WaitFor<ShopPopup>();
        game.Settle();
        var frame = shop.GetShopContent<ShopPopupDailyDealsContent>(ShopMenuTabs.DailyDeals)!.Owner.GetAllInChildren<SpecialDailyDealFrameView>().Single();
        // The frame exists but is hidden while the store is silent, which is why it can be held
        // here and checked again later.
        Assert.False(frame.Owner.ActiveInHierarchy);

        // Lets the held initialization run while the tab is open; the shop is not shown again
        // afterwards.
        store.Start();
        game.AwaitServices();
        game.Settle();

        // Checking the deal before its frame tells apart a deal that never became valid from a
        // view that failed to follow it.
        Assert.True(game.Game.DailyDealsManager.SpecialDeal!.IsValid);
        Assert.True(frame.Owner.ActiveInHierarchy);
    }

    /// <summary>Starts only when asked, as a store reached over a slow connection would answer late.</summary>
    private sealed class LateStore(TestStore store) : IPurchaseService
    {
        /// <summary>
        /// Null until the game calls Initialize; afterwards it holds that call with its arguments.
        /// </summary>
        private Action? _start;

        /// <summary>
        /// Runs the stored initialization on the caller's thread. It is not cleared afterwards, so
        /// a second call would initialize the inner store again.
        /// </summary>
        public void Start() => (_start ?? throw new InvalidOperationException("The game has not asked for the store yet."))();

        /// <summary>
        /// Stores the call instead of making it, so the listener hears nothing from the inner store
        /// until Start. A repeated call replaces the stored one.
        /// </summary>
        public void Initialize(IReadOnlyDictionary<string, ServiceProductType> products, IPurchaseListener listener) =>
            _start = () => store.Initialize(products, listener);

        /// <summary>
        /// Only initialization is delayed; this and the members below pass straight through to the
        /// inner store, even before Start.
        /// </summary>
        public void InitiatePurchase(string productIdentifier) => store.InitiatePurchase(productIdentifier);

        public bool VerifyReceipt(ServiceTransaction transaction) => store.VerifyReceipt(transaction);

        public void ConfirmPendingPurchase(ServiceTransaction transaction) => store.ConfirmPendingPurchase(transaction);
    }
}
