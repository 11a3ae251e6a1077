using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Rewards;

namespace Quenbay.Gameplay.Features.Quests;

/// <summary>How much a quest asks for, and what it pays.</summary>
public abstract class QuestTarget : IStorable
{
    /// <summary>A video doubles a quest's reward; the configured amount is the doubled one.</summary>
    protected const decimal RewardMultiplier = 2;

    protected const string RewardKey = "Reward";

    public abstract long TargetAmount { get; }

    public abstract VideoMultipliedReward? Reward { get; }

    /// <summary>Whether there is nothing more to collect.</summary>
    public abstract bool Completed { get; }

    /// <summary>Uses the target up or moves it on, and returns what is to be earned.</summary>
    public abstract Currency Collect();

    public abstract StorageDictionary Serialize();

    /// <summary>A copy whose divided amount is worked out afresh, not taken from the save.</summary>
    protected static VideoMultipliedReward ValidateReward(VideoMultipliedReward current) =>
        new(current.VideoAdsManager, current.MultipliedCurrency, current.Multiplier, current.VideoSource, current.IsMultiplied);
}
