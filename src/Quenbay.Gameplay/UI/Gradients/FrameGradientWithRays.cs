/*
 * Colours the rays together with the gradient. The inherited ApplyStyle methods reach the override
 * and so show the rays; the overload with showRays lets a caller hide them.
 */
namespace Quenbay.Gameplay.UI.Gradients;

/// <summary>A frame gradient that also colours the rays turning inside the frame.</summary>
public sealed class FrameGradientWithRays(Rays rays) : FrameGradient
{
    /// <summary>
    /// Settings of another kind become null in the cast, and then neither gradient nor rays change.
    /// </summary>
    public override void ApplyGradient(UIGradientSettings? settings) => ApplyGradient(settings as FrameGradientSettings, showRays: true);

    public void ApplyGradient(FrameGradientSettings? settings, bool showRays)
    {
        if (settings is not null)
        {
            rays.Owner.SetActive(showRays);
            rays.SetColor(settings.RaysColor);
            // Without base, this call would pick the override above and recurse without end.
            base.ApplyGradient(settings);
        }
    }

    public void StartAnimation() => rays.StartAnimation();

    public void StopAnimation() => rays.StopAnimation();
}
