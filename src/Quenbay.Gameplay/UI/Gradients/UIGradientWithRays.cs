namespace Quenbay.Gameplay.UI.Gradients;

/// <summary>A free gradient that can take a frame's colours for itself and its rays.</summary>
public sealed class UIGradientWithRays(Rays rays) : UIGradient
{
    public void ApplyGradient(FrameGradientSettings settings)
    {
        rays.SetColor(settings.RaysColor);
        base.ApplyGradient(settings);
    }

    public void StartAnimation() => rays.StartAnimation();

    public void StopAnimation() => rays.StopAnimation();
}
