using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.Events.Milestones;

/// <summary>Shows the track of an event.</summary>
public abstract class MilestoneEventPopupRequest(Type popupType, IMilestoneEvent milestoneEvent)
    : PopupRequest(popupType, hiddenHudRegions: HUDRegionFlags.All)
{
    public IMilestoneEvent MilestoneEvent { get; } = milestoneEvent;

    /// <summary>A cancelled event has no track left to show.</summary>
    public override bool IsValid => MilestoneEvent.State is EventState.Active or EventState.Expired;

    /// <summary>The track belongs to the game: after a language change it is shown again, with any last chance still open.</summary>
    public override bool OutlivesView => true;
}
