using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;

namespace Quenbay.Gameplay.UI.Layouts;

/// <summary>
/// Makes a horizontal scroll view's content as wide as its items need and at least as wide as the window onto it, so that a
/// row too short to scroll sits in the middle of the window, as its own alignment puts it, rather than against its left end.
/// </summary>
public sealed class ScrollRowFitter : UIComponent, ILayoutController
{
    private RectTransformDimensionChangeBroadcaster? _viewport;

    public void SetLayout(LayoutAxis axis)
    {
        if (axis == LayoutAxis.Horizontal)
        {
            var viewport = RectTransform.Parent is RectTransform parent ? parent.Rect.Width : 0;
            RectTransform.SetSize(axis, Math.Max(LayoutSystem.GetSize(RectTransform, axis).Preferred, viewport));
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _viewport = (RectTransform.Parent as RectTransform)?.Owner.GetOrAdd<RectTransformDimensionChangeBroadcaster>();
        _viewport?.RectTransformDimensionsChangeEvent += SetLayoutDirty;
    }

    protected override void OnDisable()
    {
        _viewport?.RectTransformDimensionsChangeEvent -= SetLayoutDirty;
        _viewport = null;
        base.OnDisable();
    }

    protected override void OnRectChanged() => SetLayoutDirty();
}
