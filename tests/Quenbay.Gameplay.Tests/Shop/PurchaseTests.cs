using Quenbay.Foundation;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Local;
using Quenbay.Gameplay.Features.Events.Sales;
using Quenbay.Gameplay.Features.Events.StarterPacks;
using Quenbay.Gameplay.Features.Shop;
using Quenbay.Gameplay.Features.Shop.DailyDeals;
using Quenbay.Gameplay.Features.Shop.Purchasing;
using Quenbay.Gameplay.Features.Shop.SpecialDeals;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.Features.Shop.Store.Service;
using Quenbay.Gameplay.Features.Shop.Views;
using Quenbay.Gameplay.Features.Shop.Views.DailyDeals;
using Quenbay.Gameplay.Features.Shop.Views.SpecialDeals;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.GameModel.Rewards;
using Quenbay.Gameplay.GameModel.Startup;
using Quenbay.Gameplay.GameModel.Startup.Loaders;
using Quenbay.Gameplay.GameModel.Startup.Requests;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.Services.Telemetry.Package;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.Views.Hud.Messages;
using Quenbay.Gameplay.Views.Hud.Rewards;
using Quenbay.StandIns;
using Quenbay.StandIns.Store;
using Quenbay.Testing;
using Quenbay.Testing.Servers;
using static Quenbay.Gameplay.Services.Telemetry.Package.QVAnalyticsContainer.Types;
using static Quenbay.Gameplay.Services.Telemetry.Package.QVAnalyticsContainer.Types.QVAnalyticsEvent.Types;

namespace Quenbay.Gameplay.Tests.Shop;

public sealed class PurchaseTests : IDisposable
{
    private readonly GameHarness _game = new();
    private readonly List<PopupRequest> _shown = [];
    private TestStore _store = null!;

    public PurchaseTests() => _game.Services = () => StandInServices.Create() with { Purchases = _store = new TestStore { Answer = TestStoreAnswer.Approve } };

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Gold_bought_before_a_kill_is_offered_again_and_granted_once()
    {
        Start();
        var gold = _game.State.GetBalance(CurrencyType.Gold);
        BuyFirstPack(ShopMenuTabs.Gold);
        Assert.NotNull(RewardToCollect());
        Assert.Equal(gold, _game.State.GetBalance(CurrencyType.Gold));

        _game.Restart(kill: true);
        Start();
        var reward = RewardToCollect() ?? throw new InvalidOperationException("The bought gold was not offered again.");
        reward.OnCollect!(reward.Reward);
        Assert.Equal(gold + 100, _game.State.GetBalance(CurrencyType.Gold));
        Assert.Equal(0, _store.UnconfirmedCount);

        // A player who has paid is saved as one: the ads and the server's groups tell payers apart.
        _game.Restart(kill: true);
        Start();
        Assert.Null(RewardToCollect());
        Assert.Equal(gold + 100, _game.State.GetBalance(CurrencyType.Gold));
        Assert.True(_game.Model.Device.User.IsPayingUser);
    }

    [Fact]
    public void A_granted_purchase_whose_confirmation_was_lost_is_confirmed_without_granting_it_again()
    {
        Start();
        _store.LosesConfirmations = true;
        var gold = _game.State.GetBalance(CurrencyType.Gold);
        BuyFirstPack(ShopMenuTabs.Gold);
        var reward = RewardToCollect()!;
        reward.OnCollect!(reward.Reward);
        Assert.Equal(1, _store.UnconfirmedCount);

        _game.Restart(kill: true);
        Start();

        Assert.Null(RewardToCollect());
        Assert.Equal(0, _store.UnconfirmedCount);
        Assert.Equal(gold + 100, _game.State.GetBalance(CurrencyType.Gold));
    }

    [Fact]
    public void A_newer_shipped_price_list_reaches_a_game_started_before_and_the_same_version_is_not_taken_again()
    {
        Start();
        var shipped = Resources.LoadText(PricePointList.ShippedResource)!;
        Assert.Equal(100, GoldOfTheFirstPack());

        Ship(shipped.Replace("version = 1\n", "version = 2\n").Replace("currencies:Gold=100\n", "currencies:Gold=120\n"));
        Assert.Equal(120, GoldOfTheFirstPack());

        // A list of a version already taken leaves what the game has, whatever it holds.
        Ship(shipped.Replace("version = 1\n", "version = 2\n"));
        Assert.Equal(120, GoldOfTheFirstPack());

        void Ship(string list)
        {
            _game.Restart(kill: true);
            Resources.Replace(PricePointList.ShippedResource, list);
            Start();
        }

        long GoldOfTheFirstPack() => _game.Game.ShopManager.GoldBundles[0].NormalStoreProduct.Currencies.GetValue(CurrencyType.Gold);
    }

    [Fact]
    public void Every_purchase_held_over_a_restart_is_granted_also_when_its_consumer_answers_at_once()
    {
        // Packs that no configured pack claims are bought but cannot be granted, so the store holds them.
        _game.Balance = "dailyDeals.collectionPack.gameProductNames = [unclaimed]";
        Start();
        var store = _game.Model.Dozurod.GameServer.IAPStore;
        var pack = store.FindProduct(product => product.Is(StoreProductCategory.SpecialDailyDeal, "daily_collection"))!;
        Scenes.Find<PurchaseHandler>()!.InitiatePurchase(pack);
        _game.AwaitServices();
        _game.Settle();
        Scenes.Find<PurchaseHandler>()!.InitiatePurchase(pack);
        _game.AwaitServices();
        _game.Settle();
        Assert.Equal(2, _store.UnconfirmedCount);

        // The daily deals grant a pack as soon as it is presented, which takes it off the store's list while that list is walked.
        _game.Balance = "";
        _game.Restart(kill: true);
        Start();
        Assert.Equal(2, _shown.OfType<ReceiveRewardPopupRequest>().Count(request => request.CurrenciesEarnedReason == CurrenciesEarnedReason.DailyDeal));
        Assert.Equal(0, _store.UnconfirmedCount);
    }

