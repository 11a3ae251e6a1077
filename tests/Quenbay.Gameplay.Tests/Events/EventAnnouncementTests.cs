/*
 * Runs events whose posters come from ArtworkServer and follows each from Pending through PreStart
 * to Active, watching which announcement popups are requested. Schedule creates the event, and
 * Requested and Count look into the popup manager's requests. Time moves only when a test steps,
 * skips or reloads the game, and a reload stands for another launch. The tests differ in which
 * poster is missing, late or in another language.
 */
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Announcements;
using Quenbay.Gameplay.Features.Events.Artwork;
using Quenbay.Gameplay.Features.Events.Bonuses;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Gameplay.Features.Wheel;
using Quenbay.Gameplay.Services;
using Quenbay.StandIns.Events;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Events;

/// <summary>The posters with which the server's events announce themselves, and when they are shown.</summary>
public sealed class EventAnnouncementTests : IDisposable
{
    /// <summary>
    /// Every asset named in the calendar is offered, so a key outside it, such as
    /// "not_on_the_server", never arrives.
    /// </summary>
    private readonly ArtworkServer _server = new() { Offered = [.. CalendarSchedule.Load().Entries.Select(entry => entry.Asset)] };
    private readonly GameFixture _game;

    /// <summary>
    /// The services are installed before the game starts, so that its very first requests already
    /// reach this server.
    /// </summary>
    public EventAnnouncementTests() =>
        _game = new GameFixture(beforeStart: _ => new PlatformServices { EventCalendar = _server }.Install());

