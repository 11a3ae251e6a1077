/*
 * Checks the row of event buttons in the HUD against the event roster: which events get a button,
 * in what order, and that a cancelled event loses its button. The test enters the city, waits for
 * the view to fill, compares it with the roster, cancels the event of the first button and
 * compares again. AssertSorted runs on both sides of the cancellation, so the order has to hold
 * after a removal too.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Views.Hud.EventButtons;
using Quenbay.StandIns;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Hud;

public sealed class EventButtonsTests : IDisposable
{
    private readonly GameHarness _game = new() { Services = () => StandInServices.Create() };

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_calendar_s_events_get_buttons_running_ones_first_by_time_left_and_lose_them_when_they_end()
    {
        _game.EnterCity();
        // Two buttons at least, so that there is an order to check and one is still there once the
        // first is gone.
        _game.RunUntil(() => Scenes.Find<EventButtonsView>() is { EventButtonViews.Count: > 1 }, describeFailure: () => string.Join('\n', _game.Warnings));
        var view = Scenes.Find<EventButtonsView>()!;
        var roster = _game.Game.EventRoster;

        // Both sides are sorted by identifier, so this compares only membership; a missing,
        // surplus or doubled button fails it. The order on screen is left to AssertSorted.
        var qualifying = roster.FindEventOrganizers(EventButtonsView.EventButtonPredicate).Select(organizer => organizer.Identifier);
        Assert.Equal(qualifying.Order(), view.EventButtonViews.Select(button => button.EventIdentifier).Order());
        Assert.DoesNotContain(view.EventButtonViews, button => EventButtonsView.ExcludedEventTypes.Contains(button.EventType));
        AssertSorted(view);

        // The buttons on screen follow the list, and one whose event has ended is gone from both.
        var siblings = view.Transform.Children.Select(child => child.Owner.Get<EventButtonBaseView>()).OfType<EventButtonBaseView>();
        Assert.Equal(view.EventButtonViews, siblings.Where(button => button.Owner.ActiveSelf));
        var first = view.EventButtonViews[0];
        var ending = roster.FindEventOrganizerById(first.EventIdentifier)!;
        ending.Cancel();
        _game.Settle();
        Assert.DoesNotContain(view.EventButtonViews, button => button.EventIdentifier == ending.Identifier || !button.IsInitialized);
        // The bare child count is used here, so a button that was merely switched off but left
        // under the view would fail.
        Assert.Equal(view.EventButtonViews.Count, view.Transform.ChildCount);
        AssertSorted(view);
    }

    private static void AssertSorted(EventButtonsView view)
    {
        // False sorts before true, so active events lead, and a button without a process counts as
        // 0 seconds left. Active events with 50 and 300 seconds and a waiting one with 10 must
        // stand as 50, 300, 10. Buttons with equal keys may stand either way round.
        var keys = view.EventButtonViews
            .Select(button => (Waiting: button.EventOrganizerState != EventOrganizerState.Active, Left: (double)(button.EventOrganizerProcess?.RemainingTimeSeconds ?? 0)))
            .ToList();
        Assert.Equal(Enumerable.ThenBy(Enumerable.OrderBy(keys, key => key.Waiting), key => key.Left), keys);
        Assert.All(view.EventButtonViews, button => Assert.Equal(button.EventOrganizerState == EventOrganizerState.PreStart, button.ShowsStartingSoon));
    }
}
