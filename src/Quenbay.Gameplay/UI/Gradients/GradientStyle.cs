namespace Quenbay.Gameplay.UI.Gradients;

/// <summary>The direction of a gradient.</summary>
public enum GradientStyle
{
    Vertical = 0,
    Horizontal = 1,
}
