using Quenbay.Engine.UI.Controls;

namespace Quenbay.Gameplay.UI.Scroll;

/// <summary>Scrolls only while its content is larger than the viewport, and otherwise pins the content at an anchor.</summary>
public class DynamicScrollRect : ScrollView
{
    private Vector2 _anchor;

    /// <summary>The resting place of a small content, in fractions of the viewport's size delta.</summary>
    public void SetAnchor(Vector2 anchor) => _anchor = anchor;

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        var canScroll = (Horizontal && Content.Rect.Width > Viewport.Rect.Width) || (Vertical && Content.Rect.Height > Viewport.Rect.Height);
        MovementType = canScroll ? MovementType.Elastic : MovementType.Clamped;
        if (!canScroll)
        {
            var pinned = _anchor * Viewport.SizeDelta;
            Content.AnchoredPosition = Horizontal ? Content.AnchoredPosition with { X = pinned.X } : Content.AnchoredPosition with { Y = pinned.Y };
        }
    }
}
