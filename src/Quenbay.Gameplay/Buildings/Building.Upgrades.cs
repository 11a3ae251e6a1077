using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.Buildings.Cranes;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Rewards;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Popups.Requests;

namespace Quenbay.Gameplay.Buildings;

// Climbing levels: one at a time up to the merge level, then by merging with a twin.
public abstract partial class Building
{
    private const int NoMerge = -1;

    private int _mergingBuildingLevel;

    public static event Action? AnyUpgradeStartedEvent;

    /// <summary>Raised with the new and the previous state.</summary>
    public event Action<UpgradeState, UpgradeState>? UpgradeStateChangedEvent;

    /// <summary>Raised with the reward and the experience multiplier.</summary>
    public event Action<Reward, decimal>? UpgradeRewardEarnedEvent;

    /// <summary>Raised when the upgrade time is up; the building then waits for a tap.</summary>
    public event Action? UpgradeFinishedEvent;

    public UpgradeState UpgradeState { get; private set; }

    public int CurrentLevel { get; private set; }

    public BuildingUpspeedableProcess? UpgradeUpspeedableProcess { get; private set; }

    public bool WasDyeLevelUnlockReadyThisSession { get; set; }

    public Currency UpgradeCost => PriceOfNextUpgrade(BuildingProperties.UpgradeCashCosts);

    public Currency UpgradeInstantCost => PriceOfNextUpgrade(BuildingProperties.UpgradeGoldCosts);

    public int UpgradeDuration => BuildingProperties.UpgradeDurationsSeconds.GetElementClamped(UpgradeIndex);

    public Reward? UpgradeReward => BuildingProperties.UpgradeRewards.GetElementClamped(UpgradeIndex);

    public int NextUpgradeLevel => CurrentLevel < BuildingProperties.BuildingMergeLevel ? CurrentLevel + 1 : BuildingProperties.MergedLevel;

    public bool IsAtMergeLevel => CurrentLevel == BuildingProperties.BuildingMergeLevel;

    public bool IsMaxLevel => BuildingProperties.MaximumLevel > 1 && CurrentLevel >= BuildingProperties.MaximumLevel;

    public virtual bool CanUpgrade => IsIdle && CurrentLevel < BuildingProperties.MaximumLevel;

    public virtual bool IsMergeableType => false;

    private bool IsIdle => State == BuildingState.Normal && UpgradeState == UpgradeState.Idle;

    private bool IsReadyToMerge => IsIdle && IsAtMergeLevel && !IsMaxLevel;

    private int UpgradeIndex => BuildingProperties.GetUpgradeIndex(CurrentLevel);

    /// <summary>Pays and starts an upgrade, possibly only after a builder has been hired or the wallet topped up.</summary>
    public void StartUpgrade(bool instant, Currency cost)
    {
        if (!CanUpgrade)
        {
            return;
        }

        if (!cost.IsValid || cost.Value < 0)
        {
            Log.Error($"The building {BaseKey} cannot be upgraded for {cost}.");
            return;
        }

        Dependencies.CraneManager.PayForBuild(
            new BuildPrice(cost, CurrenciesSpentReason.BuildingUpgrade, NeedsCrane: !instant),
            onPaid: useTemporaryCrane =>
            {
                Analytics.BuildingUpgradeStarted();
                BeginUpgrade(instant, useTemporaryCrane);
            });
    }

    /// <summary>Whether this building can absorb the other; <paramref name="resultingLevel"/> is -1 when it cannot.</summary>
    public bool CanMergeWith(Building otherBuilding, out int resultingLevel)
    {
        bool overshoots = GetLevelAfterMerge(otherBuilding.CurrentLevel, limitToMax: false) > BuildingProperties.MaximumLevel;
        bool canMerge = IsMergeableType && otherBuilding != this && otherBuilding.BaseKey == BaseKey &&
            IsReadyToMerge && otherBuilding.IsReadyToMerge &&
            this is not ICurrencyConversionBuilding { CurrencyConversion.State: not CurrencyConversionState.Idle } &&
            !(overshoots && Dependencies.Properties.MergingProperties.MaxLevelLimit);
        resultingLevel = canMerge ? GetLevelAfterMerge(otherBuilding.CurrentLevel, limitToMax: true) : NoMerge;
        return canMerge;
    }

    public int GetLevelAfterMerge(int otherBuildingLevel, bool limitToMax)
    {
        int level = CurrentLevel + Math.Max(otherBuildingLevel, 1);
        return limitToMax ? Math.Min(level, BuildingProperties.MaximumLevel) : level;
    }

    /// <summary>Starts absorbing the other building, which the caller demolishes when told that the merge has started.</summary>
    public void StartMerge(Building otherBuilding, Action<bool> successCallback)
    {
        if (!CanMergeWith(otherBuilding, out _))
        {
            successCallback(false);
            return;
        }

        bool instant = Dependencies.Properties.MergingProperties.InstantMerge;
        var reason = CurrenciesSpentReason.BuildingUpgrade;
        Dependencies.CraneManager.PayForBuild(
            new BuildPrice(Currency.Invalid, reason, NeedsCrane: !instant, HireReason: reason),
            onPaid: useTemporaryCrane =>
            {
                // Nothing is taken over any earlier, or a declined hire would count the other's people twice.
                _mergingBuildingLevel = otherBuilding.CurrentLevel;
                OnStartMerge(otherBuilding);
                BeginUpgrade(instant, useTemporaryCrane);
                successCallback(true);
            },
            onPaymentFailed: () => successCallback(false),
            onHireCancelled: () => successCallback(false));
    }

