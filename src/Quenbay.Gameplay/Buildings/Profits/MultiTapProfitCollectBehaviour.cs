using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Buildings.Profits;

/// <summary>A yield that is paid a chunk a tap, one currency after the other.</summary>
public sealed class MultiTapProfitCollectBehaviour : ProfitCollectBehaviour
{
    private const string RemainingProfitKey = "RemainingProfit";
    private const string CollectAmountKey = "CollectAmount";

    private readonly int _collectAmount;
    private Currencies _remainingProfit;

    public MultiTapProfitCollectBehaviour(Currencies profit, CurrenciesEarnedReason reason, int maxCollectSteps)
        : base(profit, reason)
    {
        _remainingProfit = profit;
        _collectAmount = (int)Math.Clamp(profit.SumValues / maxCollectSteps, 1, int.MaxValue);
    }

    public MultiTapProfitCollectBehaviour(StorageDictionary storage)
        : base(storage)
    {
        // No tap pays an amount below one, nor a chunk of nothing: either would keep the yield waiting for ever, and every
        // tap would take it.
        _remainingProfit = storage.GetCurrencies(RemainingProfitKey).WithoutNegativeOrZero();
        _collectAmount = Math.Max(1, storage.Get(CollectAmountKey, 1));
    }

    public event Action? CollectedEvent;

    public override bool CanCollect => !_remainingProfit.IsEmpty();

    public override BehaviourType ProfitCollectBehaviourType => BehaviourType.MultiTap;

    public override Currencies RemainingProfit => _remainingProfit;

    public override Currencies Collect()
    {
        var next = _remainingProfit.WithoutNegativeOrZero().GetCurrency(0);
        if (!next.IsValid)
        {
            return new Currencies();
        }

        var chunk = new Currencies(next.Name, Math.Min(next.Value, _collectAmount));
        _remainingProfit = (_remainingProfit - chunk).WithoutEmpty();
        CollectedEvent?.Invoke();
        return chunk;
    }

    public override StorageDictionary Serialize()
    {
        var storage = base.Serialize();
        storage.Set(RemainingProfitKey, _remainingProfit);
        storage.Set(CollectAmountKey, _collectAmount);
        return storage;
    }
}
