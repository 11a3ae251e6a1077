/*
 * Drives the tweeners, sprites and particles handed to it as one effect with a start, a hidden
 * state and an end. StartVisuals sets the drawing order and plays; UpdateVisuals can then stop and
 * restart the effect as the building is hidden and shown. FinishVisuals is final: it sets
 * _isFinishing, which bars a restart, and has the owner destroyed after the finishing particles.
 */
using Quenbay.Engine.Particles;
using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.UI.Tweens;

namespace Quenbay.Gameplay.Features.CityLife.Situations.Views;

/// <summary>The effect of a situation on one building: it grows in, loops while the situation lasts, and plays out when it ends.</summary>
public sealed class CitySituationBuildingVisualsView(
    IReadOnlyList<Tweener> tweeners, IReadOnlyList<SpriteRenderer> spriteRenderers, IReadOnlyList<ParticleSystem> startParticles,
    IReadOnlyList<ParticleSystem> finishParticles) : Component
{
    private bool _isFinishing;

    public void StartVisuals(int sortingOrder)
    {
        UpdateSortingOrder(sortingOrder);
        PlayVisuals();
    }

    public void PlayVisuals()
    {
        foreach (var tweener in tweeners)
        {
            tweener.Play();
        }

        foreach (var particles in startParticles)
        {
            particles.Play();
        }
    }

    /// <summary>
    /// Keeps the layers in a fixed order above the given one: for 10, the start particles get 11,
    /// the sprites 12 and the finishing particles 13.
    /// </summary>
    public void UpdateSortingOrder(int sortingOrder)
    {
        foreach (var particles in startParticles)
        {
            particles.Renderer?.SortingOrder = sortingOrder + 1;
        }

        foreach (var renderer in spriteRenderers)
        {
            renderer.SortingOrder = sortingOrder + 2;
        }

        foreach (var particles in finishParticles)
        {
            particles.Renderer?.SortingOrder = sortingOrder + 3;
        }
    }

    public void UpdateVisuals(bool hidden)
    {
        if (!hidden)
        {
            // Showing the building again must not regrow an effect that is already shrinking away.
            if (!_isFinishing)
            {
                PlayVisuals();
            }

            return;
        }

        foreach (var tweener in tweeners)
        {
            tweener.StopAndReset();
        }

        foreach (var particles in startParticles)
        {
            particles.Stop();
            particles.Clear();
        }
    }

    /// <summary>Shrinks away, lets the finishing particles play, and then removes itself.</summary>
    public void FinishVisuals()
    {
        if (_isFinishing)
        {
            return;
        }

        foreach (var tweener in tweeners)
        {
            if (!tweener.IsPlaybackReversed)
            {
                // Jumping to the end first makes the shrink start from full size, even if the
                // effect was still growing.
                tweener.StopAndReset(resetToEnd: true);
                tweener.PlayReverse();
            }
        }

        foreach (var particles in startParticles)
        {
            particles.Stop();
        }

        // The longest finishing effect sets the delay: durations of 1 and 1.6 give 1.6, and an
        // empty list gives 0.
        var lifetime = 0f;
        foreach (var particles in finishParticles)
        {
            particles.Play();
            lifetime = Math.Max(lifetime, particles.TotalDuration);
        }

        Owner.Destroy(lifetime);
        _isFinishing = true;
    }
}
