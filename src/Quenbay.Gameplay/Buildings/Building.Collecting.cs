using System.Collections;
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.Buildings.Profits;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;

namespace Quenbay.Gameplay.Buildings;

// Taking what waits on a building: one payment a tap, or chunk after chunk while the finger stays down.
public abstract partial class Building
{
    public const float HoldCollectDelay = 0.13f;
    public const float HoldCollectDragThreshold = 60f;

    private IEnumerator? _collectRoutine;
    private Vector2 _pressedDownPosition;

    /// <summary>Whether a hold is collecting; the tap that ends it must then not be passed on.</summary>
    public bool IsCollecting => _collectRoutine != null;

    /// <summary>The yield of the building's own work, when it has any.</summary>
    protected virtual ProfitCollectBehaviour? OwnYield => null;

    private CurrencyConversion? Conversion => (this as ICurrencyConversionBuilding)?.CurrencyConversion;

    /// <summary>Earns a payment. The amounts are final: the multipliers only shape the flying icons.</summary>
    public static void EarnCurrencies(
        Currencies profit, GameState gameState, CurrenciesEarnedReason reason, decimal xpMultiplier, int profitMultiplier, object? earnSource)
    {
        var experience = profit.GetCurrency(nameof(CurrencyType.XP));
        var rest = profit.Filter([experience.Name]);
        if (!rest.IsEmpty())
        {
            gameState.EarnCurrencies(rest, reason, FlyingData(earnSource, profitMultiplier));
        }

        if (experience.Value > 0)
        {
            gameState.EarnCurrencies(experience, reason, FlyingData(earnSource, xpMultiplier));
        }
    }

    /// <summary>Pays the next thing that waits on the building, and answers whether there was one.</summary>
    public virtual bool Collect()
    {
        if (Conversion is not { } conversion || !conversion.TryCollect(out var payment, out var reason, out object? source))
        {
            return false;
        }

        EarnCurrencies(payment, Dependencies.GameState, reason, xpMultiplier: 1m, profitMultiplier: 1, source);
        return true;
    }

    public override void OnPressDown(Vector2 pointerPosition)
    {
        _pressedDownPosition = pointerPosition;
        bool hasChunks =
            Conversion?.ConversionCollectBehaviour is MultiTapProfitCollectBehaviour || OwnYield is MultiTapProfitCollectBehaviour;
        if (hasChunks && !IsCollecting)
        {
            _collectRoutine = CollectRoutine();
            Dependencies.RoutineRunner.StartRoutine(_collectRoutine);
        }
    }

    public override void OnPressUp() => StopCollectRoutine();

    public override void OnDrag(Vector2 pointerPosition)
    {
        if (Vector2.Distance(pointerPosition, _pressedDownPosition) >= HoldCollectDragThreshold)
        {
            StopCollectRoutine();
        }
    }

    public void StopCollectRoutine()
    {
        if (_collectRoutine != null)
        {
            Dependencies.RoutineRunner.StopRoutine(_collectRoutine);
            _collectRoutine = null;
        }
    }

    private static FlyingCurrenciesData FlyingData(object? earnSource, decimal multiplier) =>
        new(earnSource, (int)Math.Round(multiplier), (float)multiplier);

    private IEnumerator CollectRoutine()
    {
        while (Collect())
        {
            yield return new WaitForRealSeconds(HoldCollectDelay);
        }

        _collectRoutine = null;
    }
}
