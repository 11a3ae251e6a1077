using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Queries;
using Quenbay.Gameplay.GameModel.Progress;

namespace Quenbay.Gameplay.Features.CityLife.Balloons;

/// <summary>
/// Lets an event's balloons come in waves on game time: a wave lasts its seconds or until enough was collected in it,
/// and a pause follows. Shared by every island and saved, so that a wave or a pause goes on after a reload.
/// </summary>
public abstract class BaseWalkerBalloonWaveController : IStorable
{
    public const string CollectedCountKey = "CollectedCount";
    public const string WaveProcessKey = "WaveProcess";
    public const string IntervalProcessKey = "IntervalProcess";

    private readonly StorageDictionary _storage;
    private readonly TimeKeeper _timeKeeper;
    private readonly GameState _gameState;

    protected BaseWalkerBalloonWaveController(
        StorageDictionary storage, WaveWalkerBalloonSpawnerProperties properties, TimeKeeper timeKeeper, GameState gameState)
    {
        _storage = storage;
        Properties = properties;
        _timeKeeper = timeKeeper;
        _gameState = gameState;
        CollectedCount = storage.Get(CollectedCountKey, 0L);
        WaveProcess = storage.GetModel(WaveProcessKey, node => DelayedAction.RestoreUnfinished(node, timeKeeper, OnWaveEnded));
        IntervalProcess = storage.GetModel(IntervalProcessKey, node => DelayedAction.RestoreUnfinished(node, timeKeeper, OnIntervalEnded));
    }

    /// <summary>Raised whenever a collection brings the wave's count to its most or beyond.</summary>
    public event Action? MaxCollectedInWaveEvent;

    public WaveWalkerBalloonSpawnerProperties Properties { get; }

    /// <summary>Event currency collected in the current wave.</summary>
    public long CollectedCount { get; private set; }

    public DelayedAction? WaveProcess { get; private set; }

    public DelayedAction? IntervalProcess { get; private set; }

    public void Collected(long amount)
    {
        CollectedCount += amount;
        if (CollectedCount >= Properties.WaveMaxCollect)
        {
            MaxCollectedInWaveEvent?.Invoke();
        }
    }

    /// <summary>Starts a wave when none runs and no pause does.</summary>
    public virtual bool CanSpawnMoreBalloons()
    {
        if (!Properties.Enabled || Properties.FirstWaveDelaySeconds > _gameState.SecondsPlayedInThisSession || IntervalProcess is not null)
        {
            return false;
        }

        WaveProcess ??= new DelayedAction(_timeKeeper, Properties.WaveDurationSeconds, 1, TimeGroup.GameTime, paused: false, OnWaveEnded);
        return WaveProcess.HasRemainingTime && CollectedCount < Properties.WaveMaxCollect;
    }

    public virtual StorageDictionary Serialize()
    {
        _storage.Set(CollectedCountKey, CollectedCount);
        _storage.SetOrRemove(WaveProcessKey, WaveProcess);
        _storage.SetOrRemove(IntervalProcessKey, IntervalProcess);
        return _storage;
    }

    private void OnWaveEnded()
    {
        WaveProcess = null;
        CollectedCount = 0;
        IntervalProcess = new DelayedAction(_timeKeeper, Properties.WaveIntervalSeconds, 1, TimeGroup.GameTime, paused: false, OnIntervalEnded);
    }

    private void OnIntervalEnded() => IntervalProcess = null;
}

/// <summary>A wave controller that lets balloons come only while an event of its kind runs.</summary>
public interface IEventWalkerBalloonWaveController<out T>
    where T : EventBase
{
    IEventQuery<T> ActiveEventQuery { get; }
}

/// <inheritdoc cref="IEventWalkerBalloonWaveController{T}"/>
public sealed class EventWalkerBalloonWaveController<T>(
    StorageDictionary storage, WaveWalkerBalloonSpawnerProperties properties, TimeKeeper timeKeeper, GameState gameState, EventQuerier eventQuerier)
    : BaseWalkerBalloonWaveController(storage, properties, timeKeeper, gameState), IEventWalkerBalloonWaveController<T>
    where T : EventBase
{
    public IEventQuery<T> ActiveEventQuery { get; } = eventQuerier.GetActiveEventQuery<T>();

    public override bool CanSpawnMoreBalloons() => ActiveEventQuery.ActiveEvent is not null && base.CanSpawnMoreBalloons();
}
