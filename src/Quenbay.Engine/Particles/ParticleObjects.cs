using Quenbay.Engine.Objects;
using Quenbay.Engine.Rendering;

namespace Quenbay.Engine.Particles;

/// <summary>Puts particle effects on objects.</summary>
public static class ParticleObjects
{
    /// <summary>Adds a particle system and the renderer that draws it in the world.</summary>
    public static ParticleSystem AddParticles(
        this SceneObject owner, ParticleSettings settings, int sortingLayer = SortingLayers.Default, int sortingOrder = 0)
    {
        var system = owner.Add(new ParticleSystem(settings));
        owner.Add(new ParticleRenderer(system) { Material = settings.Material, SortingLayer = sortingLayer, SortingOrder = sortingOrder });
        return system;
    }
}
