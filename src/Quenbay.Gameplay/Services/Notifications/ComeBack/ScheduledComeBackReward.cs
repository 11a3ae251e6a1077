using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Rewards;

namespace Quenbay.Gameplay.Services.Notifications.ComeBack;

/// <summary>A reward that a notification promised, due at a UTC date on the device's clock.</summary>
public sealed record ScheduledComeBackReward(DateTime Date, Reward Reward) : IStorable
{
    private const string DateKey = "Date";
    private const string RewardKey = "Reward";

    public static ScheduledComeBackReward FromStorage(StorageDictionary storage, BuildingPropertiesList buildings) => new(
        storage.GetDateTime(DateKey, DateTime.MaxValue),
        storage.GetModel(RewardKey, node => new Reward(node, buildings), () => new Reward()));

    public StorageDictionary Serialize()
    {
        var storage = new StorageDictionary();
        storage.Set(DateKey, Date);
        storage.Set(RewardKey, Reward);
        return storage;
    }

    public override string ToString() => $"Date: {Date}, Reward: {Reward}";
}
