/*
 * Reads one track step from its balance group, whose base key becomes the identifier that links
 * the step to saved progress.
 */
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Features.Events.Milestones;

/// <summary>One reward of a track and the number of points that reaches it.</summary>
public abstract class EventMilestoneProperties(IPropertyDictionary group)
{
    private const string MilestoneKey = "milestone";
    private const string RewardKey = "reward";

    /// <summary>
    /// Renaming the group detaches the saved state, so a collected reward could be earned again.
    /// </summary>
    public string Identifier { get; } = group.BaseKey;

    /// <summary>
    /// Compared with the whole balance, not with the points gained since the previous step.
    /// </summary>
    [BalanceProperty(MilestoneKey)]
    public long Milestone { get; } = group.GetProperty<long>(MilestoneKey);

    [BalanceProperty(RewardKey)]
    public Currency Reward { get; } = group.GetProperty<Currency>(RewardKey);
}
