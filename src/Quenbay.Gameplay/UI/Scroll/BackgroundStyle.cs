using Quenbay.Gameplay.UI.Gradients;

namespace Quenbay.Gameplay.UI.Scroll;

/// <summary>The colours of one look of a <see cref="PopupScrollingBackground"/>.</summary>
public readonly record struct BackgroundStyle(BackgroundStyleType Type, UIGradientSettings? GradientSettings, Color PatternColor, Color GlowColor);
