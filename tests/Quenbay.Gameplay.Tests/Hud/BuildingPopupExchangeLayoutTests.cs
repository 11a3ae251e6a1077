using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Controls;
using Quenbay.Gameplay.Features.Events;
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
}
