namespace Quenbay.Gameplay.UI.Gradients;

/// <summary>The named colourings of frames.</summary>
public enum FrameGradientType
{
    None = -1,
    Gray = 0,
    Blue = 1,
    Yellow = 2,
    Purple = 3,
    Green = 4,
    Red = 5,
    PinkYellow = 6,
}
