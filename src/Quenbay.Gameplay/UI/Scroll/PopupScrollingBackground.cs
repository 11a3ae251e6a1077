using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Gradients;

namespace Quenbay.Gameplay.UI.Scroll;

/// <summary>The background of full-screen popups: a gradient, a pattern drifting over it and a glow, coloured by a style.</summary>
public sealed class PopupScrollingBackground(UIGradient backgroundGradient, Image pattern, Image glow, params IReadOnlyList<BackgroundStyle> backgroundStyles)
    : Component
{
    public IReadOnlyList<BackgroundStyle> BackgroundStyles => backgroundStyles;

    /// <summary>
    /// Takes the colours of the first style of the type. Without one the gradient keeps its colours and the pattern and the glow
    /// turn transparent.
    /// </summary>
    public void SetBackgroundStyle(BackgroundStyleType type)
    {
        var style = backgroundStyles.FirstOrDefault(style => style.Type == type);
        backgroundGradient.ApplyGradient(style.GradientSettings);
        pattern.Color = style.PatternColor;
        glow.Color = style.GlowColor;
    }
}
