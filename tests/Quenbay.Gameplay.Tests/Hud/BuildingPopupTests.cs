/*
 * Plays the building popup and the popups reached from it inside a running game held by one
 * harness, then checks the game state, the shown texts and the popup requests that follow. xUnit
 * creates a new instance for each test case, so the constructor enters a city of its own and
 * Dispose ends it. Open reaches a popup by pressing the building, Show by raising the request
 * directly; both wait for the popup and let the game settle before handing back. Requests gather
 * in _opened from the constructor on, and some tests clear it midway to judge just what comes
 * after. Where time must pass, a test skips it and then settles, so that the widgets it reads have
 * caught up.
 */
using System.Globalization;
using Quenbay.Engine.Input;
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Controls;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.Buildings.Kinds;
using Quenbay.Gameplay.Buildings.Placement;
using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Bonuses;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Gameplay.Features.Events.Presents;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.Services;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.Features.Shop;
using Quenbay.Gameplay.Views.Hud.BuildingDetails;
using Quenbay.Gameplay.Views.Hud.Messages;
using Quenbay.Gameplay.Views.Hud.Money;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Widgets;
using Quenbay.StandIns.Store;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Hud;

public sealed class BuildingPopupTests : IDisposable
{
    private readonly GameHarness _game = new();
    /// <summary>
    /// Grows with each popup that opens and keeps a request after its popup has closed. Use it to
    /// ask what a click led to; Popups tells what is open now.
    /// </summary>
    private readonly List<PopupRequest> _opened = [];

    /// <summary>
    /// The handler is added after EnterCity, so popups raised on the way into the city are not in
    /// the list.
    /// </summary>
    public BuildingPopupTests()
    {
        _game.EnterCity();
        _game.Game.PopupManager.PopupOpenedEvent += _opened.Add;
    }

    private PopupManager Popups => _game.Game.PopupManager;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_green_button_pays_cash_and_starts_the_upgrade_once()
    {
        var bakery = Open("bakery");
        var cost = bakery.UpgradeCost;
        // Ten more than the cost, so that one full payment leaves exactly the 10 checked below.
        _game.SetBalance(Currency.CashCurrency(cost.Value + 10));

        _game.Click("Upgrade");
        // The second click comes with no Settle in between, like a quick double tap. It must
        // neither pay again nor leave another popup behind.
        _game.Click("Upgrade");
        _game.Settle();

        Assert.NotEqual(UpgradeState.Idle, bakery.UpgradeState);
        Assert.Equal(10, _game.State.GetBalance(CurrencyType.Cash));
        Assert.Null(Popups.TopPopupRequest);
    }

    [Fact]
    public void Store_puts_the_building_away_and_demolish_asks_first_and_can_be_called_off()
    {
        var stored = Open("bakery");
        _game.Click("store");
        _game.Settle();
        Assert.Contains(_game.Game.BuildingWarehouseManager.StoredBuildings, slot => slot.Building == stored);
        Assert.False(stored.IsOnIsland);

        var demolished = Open("cafe");
        _game.Click("demolish");
        _game.Settle();
        _game.Click("Cancel");
        _game.Settle();
        Assert.Equal(BuildingState.Normal, demolished.State);

        // Needs the building popup to be still there after Cancel, since the demolish button
        // belongs to it.
        _game.Click("demolish");
        _game.Settle();
        _game.Click("OK");
        _game.Settle();
        Assert.Equal(BuildingState.Demolishing, demolished.State);
        // The whole list is searched and not just its top, because the building popup lay beneath
        // the question and has to go as well.
        Assert.DoesNotContain(Popups.OpenedPopupRequests, request => request is BuildingPopupRequest);
    }

    [Fact]
    public void A_shop_busy_with_an_exchange_offers_neither_a_merge_nor_a_demolition_that_it_would_refuse()
    {
        var shop = ShopWithAnExchange();
        var popup = Show(shop);
        // Drops what the setup opened, so that a GenericPopupRequest found below can only come
        // from the demolish handler.
        _opened.Clear();

        Assert.DoesNotContain(_game.ShownTexts(), text => text.StartsWith("Merge this", StringComparison.Ordinal));
        // The name may sit on a part of the button, so the VorrButton is looked up from there;
        // OfType drops widgets for which none is found.
        Assert.False(Widgets.FindAll("demolish").Select(widget => widget.GetInParent<VorrButton>()).OfType<VorrButton>().First().Interactable);
        // Called on the popup itself, past the disabled button, because the handler must refuse on
        // its own too: no question is asked and the shop stays as it was.
        popup.OnDemolishButtonClicked();
        _game.Settle();
        Assert.DoesNotContain(_opened, request => request is GenericPopupRequest);
        Assert.Equal(BuildingState.Normal, shop.State);
    }

