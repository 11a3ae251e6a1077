/*
 * Pairs a reward that a video can double with its state on the track, either restored from storage
 * or made new from a currency. Serialize writes both into the same dictionary, to which a derived
 * class adds its own values.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Ads;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Rewards;

namespace Quenbay.Gameplay.Features.Shop.Returning;

/// <summary>A reward that a video doubles, with where it stands.</summary>
public class DailyReward : IStorable
{
    private const string RewardKey = "Reward";
    private const string StateKey = "State";
    private const decimal Multiplier = 2;

    protected DailyReward(StorageDictionary storage, VideoAds3Manager videoAdsManager)
    {
        Storage = storage;
        // Without a saved reward an invalid currency takes its place, so Reward is set either way;
        // a missing state reads as Locked.
        Reward = storage.Contains(RewardKey)
            ? new VideoMultipliedReward(storage.GetStorageDict(RewardKey), videoAdsManager, VideoSource.DoubleDailyReward)
            : new VideoMultipliedReward(videoAdsManager, Currency.Invalid, Multiplier, VideoSource.DoubleDailyReward);
        State = storage.GetEnum(StateKey, DailyRewardState.Locked);
    }

    /// <summary>
    /// State stays at Locked, the enum's zero value, until the track works it out.
    /// </summary>
    protected DailyReward(VideoAds3Manager videoAdsManager, Currency currency)
    {
        Storage = new StorageDictionary();
        Reward = new VideoMultipliedReward(videoAdsManager, currency, Multiplier, VideoSource.DoubleDailyReward);
    }

    /// <summary>The configured amount is the doubled one.</summary>
    public VideoMultipliedReward Reward { get; }

    public DailyRewardState State { get; set; }

    protected StorageDictionary Storage { get; }

    public virtual StorageDictionary Serialize()
    {
        Storage.Set(RewardKey, Reward.Serialize());
        Storage.Set(StateKey, State);
        return Storage;
    }

    public override string ToString() => $"{Reward}, state: {State}";
}
