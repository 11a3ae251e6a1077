using Quenbay.Engine.Input;
using Quenbay.Engine.Maths;
using Quenbay.Engine.Objects;

namespace Quenbay.Engine.UI;

/// <summary>Finds the frontmost graphic under a screen point on the canvas of its object.</summary>
public sealed class GraphicRaycaster : Raycaster
{
    private Canvas? _canvas;

    /// <summary>
    /// A screen area, in pixels, where only the graphics under <c>Within</c> can be hit: a point there passes through all the
    /// others on this canvas, and through all of them when <c>Within</c> is null. Null for none.
    /// </summary>
    public (Rect Area, Transform? Within)? Exclusive { get; set; }

    public override RaycastHit Raycast(Vector2 screenPoint)
    {
        _canvas ??= Owner.Get<Canvas>();
        if (_canvas is not { IsLive: true } || (!_canvas.IsOverlay && _canvas.ViewCamera is not { IsActiveAndEnabled: true }))
        {
            return default;
        }

        Transform? onlyUnder = null;
        if (Exclusive is { } exclusive && exclusive.Area.Contains(screenPoint))
        {
            if (exclusive.Within is not { } within)
            {
                return default;
            }

            onlyUnder = within == Transform ? null : within;
        }

        var camera = _canvas.ViewCamera;
        var point = camera?.ScreenToWorldPoint(screenPoint) ?? screenPoint;
        var distance = _canvas.Root.Mode == CanvasMode.World ? RaycastHit.WorldDistance : 0;
        return Find(Transform, point, onlyUnder) is { } target
            ? new RaycastHit(target, point.WithZ(), distance, HitOrder.Of(_canvas, camera))
            : default;
    }

    private static bool Covers(UIComponent component, Rect area, Vector2 worldPoint) =>
        Matrix3x2.Invert(component.Transform.LocalToWorld, out var toLocal) && area.Contains(Vector2.Transform(worldPoint, toLocal));

    /// <param name="onlyUnder">While set, only what lies under it can be hit: the way down leads through its ancestors alone.</param>
    private SceneObject? Find(Transform transform, Vector2 point, Transform? onlyUnder)
    {
        var node = new CanvasNode(transform.Owner);
        var isClippedAway = (node.RectMask is { } clip && !clip.WorldArea.Contains(point))
            || (node.Mask is { } mask && !Covers(mask, mask.RectTransform.Rect, point));
        if (isClippedAway || node.Group is { BlocksRaycasts: false } || node.IsCutOffFrom(_canvas!))
        {
            return null;
        }

        for (var i = transform.ChildCount - 1; i >= 0; i--)
        {
            if (transform.GetChild(i) is { Owner.ActiveSelf: true } child
                && (onlyUnder is null || onlyUnder.IsChildOf(child))
                && Find(child, point, child == onlyUnder ? null : onlyUnder) is { } found)
            {
                return found;
            }
        }

        return onlyUnder is null && node.Graphic is { RaycastTarget: true } graphic && Covers(graphic, graphic.RectTransform.Rect, point) ? transform.Owner : null;
    }
}
