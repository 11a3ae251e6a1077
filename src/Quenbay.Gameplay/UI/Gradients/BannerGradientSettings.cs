namespace Quenbay.Gameplay.UI.Gradients;

/// <summary>One colouring of a banner.</summary>
public sealed record BannerGradientSettings(BannerGradientType BannerGradientType, Gradient Gradient);
