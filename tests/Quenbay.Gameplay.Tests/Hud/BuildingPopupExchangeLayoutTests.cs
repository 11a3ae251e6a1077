using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Controls;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Bonuses;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Gameplay.Features.Events.Presents;
using Quenbay.Gameplay.Views.Hud.BuildingDetails;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Hud;

public sealed class BuildingPopupExchangeLayoutTests
{
    /// <summary>
    /// A row of offers too long for its room opens on a running event's offers, which come last in reading order, and shows its one
    /// arrow on the side where offers are cut off: the left in a language read from left to right, the right in one read the other
    /// way, where the row turns round.
    /// </summary>
    [Theory]
    [InlineData("English", false)]
    [InlineData("Arabic", true)]
    public void The_offers_open_on_the_event_s_and_the_arrow_stands_where_offers_are_cut_off(string language, bool rightToLeft)
    {
        using var game = new GameHarness { Language = language };
        game.EnterCity();
        game.Game.EventDirector.StartEvent(EventType.Presents, 3600, new PresentsEventSpecs("presents_test", null));
        var cinema = game.Build("cinema");
        game.Settle();
        cinema.OnPressed();
        game.WaitFor<BuildingPopup>();
        game.Settle();

        var exchange = Scenes.Find<BuildingPopupExchangeContainer>()!;
        var room = exchange.Owner.GetAllInChildren<ScrollView>().Single().Viewport.ScreenRect;
        var offers = exchange.Owner.GetAllInChildren<CurrencyConversionButton>()
            .Select(offer => (Rect: ((RectTransform)offer.Transform).ScreenRect, Event: offer.Transform.Parent!.Owner.Name == "PresentsEvent"))
            .ToList();
        Assert.Contains(offers, offer => offer.Event);
        Assert.All(offers.Where(offer => offer.Event), offer => Assert.True(
            offer.Rect.X >= room.X - 1 && offer.Rect.XMax <= room.XMax + 1, $"The event's offer {offer.Rect} is not in sight in {room}"));
        var cutOff = offers.Where(offer => offer.Rect.X < room.X - 1 || offer.Rect.XMax > room.XMax + 1).ToList();
        Assert.NotEmpty(cutOff);
        Assert.All(cutOff, offer => Assert.Equal(rightToLeft, offer.Rect.Center.X > room.Center.X));

        var arrow = Assert.Single(new[] { "MoreOffersLeft", "MoreOffersRight" }.SelectMany(Widgets.FindAll), widget => widget.ActiveInHierarchy);
        var arrowRect = ((RectTransform)arrow.Transform).ScreenRect;
        Assert.Equal(rightToLeft, arrowRect.Center.X > room.Center.X);
    }

    /// <summary>
    /// An exchange event's offers that do not fit the room exactly still open with the first of them whole, its cost clear of the
    /// arrow, whichever way the row reads.
    /// </summary>
    [Theory]
    [InlineData("English", false)]
    [InlineData("Arabic", true)]
    public void The_event_s_first_offer_opens_whole_when_its_offers_do_not_fit(string language, bool rightToLeft)
    {
        using var game = new GameHarness { Language = language };
        game.EnterCity();
        var now = AntiCheatDateTime.UtcNow;
        game.Game.EventRoster.CreateOrUpdateEventOrganizer(EventType.CurrencyConversion, new RequestableAssetEventOrganizerSpecs<CurrencyConversionEventSpecs>(
            new("exchange_test", ""), new EventSchedule(now.AddMinutes(-1), now.AddDays(1), PreStartDate: now.AddMinutes(-2)), "", ""));
        game.AwaitServices();
        game.Step(5);
        game.Game.PopupManager.CloseAllPopups(instant: true);
        var cafe = game.Build("cafe");
        game.Settle();
        cafe.OnPressed();
        game.WaitFor<BuildingPopup>();
        game.Settle();

        var exchange = Scenes.Find<BuildingPopupExchangeContainer>()!;
        var viewport = exchange.Owner.GetAllInChildren<ScrollView>().Single().Viewport;
        var room = viewport.ScreenRect;
        var badge = CurrencyConversionButton.BadgeRise * room.Width / viewport.Rect.Width;
        var offers = exchange.Owner.GetAllInChildren<CurrencyConversionButton>()
            .Where(offer => offer.Owner.ActiveInHierarchy && offer.Transform.Parent!.Owner.Name == "CurrencyExchangeEvent")
            .Select(offer => ((RectTransform)offer.Transform).ScreenRect)
            .OrderBy(rect => rightToLeft ? -rect.X : rect.X)
            .ToList();
        Assert.True(offers.Count > 1, "The café offers more than one exchange of the event");
        var first = offers[0];
        Assert.True(
            first.X >= room.X - 1 && first.XMax + badge <= room.XMax + 1, $"The event's first offer {first} or its badge is cut off by the edge of {room}");
        Assert.True(offers.Any(rect => rect.X < room.X - 1 || rect.XMax > room.XMax + 1), "The event's offers fit, which this case is not about");
    }
}