    [Fact]
    public void A_paid_pack_that_cannot_be_granted_says_so_and_stays_held_for_the_next_start()
    {
        _game.Balance = "dailyDeals.collectionPack.gameProductNames = [unclaimed]";
        Start();
        var pack = _game.Model.Dozurod.GameServer.IAPStore.FindProduct(product => product.Is(StoreProductCategory.SpecialDailyDeal, "daily_collection"))!;
        var (collected, failed) = (0, 0);
        Scenes.Find<PurchaseHandler>()!.InitiatePurchase(pack, _ => collected++, () => failed++);
        _game.AwaitServices();
        _game.Settle();

        Assert.Equal((0, 1), (collected, failed));
        var failure = Assert.Single(_shown.OfType<GenericPopupRequest>(), request => request.AnalyticsScreenName == ScreenView.PurchaseFailed);
        Assert.Equal("The purchase was not completed.", failure.Body!.Translate().Trim());
        Assert.Equal(1, _store.UnconfirmedCount);

        // Offered again at the next start, it still cannot be granted, and the player hears of it again rather than nothing.
        _game.Restart(kill: true);
        Start();
        Assert.Single(_shown.OfType<GenericPopupRequest>(), request => request.AnalyticsScreenName == ScreenView.PurchaseFailed);
        Assert.Empty(_shown.OfType<ReceiveRewardPopupRequest>().Where(request => request.CurrenciesEarnedReason == CurrenciesEarnedReason.DailyDeal));
        Assert.Equal(1, _store.UnconfirmedCount);
    }

    [Fact]
    public void A_purchase_that_waits_for_approval_grants_nothing_until_approved_and_then_once_also_across_a_restart()
    {
        Start();
        _store.Answer = TestStoreAnswer.Defer;
        var gold = _game.State.GetBalance(CurrencyType.Gold);
        BuyFirstPack(ShopMenuTabs.Gold);

        // The wait ends quietly: no failure, no reward, and nothing left waiting on screen.
        Assert.Null(RewardToCollect());
        Assert.DoesNotContain(_shown.OfType<GenericPopupRequest>(), request => request.AnalyticsScreenName == ScreenView.PurchaseFailed);
        Assert.False(_game.Game.PopupManager.IsPopupRequested<GenericPopupRequest>(request => request.AnalyticsScreenName == ScreenView.PurchaseLoading));
        Assert.Equal(0, _store.UnconfirmedCount);

        // Approved while the game runs, it goes through the callbacks of the purchase that asked for it.
        _store.ApproveDeferredPurchases();
        _game.AwaitServices();
        _game.Settle();
        var reward = RewardToCollect() ?? throw new InvalidOperationException("The approved gold was not offered.");
        reward.OnCollect!(reward.Reward);
        Assert.Equal(gold + 100, _game.State.GetBalance(CurrencyType.Gold));

        // One still waiting when the game ends is approved when it starts again.
        BuyFirstPack(ShopMenuTabs.Gold);
        _game.Restart(kill: true);
        Start();
        reward = RewardToCollect() ?? throw new InvalidOperationException("The gold waiting for approval was lost.");
        reward.OnCollect!(reward.Reward);
        Assert.Equal(gold + 200, _game.State.GetBalance(CurrencyType.Gold));
        Assert.Equal(0, _store.UnconfirmedCount);

        _game.Restart(kill: true);
        Start();
        Assert.Null(RewardToCollect());
    }

    // The store reports the approval as it opens, behind the title and before the city and its offers are loaded.
    [Fact]
    public void A_starter_pack_approved_while_the_game_was_closed_is_granted_once_at_the_next_start_and_its_offer_ends()
    {
        Start();

        // The running offer is in the save that the next start reads, so that it is this offer that ends there.
        _game.Model.StorageController.Save();
        var offer = Assert.IsType<StarterPackEvent>(StarterPackOrganizer()!.Event);
        var contents = offer.StarterPackContentProperties.Currencies;
        var store = _game.Model.Dozurod.GameServer.IAPStore;
        _game.Game.PopupManager.CloseAllPopups(instant: true);
        _store.Answer = TestStoreAnswer.Defer;
        Scenes.Find<PurchaseHandler>()!.InitiatePurchase(store.FindProduct(product => product.Is(StoreProductCategory.StarterPack, offer.StarterPackContentProperties.IAP)));
        _game.AwaitServices();
        _game.Settle();
        Assert.Equal(EventState.Active, offer.State);
        var (gold, cash) = (_game.State.GetBalance(CurrencyType.Gold), _game.State.GetBalance(CurrencyType.Cash));

        _game.Restart(TimeSpan.FromMinutes(5), kill: true);
        Start();
        Assert.Equal(EventOrganizerState.Expired, StarterPackOrganizer()!.State);
        Assert.Empty(_game.Game.EventDirector.GetEvents<StarterPackEvent>());
        var reward = Assert.Single(_shown.OfType<ReceiveRewardPopupRequest>(), request => request.CurrenciesEarnedReason == CurrenciesEarnedReason.StarterPack);
        Assert.Equal(contents, reward.Reward.Currencies);
        _game.CollectReward();
        _game.Settle();
        Assert.Equal(gold + contents.GetValue(CurrencyType.Gold), _game.State.GetBalance(CurrencyType.Gold));
        Assert.Equal(cash + contents.GetValue(CurrencyType.Cash), _game.State.GetBalance(CurrencyType.Cash));
        Assert.Equal(0, _store.UnconfirmedCount);
        Assert.Equal(1, _game.Game.GameStats.NumberOfIAPsConsumed.Value);

        _game.Restart(kill: true);
        Start();
        Assert.DoesNotContain(_shown.OfType<ReceiveRewardPopupRequest>(), request => request.CurrenciesEarnedReason == CurrenciesEarnedReason.StarterPack);
        Assert.Equal(gold + contents.GetValue(CurrencyType.Gold), _game.State.GetBalance(CurrencyType.Gold));
        Assert.Empty(_game.Errors);
    }

