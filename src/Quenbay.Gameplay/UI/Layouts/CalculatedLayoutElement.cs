/*
 * Keeps up to four layout sizes equal to the extent of a rectangle that the derived class reports
 * through GetMinMaxSizes. The constructor starts a dimension at 0 if it is used and at
 * LayoutSize.Unset if not. From then on a write to a size property only triggers a fresh
 * measurement in Resolve, whatever non-negative value is written. CalculateLayout relies on this,
 * and SetLayout, OnEnable and CalcPreferredSize all lead to it.
 */
using Quenbay.Engine.UI.Layout;

namespace Quenbay.Gameplay.UI.Layouts;

/// <summary>A layout element whose sizes come from other rectangles. Only the dimensions switched on at construction are calculated.</summary>
public abstract class CalculatedLayoutElement : LayoutElement, ILayoutController
{
    protected CalculatedLayoutElement(Axis preferred, Axis minimum)
    {
        // These assignments go to the base setters because the overrides would pass the starting 0
        // through Resolve instead of storing it.
        base.MinWidth = Start(minimum, Axis.Horizontal);
        base.MinHeight = Start(minimum, Axis.Vertical);
        base.PreferredWidth = Start(preferred, Axis.Horizontal);
        base.PreferredHeight = Start(preferred, Axis.Vertical);

        static float Start(Axis used, Axis axis) => used.HasFlag(axis) ? 0 : LayoutSize.Unset;
    }

    /// <summary>
    /// These are flags to combine, not to be mixed up with LayoutAxis, whose values serve as vector
    /// indices in Resolve.
    /// </summary>
    [Flags]
    public enum Axis
    {
        None = 0,
        Horizontal = 1,
        Vertical = 2,
        Both = Horizontal | Vertical,
    }

    public override float MinWidth { set => base.MinWidth = Resolve(base.MinWidth, value, LayoutAxis.Horizontal); }

    public override float MinHeight { set => base.MinHeight = Resolve(base.MinHeight, value, LayoutAxis.Vertical); }

    public override float PreferredWidth { set => base.PreferredWidth = Resolve(base.PreferredWidth, value, LayoutAxis.Horizontal); }

    public override float PreferredHeight { set => base.PreferredHeight = Resolve(base.PreferredHeight, value, LayoutAxis.Vertical); }

    public override void CalculateLayout(LayoutAxis axis)
    {
        if (axis == LayoutAxis.Horizontal)
        {
            // The chain hands the 0 itself to both setters, not the measured width, and each
            // setter then measures on its own.
            MinWidth = PreferredWidth = 0;
        }
        else
        {
            MinHeight = PreferredHeight = 0;
        }
    }

    public void SetLayout(LayoutAxis axis) => CalculateLayout(axis);

    /// <summary>
    /// Returns two opposite corners. Only their difference counts, so the rectangle's position does
    /// not matter.
    /// </summary>
    protected abstract (Vector2 Min, Vector2 Max) GetMinMaxSizes();

    protected void CalcPreferredSize()
    {
        CalculateLayout(LayoutAxis.Horizontal);
        CalculateLayout(LayoutAxis.Vertical);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        CalcPreferredSize();
    }

    // A negative value switches a dimension off for good; any other write only brings it up to date.
    private float Resolve(float current, float written, LayoutAxis axis)
    {
        if (written < 0 || current < 0)
        {
            return LayoutSize.Unset;
        }

        var (min, max) = GetMinMaxSizes();
        // Corners (-50, -20) and (150, 40) give a width of 200 and a height of 60.
        return (max - min)[(int)axis];
    }
}
