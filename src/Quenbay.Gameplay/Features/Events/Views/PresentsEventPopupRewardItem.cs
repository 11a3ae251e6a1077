using Quenbay.Gameplay.Features.Events.Views.Milestones;

namespace Quenbay.Gameplay.Features.Events.Views;

/// <summary>A reward of the presents event's track.</summary>
public sealed class PresentsEventPopupRewardItem(MilestoneRewardItemPlace place) : MilestoneRewardItem(place)
{
    protected override string LogName => nameof(PresentsEventPopupRewardItem);
}
