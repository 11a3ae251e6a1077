/*
 * Resizes its own rectangle, one axis per call, and leaves an axis alone when its switch is off.
 */
namespace Quenbay.Engine.UI.Layout;

/// <summary>Gives its rectangle the preferred size of its content.</summary>
public sealed class ContentSizeFitter : UIComponent, ILayoutController
{
    public bool FitsWidth { get; set => SetLayoutProperty(ref field, value); } = true;

    public bool FitsHeight { get; set => SetLayoutProperty(ref field, value); } = true;

    public void SetLayout(LayoutAxis axis)
    {
        if (axis == LayoutAxis.Horizontal ? FitsWidth : FitsHeight)
        {
            // The wishes are up to date here, because LayoutSystem calculates an axis before it
            // arranges it.
            RectTransform.SetSize(axis, LayoutSystem.GetSize(RectTransform, axis).Preferred);
        }
    }

    protected override void OnRectChanged() => SetLayoutDirty();
}
