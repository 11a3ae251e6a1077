using System.Collections;
using Quenbay.Engine.Particles;
using Quenbay.Engine.Rendering;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Views.World.Tiles;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Views.World.Buildings;

/// <summary>An effect that hangs on a building and bursts now and then, behind it and in front of it.</summary>
public sealed class BuildingParticles(ParticleSystem? backgroundParticles, ParticleSystem? foregroundParticles) : Component
{
    private (float Min, float Max)? _waitTimes;
    private Routine? _playRoutine;

    public event Action? PlayedEvent;

    /// <summary>Adds an effect in front of the picture that stands at the parent's position.</summary>
    public static BuildingParticles Create(Transform parent, ParticleSettings settings, GridSize size)
    {
        var system = parent.AddEffect(settings, size, SortingLayers.GridObjects);
        system.Transform.LocalPosition *= 2;
        return system.Owner.Add(new BuildingParticles(null, system));
    }

    public void Play()
    {
        backgroundParticles?.Play();
        foregroundParticles?.Play();
        PlayedEvent?.Invoke();
    }

    /// <summary>Bursts again and again, each time after a random wait.</summary>
    public void Play(float minWaitTime, float maxWaitTime)
    {
        _waitTimes = (minWaitTime, maxWaitTime);
        OnEnable();
    }

    public void Stop()
    {
        _waitTimes = null;
        OnDisable();
    }

    public void SetSortingOrder(int sortingOrder)
    {
        backgroundParticles?.Renderer?.SortingOrder = sortingOrder - 1;
        foregroundParticles?.Renderer?.SortingOrder = sortingOrder + 1;
    }

    protected override void OnEnable()
    {
        if (IsLive && _waitTimes is var (min, max))
        {
            _playRoutine ??= StartRoutine(Loop(min, max));
        }
    }

    protected override void OnDisable()
    {
        StopRoutine(_playRoutine);
        _playRoutine = null;
    }

    private IEnumerator Loop(float minWaitTime, float maxWaitTime)
    {
        while (true)
        {
            yield return new WaitForSeconds(Rng.Range(minWaitTime, maxWaitTime));
            Play();
        }
    }
}
