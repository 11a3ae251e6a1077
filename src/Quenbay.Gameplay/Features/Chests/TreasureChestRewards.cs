/*
 * Holds one opened chest's kind, contents and flags, and moves them to and from a
 * StorageDictionary under fixed keys. Both multiply methods end in DoubleRewards, where IsDoubled
 * stops a second doubling, and they answer through VideoWatchedForDoubleRewardEvent. IsDoubled is
 * stored beside the already doubled currencies, so a reloaded chest is not doubled again by that
 * path.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.Ads;
using Quenbay.Gameplay.GameModel.Rewards;

namespace Quenbay.Gameplay.Features.Chests;

/// <summary>What one opened chest gives, kept until the player collects it. The currencies can be doubled once.</summary>
public sealed class TreasureChestRewards : IStorable
{
    /// <summary>
    /// These names are the saved format: Serialize writes them and the storage constructor reads
    /// them, so a renamed key no longer finds values saved before.
    /// </summary>
    private const string TreasureChestTypeKey = "TreasureChestType";
    private const string RewardKey = "Reward";
    private const string IsDoubledKey = "IsDoubled";
    private const string IsVIPKey = "IsVIP";

    public TreasureChestRewards(TreasureChestType treasureChestType, bool isVIP)
    {
        TreasureChestType = treasureChestType;
        IsVIP = isVIP;
    }

    public TreasureChestRewards(StorageDictionary storage, BuildingPropertiesList buildingPropertiesList)
    {
        // A missing type reads as -1, which matches no member of the enum.
        TreasureChestType = (TreasureChestType)storage.Get(TreasureChestTypeKey, -1);
        Reward = storage.TryGetStorageDict(RewardKey, out var reward) ? new Reward(reward, buildingPropertiesList) : new Reward();
        IsDoubled = storage.Get(IsDoubledKey, false);
        IsVIP = storage.Get(IsVIPKey, false);
    }

    /// <summary>Raised with whether a request to double has ended in doubled currencies.</summary>
    public event Action<bool>? VideoWatchedForDoubleRewardEvent;

    public TreasureChestType TreasureChestType { get; }

    public Reward Reward { get; } = new();

    public bool IsDoubled { get; set; }

    public bool IsVIP { get; }

    public void MultiplyRewardsWithVideo(VideoAds3Manager videoManager)
    {
        if (IsDoubled || !videoManager.IsReady)
        {
            // A refused request still raises the event, so a listener waiting for an answer gets
            // false.
            VideoWatchedForDoubleRewardEvent?.Invoke(false);
            return;
        }

        videoManager.ShowAd(
            success =>
            {
                // The currencies change before the event is raised, so listeners already read the
                // new amounts.
                if (success)
                {
                    DoubleRewards();
                }

                VideoWatchedForDoubleRewardEvent?.Invoke(success);
            },
            VideoSource.DoubleWoodenChestReward);
    }

    public void MultiplyRewardsWithoutVideo()
    {
        DoubleRewards();
        VideoWatchedForDoubleRewardEvent?.Invoke(true);
    }

    public StorageDictionary Serialize()
    {
        var storage = new StorageDictionary();
        storage.Set(TreasureChestTypeKey, (int)TreasureChestType);
        storage.Set(RewardKey, Reward.Serialize());
        storage.Set(IsDoubledKey, IsDoubled);
        storage.Set(IsVIPKey, IsVIP);
        return storage;
    }

    /// <summary>Buildings are never doubled.</summary>
    private void DoubleRewards()
    {
        if (!IsDoubled)
        {
            // An amount of 100 becomes 200 on the first call; a second call finds IsDoubled set
            // and leaves it at 200.
            Reward.Currencies = (Reward.Currencies * 2)!;
            IsDoubled = true;
        }
    }
}
