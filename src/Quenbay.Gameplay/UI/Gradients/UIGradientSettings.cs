namespace Quenbay.Gameplay.UI.Gradients;

/// <summary>The two colours of a gradient, and how far it is shifted towards the top one.</summary>
public record UIGradientSettings(Color TopColor, Color BottomColor, float ColorFadeOffset = 0);