    [Fact]
    public void While_an_exchange_waits_to_be_collected_no_other_can_be_started()
    {
        var shop = ShopWithAnExchange();
        // Finishes the exchange at once and leaves it uncollected, the state this test is about.
        shop.CurrencyConversion.Process!.SpeedupFree();
        Assert.Equal(CurrencyConversionState.Collectable, shop.CurrencyConversion.State);

        // A walker's balloon opens the popup without collecting first.
        Show(shop);
        var offers = Scenes.FindAll<CurrencyConversionButton>().ToList();
        Assert.All(offers, offer => Assert.False(offer.Owner.Get<VorrButton>()!.Interactable));
    }

    [Fact]
    public void The_finish_now_button_follows_the_gold_price_down_while_the_popup_stays_open()
    {
        var shop = ShopWithAnExchange();
        var process = shop.CurrencyConversion.Process!;
        Show(shop);
        var button = Widgets.FindAll("FinishNow").Select(widget => widget.GetInParent<VorrButton>()).OfType<VorrButton>().First();
        // Kept for the whole test: the popup has to update this same view, as it is not looked up
        // again after time has passed.
        var price = button.Owner.GetInChildren<CurrencyView>()!;
        Assert.True(process.CanSpeedUpWithGold);
        Assert.Equal(process.UpspeedCost.Value, Amount(price));

        var before = process.UpspeedCost.Value;
        // Skips an eighth of the remaining time in each round, but at least one second: with 80
        // seconds left it skips 10, which leaves about 70. The shrinking steps keep the exchange
        // from finishing before the price drops. The limit of 5 seconds ends the loop if the price
        // never falls, and the assertion below then fails instead of the test hanging.
        while (process.UpspeedCost.Value == before && process.RemainingTimeSeconds > 5)
        {
            _game.Skip(TimeSpan.FromSeconds(Math.Max(1, process.RemainingTimeSeconds / 8)));
        }

        _game.Settle();
        Assert.True(process.UpspeedCost.Value < before);
        Assert.Equal(process.UpspeedCost.Value, Amount(price));
    }

    // An exchange into gold cannot be bought out for as much gold as it yields: the button is held back at first, and comes up in
    // the open popup once the falling price is below the yield.
    [Fact]
    public void The_finish_now_button_of_an_exchange_into_gold_comes_up_once_the_price_is_below_the_yield()
    {
        var shop = (CommercialBuilding)_game.Build("bakery");
        var recipe = _game.Game.CurrencyConversionManager.GetCurrencyConversions(CurrencyConversionType.Commercial)[CurrencyConversionGroup.General]
            .Select(offer => offer.Properties)
            .First(offer => offer.ToCurrency.IsMatchingName(CurrencyType.Gold))!;
        _game.SetBalance(recipe.FromCurrency, Currency.GoldCurrency(100));
        Assert.True(shop.CurrencyConversion.TryStartConversion(recipe));
        var process = shop.CurrencyConversion.Process!;
        Assert.False(process.CanSpeedUpWithGold);
        Show(shop);
        Assert.Empty(Widgets.FindAll("FinishNow"));

        // The same shrinking steps as in the test above, here until the exchange may be bought
        // out. If that never happens, the loop ends near the finish and the next assertion fails.
        while (!process.CanSpeedUpWithGold && process.RemainingTimeSeconds > 5)
        {
            _game.Skip(TimeSpan.FromSeconds(Math.Max(1, process.RemainingTimeSeconds / 8)));
        }

        _game.Settle();
        Assert.True(process.CanSpeedUpWithGold);
        var button = Widgets.FindAll("FinishNow").Select(widget => widget.GetInParent<VorrButton>()).OfType<VorrButton>().First();
        Assert.Equal(process.UpspeedCost.Value, Amount(button.Owner.GetInChildren<CurrencyView>()!));
        // Strictly below: with a yield of 5 gold the button may stand at a price of 4, but not at
        // 5, where the player would gain nothing.
        Assert.True(process.UpspeedCost.Value < recipe.ToCurrency.Value);
    }

