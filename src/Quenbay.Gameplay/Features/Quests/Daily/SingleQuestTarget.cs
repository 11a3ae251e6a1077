/*
 * Holds the amount, the reward and the collected flag of a target that is paid out a single time.
 * One constructor restores all three from a saved node, the other starts a fresh target from a
 * given amount and currency. Serialize writes the same keys that the restoring constructor reads,
 * so the two must change together. Collect only sets the flag, which Completed then reports, and
 * returns the currency.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Ads;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Rewards;

namespace Quenbay.Gameplay.Features.Quests.Daily;

/// <summary>A target that is collected once; it pays half its reward unless a video doubles that.</summary>
public sealed class SingleQuestTarget : QuestTarget
{
    private const string TargetAmountKey = "TargetAmount";
    private const string CollectedKey = "CollectedKey";

    private bool _collected;

    public SingleQuestTarget(StorageDictionary storage, VideoAds3Manager videoAds3Manager, VideoSource videoSource)
    {
        TargetAmount = storage.Get(TargetAmountKey, 0L);
        // A node without a saved reward gets one of Currency.Invalid, so Reward is set on both
        // paths.
        Reward = storage.TryGetStorageDict(RewardKey, out var saved)
            ? ValidateReward(new(saved, videoAds3Manager, videoSource))
            : new(videoAds3Manager, Currency.Invalid, RewardMultiplier, videoSource);
        _collected = storage.Get(CollectedKey, false);
    }

    public SingleQuestTarget(VideoAds3Manager videoAds3Manager, VideoSource videoSource, long target, Currency reward)
    {
        TargetAmount = target;
        Reward = new(videoAds3Manager, reward, RewardMultiplier, videoSource);
    }

    public override long TargetAmount { get; }

    public override VideoMultipliedReward Reward { get; }

    public override bool Completed => _collected;

    public override Currency Collect()
    {
        _collected = true;
        return Reward.Currency;
    }

    public override StorageDictionary Serialize()
    {
        var storage = new StorageDictionary();
        storage.Set(TargetAmountKey, TargetAmount);
        storage.Set(RewardKey, Reward);
        storage.Set(CollectedKey, _collected);
        return storage;
    }
}
