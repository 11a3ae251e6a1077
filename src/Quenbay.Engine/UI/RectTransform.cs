using Quenbay.Engine.Maths;
using Quenbay.Engine.Objects;
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI.Layout;

namespace Quenbay.Engine.UI;

/// <summary>A transform with a rectangle, placed by anchors on its parent's rectangle, a pivot and a size relative to the anchors.</summary>
public sealed class RectTransform : Transform
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 _anchorMin = Middle;
    private Vector2 _anchorMax = Middle;
    private Vector2 _pivot = Middle;
    private Vector2 _sizeDelta = new(100);
    private Vector2 _anchoredPosition;
    private Vector2 _anchorPoint;

    /// <summary>The rectangle in its own space, around the pivot.</summary>
    public Rect Rect { get; private set; } = new(-50, -50, 100, 100);

    public Rect WorldRect => Rect.Transformed(LocalToWorld);

    /// <summary>The upright rectangle that it covers on the screen, in pixels.</summary>
    public Rect ScreenRect
    {
        get
        {
            var world = WorldRect;
            return ViewCamera is { } camera ? Rect.FromMinMax(
                camera.WorldToScreenPoint(world.Min), camera.WorldToScreenPoint(world.Max)) : world;
        }
    }

    public Vector2 AnchorMin { get => _anchorMin; set => Place(value, _anchorMax, _anchoredPosition, _sizeDelta); }

    public Vector2 AnchorMax { get => _anchorMax; set => Place(_anchorMin, value, _anchoredPosition, _sizeDelta); }

    /// <summary>Where the pivot is, from the point that the anchors and the pivot pick on the parent.</summary>
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Place(_anchorMin, _anchorMax, value, _sizeDelta); }

    /// <summary>How much larger the rectangle is than the span between its anchors.</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set => Place(_anchorMin, _anchorMax, _anchoredPosition, value); }

    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            _pivot = value;
            Recalculate();
        }
    }

    public override Vector3 LocalPosition
    {
        set
        {
            base.LocalPosition = value;
            _anchoredPosition = value.XY() - _anchorPoint;
        }
    }

    internal bool IsLayoutDirty { get; set; }

    internal bool IsActive => Owner is { ActiveInHierarchy: true };

    private Camera? ViewCamera => Owner.GetInParent<Canvas>()?.ViewCamera;

    /// <summary>Makes an object with a rectangle.</summary>
    public static RectTransform Create(string name, Transform? parent = null, bool active = true) =>
        (RectTransform)new SceneObject(name, new RectTransform(), parent, active).Transform;

    public void Place(Vector2 anchorMin, Vector2 anchorMax, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        (_anchorMin, _anchorMax, _anchoredPosition, _sizeDelta) = (anchorMin, anchorMax, anchoredPosition, sizeDelta);
        Recalculate();
    }

    /// <summary>Fills the parent, leaving a margin.</summary>
    public void Stretch(Padding margin = default)
    {
        var size = -new Vector2(margin.Horizontal, margin.Vertical);
        Place(Vector2.Zero, Vector2.One, new Vector2(margin.Left, margin.Bottom) + (size * _pivot), size);
    }

    public float GetSize(LayoutAxis axis) => Rect.Size[(int)axis];

    /// <summary>Gives the rectangle a size along one axis, whatever its anchors are.</summary>
    public void SetSize(LayoutAxis axis, float size) =>
        SizeDelta = _sizeDelta.WithElement((int)axis, size - (ParentRect().Size * (_anchorMax - _anchorMin))[(int)axis]);

    public Vector2 ScreenToLocal(Vector2 screenPoint) => InverseTransformPoint(ViewCamera?.ScreenToWorldPoint(screenPoint) ?? screenPoint);

    internal T? FindEnabled<T>()
        where T : class
    {
        var components = Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && components[i].Enabled)
            {
                return match;
            }
        }

        return null;
    }

    protected override void OnParentChanged() => Recalculate();

    private Rect ParentRect() => Parent is RectTransform parent ? parent.Rect : default;

    private void Recalculate()
    {
        var parent = ParentRect();
        var span = parent.Size * (_anchorMax - _anchorMin);
        var size = span + _sizeDelta;
        _anchorPoint = parent.Min + (parent.Size * _anchorMin) + (span * _pivot);
        base.LocalPosition = new Vector3(_anchorPoint + _anchoredPosition, LocalPosition.Z);

        var rect = new Rect(-size * _pivot, size);
        if (rect == Rect)
        {
            return;
        }

        Rect = rect;
        for (var i = 0; i < ChildCount; i++)
        {
            (GetChild(i) as RectTransform)?.Recalculate();
        }

        for (var i = 0; i < Owner?.Components.Count; i++)
        {
            (Owner.Components[i] as UIComponent)?.NotifyRectChanged();
        }
    }
}