    // A demolition cannot be halved and its offer names no video button: the greyed button keeps its plain label, not an empty box.
    [Theory]
    [InlineData(false, "Halve the time")]
    [InlineData(true, "Halve time")]
    public void The_speedup_popup_names_its_video_button_even_where_the_time_cannot_be_halved(bool demolishing, string videoTitle)
    {
        // Two ways to a building with work in progress: a cafe placed but not yet built, or a
        // finished one whose demolition is started below.
        var building = demolishing ? _game.Build("cafe") : _game.PlaceUnbuilt("cafe");
        _game.Settle();
        if (demolishing)
        {
            building.StartDemolishing();
            _game.Settle();
        }

        // While such work runs, a press on the building leads to the speedup popup and not to the
        // building popup, so Open cannot be used here.
        building.OnPressed();
        var popup = _game.WaitFor<SpeedupPopup>();
        _game.Settle();

        var button = popup.Owner.GetInChildren<WatchVideoButton>()!;
        // The title alone would not be enough, since a hidden label can still hold the right text.
        Assert.True(button.Text.IsActiveAndEnabled);
        Assert.Equal(videoTitle, button.Text.Text);
        if (demolishing)
        {
            Assert.False(button.Interactable);
        }
    }

    [Fact]
    public void Tapping_move_twice_starts_one_placement()
    {
        Open("bakery");
        var popup = _game.WaitFor<BuildingPopup>();

        // Both calls go straight to the popup before anything settles, so no button stands in the
        // way of the second one and the handler itself has to drop it.
        popup.OnMoveButtonClicked();
        popup.OnMoveButtonClicked();
        _game.Settle();

        // The nested pattern counts only confirmations that move a building. Single fails on none
        // as well as on two.
        Assert.Single(_opened, request => request is BuildConfirmPopupRequest { BuildingBuilderRequest: MoveBuildingBuilderRequest });
    }

    [Fact]
    public void Short_of_gold_the_player_tops_up_and_the_instant_upgrade_is_paid_and_given_once()
    {
        ((TestStore)PlatformServices.Current.Purchases!).Answer = TestStoreAnswer.Approve;
        var bakery = Open("bakery");
        var price = bakery.UpgradeInstantCost.Value;
        // One gold short, so the instant upgrade cannot be paid without the top-up and the
        // smallest useful pack is enough.
        _game.SetBalance(Currency.GoldCurrency(price - 1));

        _game.Click("Instant");
        _game.Settle();
        Assert.IsType<MoreCashGoldPopupRequest>(Popups.TopPopupRequest);
        // Nothing may start while the payment is still waiting for the top-up.
        Assert.Equal(UpgradeState.Idle, bakery.UpgradeState);

        // The pack is shown as bought, and granted when the player collects it.
        _game.Click("BuyPack");
        _game.RunUntil(() => Popups.TopPopupRequest is ReceiveRewardPopupRequest);
        _game.CollectReward();
        _game.Settle(3);

        // The smallest pack that covers the one missing gold.
        var pack = _game.Game.ShopManager.GetShopBundles(GameState.GoldCurrency)
            .Select(bundle => bundle.ActiveProduct!.Currencies.GetValue(CurrencyType.Gold))
            .Where(amount => amount > 1)
            .Min();
        Assert.Equal(UpgradeState.WaitingForUpgradeFinish, bakery.UpgradeState);
        // The price cancels out, so one less than the pack must remain. With a price of 20 and a
        // pack of 100, that is 19 + 100 - 20 = 99. A second charge or a second grant would give
        // another number.
        Assert.Equal(price - 1 + pack - price, _game.State.GetBalance(CurrencyType.Gold));
        Assert.Null(Popups.TopPopupRequest);
    }

    [Fact]
    public void Closing_the_top_up_tells_the_waiting_purchase_once_that_it_failed()
    {
        var answers = new List<bool>();
        _game.SetBalance(Currency.GoldCurrency(0));
        // With no gold at all the spending cannot go through, so it opens the top-up and its
        // callback waits for the outcome.
        _game.State.SpendCurrencies(Currency.GoldCurrency(50), CurrenciesSpentReason.BuildingUpgrade, (success, _, _) => answers.Add(success));
        _game.Settle();

        _game.Click("close");
        _game.Settle();

        // The list must equal a single false: an answer that never comes fails here just like one
        // given twice.
        Assert.Equal([false], answers);
        Assert.Equal(0, _game.State.GetBalance(CurrencyType.Gold));
    }