    // A player who has not met the starter pack yet buys gold with an approval that comes only while the game is closed. The next
    // start finds the purchase in the store before the offer decides, and grants it only after the title: the player has paid,
    // and is not taken for one who never has, neither then nor later.
    [Fact]
    public void Gold_approved_while_the_game_was_closed_keeps_the_starter_pack_from_starting()
    {
        _game.Balance = "starterPack.event.enabled = false";
        Start();
        Assert.Null(StarterPackOrganizer());
        _game.Game.PopupManager.CloseAllPopups(instant: true);
        _store.Answer = TestStoreAnswer.Defer;
        var gold = _game.State.GetBalance(CurrencyType.Gold);
        BuyFirstPack(ShopMenuTabs.Gold);
        Assert.Null(RewardToCollect());

        _game.Balance = "";
        _game.Restart(TimeSpan.FromDays(1), kill: true);
        Start();
        Assert.Equal(EventOrganizerState.Pending, StarterPackOrganizer()!.State);
        Assert.Empty(_game.Game.EventDirector.GetEvents<StarterPackEvent>());
        Assert.False(_game.Game.PopupManager.IsPopupRequested<StarterPackPopupRequest>());

        // The city was saved as the purchase started, so this start shows its own popups first and the gold waits its turn.
        WaitWithoutPopupsUntil(() => RewardToCollect() is not null);

        Assert.Equal(EventOrganizerState.Pending, StarterPackOrganizer()!.State);
        var reward = RewardToCollect() ?? throw new InvalidOperationException("The approved gold was not offered.");
        reward.OnCollect!(reward.Reward);
        Assert.Equal(gold + 100, _game.State.GetBalance(CurrencyType.Gold));
        Assert.Equal(1, _game.Game.GameStats.NumberOfIAPsConsumed.Value);

        _game.Restart(TimeSpan.FromDays(1), kill: true);
        Start();
        Assert.Equal(EventOrganizerState.Pending, StarterPackOrganizer()!.State);
        Assert.Empty(_game.Game.EventDirector.GetEvents<StarterPackEvent>());
        Assert.Empty(_game.Errors);
    }

    // As above, but the store opens only after the city is built, when the offer would already have decided: it waits for the
    // store to say what it holds. Bought as gold, the offer does not start; bought as the pack itself, from the running offer, the
    // offer ends as the store reports the purchase and is not sold a second time; with nothing bought it starts as the store opens.
    [Theory]
    [InlineData(null)]
    [InlineData(StoreProductCategory.Shop)]
    [InlineData(StoreProductCategory.StarterPack)]
    public void A_purchase_approved_while_the_game_was_closed_keeps_the_starter_pack_from_starting_when_the_store_opens_late(StoreProductCategory? bought)
    {
        var running = bought == StoreProductCategory.StarterPack;
        _game.Balance = running ? "" : "starterPack.event.enabled = false";
        Start();
        _game.Game.PopupManager.CloseAllPopups(instant: true);
        _store.Answer = TestStoreAnswer.Defer;
        var store = _game.Model.Dozurod.GameServer.IAPStore;
        var product = bought switch
        {
            StoreProductCategory.StarterPack => store.FindProduct(product =>
                product.Is(StoreProductCategory.StarterPack, ((StarterPackEvent)StarterPackOrganizer()!.Event!).StarterPackContentProperties.IAP)),
            StoreProductCategory.Shop => _game.Game.ShopManager.GoldBundles[0].ActiveProduct,
            _ => null,
        };
        if (product is not null)
        {
            Scenes.Find<PurchaseHandler>()!.InitiatePurchase(product);
            _game.AwaitServices();
            _game.Settle();
        }

        _game.Balance = "";
        _game.Services = () => StandInServices.Create() with { Purchases = _store = new TestStore { Answer = TestStoreAnswer.Approve, StartsLate = true } };
        _game.Restart(TimeSpan.FromDays(1), kill: true);
        Start();
        Assert.False(_game.Model.Dozurod.GameServer.IAPStore.HasFinishedLoading);

        // The pack bought from its own popup was running, and saved so as the purchase started: it runs on until the store
        // reports the purchase. Otherwise nothing has started.
        Assert.Equal(running ? EventOrganizerState.Active : EventOrganizerState.Pending, StarterPackOrganizer()!.State);
        Assert.Equal(running ? 1 : 0, _game.Game.EventDirector.GetEvents<StarterPackEvent>().Count());

        _store.FinishStarting();
        _game.AwaitServices();
        _game.Settle();
        WaitWithoutPopupsUntil(() => _store.UnconfirmedCount == 0);

        Assert.Equal(0, _store.UnconfirmedCount);
        Assert.Equal(product is null ? 0 : 1, _game.Game.GameStats.NumberOfIAPsConsumed.Value);
        Assert.Equal(
            product is null ? EventOrganizerState.Active : running ? EventOrganizerState.Expired : EventOrganizerState.Pending,
            StarterPackOrganizer()!.State);
        Assert.Equal(product is null ? 1 : 0, _game.Game.EventDirector.GetEvents<StarterPackEvent>().Count());
        Assert.Empty(_game.Errors);
    }

    // A store that opens only after the city is built and then fails to start has nothing to report: a player who has never paid
    // gets the starter pack as soon as the store gives up, not never.
    [Fact]
    public void A_store_that_fails_to_start_after_the_city_is_built_still_lets_the_starter_pack_start()
    {
        _game.Balance = "starterPack.event.enabled = false";
        Start();
        _game.Balance = "";
        _game.Services = () => StandInServices.Create() with
        {
            Purchases = _store = new TestStore { StartsLate = true, StartFailure = ServiceStartFailure.PurchasingUnavailable },
        };
        _game.Restart(TimeSpan.FromDays(1), kill: true);
        Start();
        Assert.Equal(EventOrganizerState.Pending, StarterPackOrganizer()!.State);

        _store.FinishStarting();
        _game.AwaitServices();
        _game.Settle();

        Assert.Equal(IAPStoreError.PurchasingUnavailable, _game.Model.Dozurod.GameServer.IAPStore.LoadingError);
        Assert.Equal(EventOrganizerState.Active, StarterPackOrganizer()!.State);
        Assert.Single(_game.Game.EventDirector.GetEvents<StarterPackEvent>());
        Assert.Empty(_game.Errors);
    }

