/*
 * Takes a building from Locked through Unlocking and WaitingForUnlockFinish to Normal, once the
 * block and level locks of the base class are open. A press offers the unlock, a speedup or the
 * final opening, according to the state. StartUnlocking pays through the crane manager, whose
 * callback starts the timer; the timer's end leaves the building waiting for one more press. The
 * state and the timer are saved, and the constructor resumes or closes an unlock that was under
 * way. UnlockProcess is set while a timer exists, and the crane is tracked under the building's
 * identifier.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Cranes;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Speedups;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Buildings.Locks;

/// <summary>A level-locked building that the player then pays for and waits for before it works.</summary>
public abstract class TimeLockedBuilding<TProperties> : LevelLockedBuilding<TProperties>, ITimeLockedBuilding
    where TProperties : TimeLockedBuildingProperties, ILevelLockedBuildingProperties
{
    private const string StateKey = "TimeLockedState";
    private const string UnlockProcessKey = "UnlockProcess";

    protected TimeLockedBuilding(StorageDictionary storage, TProperties properties, BuildingDependencies dependencies, GridIndex index)
        : base(storage, properties, dependencies, index)
    {
        UnlockCost = properties.UnlockCost;
        UnlockDurationSeconds = properties.UnlockDurationSeconds;
        // A save without a state counts as locked, which is also how a new building begins.
        TimeLockedState = storage.GetEnum(StateKey, TimeLockedBuildingState.Locked);
        if (TimeLockedState == TimeLockedBuildingState.Unlocking)
        {
            UnlockProcess = storage.GetModel(
                UnlockProcessKey, node => new UpspeedableProcess(node, dependencies.Speedups.BuildingUnlock, OnUnlockProcessCompleted));

            // Paid for, so a save without a timer that can run opens the building rather than leaving it unlocking for ever.
            if (UnlockProcess is not ({ IsRunning: true } or { IsPaused: true }))
            {
                EndUnlockProcess();
                // Set directly, without the event, as nobody can have subscribed during
                // construction.
                TimeLockedState = TimeLockedBuildingState.WaitingForUnlockFinish;
            }
        }
    }

    public event Action? TimeLockedStateChangedEvent;

    public TimeLockedBuildingProperties TimeLockedBuildingProperties => BuildingProperties;

    public TimeLockedBuildingState TimeLockedState { get; private set; }

    public UpspeedableProcess? UnlockProcess { get; private set; }

    public Currency UnlockCost { get; private set; }

    public double UnlockDurationSeconds { get; private set; }

    /// <summary>
    /// Decides whether the price asks for a crane, and so whether one is tracked while the timer
    /// runs.
    /// </summary>
    protected abstract bool UnlockOccupiesCrane { get; }

    protected abstract ILocalizedString TimeLockedPopupDescription { get; }

    /// <summary>Replaces the record's price and time for this session; a running unlock starts over with the new time.</summary>
    public void SetUnlockOverrides(Currency unlockCost, double unlockDurationInSeconds)
    {
        // Serialize writes neither value, so the next load takes both from the record again.
        UnlockCost = unlockCost;
        UnlockDurationSeconds = unlockDurationInSeconds;
        UnlockProcess?.RescheduleWithDelay(unlockDurationInSeconds, retainElapsedSeconds: false);
    }

    /// <summary>
    /// Checks the locks itself, because it is public and the popup's button can call it well after
    /// the popup was built. A refused call logs a warning and takes no payment.
    /// </summary>
    public void StartUnlocking()
    {
        if (!IsExpansionUnlocked)
        {
            Log.Warning("Cannot StartUnlocking because the building's expansion isn't unlocked yet.");
        }
        else if (!IsLevelUnlocked)
        {
            Log.Warning("Cannot StartUnlocking because the player hasn't reached the unlock level yet.");
        }
        else if (TimeLockedState != TimeLockedBuildingState.Locked)
        {
            Log.Warning($"Cannot StartUnlocking because the building is in the wrong state. (current state: {TimeLockedState})");
        }
        else
        {
            var price = new BuildPrice(UnlockCost, CurrenciesSpentReason.BuildingUnlock, UnlockOccupiesCrane);
            // Nothing changes here until the callback runs, so an unlock that is not paid for
            // leaves the building locked.
            Dependencies.CraneManager.PayForBuild(price, _ => SetUnlockingState(price.NeedsCrane));
        }
    }

    public override void OnPressed()
    {
        // A block or level lock goes before the building's own state, and its popup uses up the
        // press.
        if (ShowLockedPopup())
        {
            return;
        }

        switch (TimeLockedState)
        {
            case TimeLockedBuildingState.Locked:
                OfferUnlock();
                break;
            case TimeLockedBuildingState.Unlocking:
                OfferSpeedup();
                break;
            case TimeLockedBuildingState.WaitingForUnlockFinish:
                // The state changes first, so OnUnlockFinished and the event's listeners already
                // find the building Normal.
                SetState(TimeLockedBuildingState.Normal);
                OnUnlockFinished();
                break;
            case TimeLockedBuildingState.Normal:
                OnNormalStatePressed();
                break;
            default:
                Log.Error($"Can't perform {nameof(OnPressed)} action due to an invalid {nameof(TimeLockedState)} '{TimeLockedState}'.");
                break;
        }
    }

    public override StorageDictionary Serialize()
    {
        var storage = base.Serialize();
        storage.SetEnum(StateKey, TimeLockedState);
        // The entry is dropped when there is no timer, so an old one cannot come back with a later
        // load.
        storage.SetOrRemove(UnlockProcessKey, UnlockProcess);
        return storage;
    }

    protected abstract void OnUnlockingStarted();

    protected abstract void OnUnlockFinished();

    protected abstract void OnNormalStatePressed();

    protected override void OnDestroy()
    {
        // Cancelled before the reference is cleared, or the timer could still fire for a destroyed
        // building.
        UnlockProcess?.CancelAction();
        EndUnlockProcess();
        base.OnDestroy();
    }

    private void OfferUnlock()
    {
        var gameState = Dependencies.GameState;
        var request =
            CreateLockedPopup(ScreenView.BuildingTimeLocked, TimeLockedPopupDescription, UISpriteAssetCollection.GetAsset(UISpriteType.LockIcon));
        var wait = Localization.TimeSpan(TimeSpan.FromSeconds(UnlockDurationSeconds), hideSecondPartWhenZero: true);
        // A price that is invalid or zero gives a plain unlock button instead of one with a price;
        // both show the wait and call StartUnlocking.
        Dependencies.PopupManager.RequestSinglePopup(UnlockCost is { IsValid: true, Value: > 0 }
            ? request.SetGreenButton(
                UnlockCost, wait, StartUnlocking, gameState.CanShowMoreCashGold(UnlockCost) || gameState.CanAfford(UnlockCost))
            : request.SetGreenButton(Localization.Key("unlock_button"), wait, StartUnlocking));
    }

    private void OfferSpeedup() => Dependencies.PopupManager.RequestSinglePopup(new SpeedupPopupRequest(UnlockProcess, "building_unlock")
        .SetTexts(BuildingProperties.LocalizedName, Localization.Key("unlocking_verb"), Localization.Key("cut_time_in_half"))
        .SetCancelButton(Localization.Key("wait"), icon: UISpriteAssetCollection.GetAsset(UISpriteType.WaitIcon))
        .SetIcon(BuildingProperties, UISpriteAssetCollection.GetAsset(UISpriteType.LockIcon), materialType: MaterialType.UIClipGreyscale));

    private void SetUnlockingState(bool occupyCrane)
    {
        // With no time to wait the building skips Unlocking, and neither a timer nor crane
        // tracking is started.
        if (UnlockDurationSeconds <= 0)
        {
            SetState(TimeLockedBuildingState.WaitingForUnlockFinish);
            return;
        }

        // An existing timer is kept, so a second call cannot restart the wait or track another
        // crane.
        if (UnlockProcess == null)
        {
            UnlockProcess = new UpspeedableProcess(
                Dependencies.Speedups.BuildingUnlock, UnlockDurationSeconds, TimeGroup.VIPTime, OnUnlockProcessCompleted);
            if (occupyCrane)
            {
                // Uses the same duration and time group as the timer, so that the crane is busy
                // for as long as the unlock runs.
                Dependencies.CraneManager.StartTracking(UniqueIdentifier, UnlockDurationSeconds, TimeGroup.VIPTime);
            }

            OnUnlockingStarted();
        }

        // Comes last, so listeners to the event find UnlockProcess already in place.
        SetState(TimeLockedBuildingState.Unlocking);
    }

    private void OnUnlockProcessCompleted()
    {
        // The timer is cleared before the event, so listeners that see WaitingForUnlockFinish find
        // no process left.
        EndUnlockProcess();
        SetState(TimeLockedBuildingState.WaitingForUnlockFinish);
    }

    /// <summary>
    /// Shared by completion, destruction and a load without a usable timer; it frees the crane
    /// tracking without asking whether an unlock used one.
    /// </summary>
    private void EndUnlockProcess()
    {
        UnlockProcess = null;
        Dependencies.CraneManager.FinishTracking(UniqueIdentifier);
    }

    private void SetState(TimeLockedBuildingState state)
    {
        // Setting the present state again raises nothing, so each event stands for a real change.
        if (TimeLockedState != state)
        {
            TimeLockedState = state;
            TimeLockedStateChangedEvent?.Invoke();
        }
    }
}