    [Fact]
    public void Offers_beyond_the_room_scroll_behind_arrows_instead_of_widening_the_popup_and_an_event_s_offers_open_in_sight()
    {
        _game.Game.EventDirector.StartEvent(EventType.Presents, 3600, new PresentsEventSpecs("presents_test", null));
        var cinema = Open("cinema");
        var exchange = Scenes.Find<BuildingPopupExchangeContainer>()!;
        // Other widgets may be called close too, so the right one is picked by the popup it
        // belongs to.
        var close = Widgets.FindAll("close").Single(widget => widget.GetInParent<BuildingPopup>() is not null);
        Assert.Equal(4, exchange.CurrencyConversionButtonCount);
        // The close button marks how far the popup reaches: a row that widened with its offers
        // would push its right edge past it.
        Assert.True(((RectTransform)exchange.Transform).ScreenRect.XMax <= ((RectTransform)close.Transform).ScreenRect.XMax);
        // The row opens at its right end, where the event's offers are expected, so the way on
        // leads to the left.
        Assert.False(exchange.HasMoreOffersRight);
        AssertArrowCoversNoOffer("MoreOffersLeft");

        _game.Click("MoreOffersLeft");
        _game.Settle();
        Assert.True(exchange.HasMoreOffersRight);
        AssertArrowCoversNoOffer("MoreOffersRight");

        // The popup serves the next building with its row opened anew.
        _game.Click("close");
        _game.Settle();
        cinema.OnPressed();
        _game.WaitFor<BuildingPopup>();
        _game.Settle();
        // The row was left scrolled away from its right end before closing. A position carried
        // over into the reopened popup would still report offers to the right.
        Assert.False(exchange.HasMoreOffersRight);
        Assert.NotEmpty(Widgets.FindAll("MoreOffersLeft"));
    }

    // An arrow stands beside the scrolled row, never over an offer that shows in it.
    private static void AssertArrowCoversNoOffer(string name)
    {
        var arrow = ((RectTransform)Widgets.FindAll(name).Single().Transform).ScreenRect;
        // The viewport is the part of the row that can be seen. Offers scrolled out of it lie
        // beyond its edges and must not count as covered.
        var row = Scenes.Find<BuildingPopupExchangeContainer>()!.Owner.GetAllInChildren<ScrollView>().Single().Viewport.ScreenRect;
        Assert.False(arrow.Overlaps(row), $"The arrow {name} at {arrow} stands over the row of offers {row}");
    }

    // A popup left open across the end of its event tells no more of it, instead of a banner that stands at zero.
    [Theory]
    [InlineData(EventType.CurrencyConversion)]
    [InlineData(EventType.MultipliedXP)]
    public void The_event_banner_leaves_the_open_popup_when_its_event_ends(EventType type)
    {
        // The specs have to match the event type. Every type but MultipliedXP gets the exchange
        // specs, so a further InlineData of another kind needs a branch of its own here.
        EventSpecs specs = type == EventType.MultipliedXP
            ? new MultiplierEventSpecs("xp_test", null, 2m)
            : new CurrencyConversionEventSpecs("exchange_test", null);
        _game.Game.EventDirector.StartEvent(type, 60, specs);
        Open("cinema");
        Assert.Single(ShownBanners());

        _game.Skip(TimeSpan.FromMinutes(2));
        _game.Settle();
        // The popup has to be open still, or the missing banner would prove nothing.
        Assert.IsType<BuildingPopup>(Scenes.Find<PopupManagerView>()!.TopPopup);
        Assert.Empty(ShownBanners());

        // Counts only visible banners inside the building popup, so a header shown elsewhere on
        // the screen does not disturb the result.
        static IEnumerable<EventHeader> ShownBanners() =>
            Scenes.FindAll<EventHeader>().Where(banner => banner.Owner.ActiveInHierarchy && banner.Owner.GetInParent<BuildingPopup>() is not null);
    }