    // The running pack was saved, then bought from its popup with an approval that comes only while the game is closed. The next
    // day's start offers the pack again before the store, opening late, reports the purchase: from then on the offer is over, and
    // the popup that is still open must not sell it a second time.
    [Fact]
    public void A_starter_pack_offer_left_open_when_the_store_reports_its_purchase_does_not_sell_it_again()
    {
        Start();
        _game.Game.PopupManager.CloseAllPopups(instant: true);
        var product = _game.Model.Dozurod.GameServer.IAPStore.FindProduct(product =>
            product.Is(StoreProductCategory.StarterPack, ((StarterPackEvent)StarterPackOrganizer()!.Event!).StarterPackContentProperties.IAP));
        _game.Model.StorageController.Save();
        _store.Answer = TestStoreAnswer.Defer;
        Scenes.Find<PurchaseHandler>()!.InitiatePurchase(product);
        _game.AwaitServices();
        _game.Settle();

        _game.Services = () => StandInServices.Create() with { Purchases = _store = new TestStore { Answer = TestStoreAnswer.Approve, StartsLate = true } };
        _game.Restart(TimeSpan.FromDays(1), kill: true);
        Start();
        for (var tries = 0; tries < 20 && _game.Game.PopupManager.TopPopupRequest is { } top and not StarterPackPopupRequest; tries++)
        {
            _game.Game.PopupManager.ClosePopup(top, instant: true);
            _game.Settle();
        }

        var popup = _game.WaitFor<StarterPackPopup>();
        var pack = (StarterPackEvent)StarterPackOrganizer()!.Event!;
        _store.FinishStarting();
        _game.AwaitServices();
        _game.Settle();
        Assert.NotEqual(EventState.Active, pack.State);
        _game.CollectReward();
        _game.Settle();
        Assert.Equal(1, _game.Game.GameStats.NumberOfIAPsConsumed.Value);

        // Whatever is still shown of the offer is tapped, as a player would who sees it again once the reward has gone.
        foreach (var button in popup.Owner.ActiveInHierarchy ? popup.Owner.GetAllInChildren<IAPButton>() : [])
        {
            _game.Click(button);
            _game.AwaitServices();
            _game.Settle();
        }

        WaitWithoutPopupsUntil(() => _store.UnconfirmedCount == 0);

        Assert.Equal(0, _store.UnconfirmedCount);
        Assert.Equal(1, _game.Game.GameStats.NumberOfIAPsConsumed.Value);
        Assert.False(_game.Game.PopupManager.IsPopupRequested<StarterPackPopupRequest>());
        Assert.Equal(EventOrganizerState.Expired, StarterPackOrganizer()!.State);
        Assert.Empty(_game.Errors);
    }

    [Theory]
    [InlineData(TestStoreAnswer.Cancel, "You cancelled it.")]
    [InlineData(TestStoreAnswer.Decline, "The payment was declined.")]
    public void A_refused_purchase_says_why_and_grants_nothing(TestStoreAnswer answer, string reason)
    {
        Start();
        _store.Answer = answer;
        var cash = _game.State.GetBalance(CurrencyType.Cash);
        BuyFirstPack(ShopMenuTabs.Cash);

        var failure = Assert.Single(_shown.OfType<GenericPopupRequest>(), request => request.AnalyticsScreenName == ScreenView.PurchaseFailed);
        Assert.EndsWith(reason, failure.Body!.Translate());
        Assert.Null(RewardToCollect());
        Assert.Equal(cash, _game.State.GetBalance(CurrencyType.Cash));
        Assert.False(_game.Model.Device.User.IsPayingUser);
    }

    /// <summary>A sale that begins or ends while the player looks at its packs shows and sells what it offers from then on.</summary>
    [Fact]
    public void A_gold_sale_that_starts_or_ends_while_the_gold_packs_are_shown_changes_what_they_show_and_sell()
    {
        Start();
        _game.Show(new ShopPopupRequest(ShopMenuTabs.Gold));
        _game.Settle();
        var pack = _game.Game.ShopManager.GetShopBundles(GameState.GoldCurrency)[0];
        var (normal, sale) = (Amount(pack.NormalCurrency.Value), Amount(pack.SaleCurrency.Value));
        Assert.Contains(normal, _game.ShownTexts());
        Assert.DoesNotContain(sale, _game.ShownTexts());

        var specs = new CurrencyIAPSaleEventSpecs("gold_sale", null, CurrencyIAPSaleEvent.IAPSaleType.Gold);
        var goldSale = _game.Game.EventDirector.StartEvent(EventType.CurrencyIAPSale, 24 * 3600, specs)!;
        _game.Settle();
        Assert.Contains(sale, _game.ShownTexts());

        goldSale.Cancel();
        _game.Settle();
        Assert.DoesNotContain(sale, _game.ShownTexts());
        var gold = _game.State.GetBalance(CurrencyType.Gold);
        _game.Click("BuyPack");
        _game.AwaitServices();
        _game.Settle();
        var reward = RewardToCollect() ?? throw new InvalidOperationException("The gold was not offered.");
        reward.OnCollect!(reward.Reward);
        Assert.Equal(gold + pack.NormalCurrency.Value, _game.State.GetBalance(CurrencyType.Gold));

        static string Amount(long value) => $"{value.ToString("N0", System.Globalization.CultureInfo.InvariantCulture)}x";
    }

    [Fact]
    public void A_receipt_that_the_store_never_issued_grants_nothing_and_is_not_reported_again()
    {
        Start();
        _store.ForgesReceipts = true;
        BuyFirstPack(ShopMenuTabs.Gold);

        Assert.Null(RewardToCollect());
        Assert.Contains(_shown.OfType<GenericPopupRequest>(), request => request.AnalyticsScreenName == ScreenView.PurchaseFailed);

        _game.Restart(kill: true);
        Start();
        Assert.Null(RewardToCollect());
        Assert.Equal(0, _store.UnconfirmedCount);
    }

