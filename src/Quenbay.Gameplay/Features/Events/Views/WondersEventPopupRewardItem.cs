using Quenbay.Gameplay.Features.Events.Views.Milestones;

namespace Quenbay.Gameplay.Features.Events.Views;

/// <summary>A reward of the wonders event's track.</summary>
public sealed class WondersEventPopupRewardItem(MilestoneRewardItemPlace place) : MilestoneRewardItem(place)
{
    protected override string LogName => nameof(WondersEventPopupRewardItem);
}
