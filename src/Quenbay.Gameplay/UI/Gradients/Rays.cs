/*
 * Gives a group of ray images one colour and controls the tweener that came with them; colouring
 * the rays leaves the tweener untouched.
 */
using Quenbay.Engine.UI;
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.UI.Tweens;

namespace Quenbay.Gameplay.UI.Gradients;

/// <summary>Rays of light that turn behind a prize.</summary>
public sealed class Rays(Tweener tweener, params Image[] rays) : Component
{
    public void SetColor(Color color) => Array.ForEach(rays, ray => ray.Color = color);

    public void StartAnimation() => tweener.PlayIfStopped();

    public void StopAnimation() => tweener.StopIfPlaying();
}