    [Fact]
    public void The_special_daily_deal_stays_bought_when_the_game_is_killed_right_after_the_purchase()
    {
        Start();
        _game.ReachLevel(_game.Game.DailyDealsManager.UnlockLevel);
        _game.Model.StorageController.Save();
        var product = _game.Game.DailyDealsManager.SpecialDeal!.IAPWatcher.IAP!;
        Scenes.Find<PurchaseHandler>()!.InitiatePurchase(product, _ => _game.Game.DailyDealsManager.SpecialDeal!.Purchase());
        _game.AwaitServices();
        _game.Settle();
        Assert.Equal(0, _store.UnconfirmedCount);

        // Killed before the next autosave: only the save that went with the purchase holds the mark and the pack.
        _game.Restart(kill: true);
        Start();
        Assert.Equal(DailyDeal.State.Purchased, _game.Game.DailyDealsManager.SpecialDeal!.CurrentState);
        var pack = Assert.Single(_game.Game.DailyDealsManager.PendingRewards);
        Assert.True(_game.Game.PopupManager.IsPopupRequested<ReceiveRewardPopupRequest>(request => request.Reward == pack));
    }

    // The store approves the deal only at the next start, the same day, and the game was killed before its next autosave: what
    // the purchase was started from has to be on disk already, or the granted deal would stay on offer.
    [Fact]
    public void A_special_daily_deal_approved_at_a_start_after_a_kill_is_marked_bought()
    {
        Start();
        _game.ReachLevel(_game.Game.DailyDealsManager.UnlockLevel);
        _game.AwaitServices();
        _game.Model.StorageController.Save();
        _store.Answer = TestStoreAnswer.Defer;
        Scenes.Find<PurchaseHandler>()!.InitiatePurchase(_game.Game.DailyDealsManager.SpecialDeal!.IAPWatcher.IAP!);
        _game.AwaitServices();
        _game.Settle();

        _game.Restart(kill: true);
        Start();
        WaitWithoutPopupsUntil(() => _store.UnconfirmedCount == 0);

        Assert.Equal(0, _store.UnconfirmedCount);
        Assert.Single(_game.Game.DailyDealsManager.PendingRewards);
        Assert.Equal(DailyDeal.State.Purchased, _game.Game.DailyDealsManager.SpecialDeal!.CurrentState);
    }

    [Fact]
    public void The_special_daily_deal_bought_from_its_contents_cannot_be_bought_there_again()
    {
        Start();
        _game.ReachLevel(_game.Game.DailyDealsManager.UnlockLevel);
        _game.AwaitServices();
        var deal = _game.Game.DailyDealsManager.SpecialDeal!;
        _game.Game.PopupManager.CloseAllPopups(instant: true);
        _game.Show(new SpecialDailyDealContentsPopupRequest(deal));
        _game.WaitFor<SpecialDailyDealContentsPopup>();
        var button = Assert.Single(Widgets.FindAll("IAPButton").Select(widget => widget.Get<VorrButton>()).OfType<VorrButton>());
        Assert.True(button.Interactable);

        _game.Click("IAPButton");
        _game.AwaitServices();
        _game.Settle();
        var reward = _shown.OfType<ReceiveRewardPopupRequest>().LastOrDefault() ?? throw new InvalidOperationException("The bought pack was not offered.");
        reward.OnCollect!(reward.Reward);
        _game.Settle();

        Assert.Equal(DailyDeal.State.Purchased, deal.CurrentState);
        Assert.False(button.Interactable);
    }

    [Fact]
    public void A_special_daily_deal_approved_after_midnight_leaves_the_next_days_deal_on_offer()
    {
        Start();
        var deals = _game.Game.DailyDealsManager;
        var bought = BuyTheSpecialDailyDealForApproval();

        // The shop stays open over midnight and shows the new deals; then the purchase is approved.
        _game.Skip(deals.TimeLeft + TimeSpan.FromSeconds(1));
        _game.Settle();
        var next = deals.SpecialDeal!;
        Assert.NotSame(bought, next);
        _store.ApproveDeferredPurchases();
        _game.AwaitServices();
        _game.Settle();

        Assert.Single(deals.PendingRewards);
        Assert.Equal(DailyDeal.State.Available, next.CurrentState);
    }

    // Every day of this calendar sells the same pack, so the deal that follows the bought one sells its product too. The purchase
    // was made from the old deal; granted after the renewal, in the same session or at the next start, it leaves the new deal on
    // offer.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_special_daily_deal_granted_after_a_renewal_leaves_a_new_deal_of_the_same_pack_on_offer(bool atTheNextStart)
    {
        _game.Balance = string.Join('\n', Enumerable.Range(1, 7).Select(day => $"dailyDeals.day{day}.specialDealIapIdentifier = daily_currency\n" +
            $"dailyDeals.day{day}.specialDealOriginalPriceIdentifier = daily_currency_original"));
        Start();
        var deals = _game.Game.DailyDealsManager;
        var bought = BuyTheSpecialDailyDealForApproval();
        _game.Model.StorageController.Save();

        if (atTheNextStart)
        {
            _game.Restart(deals.TimeLeft + TimeSpan.FromSeconds(1), kill: true);
            Start();
            deals = _game.Game.DailyDealsManager;

            // The held purchase waits for a moment without popups, as the start-up ones come one after another.
            WaitWithoutPopupsUntil(() => _store.UnconfirmedCount == 0);
        }
        else
        {
            _game.Skip(deals.TimeLeft + TimeSpan.FromSeconds(1));
            _game.Settle();
            _store.ApproveDeferredPurchases();
            _game.AwaitServices();
            _game.Settle();
        }

        var next = deals.SpecialDeal!;
        Assert.NotSame(bought, next);
        Assert.True(next.Sells(bought.IAPWatcher.IAP!));
        Assert.Single(_shown.OfType<ReceiveRewardPopupRequest>().Distinct(), request => request.CurrenciesEarnedReason == CurrenciesEarnedReason.DailyDeal);
        Assert.Equal(0, _store.UnconfirmedCount);
        Assert.Equal(DailyDeal.State.Available, next.CurrentState);
    }