    /// <summary>The entry for the current level, clamped into the list.</summary>
    protected int AtLevel(IReadOnlyList<int> perLevel) => perLevel.GetElementClamped(CurrentLevel);

    /// <summary>How much the next upgrade adds.</summary>
    protected int ExtraAtNextLevel(IReadOnlyList<int> perLevel) => perLevel.GetElementClamped(NextUpgradeLevel) - AtLevel(perLevel);

    protected virtual void OnUpgradeStarted()
    {
    }

    protected virtual void OnUpgradeFinished()
    {
    }

    /// <summary>Takes over what the building that goes away counted towards the city, until the merge has finished.</summary>
    protected virtual void OnStartMerge(Building otherBuilding)
    {
    }

    private Currency PriceOfNextUpgrade(IReadOnlyList<Currency> prices) =>
        prices.Count > 0 ? prices.GetElementClamped(UpgradeIndex) : Currency.Invalid;

    private void BeginUpgrade(bool instant, bool useTemporaryCrane)
    {
        if (instant)
        {
            SetUpgradeState(UpgradeState.WaitingForUpgradeFinish);
        }
        else
        {
            SetUpgradingState(useTemporaryCrane);
        }

        AnyUpgradeStartedEvent?.Invoke();
    }

    private void SetUpgradingState(bool useTemporaryCrane)
    {
        UpgradeUpspeedableProcess ??= StartBuild(
            Dependencies.Speedups.Upgrade, UpgradeDuration, useTemporaryCrane, OnUpgradeProcessCompleted);
        SetUpgradeState(UpgradeState.Upgrading);
        OnUpgradeStarted();
    }

    private void OnUpgradeProcessCompleted()
    {
        UpgradeUpspeedableProcess = null;
        Dependencies.CraneManager.FinishTracking(UniqueIdentifier);
        SetUpgradeState(UpgradeState.WaitingForUpgradeFinish);
        UpgradeFinishedEvent?.Invoke();
    }

    private void FinishUpgrade()
    {
        EarnUpgradeReward();
        CurrentLevel = GetLevelAfterMerge(_mergingBuildingLevel, limitToMax: true);
        _mergingBuildingLevel = NoMerge;
        SetUpgradeState(UpgradeState.Idle);
        Dependencies.GameStats.BuildingUpgraded(IsMaxLevel);
        WasDyeLevelUnlockReadyThisSession = false;
        OnUpgradeFinished();
    }

    /// <summary>
    /// The reward is given at once and its popup only shows it: popup requests are not saved, so quitting would lose it. Its
    /// currencies fly to their counters when the player collects them in the popup, not behind it.
    /// </summary>
    private void EarnUpgradeReward()
    {
        if (UpgradeReward is not { IsEmpty: false } listed)
        {
            return;
        }

        // Giving can change a reward, and the listed one is shared by every building of the kind.
        var reward = new Reward(listed);
        bool earnsXP = reward.Currencies.Contains(CurrencyType.XP) && !Dependencies.GameState.ReachedMaxLevel;
        decimal multiplier = earnsXP ? Dependencies.LiveEvents.XPMultiplier : 1m;
        bool needsPopup = !reward.ContainsOnlyXP;

        // The popup is queued before giving, so that it comes ahead of a level-up the experience brings;
        // it lists what was earned, with the experience multiplied: already as it opens, which it may do at once.
        var shown = needsPopup ? new Reward(reward) : null;
        if (shown != null)
        {
            shown.Currencies = reward.Currencies.Multiply(nameof(CurrencyType.XP), multiplier);
            Dependencies.PopupManager.RequestSinglePopup(new ReceiveRewardPopupRequest(
                shown, CurrenciesEarnedReason.BuildingUpgrade, _ =>
                    UpgradeRewardEarnedEvent?.Invoke(reward, multiplier), giveReward: false, paidAhead: true));
        }

        reward.Give(
            Dependencies.GameState, Dependencies.LiveEvents.EventQuerier, Dependencies.BuildingWarehouseManager.Dependency,
            multiplier, CurrenciesEarnedReason.BuildingUpgrade, this, shownOnCollect: shown != null);
        if (shown != null)
        {
            // Giving leaves out the currencies of an event that is not running.
            shown.Currencies = reward.Currencies.Multiply(nameof(CurrencyType.XP), multiplier);
        }
        else
        {
            UpgradeRewardEarnedEvent?.Invoke(reward, multiplier);
        }
    }

    private void SetUpgradeState(UpgradeState state)
    {
        var previous = UpgradeState;
        if (previous != state)
        {
            UpgradeState = state;
            UpgradeStateChangedEvent?.Invoke(state, previous);
        }
    }
}
