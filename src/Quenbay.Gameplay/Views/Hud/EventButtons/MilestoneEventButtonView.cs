/*
 * Keeps the exclamation badge in step with the milestones of the event assigned to the button. The
 * Event setter moves one subscription from the old event to the new one. Each state change then
 * runs UpdateExclemationBadge, which scans the milestones afresh instead of keeping a count.
 */
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Milestones;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Views.Hud.EventButtons;

/// <summary>The button of an event of milestones, with an exclamation badge while any milestone is reached and not collected.</summary>
public abstract class MilestoneEventButtonView<TEvent>(string icon, CurrencyType currencyType) : GenericCurrencyEventButtonView(icon, currencyType)
    where TEvent : EventBase, IMilestoneEvent
{
    private TEvent? _milestoneEvent;

    public override EventBase? Event
    {
        get => base.Event;
        set
        {
            // The old event must be released before the field is overwritten, or it would go on
            // refreshing this button.
            _milestoneEvent?.MilestoneStateChangedEvent -= OnMilestoneStateChanged;
            base.Event = value;
            // Null, or an event of another type, leaves the field null, and the badge is then
            // computed as off.
            _milestoneEvent = value as TEvent;
            _milestoneEvent?.MilestoneStateChangedEvent += OnMilestoneStateChanged;
        }
    }

    protected override bool HasExclamationBadge => true;

    public override void UpdateExclemationBadge() =>
        SetExclamationBadge(_milestoneEvent?.Milestones.Any(milestone => milestone.State == EventMilestoneState.Pending) ?? false);

    private void OnMilestoneStateChanged(EventMilestone milestone) => UpdateExclemationBadge();
}
