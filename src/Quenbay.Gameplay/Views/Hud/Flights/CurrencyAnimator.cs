using Quenbay.Gameplay.Buildings.Cranes;
using Quenbay.Gameplay.Buildings.Warehouse;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Core;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.Views.World.Pictures;

namespace Quenbay.Gameplay.Views.Hud.Flights;

/// <summary>Turns earnings, new builders and arrivals in the warehouse into flights.</summary>
public sealed class CurrencyAnimator : SingletonBehaviour<CurrencyAnimator>
{
    private CurrencyAnimationSpawner _spawner = null!;
    private GameState? _gameState;
    private CraneManager? _craneManager;
    private BuildingWarehouseManager? _warehouse;
    private PopupManager? _popupManager;

    // Earnings counted in the balance whose rise waits for a reward popup to fly it, less what such popups have flown.
    private Currencies _heldBack = new();

    public void Initialize(
        CurrencyAnimationSpawner spawner, GameState gameState, CraneManager craneManager, BuildingWarehouseManager warehouse,
        PopupManager popupManager)
    {
        (_spawner, _gameState, _craneManager, _warehouse, _popupManager) = (spawner, gameState, craneManager, warehouse, popupManager);
        gameState.BalanceChangedEvent += OnBalanceChanged;
        craneManager.CraneCountChangedEvent += OnCraneCountChanged;
        craneManager.TempCraneCountChangedEvent += OnTempCraneCountChanged;
        warehouse.WarehouseBuildingAddedEvent += OnWarehouseBuildingAdded;
    }

    protected override void OnDestroy()
    {
        _gameState?.BalanceChangedEvent -= OnBalanceChanged;
        _craneManager?.CraneCountChangedEvent -= OnCraneCountChanged;
        _craneManager?.TempCraneCountChangedEvent -= OnTempCraneCountChanged;
        _warehouse?.WarehouseBuildingAddedEvent -= OnWarehouseBuildingAdded;
        base.OnDestroy();
    }

    /// <summary>Flies an earning that was counted in the balance ahead of its popup, as the balance change would have.</summary>
    public void FlyEarned(Currencies earned, FlyingCurrenciesData data)
    {
        var flown = earned.WithoutNegativeOrZero();
        _heldBack = (_heldBack - flown)!.WithoutNegativeOrZero();
        Fly(flown, data);
    }

    /// <summary>
    /// A held-back rise whose popup will not open any more (the popups were closed before it showed, or it was no longer valid)
    /// would leave the counters short of the balance: they show it at once, without a flight.
    /// </summary>
    protected override void OnUpdate()
    {
        if (_heldBack.IsEmpty() || _popupManager?.IsPopupRequested<ReceiveRewardPopupRequest>(IsStillToFly) != false)
        {
            return;
        }

        var released = _heldBack;
        _heldBack = new Currencies();
        foreach (var currency in released)
        {
            if (currency.ToCurrencyType() is not (CurrencyType.Crane or CurrencyType.TempCrane))
            {
                _spawner.InstantUpdateAnimationTargets(currency);
            }
        }

        static bool IsStillToFly(ReceiveRewardPopupRequest request) => request.PaidAhead && !request.IsHandedOver;
    }

    private void OnBalanceChanged(Currencies oldBalance, Currencies newBalance, FlyingCurrenciesData data)
    {
        var earned = (newBalance - oldBalance)!.WithoutNegativeOrZero();
        if (data.IsShownOnCollect)
        {
            _heldBack = (_heldBack + earned)!;
        }
        else
        {
            Fly(earned, data);
        }
    }

    private void Fly(Currencies earned, FlyingCurrenciesData data)
    {
        // Series that share a landing place fly one after the other.
        var delays = new Dictionary<CurrencyAnimationTarget, float>();
        var amount = data.AmountOfFlyingCurrencies;
        foreach (var currency in earned)
        {
            if (currency.ToCurrencyType() is CurrencyType.Crane or CurrencyType.TempCrane)
            {
                continue;
            }

            if (amount == 0 || !_spawner.CurrencyHasFlyingCurrency(currency))
            {
                _spawner.InstantUpdateAnimationTargets(currency);
            }
            else if (_spawner.FindAnimationTarget(currency) is { } target)
            {
                var delay = delays.GetValueOrDefault(target);
                delays[target] = delay + (amount * CurrencyAnimationSpawner.DelayBetweenSameSourceFlyingCurrencies);
                StartRoutine(_spawner.SpawnFlyingCurrencyRoutine(currency, amount, data.EarnSource, data.Multiplier, delay));
            }
        }
    }

    private void OnCraneCountChanged(int delta) => FlyCranes(CurrencyType.Crane, delta);

    private void OnTempCraneCountChanged(int delta) => FlyCranes(CurrencyType.TempCrane, delta);

    private void FlyCranes(CurrencyType type, int delta)
    {
        var cranes = new Currency(type.ToCurrencyString(), delta);
        if (delta > 0)
        {
            StartRoutine(_spawner.SpawnFlyingCurrencyRoutine(cranes, delta, earnSource: null));
        }
        else
        {
            _spawner.InstantUpdateAnimationTargets(cranes);
        }
    }

    private void OnWarehouseBuildingAdded(BuildingWarehouseSlot slot)
    {
        var type = slot.IsReward ? CurrencyType.RewardedBuilding : CurrencyType.StoredBuilding;
        _spawner.SpawnFlyingCurrency(new Currency(type.ToCurrencyString(), 1), slot.BuildingProperties)
            ?.ShowBuilding(slot.BuildingProperties, MaterialType.UITransparent, BuildingImage.DefaultMaxImageWidth);
    }
}