    [Fact]
    public void The_presents_offers_leave_the_open_popup_when_their_event_ends()
    {
        _game.Game.EventDirector.StartEvent(EventType.Presents, 60, new PresentsEventSpecs("presents_test", null));
        Open("cinema");
        var presents = _game.Game.CurrencyConversionManager.PresentsEventConversionProperties;
        Assert.Contains(Offers(), presents.Contains);

        _game.Skip(TimeSpan.FromMinutes(2));
        _game.Settle();
        Assert.IsType<BuildingPopup>(Scenes.Find<PopupManagerView>()!.TopPopup);
        // An empty row would pass the next check without meaning anything, so some ordinary offers
        // must remain.
        Assert.NotEmpty(Offers());
        Assert.DoesNotContain(Offers(), presents.Contains);

        static List<BuildingCurrencyConversionProperties> Offers() =>
            [.. Scenes.FindAll<CurrencyConversionButton>().Where(button => button.Owner.ActiveInHierarchy)
                .Select(button => button.CurrencyConversionMetadata.Properties)];
    }

    [Fact]
    public void Before_an_exchange_event_starts_its_offers_wait_under_its_timer_and_once_it_runs_they_take_the_ore()
    {
        // An exchange event announced from now on, which starts in an hour; the player already holds the ore of its first offer.
        var now = AntiCheatDateTime.UtcNow;
        // The schedule puts the present moment between the announcement, a minute ago, and the
        // start, an hour ahead.
        _game.Game.EventRoster.CreateOrUpdateEventOrganizer(EventType.CurrencyConversion, new RequestableAssetEventOrganizerSpecs<CurrencyConversionEventSpecs>(
            new("exchange_test", ""), new EventSchedule(now.AddHours(1), now.AddDays(1), PreStartDate: now.AddMinutes(-1)), "", ""));
        _game.AwaitServices();
        // Closes whatever has come up by now, so that nothing lies over the shop's popup.
        Popups.CloseAllPopups(instant: true);
        var shop = (CommercialBuilding)_game.Build("bakery");
        // Exactly what the offer takes, which is why the balance is 0 once the exchange has
        // started at the end.
        _game.SetBalance(new Currency("SilverOre", 5));

        var offer = SilverOreOffer();
        var tapped = Raycaster.RaycastAll(offer.Owner.ScreenPoint()).Target?.Transform;
        // Climbs from the widget that a tap on the offer would hit to the one named NextExchange.
        // If none of its parents has that name, the climb ends in null and the assertion fails.
        // This shows that the tap lands in the waiting section and not on a live button.
        while (tapped is not null && tapped.Owner.Name != "NextExchange")
        {
            tapped = tapped.Parent;
        }

        Assert.NotNull(tapped);
        _game.Click(offer.Owner.ScreenPoint());
        _game.Settle();
        // The ore is in hand, so only the event not having started can keep the exchange from
        // running.
        Assert.Equal(CurrencyConversionState.Idle, shop.CurrencyConversion.State);

        Popups.CloseAllPopups(instant: true);
        // 1.1 hours are 66 minutes, six more than the hour until the start.
        _game.Skip(TimeSpan.FromHours(1.1));
        _game.Step(5);
        Popups.CloseAllPopups(instant: true);
        _game.Click(SilverOreOffer());
        _game.Settle();
        Assert.Equal(CurrencyConversionState.Converting, shop.CurrencyConversion.State);
        Assert.Equal(0, _game.State.GetBalance("SilverOre"));

        // Opens the popup anew on each call, so the button returned after the event's start is not
        // one left from before it. Single also demands that just one offer takes the ore.
        CurrencyConversionButton SilverOreOffer()
        {
            Show(shop);
            return Scenes.FindAll<CurrencyConversionButton>().Single(button => button.CurrencyConversionMetadata.Properties.FromCurrency.Name == "SilverOre");
        }
    }

    [Fact]
    public void Only_a_building_that_can_climb_a_level_lists_an_upgrade_reward()
    {
        // A decoration has one level only, and its first reward is the one it paid at construction.
        Open("park");
        // Shows that the popup has filled in its texts, which gives the absence checked next its
        // weight.
        Assert.Contains("Happiness", _game.ShownTexts());
        Assert.DoesNotContain("Upgrade reward", _game.ShownTexts());

        Popups.CloseAllPopups(instant: true);
        Open("bakery");
        Assert.Contains("Upgrade reward", _game.ShownTexts());
    }

