using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Features.Wheel;

/// <summary>A slice that a spin yielded. Two rewards are the same only when they are the same object.</summary>
public sealed class WheelOfFortuneReward : IStorable
{
    private const string IndexKey = "Index";

    public WheelOfFortuneReward(int index, WheelOfFortune wheel)
    {
        Index = index;
        Wheel = wheel;
    }

    public WheelOfFortuneReward(StorageDictionary storage, WheelOfFortune wheel)
        : this(storage.Get(IndexKey, 0), wheel)
    {
    }

    public int Index { get; }

    public WheelOfFortune Wheel { get; }

    public Currency Reward => Wheel.Rewards[Index];

    public StorageDictionary Serialize()
    {
        var storage = new StorageDictionary();
        storage.Set(IndexKey, Index);
        return storage;
    }
}