    // Buying any deal clicks; for the special deal the click waits for the store to hand over the pack.
    [Fact]
    public void A_special_daily_deal_clicks_when_its_bought_pack_is_handed_over()
    {
        Start();
        var deals = _game.Game.DailyDealsManager;
        BuyTheSpecialDailyDealForApproval();

        var heard = Sounds.HeardDuring(() =>
        {
            _store.ApproveDeferredPurchases();
            _game.AwaitServices();
            _game.Settle();
        });

        Assert.Equal(DailyDeal.State.Purchased, deals.SpecialDeal!.CurrentState);
        Assert.Contains(heard, sound => sound.Name == "iapcompleted");
        Assert.Contains(heard, sound => sound.Name == "buttonclick");
    }

    [Fact]
    public void Gold_bought_before_the_game_scene_is_built_again_is_offered_again_and_granted_once()
    {
        Start();
        var gold = _game.State.GetBalance(CurrencyType.Gold);
        BuyFirstPack(ShopMenuTabs.Gold);
        Assert.NotNull(RewardToCollect());

        Scenes.Find<GameSceneLoader>()!.LoadScene(new GameSceneRequest(_game.Model));
        _game.WaitForScene(SceneNames.Game);
        _game.WaitForWorld();
        _game.AwaitServices();
        _game.Settle();

        // The new scene offers the purchase again, in place of the popup that went with the old one.
        var offered = Assert.Single(_shown.OfType<ReceiveRewardPopupRequest>().Distinct(), _game.Game.PopupManager.IsPopupRequested);
        offered.OnCollect!(offered.Reward);
        Assert.Equal(gold + 100, _game.State.GetBalance(CurrencyType.Gold));
        Assert.Equal(0, _store.UnconfirmedCount);
    }

    [Fact]
    public void A_special_deal_bought_before_a_kill_is_offered_again_granted_once_and_stays_bought()
    {
        Start();
        var popup = ShowFirstSpecialDeal(out var deal);
        _game.Model.StorageController.Save();
        _game.Click(popup.Owner.GetAllInChildren<IAPButton>().Single());
        _game.AwaitServices();
        _game.Settle();
        Assert.NotNull(DealToCollect());

        // After the kill the purchase waits for a moment without popups, as the start-up ones come one after another.
        _game.Restart(kill: true);
        Start();
        WaitWithoutPopupsUntil(() => DealToCollect() is not null);

        var reward = DealToCollect() ?? throw new InvalidOperationException("The bought deal was not offered again.");
        var gold = _game.State.GetBalance(CurrencyType.Gold);
        _game.Game.PopupManager.ClosePopup(reward, instant: true);
        _game.Settle();
        var deals = _game.Game.SpecialDealsManager;
        Assert.Equal(gold + deal.Reward.Currencies.GetValue(CurrencyType.Gold), _game.State.GetBalance(CurrencyType.Gold));
        Assert.Equal(SpecialDeal.State.Purchased, deals.SpecialDeals.Single(each => each.Identifier == deal.Identifier).CurrentState);
        Assert.Null(deals.ActiveSpecialDeal);
        Assert.True(deals.CooldownProcess!.HasRemainingTime);
        Assert.Equal(0, _store.UnconfirmedCount);

        _game.Restart(kill: true);
        Start();
        _game.Skip(TimeSpan.FromSeconds(61));
        Assert.Null(DealToCollect());
        Assert.Equal(SpecialDeal.State.Purchased, _game.Game.SpecialDealsManager.SpecialDeals.Single(each => each.Identifier == deal.Identifier).CurrentState);
    }

    [Fact]
    public void The_special_deal_popup_stays_open_after_a_cancelled_purchase_and_closes_when_its_deal_runs_out()
    {
        Start();
        var popup = ShowFirstSpecialDeal(out var deal);
        _game.Settle();
        var request = popup.Request!;

        _store.Answer = TestStoreAnswer.Cancel;
        _game.Click(popup.Owner.GetAllInChildren<IAPButton>().Single());
        _game.AwaitServices();
        _game.Settle();
        Assert.Contains(_shown.OfType<GenericPopupRequest>(), shown => shown.AnalyticsScreenName == ScreenView.PurchaseFailed);
        Assert.True(_game.Game.PopupManager.IsPopupRequested(request));
        Assert.True(deal.Active);

        _game.Skip(TimeSpan.FromSeconds(deal.ExpireProcess!.RemainingUnscaledTimeSeconds + 1));
        _game.Settle();
        Assert.False(deal.Active);
        Assert.False(_game.Game.PopupManager.IsPopupRequested(request));
    }

    [Fact]
    public void A_bought_vip_subscription_takes_effect_at_once_and_holds_across_a_restart()
    {
        Start();
        var changes = new List<bool>();
        _game.Game.VIPGameManager.IsVIPChangedEvent += changes.Add;
        var vip = _game.Model.Dozurod.GameServer.IAPStore.FindProduct(product => product.Category == StoreProductCategory.VIP);
        var collected = 0;
        Scenes.Find<PurchaseHandler>()!.InitiatePurchase(vip, _ => collected++);
        _game.AwaitServices();
        _game.Settle();

        Assert.Equal([true], changes);
        Assert.Equal(1, collected);
        Assert.Equal(2, _game.Game.TimeKeeper.GetTimeScale(TimeGroup.VIPTime));
        Assert.Empty(_game.Model.Dozurod.GameServer.IAPStore.UnconsumedPurchases);
        Assert.False(_game.Game.PopupManager.IsPopupRequested<GenericPopupRequest>(request => request.AnalyticsScreenName == ScreenView.PurchaseLoading));

        _game.Restart(kill: true);
        Start();
        Assert.True(_game.Game.VIPGameManager.IsVIP);
        Assert.Equal(2, _game.Game.TimeKeeper.GetTimeScale(TimeGroup.VIPTime));
    }