    [Fact]
    public void A_building_not_yet_owned_is_shown_within_the_same_frame_as_an_owned_one()
    {
        // The preview's window is narrower, but its content keeps the same margin inside it.
        Open("cafe");
        float ownedInset = PictureInset();
        Popups.CloseAllPopups(instant: true);
        // The request is made from the record and not from a placed building, which is what makes
        // this the view of a building not yet owned.
        _game.Show(new BuildingPopupRequest(_game.Record("cafe")));
        _game.WaitFor<BuildingPopup>();
        _game.Settle();

        Assert.Equal(ownedInset, PictureInset(), 0.5);

        // Measures from the window's left edge to the picture's, so the window's own place and
        // width drop out. A picture at 340 in a window at 300 gives 40, and so does one at 390 in
        // a window at 350.
        static float PictureInset() => ((RectTransform)Scenes.Find<BuildingPopupIconContainer>()!.Transform).ScreenRect.X
            - ((RectTransform)Widgets.FindAll("BuildingPopup/Window").Single().Transform).ScreenRect.X;
    }

    [Fact]
    public void The_time_until_profit_is_written_down_to_the_seconds_for_an_owned_building_and_one_not_yet_owned()
    {
        // The caravanserai pays after an hour and a half: the line reads hours, minutes and seconds, not only hours and minutes.
        Open("caravanserai");
        // The owned building's time is already running, so its minutes and seconds are left open
        // and only the form of the line is fixed.
        Assert.Contains(_game.ShownTexts(), text => System.Text.RegularExpressions.Regex.IsMatch(text, @"^1h \d+m \d+s$"));

        Popups.CloseAllPopups(instant: true);
        _game.Show(new BuildingPopupRequest(_game.Record("caravanserai")));
        _game.WaitFor<BuildingPopup>();
        _game.Settle();
        // Nothing runs yet for a building not owned, so the full 95 minutes stand there and can be
        // compared exactly.
        Assert.Contains("1h 35m 0s", _game.ShownTexts());
    }

    // A landmark's boost shows twice on a home beside it: as the people it adds, in a column of its own, and as a line of its own.
    [Fact]
    public void A_home_boosted_by_a_landmark_shows_the_boost_column_and_a_boost_line()
    {
        var home = (ResidentialBuilding)_game.Build("family_house");
        var wheel = _game.Build("ferris_wheel", near: home.Area.Index);
        wheel.LayRoadAlongside();
        _game.Upgrade(wheel, 3);
        _game.PlayOutLevelUps();
        // Guards the setup: without a boost the texts looked for below would have nothing to show.
        Assert.True(home.ClampedBoostPercentage > 0);

        Open(home);
        var texts = _game.ShownTexts();
        // The column shows only the people gained: a home for 12 that would hold 10 without the
        // boost reads +2.
        Assert.Contains($"+{home.MaxPeople - home.UnboostedMaxPeople}", texts);
        Assert.Contains($"{home.ClampedBoostPercentage}%", texts);
        // One for the heading of the column and one for the line.
        Assert.Equal(2, texts.Count(text => text == "Boost"));
    }

    [Fact]
    public void A_shop_short_of_staff_in_a_city_whose_homes_are_full_offers_a_home_from_the_warehouse()
    {
        // No home stands, so every citizen is housed and the bakery's missing staff can only come with a new home.
        var warehouse = _game.Game.BuildingWarehouseManager;
        // The fruit stall is stored as a decoy: the offer at the end must name the cottage and
        // leave the stall out.
        warehouse.AddBuilding(_game.Build("fruit_stall"));
        warehouse.AddBuilding(_game.Build("cottage"));
        _game.Settle();
        // Checks the premise that no home has room to spare, which the advice depends on.
        Assert.Equal(_game.State.GlobalHousing.Value, _game.State.GlobalPopulation.Value);

        // The road matters here: without one, the advice would be about the road instead, as the
        // next test shows.
        OpenOnARoad("bakery");
        Assert.Contains("Room for more citizens", _game.ShownTexts());
        _game.Click("Show me");
        _game.Settle();

        var offered = Assert.Single(_opened.OfType<Features.CardPacks.Requests.BuildingCollectionPopupRequest>());
        Assert.Equal("cottage", Assert.Single(offered.Buildings).BaseKey);
    }

