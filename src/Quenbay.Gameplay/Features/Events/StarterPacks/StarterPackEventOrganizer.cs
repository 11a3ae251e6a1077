/*
 * Takes the starter pack from waiting to running by conditions instead of dates.
 * ResolveDependencies adds the conditions that guard the pre-start; passing them enters the
 * pre-start state, which has no waiting time of its own and leads straight to an attempt to start.
 * The remaining overrides decide how new specs with another duration reach an offer.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Events.Artwork;
using Quenbay.Gameplay.Features.Events.Conditions;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.Events.StarterPacks;

/// <summary>Starts the starter pack on the launch after the tutorial. It never ends, so that the offer is made only once.</summary>
public sealed class StarterPackEventOrganizer : EventOrganizer<StarterPackEventOrganizerSpecs>
{
    public StarterPackEventOrganizer(StarterPackEventOrganizerSpecs specs, EventRoster.EventOrganizerDependencies dependencies)
        : base(specs, dependencies)
    {
    }

    public StarterPackEventOrganizer(StorageDictionary storage)
        : base(storage)
    {
    }

    public override EventType EventType => EventType.StarterPack;

    public override RequestableAsset? EventAsset => null;

    public override double EventDurationInSeconds => Specs.EventDurationInSeconds;

    public override void ResolveDependencies(EventRoster.EventOrganizerDependencies dependencies)
    {
        base.ResolveDependencies(dependencies);
        // With the update flag false, finishing the tutorial does not turn this condition true on
        // the spot, which holds the offer back until a later launch.
        TryPreStartConditions.AddCondition(
            changed => new InitialTutorialFinishedConditionChecker(
                changed, dependencies.TutorialIntermediary, updateConditionUponTutorialFinish: false));
        TryPreStartConditions.AddCondition(changed => new NoIAPsConsumedConditionChecker(changed, dependencies.GameStats, dependencies.EventDirector.Dependencies.IAPStore));
    }

    protected override void OnInitialize() => TryStartEvent();

    protected override void OnTryPreStartEvent() => EnterPreStartState();

    protected override void OnEventPreStarted() => TryStartEvent();

    /// <summary>
    /// An active offer takes new specs only if their duration is unchanged; in other states any are
    /// accepted.
    /// </summary>
    protected override bool CanUpdateSpecs(StarterPackEventOrganizerSpecs newSpecs) =>
        State != EventOrganizerState.Active || newSpecs.EventDurationInSeconds == EventDurationInSeconds;

    /// <summary>
    /// The time already used still counts: with 50,000 seconds left of 172,800, a new duration of
    /// 259,200 gives 50,000 + 259,200 - 172,800 = 136,400. Null means an unchanged duration or no
    /// running process to adjust.
    /// </summary>
    protected override double? CalcEventDurationInSecondsForEventSpecs(StarterPackEventOrganizerSpecs newSpecs) =>
        newSpecs.EventDurationInSeconds == EventDurationInSeconds
            ? null
            : Event?.EventProcess?.RemainingTimeSeconds + newSpecs.EventDurationInSeconds - EventDurationInSeconds;

    protected override PopupRequest GetEventPopupRequest(EventBase liveEvent, EventPopupRequestData? data) =>
        new StarterPackPopupRequest((StarterPackEvent)liveEvent);
}
