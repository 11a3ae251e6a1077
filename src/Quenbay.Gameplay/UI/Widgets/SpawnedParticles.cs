/*
 * Starts a group of particle systems together and schedules the owner's destruction for when the
 * longest is over. Under a canvas, OnCreate also gives each system a UI renderer.
 */
using Quenbay.Engine.Particles;
using Quenbay.Engine.UI;
using Quenbay.Foundation.Collections;

namespace Quenbay.Gameplay.UI.Widgets;

/// <summary>A particle effect that plays once and then destroys its object.</summary>
public class SpawnedParticles(params ParticleSystem[] particleSystems) : Component
{
    public IReadOnlyList<ParticleSystem> ParticleSystems => particleSystems;

    public void Play(int sortingOrder)
    {
        Array.ForEach(particleSystems, system => system.Renderer?.SortingOrder = sortingOrder);
        // Calls the virtual overload, so a subclass's additions run for this entry point too.
        Play();
    }

    public virtual void Play()
    {
        var longest = 0f;
        foreach (var system in particleSystems)
        {
            system.Play();
            longest = Math.Max(longest, system.TotalDuration);
        }

        // Systems of 1 and 2.5 seconds give a delay of 2.5; without systems the delay is 0.
        Owner.Destroy(longest);
    }

    protected override void OnCreate()
    {
        if (Owner.GetInParent<Canvas>() is not null)
        {
            Array.ForEach(particleSystems, system => system.Owner.Add(new UIParticleRenderer(system)));
        }
    }
}