    [Fact]
    public void A_collected_purchase_reports_its_revenue_with_each_price_as_a_number()
    {
        using var collector = new LoopbackServer();
        collector.On("/events", "");
        AppSettings.Current = AppSettings.Current with { AnalyticsUrl = collector.Url };
        Start();
        BuyFirstPack(ShopMenuTabs.Gold);
        var reward = RewardToCollect()!;
        reward.OnCollect!(reward.Reward);
        _game.RunUntil(() => Uploaded(collector).Exists(logged => logged.EventName == "in_app_purchase"));

        var purchase = Uploaded(collector).Single(logged => logged.EventName == "in_app_purchase").EventParams;
        var (text, number) = (QVAnalyticsParam.ValueOneofCase.StringValue, QVAnalyticsParam.ValueOneofCase.DoubleValue);
        Assert.Equal(
            [
                ("iap_identifier", text), ("iap_transaction_id", text), ("iap_dollar_price", number), ("iap_price", number),
                ("iap_euro_price", number), ("iap_currency_code", text), ("iap_title", text), ("iap_description", text), ("iap_receipt", text),
            ],
            purchase.Select(parameter => (parameter.Key, parameter.ValueCase)));
        Assert.Equal(1.99, purchase.Single(parameter => parameter.Key == "iap_price").DoubleValue);
        Assert.NotEmpty(purchase[^1].StringValue);
        Assert.Single(Uploaded(collector), logged => logged.EventName == "iap_payment_confirmed");
    }

    [Fact]
    public void Two_packs_approved_while_the_game_was_closed_are_each_granted_once_through_their_popups()
    {
        Start();
        var gold = _game.State.GetBalance(CurrencyType.Gold);
        var store = _game.Model.Dozurod.GameServer.IAPStore;
        var packs = store.GetProducts(product => product.Category == StoreProductCategory.Shop && product.Currencies.ContainsPositive(CurrencyType.Gold));
        var amount = packs[0].Currencies.GetValue(CurrencyType.Gold) + packs[1].Currencies.GetValue(CurrencyType.Gold);
        _store.Answer = TestStoreAnswer.Defer;
        Scenes.Find<PurchaseHandler>()!.InitiatePurchase(packs[0]);
        _game.AwaitServices();
        _game.Settle();
        Scenes.Find<PurchaseHandler>()!.InitiatePurchase(packs[1]);
        _game.AwaitServices();
        _game.Settle();
        Assert.Empty(store.UnconsumedPurchases);
        Assert.Equal(gold, _game.State.GetBalance(CurrencyType.Gold));

        _game.Restart(kill: true);
        Start();

        // The start-up popups go first; the held purchases wait for a moment without popups.
        WaitWithoutPopupsUntil(() => Scenes.FindAll<ReceiveRewardPopup>().Any(popup => popup.IsOpen));

        // The second reward opens over the first, which hands the first over; each confirms only its own purchase.
        var iaps = _shown.OfType<ReceiveRewardPopupRequest>().Where(request => request.CurrenciesEarnedReason == CurrenciesEarnedReason.IAP).Distinct().ToList();
        Assert.Equal(2, iaps.Count);
        for (var i = 0; i < 4 && Scenes.FindAll<ReceiveRewardPopup>().Any(popup => popup.IsOpen); i++)
        {
            _game.CollectReward();
            _game.Settle();
        }

        Assert.Equal(gold + amount, _game.State.GetBalance(CurrencyType.Gold));
        Assert.Equal(0, _store.UnconfirmedCount);
        Assert.Empty(store.UnconsumedPurchases);

        _game.Restart(kill: true);
        Start();
        _game.Skip(TimeSpan.FromSeconds(61));
        _game.Settle();
        Assert.Empty(_shown.OfType<ReceiveRewardPopupRequest>().Where(request => request.CurrenciesEarnedReason == CurrenciesEarnedReason.IAP));
        Assert.Equal(gold + amount, _game.State.GetBalance(CurrencyType.Gold));
    }

    [Fact]
    public void A_special_deal_whose_time_runs_out_before_its_reward_is_collected_is_granted_once_and_stays_bought()
    {
        Start();
        _game.Click(ShowFirstSpecialDeal(out var deal).Owner.GetAllInChildren<IAPButton>().Single());
        _game.AwaitServices();
        _game.Settle();
        ReceiveRewardPopupRequest reward = _shown.OfType<ReceiveRewardPopupRequest>().Last(request => request.CurrenciesEarnedReason == CurrenciesEarnedReason.SpecialDeal)!;
        var gold = _game.State.GetBalance(CurrencyType.Gold);

        _game.Skip(TimeSpan.FromSeconds(deal.ExpireProcess!.RemainingUnscaledTimeSeconds + 1));
        _game.Settle();
        Assert.Equal(SpecialDeal.State.Inactive, deal.CurrentState);
        var cooldown = _game.Game.SpecialDealsManager.CooldownProcess;
        Assert.NotNull(cooldown);

        Assert.True(_game.Game.PopupManager.IsPopupRequested(reward));
        _game.Game.PopupManager.ClosePopup(reward, instant: true);
        _game.Settle();
        Assert.Equal(gold + deal.Reward.Currencies.GetValue(CurrencyType.Gold), _game.State.GetBalance(CurrencyType.Gold));
        Assert.Equal(SpecialDeal.State.Purchased, deal.CurrentState);
        // The pause began when the deal ran out; collecting it afterwards starts no second one.
        Assert.Same(cooldown, _game.Game.SpecialDealsManager.CooldownProcess);
        Assert.Equal(0, _store.UnconfirmedCount);

        _game.Restart(kill: true);
        Start();
        Assert.Equal(SpecialDeal.State.Purchased, _game.Game.SpecialDealsManager.SpecialDeals.Single(each => each.Identifier == deal.Identifier).CurrentState);
    }