    public void Dispose()
    {
        // The game goes first, as it may still use the server while it shuts down.
        _game.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void A_first_launch_shows_no_poster_and_a_poster_that_never_arrived_shows_nothing_and_says_so()
    {
        // The pre-start poster can be downloaded but the start poster cannot, so the test covers
        // both halves of its name with one event.
        var organizer = Schedule("R-7001", "multiplied_xp", startKey: "not_on_the_server");
        _game.RunUntil(() => _game.Model.Dozurod.RequestableAssets.HasRequestBeenFulfilled("multiplied_xp"));
        _game.Step(30);
        // The poster has arrived and the pre-start time has passed, yet on a first launch the
        // event stays Pending.
        Assert.Equal(EventOrganizerState.Pending, organizer.State);

        _game.Skip(TimeSpan.FromHours(1));
        _game.Step(60);
        // A missing poster holds back only the announcement, and the event itself still starts on
        // time.
        Assert.Equal(EventOrganizerState.Active, organizer.State);
        Assert.False(_game.Game.PopupManager.IsPopupRequested<SimpleAnnouncementPopupRequest>());

        // Cleared so that Assert.Single counts only what the next call logs.
        _game.ClearLogs();
        organizer.RequestEventPopup();
        Assert.False(_game.Game.PopupManager.IsPopupRequested<SimpleAnnouncementPopupRequest>());
        var warning = Assert.Single(_game.Warnings);
        Assert.Equal($"Missing RequestableAsset to create the GetEventPopupRequest for EventType MultipliedXP (Identifier: R-7001)", warning);
    }

    [Fact]
    public void From_the_second_launch_the_posters_come_once_downloaded_and_the_lucky_spin_poster_leads_to_the_wheel()
    {
        // The reload makes this the second launch, without which no pre-start poster would come.
        _game.Reload(TimeSpan.FromMinutes(5));
        var wheel = _game.Game.Properties.WheelOfFortunePropertiesList.AllWheelOfFortuneProperties[0].FullBaseKey;
        var organizer = Schedule("R-7002", "lucky_spin", startKey: "lucky_spin", wheel);
        _game.RunUntil(() => organizer.State == EventOrganizerState.PreStart);
        Assert.NotNull(Requested(AnnouncementType.EventPreStartAnnouncement));

        _game.Game.PopupManager.CloseAllPopups(instant: true);
        _game.Skip(TimeSpan.FromHours(1));
        _game.RunUntil(() => Requested(AnnouncementType.EventStartAnnouncement) is not null);
        Assert.Equal(EventOrganizerState.Active, organizer.State);
        // The wheel must wait for the player's click and not open along with the poster.
        Assert.False(_game.Game.PopupManager.IsPopupRequested<WheelOfFortunePopupRequest>());

        // Runs the request's own click action, so no view is needed.
        Requested(AnnouncementType.EventStartAnnouncement)!.OnClick!();
        Assert.True(_game.Game.PopupManager.IsPopupRequested<WheelOfFortunePopupRequest>());
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void A_poster_awaited_across_a_restart_still_announces_the_event_and_each_poster_is_shown_once_over_later_restarts()
    {
        _game.Reload(TimeSpan.FromMinutes(5));
        // The server drops the key from Failing when it refuses it, so exactly one download fails
        // and a later one succeeds.
        _server.Failing.Add("multiplied_xp");
        Schedule("R-7003", "multiplied_xp", startKey: "multiplied_xp");
        _game.Step(120);
        // The pre-start time has come, but without its poster the event waits instead of moving on
        // unannounced.
        Assert.Equal(EventOrganizerState.Pending, Organizer().State);

        _game.Reload(TimeSpan.FromMinutes(5));
        _game.RunUntil(() => Organizer().State == EventOrganizerState.PreStart);
        Assert.Equal(1, Count(AnnouncementType.EventPreStartAnnouncement));
        _game.Game.PopupManager.CloseAllPopups(instant: true);
        _game.Reload(TimeSpan.FromMinutes(5));
        _game.Step(120);
        // The state survives the restart, and a poster that was already shown is not requested
        // again.
        Assert.Equal((EventOrganizerState.PreStart, 0), (Organizer().State, Count(AnnouncementType.EventPreStartAnnouncement)));

        // The start comes while the game is closed.
        _game.Reload(TimeSpan.FromHours(1));
        _game.RunUntil(() => Count(AnnouncementType.EventStartAnnouncement) == 1);
        _game.Game.PopupManager.CloseAllPopups(instant: true);
        _game.Reload(TimeSpan.FromMinutes(5));
        _game.Step(120);
        Assert.Equal((EventOrganizerState.Active, 0), (Organizer().State, Count(AnnouncementType.EventStartAnnouncement)));
        Assert.Same(Organizer(), _game.Game.EventQuerier.GetActiveOrNextEventQuery<MultipliedXPEventOrganizer>().ActiveOrNextEventOrganizer);
        // The factor 2 comes from the specs that Schedule builds.
        Assert.Equal(2m, _game.Game.EventQuerier.GetXPMultiplier());
        // Asking by hand brings the poster back even though its automatic showing is used up.
        Organizer().RequestEventPopup();
        Assert.Equal(1, Count(AnnouncementType.EventStartAnnouncement));
        Assert.Empty(_game.Errors);

        // Looked up afresh at each call, so that the assertions read the organizer of the current
        // run and not one from before a restart.
        EventOrganizer Organizer() => _game.Game.EventRoster.FindEventOrganizerById("R-7003")!;
    }

    [Fact]
    public void A_poster_made_in_another_language_is_shown_in_the_players_own_once_that_has_arrived()
    {
        _game.Reload(TimeSpan.FromMinutes(5));
        var assets = _game.Model.Dozurod.RequestableAssets;
        var titles = CalendarSchedule.Load().Entries.First(entry => entry.Asset == "lucky_spin")!.Titles;

        // On disk in another language only, as after a change of language: the poster is made from that one, and the player's
        // own is asked for, which comes while the poster may still wait in the queue behind other popups.
        assets.Request("lucky_spin", AntiCheatDateTime.UtcNow.AddDays(30), null, "de");
        _game.RunUntil(() => assets.HasRequestBeenFulfilled("lucky_spin", "de"));
        Schedule("R-7004", "lucky_spin", startKey: "lucky_spin");
        _game.RunUntil(() => Requested(AnnouncementType.EventPreStartAnnouncement) is not null);
        var request = Requested(AnnouncementType.EventPreStartAnnouncement)!;
        // LoadedAsset is what the request was made with, so it carries the German title.
        Assert.Equal(titles["de"], request.LoadedAsset.GetText(LoadedAssetTextKey.Title)?.Text);

        _game.RunUntil(() => assets.HasRequestBeenFulfilled("lucky_spin", "en"));
        // Poster is read from the same request and now gives the English one, so a queued request
        // need not be replaced.
        Assert.Equal(titles["en"], request.Poster.GetText(LoadedAssetTextKey.Title)?.Text);
        Assert.True(request.IsValid);
        Assert.Empty(_game.Errors);
    }

    private int Count(AnnouncementType type)
    {
        var count = 0;
        // The predicate is used for its side effect. `++count < 0` is false for any real count, so
        // no request ever matches and the search goes through them all, while the type check keeps
        // other announcements from being counted.
        _game.Game.PopupManager.IsPopupRequested<SimpleAnnouncementPopupRequest>(request => request.AnnouncementType == type && ++count < 0);
        return count;
    }

    /// <summary>
    /// Unlike Count, this predicate is true at a match, which it stores on the way. Null means that
    /// no such request is waiting or open.
    /// </summary>
    private SimpleAnnouncementPopupRequest? Requested(AnnouncementType type)
    {
        SimpleAnnouncementPopupRequest? found = null;
        _game.Game.PopupManager.IsPopupRequested<SimpleAnnouncementPopupRequest>(request =>
            request.AnnouncementType == type && (found = request) is not null);
        return found;
    }

    /// <summary>An event announced from now on, which starts in an hour and runs for a day.</summary>
    private EventOrganizer Schedule(string id, string preStartKey, string startKey, string? wheel = null)
    {
        var now = AntiCheatDateTime.UtcNow;
        // Counted from now, the pre-start is a minute past and so due at once, the start is one
        // hour off and the end 24 hours, which leaves 23 hours of running.
        var schedule = new EventSchedule(now.AddHours(1), now.AddDays(1), PreStartDate: now.AddMinutes(-1));
        // The wheel's key decides the kind: without one the event multiplies XP by 2, with one it
        // is a lucky spin on that wheel. The event type passed below must be chosen by the same
        // test, so that it fits the specs.
        IEventOrganizerSpecs specs = wheel is null
            ? new RequestableAssetEventOrganizerSpecs<MultiplierEventSpecs>(new(id, null, 2), schedule, preStartKey, startKey)
            : new RequestableAssetEventOrganizerSpecs<PropertiesEventSpecs>(new(id, null, wheel), schedule, preStartKey, startKey);
        _game.Game.EventRoster.CreateOrUpdateEventOrganizer(wheel is null ? EventType.MultipliedXP : EventType.LuckySpin, specs);
        return _game.Game.EventRoster.FindEventOrganizerById(id)!;
    }
}
