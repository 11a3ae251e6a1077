using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Features.Shop.Returning;

/// <summary>A reward of the daily track, due on a day of its own.</summary>
[BalancePropertyClass(TypeName, isBaseKey: false)]
public sealed class DailyProgressRewardProperties(IPropertyDictionary node)
{
    public const string TypeName = "dailyProgressReward";

    private const string EnabledKey = "enabled";
    private const string TargetKey = "target";
    private const string RewardKey = "reward";

    [BalanceProperty(EnabledKey)]
    public bool Enabled { get; } = node.GetProperty<bool>(EnabledKey);

    /// <summary>The day of the track on which it can be collected.</summary>
    [BalanceProperty(TargetKey)]
    public int Target { get; } = node.GetProperty<int>(TargetKey);

    /// <summary>The amount that a video gives; without one the player gets half.</summary>
    [BalanceProperty(RewardKey)]
    public Currency Reward { get; } = node.GetProperty<Currency>(RewardKey);

    public bool IsEnabled => Enabled && Target > 0;
}
