using Quenbay.Engine.UI.Layout;

namespace Quenbay.Engine.UI;

/// <summary>Turns the nine anchors into numbers.</summary>
public static class TextAnchorExtensions
{
    /// <summary>0 for the left or top, 0.5 for the middle, 1 for the right or bottom.</summary>
    public static float Fraction(this TextAnchor anchor, LayoutAxis axis) =>
        (axis == LayoutAxis.Horizontal ? (int)anchor % 3 : (int)anchor / 3) * 0.5f;

    /// <summary>The anchor as a normalised point of a rectangle, with y up.</summary>
    public static Vector2 ToPoint(this TextAnchor anchor) =>
        new(anchor.Fraction(LayoutAxis.Horizontal), 1 - anchor.Fraction(LayoutAxis.Vertical));
}
