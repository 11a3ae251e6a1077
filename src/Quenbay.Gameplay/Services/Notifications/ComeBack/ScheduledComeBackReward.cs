using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Rewards;

namespace Quenbay.Gameplay.Services.Notifications.ComeBack;

/// <summary>A reward that a notification promised, due at a UTC date on the device's clock.</summary>
/// <param name="Days">The reward day it stands for; <see cref="UnknownDays"/> for a promise saved without one.</param>
public sealed record ScheduledComeBackReward(DateTime Date, Reward Reward, int Days = ScheduledComeBackReward.UnknownDays) : IStorable
{
    public const int UnknownDays = -1;

    private const string DateKey = "Date";
    private const string RewardKey = "Reward";
    private const string DaysKey = "Days";

    public static ScheduledComeBackReward FromStorage(StorageDictionary storage, BuildingPropertiesList buildings) => new(
        storage.GetDateTime(DateKey, DateTime.MaxValue),
        storage.GetModel(RewardKey, node => new Reward(node, buildings), () => new Reward()),
        storage.Get(DaysKey, UnknownDays));

    public StorageDictionary Serialize()
    {
        var storage = new StorageDictionary();
        storage.Set(DateKey, Date);
        storage.Set(RewardKey, Reward);
        storage.Set(DaysKey, Days);
        return storage;
    }

    public override string ToString() => $"Date: {Date}, Reward: {Reward}";
}
