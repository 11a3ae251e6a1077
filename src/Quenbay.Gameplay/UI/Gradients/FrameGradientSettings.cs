using Quenbay.Gameplay.UI.Text;

namespace Quenbay.Gameplay.UI.Gradients;

/// <summary>One colouring of a frame, with the colour of its rays and the style of labels that stand on it.</summary>
public sealed record FrameGradientSettings(Color TopColor, Color BottomColor, Color RaysColor, TextStyleType TextStyleType)
    : UIGradientSettings(TopColor, BottomColor);
