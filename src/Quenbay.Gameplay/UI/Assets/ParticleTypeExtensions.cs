using Quenbay.Gameplay.UI.Widgets;

namespace Quenbay.Gameplay.UI.Assets;

/// <summary>Puts the ready-made particle effects in their place.</summary>
public static class ParticleTypeExtensions
{
    /// <summary>Makes the effect at a world position, ready to be played. Below a canvas it is drawn with that canvas.</summary>
    public static SpawnedParticles SpawnAt(this ParticleType type, Vector3 position, Transform? parent = null)
    {
        var particles = ParticlesAssetCollection.All[type].Instantiate(parent);
        particles.Transform.Position = position;
        return particles;
    }
}