    [Fact]
    public void A_purchase_approved_after_the_scene_was_replaced_is_granted_once_in_the_new_scene()
    {
        Start();
        var gold = _game.State.GetBalance(CurrencyType.Gold);
        var store = _game.Model.Dozurod.GameServer.IAPStore;
        var pack = store.GetProducts(product => product.Category == StoreProductCategory.Shop && product.Currencies.ContainsPositive(CurrencyType.Gold))[0];
        _store.Answer = TestStoreAnswer.Defer;
        var (collected, failed) = (0, 0);
        Scenes.Find<PurchaseHandler>()!.InitiatePurchase(pack, _ => collected++, () => failed++);
        _game.AwaitServices();
        _game.Settle();

        Scenes.Find<GameSceneLoader>()!.LoadScene(new GameSceneRequest(_game.Model));
        _game.WaitForScene(SceneNames.Game);
        _game.WaitForWorld();
        _game.AwaitServices();
        _game.Settle();
        _game.Game.PopupManager.CloseAllPopups(instant: true);
        _shown.Clear();

        // The handler of the old scene is gone: only the new one presents the approved purchase.
        _store.ApproveDeferredPurchases();
        _game.AwaitServices();
        _game.Settle();
        var offered = _shown.OfType<ReceiveRewardPopupRequest>().Where(request => request.CurrenciesEarnedReason == CurrenciesEarnedReason.IAP).Distinct().ToList();
        Assert.Single(offered);
        _game.CollectReward();
        _game.Settle();
        Assert.Equal(gold + pack.Currencies.GetValue(CurrencyType.Gold), _game.State.GetBalance(CurrencyType.Gold));
        Assert.Equal(0, _store.UnconfirmedCount);
        Assert.Equal((0, 0), (collected, failed));
        Assert.False(_game.Game.CriticalProcesses.HasCriticalProcess);
    }

    [Theory]
    [InlineData(ServiceStartFailure.PurchasingUnavailable, "The purchase was not completed. Purchases are not available on this device.")]
    [InlineData(ServiceStartFailure.AppNotKnown, "The purchase was not completed.")]
    public void Buying_from_a_store_that_failed_to_start_says_so_and_runs_the_failure_callback(ServiceStartFailure failure, string body)
    {
        _game.Services = () => StandInServices.Create() with { Purchases = _store = new TestStore { StartFailure = failure } };
        Start();
        var pack = _game.Game.ShopManager.GoldBundles[0].ActiveProduct;
        var (collected, failed) = (0, 0);
        Scenes.Find<PurchaseHandler>()!.InitiatePurchase(pack, _ => collected++, () => failed++);
        _game.Settle();
        var shown = Assert.Single(_shown.OfType<GenericPopupRequest>(), request => request.AnalyticsScreenName == ScreenView.PurchaseFailed);
        Assert.Equal(body, shown.Body!.Translate().Trim());
        Assert.Equal((0, 0), (collected, failed));
        Scenes.Find<GenericPopup>()!.OnGreenButtonClicked();
        _game.Settle();
        Assert.Equal((0, 1), (collected, failed));
        Assert.False(_game.Game.CriticalProcesses.HasCriticalProcess);
    }

    // The store reports what it still holds as soon as it has started, so the popups are watched from the moment the game exists.
    private void Start()
    {
        _shown.Clear();
        _game.Launch();
        _game.RunUntil(() => GameLauncher.Model?.Game is not null);
        _game.Game.PopupManager.CurrentPopupChangedEvent += _shown.Add;
        _game.WaitForScene(SceneNames.Welcome);
        _game.Click("WelcomeView/Play");
        _game.WaitForScene(SceneNames.Game);
        _game.WaitForWorld();
        _game.AwaitServices();
        _game.Settle();
    }

    private void BuyFirstPack(ShopMenuTabs tab)
    {
        _game.Show(new ShopPopupRequest(tab));
        _game.Click("BuyPack");
        _game.AwaitServices();
        _game.Settle();
    }

    // The first special deal opens at level 9; its popup is shown alone.
    private SpecialDealPopup ShowFirstSpecialDeal(out SpecialDeal deal)
    {
        _game.ReachLevel(9);
        _game.Settle();
        deal = _game.Game.SpecialDealsManager.ActiveSpecialDeal!;
        _game.Game.PopupManager.CloseAllPopups(instant: true);
        _game.Show(new SpecialDealPopupRequest(deal));
        return _game.WaitFor<SpecialDealPopup>();
    }

    // The player presses the buy button of today's special deal in the shop's daily deals tab; the store asks for approval.
    private SpecialDailyDeal BuyTheSpecialDailyDealForApproval()
    {
        var deals = _game.Game.DailyDealsManager;
        _game.ReachLevel(deals.UnlockLevel);
        _game.AwaitServices();
        _game.Game.PopupManager.CloseAllPopups(instant: true);
        _game.Show(new ShopPopupRequest(ShopMenuTabs.DailyDeals));
        _game.WaitFor<ShopPopup>();
        _game.Settle();
        _store.Answer = TestStoreAnswer.Defer;
        var deal = deals.SpecialDeal!;
        _game.Click(Scenes.Find<SpecialDailyDealFrameView>()!.Owner.GetAllInChildren<IAPButton>().Single());
        _game.AwaitServices();
        _game.Settle();
        return deal;
    }

    // A held purchase is presented only at a moment without popups, and the start-up popups come one after another.
    private void WaitWithoutPopupsUntil(Func<bool> done)
    {
        for (var tries = 0; tries < 40 && !done(); tries++)
        {
            _game.Game.PopupManager.CloseAllPopups(instant: true);
            _game.Skip(TimeSpan.FromSeconds(61));
            _game.Settle();
        }
    }

    private static List<QVAnalyticsEvent> Uploaded(LoopbackServer collector) =>
        [.. collector.RequestsTo("/events").SelectMany(request => QVAnalyticsContainer.Parser.ParseFrom(request.Body).QvAnalyticsEvents)];

    private StarterPackEventOrganizer? StarterPackOrganizer() =>
        _game.Game.EventRoster.FindEventOrganizerById<StarterPackEventOrganizer>(LocalEventIdentifiers.StarterPack);

    private ReceiveRewardPopupRequest? DealToCollect() =>
        _shown.OfType<ReceiveRewardPopupRequest>().LastOrDefault(request => request.CurrenciesEarnedReason == CurrenciesEarnedReason.SpecialDeal);

    private ReceiveRewardPopupRequest? RewardToCollect() =>
        _shown.OfType<ReceiveRewardPopupRequest>().LastOrDefault(request => request.CurrenciesEarnedReason == CurrenciesEarnedReason.IAP);
}
