/*
 * Adds up edge widths per layout axis and applies them to rectangles.
 */
using Quenbay.Engine.Maths;

namespace Quenbay.Engine.UI.Layout;

/// <summary>Space kept free inside each edge of a rectangle.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public Padding(float horizontal, float vertical)
        : this(horizontal, horizontal, vertical, vertical)
    {
    }

    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;

    public static implicit operator Padding(float all) => new(all, all);

    public static Padding operator +(Padding a, Padding b) => new(a.Left + b.Left, a.Right + b.Right, a.Top + b.Top, a.Bottom + b.Bottom);

    public float Total(LayoutAxis axis) => axis == LayoutAxis.Horizontal ? Horizontal : Vertical;

    /// <summary>The left or the top padding.</summary>
    public float Leading(LayoutAxis axis) => axis == LayoutAxis.Horizontal ? Left : Top;

    /// <summary>
    /// The rectangle's origin is its bottom left, so Bottom moves Y while Top just reduces the
    /// height. Left 10 and Right 20 turn a width of 100 into 70; negative values grow it.
    /// </summary>
    public Rect Shrink(Rect rect) => new(rect.X + Left, rect.Y + Bottom, rect.Width - Horizontal, rect.Height - Vertical);
}
