using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Buildings.Profits;

/// <summary>A finished yield that waits on its owner until the player has collected it.</summary>
public abstract class ProfitCollectBehaviour(Currencies profit, CurrenciesEarnedReason reason) : IStorable
{
    private const string TotalProfitKey = "TotalProfit";
    private const string ReasonKey = "CurrencyEarnedReason";

    protected ProfitCollectBehaviour(StorageDictionary storage)
        : this(storage.GetCurrencies(TotalProfitKey), storage.GetEnum(ReasonKey, CurrenciesEarnedReason.Unknown))
    {
    }

    /// <summary>How a yield is handed out; its owner saves or knows this, the yield's own node does not.</summary>
    public enum BehaviourType
    {
        Unknown = -1,
        Full = 0,
        MultiTap = 1,
    }

    /// <summary>The whole yield as it was made.</summary>
    public Currencies Profit { get; } = profit;

    public CurrenciesEarnedReason CurrenciesEarnedReason { get; } = reason;

    public abstract bool CanCollect { get; }

    public abstract BehaviourType ProfitCollectBehaviourType { get; }

    public abstract Currencies RemainingProfit { get; }

    public static ProfitCollectBehaviour? Load(StorageDictionary storage, BehaviourType type) => type switch
    {
        BehaviourType.Full => new FullProfitCollectBehaviour(storage),
        BehaviourType.MultiTap => new MultiTapProfitCollectBehaviour(storage),
        _ => null,
    };

    /// <summary>Takes the next payment; the owner earns it.</summary>
    public abstract Currencies Collect();

    public virtual StorageDictionary Serialize()
    {
        var storage = new StorageDictionary();
        storage.Set(TotalProfitKey, Profit);
        storage.SetEnum(ReasonKey, CurrenciesEarnedReason);
        return storage;
    }
}
