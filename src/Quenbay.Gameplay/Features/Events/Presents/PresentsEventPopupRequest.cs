/*
 * Pairs the presents popup with one event and hands that event to the base request, which checks
 * its state for validity.
 */
using Quenbay.Gameplay.Features.Events.Milestones;
using Quenbay.Gameplay.Features.Events.Views;

namespace Quenbay.Gameplay.Features.Events.Presents;

/// <summary>Shows the track of a presents event.</summary>
public sealed class PresentsEventPopupRequest(PresentsEvent presentsEvent) : MilestoneEventPopupRequest(typeof(PresentsEventPopup), presentsEvent)
{
    public PresentsEvent PresentsEvent { get; } = presentsEvent;
}
