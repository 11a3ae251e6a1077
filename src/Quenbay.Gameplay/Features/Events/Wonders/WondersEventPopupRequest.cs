/*
 * Carries the event to WondersEventPopup, which takes it back from its request when the info
 * button is clicked.
 */
using Quenbay.Gameplay.Features.Events.Milestones;
using Quenbay.Gameplay.Features.Events.Views;

namespace Quenbay.Gameplay.Features.Events.Wonders;

/// <summary>Shows the track of a wonders event.</summary>
public sealed class WondersEventPopupRequest(WondersEvent wondersEvent) : MilestoneEventPopupRequest(typeof(WondersEventPopup), wondersEvent)
{
    public WondersEvent WondersEvent { get; } = wondersEvent;
}
