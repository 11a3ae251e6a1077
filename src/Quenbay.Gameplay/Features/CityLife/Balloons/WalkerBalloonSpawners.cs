using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Features.Events.Presents;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Features.CityLife.Balloons;

/// <summary>Offers balloons of some kinds to the island's spawner, which asks the one with the highest priority first.</summary>
public interface IWalkerBalloonSpawner
{
    int Priority { get; }

    WalkerBalloon? CreateWalkerBalloon(int activeBalloons, WalkerType walkerType);

    float GetSpawnDelay();

    void CurrencyCollected(Currency currency);
}

/// <summary>Draws its records in a new order on every try and offers the first balloon that is available.</summary>
public abstract class BaseWalkerBalloonSpawner<T>(
    WalkerBalloonFactory factory, List<WalkerBalloonProperties> walkerBalloonProperties, T balloonSpawnerProperties)
    : IWalkerBalloonSpawner
    where T : WalkerBalloonSpawnerProperties
{
    public abstract int Priority { get; }

    public WalkerBalloon? CreateWalkerBalloon(int activeBalloons, WalkerType walkerType)
    {
        if (!CanSpawnMoreBalloons(activeBalloons))
        {
            return null;
        }

        // A candidate that is passed over was never attached, so it follows nothing and never counts as up.
        walkerBalloonProperties.ShuffleNonAlloc();
        foreach (var properties in walkerBalloonProperties)
        {
            if (factory.CreateBalloon(properties, walkerType) is { IsAvailable: true } balloon)
            {
                return balloon;
            }
        }

        return null;
    }

    public float GetSpawnDelay() => Rng.Range(balloonSpawnerProperties.SpawnDelay.Minimum, balloonSpawnerProperties.SpawnDelay.Maximum);

    public virtual void CurrencyCollected(Currency currency)
    {
    }

    protected virtual bool CanSpawnMoreBalloons(int activeBalloons) => activeBalloons < balloonSpawnerProperties.MaxBalloons;
}

/// <summary>Every island's everyday balloons: all kinds but those of the presents event.</summary>
public sealed class NormalWalkerBalloonSpawner(
    WalkerBalloonFactory factory, List<WalkerBalloonProperties> walkerBalloonProperties, NormalWalkerBalloonSpawnerProperties properties)
    : BaseWalkerBalloonSpawner<NormalWalkerBalloonSpawnerProperties>(factory, walkerBalloonProperties, properties)
{
    public override int Priority => 0;
}

/// <summary>A spawner whose balloons come in the waves of a shared controller.</summary>
public interface IWaveWalkerBalloonSpawner<out T>
    where T : WalkerBalloonSpawnerProperties
{
    BaseWalkerBalloonWaveController WaveController { get; }
}

/// <inheritdoc cref="IWaveWalkerBalloonSpawner{T}"/>
public abstract class BaseWaveWalkerBalloonSpawner<T>(
    BaseWalkerBalloonWaveController waveController, WalkerBalloonFactory factory, List<WalkerBalloonProperties> walkerBalloonProperties,
    T balloonSpawnerProperties)
    : BaseWalkerBalloonSpawner<T>(factory, walkerBalloonProperties, balloonSpawnerProperties), IWaveWalkerBalloonSpawner<T>
    where T : WalkerBalloonSpawnerProperties
{
    public BaseWalkerBalloonWaveController WaveController { get; } = waveController;
}

/// <summary>The presents event's balloons, tried before the everyday ones while the event runs.</summary>
public sealed class PresentsEventWalkerBalloonSpawner(
    BaseWalkerBalloonWaveController waveController, WalkerBalloonFactory factory, List<WalkerBalloonProperties> walkerBalloonProperties,
    WaveWalkerBalloonSpawnerProperties properties)
    : BaseWaveWalkerBalloonSpawner<WaveWalkerBalloonSpawnerProperties>(waveController, factory, walkerBalloonProperties, properties)
{
    public override int Priority => 1;

    public override void CurrencyCollected(Currency currency)
    {
        if (PresentsEvent.IsEventCurrency(currency))
        {
            WaveController.Collected(currency.Value);
        }
    }

    protected override bool CanSpawnMoreBalloons(int activeBalloons) =>
        base.CanSpawnMoreBalloons(activeBalloons) && WaveController.CanSpawnMoreBalloons();
}
