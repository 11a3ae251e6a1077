using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Ads;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Features.Shop.Returning;

/// <summary>One reward of the daily track, due on its target day.</summary>
public sealed class DailyProgressReward : DailyReward
{
    private const string TargetKey = "Target";
    private const string StartKey = "Start";

    public DailyProgressReward(StorageDictionary storage, VideoAds3Manager videoAdsManager)
        : base(storage, videoAdsManager)
    {
        Target = storage.Get(TargetKey, int.MaxValue);
        Start = storage.Get(StartKey, int.MaxValue);
    }

    public DailyProgressReward(VideoAds3Manager videoAdsManager, Currency currency, int target, int start)
        : base(videoAdsManager, currency) => (Target, Start) = (target, start);

    /// <summary>The day of the track on which it can be collected.</summary>
    public int Target { get; }

    /// <summary>The target of the reward before it on the track; 0 for the first.</summary>
    public int Start { get; }

    public override StorageDictionary Serialize()
    {
        var storage = base.Serialize();
        storage.Set(TargetKey, Target);
        storage.Set(StartKey, Start);
        return storage;
    }
}
