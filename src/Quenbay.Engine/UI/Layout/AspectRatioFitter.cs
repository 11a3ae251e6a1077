using Quenbay.Engine.Objects;

namespace Quenbay.Engine.UI.Layout;

/// <summary>Makes its rectangle the largest of a given shape that fits in the parent, or the smallest that covers it.</summary>
public sealed class AspectRatioFitter : UIComponent, ILayoutController
{
    /// <summary>Width over height.</summary>
    public float AspectRatio { get; set => SetLayoutProperty(ref field, value); } = 1;

    public bool CoversParent { get; set => SetLayoutProperty(ref field, value); }

    public void SetLayout(LayoutAxis axis)
    {
        if (Transform.Parent is not RectTransform parent || AspectRatio <= 0)
        {
            return;
        }

        var room = parent.Rect.Size;
        var height = CoversParent ? Math.Max(room.Y, room.X / AspectRatio) : Math.Min(room.Y, room.X / AspectRatio);
        RectTransform.Place(Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(height * AspectRatio, height) - room);
    }

    protected override void OnRectChanged() => SetLayoutDirty();
}
