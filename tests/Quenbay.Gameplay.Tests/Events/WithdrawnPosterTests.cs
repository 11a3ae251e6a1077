using Quenbay.Engine.UI;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Gameplay.Features.Events.Views;
using Quenbay.StandIns;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Events;

/// <summary>An event's poster while the event that it announces goes away.</summary>
public sealed class WithdrawnPosterTests : IDisposable
{
    private readonly ArtworkServer _server = new() { Offered = ["lucky_spin"] };
    private readonly GameHarness _game;

    public WithdrawnPosterTests() => _game = new GameHarness { Services = () => StandInServices.Create() with { EventCalendar = _server } };

    public void Dispose()
    {
        _game.Dispose();
        _server.Dispose();
    }

    // The event's button opens its poster; the server's list then withdraws the event, and its organizer lets go of the poster's
    // pictures. A popup left showing them would stand as an empty frame around a countdown to nothing.
    [Fact]
    public void A_poster_whose_event_is_withdrawn_while_it_shows_closes_rather_than_standing_empty()
    {
        _game.EnterCity();
        var now = AntiCheatDateTime.UtcNow;
        _game.Game.EventRoster.CreateOrUpdateEventOrganizer(EventType.MultipliedXP, new RequestableAssetEventOrganizerSpecs<MultiplierEventSpecs>(
            new("R-7101", null, 2), new EventSchedule(now.AddMinutes(-1), now.AddDays(1)), "", "lucky_spin"));
        var organizer = _game.Game.EventRoster.FindEventOrganizerById("R-7101")!;
        _game.RunUntil(() => _game.Model.Dozurod.RequestableAssets.HasRequestBeenFulfilled("lucky_spin"));
        _game.DismissPopups();
        Assert.Equal(EventOrganizerState.Active, organizer.State);

        organizer.RequestEventPopup();
        var popup = _game.WaitFor<SimpleAnnouncementPopup>();
        _game.Settle();
        var poster = popup.Owner.GetAllInChildren<Image>().Single(image => image.Owner.Name == "Poster");
        Assert.NotNull(poster.Sprite);

        _game.Game.LiveOpsEventsWebManager.ParseWebRequest("{}");
        _game.Settle();

        Assert.Equal(EventOrganizerState.Cancelled, organizer.State);
        Assert.False(popup.IsOpen);
        Assert.Empty(_game.Errors);
    }
}
