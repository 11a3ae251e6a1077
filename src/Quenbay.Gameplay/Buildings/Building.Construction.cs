using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Speedups;

namespace Quenbay.Gameplay.Buildings;

// Going up and coming down.
public abstract partial class Building
{
    /// <summary>Raised with the reward and the experience multiplier that is already in it.</summary>
    public event Action<Currency, decimal>? ConstructionRewardEarnedEvent;

    /// <summary>Raised when the construction time is up; the building then waits for a tap.</summary>
    public event Action? ConstructionFinishedEvent;

    public BuildingUpspeedableProcess? ConstructionUpspeedableProcess { get; private set; }

    public UpspeedableProcess? DemolishUpspeedableProcess { get; private set; }

    public double ConstructionTimeLeft =>
        ConstructionUpspeedableProcess?.RemainingTimeSeconds ?? BuildingProperties.ConstructionDurationSeconds;

    public virtual bool CanDemolish => BuildingProperties.Destructible;

    public void StartConstructing(bool instant, bool useTemporaryCrane)
    {
        if (instant)
        {
            SetState(BuildingState.WaitingForConstructionFinish);
        }
        else
        {
            SetConstructingState(useTemporaryCrane);
        }
    }

    public void FinishConstruction(bool isNewBuilding)
    {
        if (isNewBuilding)
        {
            Dependencies.GameStats.BuildingFinished(BaseKey);
        }

        SetState(BuildingState.Normal);
        OnConstructionFinished();
        if (isNewBuilding)
        {
            EarnConstructionReward();
        }
    }

    /// <summary>Shortens a running construction to <paramref name="duration"/> seconds; it never lengthens one.</summary>
    public void OverrideConstructionDuration(double duration)
    {
        if (duration < ConstructionUpspeedableProcess?.RemainingUnscaledTimeSeconds)
        {
            ConstructionUpspeedableProcess.RescheduleWithDelay(duration, retainElapsedSeconds: false);
        }
    }

    public void StartDemolishing()
    {
        if (CheckCanDemolish())
        {
            SetDemolishingState();
        }
    }

    public void CancelDemolish()
    {
        // The popup that offers this may outlive the demolition.
        if (State != BuildingState.Demolishing)
        {
            return;
        }

        DemolishUpspeedableProcess?.CancelAction();
        DemolishUpspeedableProcess = null;
        SetState(BuildingState.Normal);
        OnDemolishCancelled();
    }

    /// <summary>
    /// Takes the building away at once, whatever its record says of demolishing it by hand: for the game's own removals, into
    /// the warehouse, into its twin in a merge, or from under a static building.
    /// </summary>
    public void DemolishImmediately()
    {
        // Timers that outlived the building would bring it back to life, and hold on to its builder.
        ConstructionUpspeedableProcess?.CancelAction();
        UpgradeUpspeedableProcess?.CancelAction();
        DemolishUpspeedableProcess?.CancelAction();
        Dependencies.CraneManager.FinishTracking(UniqueIdentifier);

        SetState(BuildingState.Demolishing);
        OnDemolishStarted();
        OnDemolishProcessCompleted();
    }

    protected virtual void OnConstructionFinished()
    {
    }

    protected virtual void OnDemolishStarted()
    {
    }

    protected virtual void OnDemolishCancelled()
    {
    }

    /// <summary>Runs just before the building is destroyed for good.</summary>
    protected virtual void OnDemolishCompleted()
    {
    }

    private BuildingUpspeedableProcess StartBuild(SpeedupTerms terms, int seconds, bool useTemporaryCrane, Action onCompleted)
    {
        var process = new BuildingUpspeedableProcess(terms, seconds, useTemporaryCrane, onCompleted);
        Dependencies.CraneManager.StartTracking(UniqueIdentifier, seconds, TimeGroup.VIPTime);
        return process;
    }

    private void SetConstructingState(bool useTemporaryCrane)
    {
        int seconds = BuildingProperties.ConstructionDurationSeconds;
        if (seconds > 0)
        {
            ConstructionUpspeedableProcess ??=
                StartBuild(Dependencies.Speedups.Construction, seconds, useTemporaryCrane, OnConstructionProcessCompleted);
            SetState(BuildingState.Constructing);
        }
        else
        {
            // There is a process only when the balance dropped the construction time since the save.
            ConstructionUpspeedableProcess?.CancelAction();
            EndConstructionProcess();
            SetState(BuildingState.WaitingForConstructionFinish);
        }
    }

    private void OnConstructionProcessCompleted()
    {
        EndConstructionProcess();
        ConstructionFinishedEvent?.Invoke();
        SetState(BuildingState.WaitingForConstructionFinish);
    }

    private void EndConstructionProcess()
    {
        ConstructionUpspeedableProcess = null;
        Dependencies.CraneManager.FinishTracking(UniqueIdentifier);
    }

    private void EarnConstructionReward()
    {
        if (Dependencies.GameState.ReachedMaxLevel)
        {
            return;
        }

        decimal multiplier = Dependencies.LiveEvents.XPMultiplier;
        var reward = BuildingProperties.ConstructionReward * multiplier;
        Dependencies.GameState.EarnCurrencies(reward, CurrenciesEarnedReason.BuildingConstruction, FlyingData(this, multiplier));
        ConstructionRewardEarnedEvent?.Invoke(reward, multiplier);
    }

    private bool CheckCanDemolish()
    {
        if (!CanDemolish)
        {
            Log.Error($"This building cannot be demolished right now: ({BaseKey})!");
        }

        return CanDemolish;
    }

    private void SetDemolishingState()
    {
        DemolishUpspeedableProcess ??= new UpspeedableProcess(
            Dependencies.Speedups.Demolition, BuildingProperties.DemolishDurationSeconds, TimeGroup.VIPTime, OnDemolishProcessCompleted);
        SetState(BuildingState.Demolishing);
        OnDemolishStarted();
    }

    private void OnDemolishProcessCompleted()
    {
        DemolishUpspeedableProcess = null;
        OnDemolishCompleted();
        SetState(BuildingState.Destroyed);
        Destroy();
    }
}
