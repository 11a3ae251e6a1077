/*
 * Rules on which changed specs a timed event accepts, and moves its timers to the new dates.
 * CanUpdateSpecs judges the new dates by the state the event is in; OnSpecsUpdated then compares
 * old and new specs and moves only the timers whose date changed. It leaves the timers alone once
 * the event has left Pending and PreStart.
 */
using Quenbay.Foundation.Timing;

namespace Quenbay.Gameplay.Features.Events.Lifecycle;

public abstract partial class TimeBasedEventOrganizer<T>
{
    protected sealed override double? CalcEventDurationInSecondsForEventSpecs(T newSpecs) => SecondsUntil(newSpecs.EndDate);

    /// <summary>Dates may move as long as that takes back nothing the player has already seen.</summary>
    protected override bool CanUpdateSpecs(T newSpecs) => State switch
    {
        EventOrganizerState.Pending => true,
        EventOrganizerState.PreStart => newSpecs.PreStartDate == Specs.PreStartDate || !IsAhead(newSpecs.PreStartDate),
        EventOrganizerState.Active => (newSpecs.StartDate == Specs.StartDate && newSpecs.EndDate == Specs.EndDate)
            || (!IsAhead(newSpecs.StartDate) && IsAhead(newSpecs.EndDate)),
        _ => newSpecs.EndDate == Specs.EndDate || !IsAhead(newSpecs.EndDate),
    };

    protected override void OnSpecsUpdated(T oldSpecs)
    {
        if (!IsWaitingForStart)
        {
            return;
        }

        if (Specs.StartDate != oldSpecs.StartDate)
        {
            Reschedule(ref _startProcess, Specs.StartDate, OnStartDue);
        }

        if (Specs.EndDate != oldSpecs.EndDate)
        {
            Reschedule(ref _endProcess, Specs.EndDate, OnEndDue);
        }

        if (Specs.PreStartDate != oldSpecs.PreStartDate)
        {
            Reschedule(ref _preStartProcess, Specs.PreStartDate, OnPreStartDue);
        }
    }

    private bool IsAhead(DateTime? date) => date is not null && SecondsUntil(date.Value) > 0;

    private void Reschedule(ref DelayedAction? timer, DateTime? date, Action onDue)
    {
        if (date is null)
        {
            // A removed date makes the timer due without delay instead of cancelling it, so that
            // its handler still runs and carries the event on.
            timer?.RescheduleWithDelay(0, retainElapsedSeconds: false);
        }
        else if (timer is null)
        {
            // The ref parameter stores the new timer in the organizer's own field, which is null
            // when there was no date or the timer has already come due.
            timer = CreateTimer(date.Value, onDue);
        }
        else
        {
            timer.RescheduleWithDelay(date.Value, retainElapsedSeconds: false);
        }
    }
}
