/*
 * Pays a finished yield in one go and then pays nothing more. The multiplier can be raised while
 * the yield waits, and is applied only when the total is read, so the stored profit stays
 * unmultiplied. Saving writes the base yield, the multiplier and the collected flag separately,
 * and the storage constructor reads them back.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Buildings.Profits;

/// <summary>A yield that one tap pays whole.</summary>
public sealed class FullProfitCollectBehaviour : ProfitCollectBehaviour
{
    private const string ProfitMultiplierKey = "ProfitMultiplier";
    private const string IsCollectedKey = "IsCollected";
    private const string MaxedKey = "Maxed";

    private bool _isCollected;

    public FullProfitCollectBehaviour(Currencies profit, CurrenciesEarnedReason reason, bool maxed)
        : base(profit, reason)
    {
        Maxed = maxed;
    }

    public FullProfitCollectBehaviour(StorageDictionary storage)
        : base(storage)
    {
        // Missing keys fall back to a yield that is not maxed, not multiplied and not yet
        // collected.
        Maxed = storage.Get(MaxedKey, false);
        ProfitMultiplier = storage.Get(ProfitMultiplierKey, 1);
        _isCollected = storage.Get(IsCollectedKey, false);
    }

    /// <summary>Raised when <see cref="ProfitMultiplier"/> has changed.</summary>
    public event Action? CollectTimesRemainingChangedEvent;

    /// <summary>Whether it was made at full capacity.</summary>
    public bool Maxed { get; }

    /// <summary>The factor on every currency except experience.</summary>
    public int ProfitMultiplier
    {
        get;
        set
        {
            // Setting the same value again raises no event.
            if (field != value)
            {
                field = value;
                CollectTimesRemainingChangedEvent?.Invoke();
            }
        }
    } = 1;

    public Currencies TotalProfit
    {
        get
        {
            var total = Profit * ProfitMultiplier;
            // Experience is put back to its base amount after the multiplication: 100 of another
            // currency and 10 XP at a multiplier of 3 give 300 and 10 XP.
            total.SetValue(nameof(CurrencyType.XP), Profit.GetValue(CurrencyType.XP));
            return total;
        }
    }

    public override bool CanCollect => !_isCollected;

    public override BehaviourType ProfitCollectBehaviourType => BehaviourType.Full;

    public override Currencies RemainingProfit => Profit;

    /// <summary>Multipliers do not stack: the highest holds.</summary>
    public void ApplyCollectMultiplier(int multiplier) => ProfitMultiplier = Math.Max(ProfitMultiplier, multiplier);

    public override Currencies Collect()
    {
        // The payment is worked out before the flag is set; a second call gets an empty set of
        // currencies.
        var payment = _isCollected ? new Currencies() : TotalProfit;
        _isCollected = true;
        return payment;
    }

    public override StorageDictionary Serialize()
    {
        var storage = base.Serialize();
        storage.Set(ProfitMultiplierKey, ProfitMultiplier);
        storage.Set(IsCollectedKey, _isCollected);
        storage.Set(MaxedKey, Maxed);
        return storage;
    }
}
