/*
 * Adds a routine of repeated sounds to the base class's particle playback, started only while the
 * component is live.
 */
using System.Collections;
using Quenbay.Engine.Particles;
using Quenbay.Gameplay.UI.Audio;

namespace Quenbay.Gameplay.UI.Widgets;

/// <summary>A reward's particle effect, with a short run of chimes.</summary>
public sealed class SpawnedRewardParticles(params ParticleSystem[] particleSystems) : SpawnedParticles(particleSystems)
{
    private const int Chimes = 3;
    private const float ChimeInterval = 0.25f;

    public override void Play()
    {
        base.Play();
        if (IsLive)
        {
            StartRoutine(Chime());
        }
    }

    private static IEnumerator Chime()
    {
        // The chimes sound at about 0, 0.25 and 0.5 seconds, since the first one plays before any
        // wait.
        for (var i = 0; i < Chimes; i++)
        {
            AudioManager.PlayClip(Clip.RewardPling);
            yield return new WaitForSeconds(ChimeInterval);
        }
    }
}
