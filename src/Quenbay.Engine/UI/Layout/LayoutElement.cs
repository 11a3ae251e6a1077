/*
 * Holds fixed wishes that LayoutSystem.GetSize weighs against those of the other elements on the
 * object. The default priority of 1 beats a group's 0 and an image's -1, but a value left unset
 * lets theirs through.
 */
namespace Quenbay.Engine.UI.Layout;

/// <summary>States a rectangle's layout wishes outright, over those of its graphic or group. A negative value states none.</summary>
public class LayoutElement : UIComponent, ILayoutElement
{
    public bool IgnoreLayout
    {
        get;
        set
        {
            SetLayoutProperty(ref field, value);
            // An ignored rectangle stops the climb in MarkDirty, so the parent is marked here as
            // well; otherwise its group would not close or open the gap. The new value is stored
            // first.
            if (Owner?.Transform.Parent is RectTransform parent)
            {
                LayoutSystem.MarkDirty(parent);
            }
        }
    }

    public virtual float MinWidth { get; set => SetLayoutProperty(ref field, value); } = LayoutSize.Unset;

    public virtual float MinHeight { get; set => SetLayoutProperty(ref field, value); } = LayoutSize.Unset;

    public virtual float PreferredWidth { get; set => SetLayoutProperty(ref field, value); } = LayoutSize.Unset;

    public virtual float PreferredHeight { get; set => SetLayoutProperty(ref field, value); } = LayoutSize.Unset;

    public float FlexibleWidth { get; set => SetLayoutProperty(ref field, value); } = LayoutSize.Unset;

    public float FlexibleHeight { get; set => SetLayoutProperty(ref field, value); } = LayoutSize.Unset;

    public int LayoutPriority { get; set => SetLayoutProperty(ref field, value); } = 1;

    public virtual void CalculateLayout(LayoutAxis axis)
    {
    }

    public LayoutSize GetLayoutSize(LayoutAxis axis) =>
        axis == LayoutAxis.Horizontal ? new(MinWidth, PreferredWidth, FlexibleWidth) : new(MinHeight, PreferredHeight, FlexibleHeight);
}
