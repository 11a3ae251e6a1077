using Quenbay.Engine.Text;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.Features.Chests;
using Quenbay.Gameplay.Features.Chests.Views;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Announcements;
using Quenbay.Gameplay.Features.Events.Bonuses;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Sales;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Gameplay.Features.Forge;
using Quenbay.Gameplay.Features.Forge.Views;
using Quenbay.Gameplay.Tests.Events;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Timers;
using Quenbay.Gameplay.World.Grids;
using Quenbay.StandIns;
using Quenbay.StandIns.Events;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Forge;

public sealed class ForgeMaterialsInfoPopupTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>The daily card tells a new player the level that unlocks the returning rewards, and turns into their timer when the level is reached.</summary>
    [Fact]
    public void The_daily_card_shows_the_unlock_level_until_the_returning_rewards_unlock_and_then_their_timer()
    {
        _game.EnterCity();
        var returning = _game.Game.ReturningRewardsManager;
        Assert.False(returning.IsLevelUnLocked);
        _game.Show(new ForgeMaterialsInfoPopupRequest());
        _game.Click("forge_tab_collect");
        _game.Settle();
        var popup = _game.WaitFor<ForgeMaterialsInfoPopup>();
        Assert.Contains($"Unlocked at level {returning.UnlockLevel}", ShownIn(popup));
        Assert.DoesNotContain("Next reward in", ShownIn(popup));
        Assert.Single(ActiveTimers(popup));

        _game.ReachLevel(returning.UnlockLevel);
        _game.Settle();
        Assert.True(returning.IsLevelUnLocked);
        Assert.Contains("Next reward in", ShownIn(popup));
        Assert.DoesNotContain($"Unlocked at level {returning.UnlockLevel}", ShownIn(popup));
        Assert.Equal(2, ActiveTimers(popup).Count);
    }

    /// <summary>The wallet page is as full as the other two: its last line sits near the bottom of the frame, with no empty band below.</summary>
    [Fact]
    public void The_wallet_tab_fills_its_page_down_to_the_frame()
    {
        _game.EnterCity();
        _game.Show(new ForgeMaterialsInfoPopupRequest());
        var popup = _game.WaitFor<ForgeMaterialsInfoPopup>();
        _game.Settle();

        var frame = ((Engine.UI.RectTransform)Assert.Single(Widgets.FindAll("Window")).Transform).ScreenRect;
        var lowest = popup.Owner.GetAllInChildren<TextGraphic>(includeInactive: false).Where(label => label.Enabled)
            .Min(label => ((Engine.UI.RectTransform)label.Transform).ScreenRect.Y);
        Assert.True(lowest - frame.Y < frame.Height * 0.15f, $"The wallet's last line ends {lowest - frame.Y:0} px above the frame's bottom, of {frame.Height:0}");
    }

    /// <summary>The lines of the collect tab's cards wrap within their cards and read at their own size, none shrunk to fit one line.</summary>
    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    public void The_collect_tab_s_card_lines_read_at_their_own_size(string language)
    {
        using var game = new GameHarness { Language = language };
        game.EnterCity();
        game.ReachLevel(game.Game.ReturningRewardsManager.UnlockLevel);
        game.PlayOutLevelUps();
        game.Show(new ForgeMaterialsInfoPopupRequest());
        game.Click("forge_tab_collect");
        game.Settle();

        var popup = game.WaitFor<ForgeMaterialsInfoPopup>();
        var lines = popup.Owner.GetAllInChildren<TextGraphic>(includeInactive: false)
            .Where(label => label.Enabled && label.Text.Length > 0 && !label.Text.Any(char.IsDigit))
            .ToList();
        Assert.NotEmpty(lines);
        lines.ForEach(label => label.UpdateMesh());
        Assert.All(lines, label => Assert.True(label.ShownSize >= label.PointSize * 0.9f, $"'{label.Text}' shows at {label.ShownSize} of {label.PointSize}"));
    }

    /// <summary>With no building free to exchange, the event's button shows the event's poster at once, over the popup.</summary>
    [Fact]
    public void With_no_free_exchange_building_the_event_button_shows_the_event_s_poster_at_once()
    {
        using var server = new ArtworkServer { Offered = [.. CalendarSchedule.Load().Entries.Select(entry => entry.Asset)] };
        using var game = CityWithExchangeEvent(server);
        Assert.Empty(game.Game.IslandsManager.CurrentIslandGroup.FindBuildings<ICurrencyConversionBuilding>(building =>
            building.CurrencyConversion.State == CurrencyConversionState.Idle));
        game.Game.PopupManager.CloseAllPopups(instant: true);

        game.Show(new ForgeMaterialsInfoPopupRequest());
        game.Click("forge_tab_collect");
        game.Click("EventGo");
        game.Settle();

        var poster = Assert.IsType<SimpleAnnouncementPopupRequest>(game.Game.PopupManager.TopPopupRequest);
        Assert.Equal(AnnouncementType.EventStartAnnouncement, poster.AnnouncementType);
        Assert.True(game.Game.PopupManager.IsPopupRequested<ForgeMaterialsInfoPopupRequest>());
    }

    /// <summary>
    /// With an exchange building free for the event's recipes, the event's button closes every popup and flies the camera
    /// to that building rather than showing the event's poster.
    /// </summary>
    [Fact]
    public void With_a_free_exchange_building_the_event_button_closes_the_popups_and_flies_to_it()
    {
        using var server = new ArtworkServer { Offered = [.. CalendarSchedule.Load().Entries.Select(entry => entry.Asset)] };
        using var game = CityWithExchangeEvent(server);
        var bakery = (ICurrencyConversionBuilding)game.Build("bakery");
        Assert.Equal(CurrencyConversionState.Idle, bakery.CurrencyConversion.State);
        game.Game.PopupManager.CloseAllPopups(instant: true);
        game.Settle();
        var flights = new List<(GridPoint Target, float Duration)>();
        game.Game.IslandsManager.CurrentIslandGroup.CameraOperator.ScrollToEvent += (target, _, duration) => flights.Add((target, duration));

        game.Show(new ForgeMaterialsInfoPopupRequest());
        game.Click("forge_tab_collect");
        game.Click("EventGo");
        game.Settle();

        var flight = Assert.Single(flights);
        Assert.Equal(((Building)bakery).Area.Center, flight.Target);
        Assert.Equal(0.6f, flight.Duration);
        Assert.Null(game.Game.PopupManager.TopPopupRequest);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The chest card turns to its ready line when the free chest comes due while the popup is open, and the popup opens
    /// again on the tab last chosen.
    /// </summary>
    [Fact]
    public void The_chest_card_turns_ready_while_open_and_the_last_tab_comes_back()
    {
        _game.EnterCity();
        Assert.False(_game.Game.TreasureChestManager.HasOpenableWoodenChest);
        _game.Show(new ForgeMaterialsInfoPopupRequest());
        var popup = _game.WaitFor<ForgeMaterialsInfoPopup>();
        _game.Click("forge_tab_collect");
        _game.Settle();
        Assert.Contains("Next free chest in", ShownIn(popup));

        _game.Skip(_game.Game.TreasureChestManager.WoodenChestTimeRemaining + TimeSpan.FromMinutes(1));
        _game.Settle();
        Assert.True(_game.Game.TreasureChestManager.HasOpenableWoodenChest);
        Assert.Contains("Your free chest is ready!", ShownIn(popup));
        Assert.DoesNotContain("Next free chest in", ShownIn(popup));

        _game.Game.PopupManager.CloseAllPopups(instant: true);
        _game.Settle();
        _game.Show(new ForgeMaterialsInfoPopupRequest());
        _game.Settle();
        Assert.Equal(ForgeMaterialsInfoTab.Collect, popup.SelectedTab);
        Assert.Contains("Your free chest is ready!", ShownIn(popup));
    }

    /// <summary>A chance shows as the whole percent below it: a third as 33, a sure thing as 100.</summary>
    [Theory]
    [InlineData("[SilverNugget,1|GoldOre,2]", new[] { "Silver Nuggets", "33%", "Gold Ore", "66%" })]
    [InlineData("[SilverKey,4]", new[] { "Silver Keys", "100%" })]
    public void The_chances_popup_shows_each_material_s_whole_percent(string weighted, string[] shown)
    {
        using var game = new GameHarness { Balance = $"wooden.forgeMaterials.weightedCurrencies = {weighted}" };
        game.EnterCity();
        var wooden = game.Game.Properties.TreasureChestManagerProperties.AllTreasureChestProperties.First(chest => chest.TreasureChestType == TreasureChestType.Wooden)!;

        game.Show(new ForgeMaterialsChancesPopupRequest(wooden.CurrenciesItemProperties.Single()));
        var popup = game.WaitFor<ForgeMaterialsChancesPopup>();
        game.Settle();

        Assert.Equal(shown, ShownIn(popup)[^shown.Length..]);
    }

    // The city with the exchange event running, its poster fetched from the server.
    private static GameHarness CityWithExchangeEvent(ArtworkServer server)
    {
        var game = new GameHarness { Services = () => StandInServices.Create() with { EventCalendar = server } };
        game.EnterCity();
        var now = AntiCheatDateTime.UtcNow;
        game.Game.EventRoster.CreateOrUpdateEventOrganizer(EventType.CurrencyConversion, new RequestableAssetEventOrganizerSpecs<CurrencyConversionEventSpecs>(
            new("exchange_test", ""), new EventSchedule(now.AddMinutes(-1), now.AddDays(1)), "", "currency_conversion"));
        var organizer = game.Game.EventRoster.FindEventOrganizerById("exchange_test")!;
        game.RunUntil(() => organizer.State == EventOrganizerState.Active && game.Model.Dozurod.RequestableAssets.HasRequestBeenFulfilled("currency_conversion"));
        return game;
    }

    private static List<DateTimeTimerView> ActiveTimers(ForgeMaterialsInfoPopup popup) =>
        popup.Owner.GetAllInChildren<DateTimeTimerView>(includeInactive: false);

    private static List<string> ShownIn(Popup popup) =>
        [.. popup.Owner.GetAllInChildren<TextGraphic>(includeInactive: false).Where(label => label.Enabled).Select(label => label.Text)];

    /// <summary>A sale on a paid chest's product is named by the chest manager and shown on the contents popup with its own title.</summary>
    [Fact]
    public void A_chest_on_sale_names_its_sale_event_and_its_contents_popup_shows_the_sale_title()
    {
        _game.EnterCity();
        var chests = _game.Game.TreasureChestManager;
        Assert.False(chests.TryGetActiveChestSale(out var none));
        Assert.Null(none);

        var sale = _game.Game.EventDirector.StartEvent(EventType.SingleIAPSale, 24 * 3600, new SingleIAPItemSaleEventSpecs("chest_sale", null, "chest_gold"));
        Assert.True(chests.TryGetActiveChestSale(out var found));
        Assert.Same(sale, found);

        _game.Show(new TreasureChestContentsPopupRequest(chests.GetTreasureChest(TreasureChestType.Gold)!));
        _game.WaitFor<TreasureChestContentsPopup>();
        _game.Settle();
        Assert.Contains(EventUtils.GetDefaultEventTitle(EventType.SingleIAPSale).Translate(), _game.ShownTexts());
    }

    /// <summary>The trade tab teaches every chest it names: each chest's price leads back through the recipes in as many steps as the row shows.</summary>
    [Fact]
    public void Every_chest_of_the_trade_tab_has_a_chain_that_fills_the_row()
    {
        _game.EnterCity();
        _game.Show(new ForgeMaterialsInfoPopupRequest());
        _game.WaitFor<ForgeMaterialsInfoPopup>();
        _game.Settle();

        Assert.DoesNotContain(_game.Errors, error => error.Contains("conversionChain", StringComparison.Ordinal) || error.StartsWith("Couldn't find", StringComparison.Ordinal));
    }

    /// <summary>
    /// The trade tab's row turns to the next chest after a pause, also when the popup opened on another tab; a popup closed in
    /// the middle of a card's flip shows its cards whole at the next opening, and the row goes on turning.
    /// </summary>
    [Fact]
    public void The_trade_tab_s_row_turns_through_the_chests_across_tabs_and_a_closing_mid_flip()
    {
        _game.EnterCity();
        _game.Show(new ForgeMaterialsInfoPopupRequest());
        _game.WaitFor<ForgeMaterialsInfoPopup>();
        _game.Settle();
        _game.Click("forge_tab_trade");
        var row = Scenes.Find<ConversionChainView>()!;
        var cards = row.Owner.GetAllInChildren<ConversionChainItemView>();
        string Chest() => cards[0].Owner.GetAllInChildren<Engine.UI.Image>()[^1].Sprite!.Name;
        static float Width(ConversionChainItemView card) =>
            card.Transform.LocalScale.X * (card.Transform.ChildCount > 0 ? card.Transform.GetChild(0).LocalScale.X : 1);
        var first = Chest();
        _game.RunUntil(() => Chest() != first);
        var second = Chest();
        _game.RunUntil(() => Chest() != second);

        _game.RunUntil(() => Width(cards[0]) < 0.5f);
        _game.Game.PopupManager.ClosePopup(_game.Game.PopupManager.TopPopupRequest!, instant: true);
        _game.Settle(10);
        _game.Show(new ForgeMaterialsInfoPopupRequest());
        _game.WaitFor<ForgeMaterialsInfoPopup>();
        _game.Settle(1);
        Assert.All(cards, card => Assert.Equal(1, Width(card), 0.01));
        var shown = Chest();
        _game.RunUntil(() => Chest() != shown);
        Assert.True(_game.Errors is [], string.Join('\n', _game.Errors));
    }
}