    [Theory]
    [InlineData("bakery")]
    [InlineData("cottage")]
    public void A_shop_or_home_cut_off_from_the_roads_advises_a_road_and_not_what_the_city_lacks(string baseKey)
    {
        // Every home is full, as above, but nobody can reach a building without a road whatever else is built.
        var warehouse = _game.Game.BuildingWarehouseManager;
        warehouse.AddBuilding(_game.Build("cottage"));
        _game.Settle();
        Assert.Equal(_game.State.GlobalHousing.Value, _game.State.GlobalPopulation.Value);

        var building = Open(baseKey);
        // Open lays no road, unlike OpenOnARoad; this makes sure the building did not come to
        // stand beside one by chance.
        Assert.False(building.HasRoad);
        Assert.Contains("No road", _game.ShownTexts());
        Assert.DoesNotContain("Room for more citizens", _game.ShownTexts());
        _game.Click(Assert.Single(Widgets.FindAll("Tooltip/ShowMe")).ScreenPoint());
        _game.Settle();

        Assert.Single(_opened.OfType<RoadSelectionPopupRequest>());
        // The warehouse does hold a cottage that could be offered, so its absence shows that the
        // road advice came first.
        Assert.DoesNotContain(_opened, request => request is Features.CardPacks.Requests.BuildingCollectionPopupRequest);
    }

    [Fact]
    public void An_open_advice_stays_under_a_popup_that_opens_over_its_own()
    {
        // An understaffed shop opens its advice by itself; asking to demolish puts the confirmation over the popup.
        Open("bakery");
        // Fetched before the confirmation opens, so the test knows where the button lies and can
        // tap that spot afterwards.
        var showMe = Assert.Single(Widgets.FindAll("Tooltip/ShowMe"));
        _game.Click("demolish");
        _game.Settle();
        _opened.Clear();

        // The tap goes to a point on the screen and so reaches whatever lies on top there. An
        // advice drawn above the confirmation would take it and open one of the popups ruled out
        // below.
        _game.Click(showMe.ScreenPoint());
        _game.Settle();
        Assert.DoesNotContain(_opened, request => request is Features.CardPacks.Requests.BuildingCollectionPopupRequest or ShopPopupRequest);
        // The confirmation must also have outlasted the tap and still be the last popup opened.
        Assert.IsType<GenericPopupRequest>(Popups.OpenedPopupRequests[^1]);
    }

    // A bakery whose first exchange already runs when its popup opens.
    private CommercialBuilding ShopWithAnExchange()
    {
        var shop = (CommercialBuilding)_game.Build("bakery");
        _game.Upgrade(shop, 2);
        // Takes the first general offer that the shop itself says it can start, so the tests do
        // not depend on a certain recipe. The start is asserted here, so a broken setup shows up
        // before the popup is looked at.
        var recipe = _game.Game.CurrencyConversionManager.GetCurrencyConversions(CurrencyConversionType.Commercial)[CurrencyConversionGroup.General]
            .First(shop.CanStartCurrencyConversion);
        _game.SetBalance(Currency.GoldCurrency(100));
        Assert.True(shop.CurrencyConversion.TryStartConversion(recipe.Properties));
        return shop;
    }

    /// <summary>
    /// Reads a price from its label by keeping only the digits 0 to 9, so "1,250" becomes 1250.
    /// Signs and decimal points are dropped as well, which makes it fit for whole amounts only, and
    /// a label without digits throws.
    /// </summary>
    private static long Amount(CurrencyView view) => long.Parse(new string([.. view.AmountText.Text.Where(char.IsAsciiDigit)]), CultureInfo.InvariantCulture);

    /// <summary>
    /// Raises the request without pressing the building, so whatever else a press would do, such as
    /// collecting, is left out.
    /// </summary>
    private BuildingPopup Show(Building building)
    {
        _game.Show(new BuildingPopupRequest(building));
        var popup = _game.WaitFor<BuildingPopup>();
        _game.Settle();
        return popup;
    }

    // With a road beside it, so that workers or residents can come.
    private Building OpenOnARoad(string baseKey)
    {
        var building = _game.Build(baseKey);
        building.LayRoadAlongside();
        // Fails here if no road could be laid, and not later with a puzzling advice text.
        Assert.True(building.HasRoad);
        return Open(building);
    }

    private Building Open(string baseKey) => Open(_game.Build(baseKey));

    private Building Open(Building building)
    {
        // Lets the new building come to rest before the press, which takes the same way in as a
        // player's tap.
        _game.Settle();
        building.OnPressed();
        _game.WaitFor<BuildingPopup>();
        _game.Settle();
        return building;
    }
}
