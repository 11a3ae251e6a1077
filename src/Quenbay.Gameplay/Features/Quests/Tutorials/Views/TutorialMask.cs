using Quenbay.Engine.Input;
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.Views.World.Input;
using Quenbay.Gameplay.Views.World.Islands;
using Quenbay.Gameplay.Views.World.Overlays;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Views;

/// <summary>
/// Darkens the screen around a hole over the target. The frame can catch the taps outside the hole, while taps inside it reach the
/// target below, unless the hole itself is made to catch them.
/// </summary>
public sealed partial class TutorialMask : TutorialTransformFollower
{
    private RectTransform _rectTransform = null!;
    private RectTransform _opening = null!;
    private RectTransform _ring = null!;
    private Padding _openingOverflow;
    private Padding _ringMargin;
    private Image _top = null!;
    private Image _bottom = null!;
    private Image _left = null!;
    private Image _right = null!;
    private Image _mask = null!;

    // Left, right, top and bottom: what the rim has beyond its frame's inner edge, to reach the opening.
    private readonly Image[] _bands = new Image[4];
    private Action? _onMaskClicked;
    private IslandInput? _favouringInput;
    private OverlayManager? _favouringOverlays;
    private SceneObject? _favoured;

    /// <summary>The hole, in canvas units.</summary>
    public RectTransform Hole => _rectTransform;

    /// <summary>What the shade leaves clear: the hole, grown over whatever of the target stands out of it.</summary>
    public RectTransform Opening => _opening;

    /// <summary>The bright rim round the opening.</summary>
    public RectTransform Rim => _ring;

    public void ShowMask(
        object owner, RectTransform target, bool clickable = true, bool isImageActive = true, bool isImageClickable = false,
        Action? onMaskClicked = null) =>
        Show(owner, OnInterface(target), clickable, isImageActive, isImageClickable, onMaskClicked);

    public void ShowMaskOnIsland(
        object owner, IslandGroupView islandGroupView, Renderer target, bool clickable = true, bool isImageActive = true,
        bool isImageClickable = false, Action? onMaskClicked = null)
    {
        Show(owner, OnIsland(islandGroupView, target), clickable, isImageActive, isImageClickable, onMaskClicked);

        // The picture of a building in front, or the icons of another, may reach over the target's; inside the hole the target
        // still takes the taps, its own icons included.
        Favour(islandGroupView, target.Owner);
    }

    public void ShowMaskOnIsland(
        object owner, IslandGroupView islandGroupView, Collider target, bool clickable = true, bool isImageActive = true,
        bool isImageClickable = false, Action? onMaskClicked = null) =>
        Show(owner, OnIsland(islandGroupView, target), clickable, isImageActive, isImageClickable, onMaskClicked);

    public void ShowMaskOnIsland(
        object owner, IslandGroupView islandGroupView, RectTransform target, bool clickable = true, bool isImageActive = true,
        bool isImageClickable = false, Action? onMaskClicked = null) =>
        Show(owner, OnIsland(islandGroupView, target), clickable, isImageActive, isImageClickable, onMaskClicked);

    public void HideMask(object owner) => Hide(owner);

    /// <summary>A tap on the frame, or on the hole when it catches taps.</summary>
    public void OnClicked() => _onMaskClicked?.Invoke();

    protected override void OnHidden()
    {
        base.OnHidden();
        _onMaskClicked = null;
        Favour(null, null);
    }

    protected override void Place(Vector3 position, Vector2 size)
    {
        _favouringOverlays?.FavourWithin(TargetScreenRect, _favoured);
        Transform.Position = position;
        _rectTransform.SizeDelta = size;
        if (Overflow != _openingOverflow)
        {
            _openingOverflow = Overflow;
            _opening.Stretch(new Padding(-Overflow.Left, -Overflow.Right, -Overflow.Top, -Overflow.Bottom));
        }

        var ringMargin = RingMarginWithinScreen(size);
        if (ringMargin != _ringMargin)
        {
            _ringMargin = ringMargin;
            _ring.Stretch(new Padding(-ringMargin.Left, -ringMargin.Right, -ringMargin.Top, -ringMargin.Bottom));
            PlaceRimBands(ringMargin);
        }
    }

    /// <summary>
    /// The rim stands out of the target by its margin, less what the opening already grew on that side, but never by less than its
    /// least, both shrunk with the target; where the window's edge is nearer it comes in to stay whole.
    /// </summary>
    private Padding RingMarginWithinScreen(Vector2 size)
    {
        var scale = CanvasScale;
        var target = TargetScreenRect;
        var opening = Rect.FromMinMax(
            new Vector2(target.Min.X - (Overflow.Left * scale), target.Min.Y - (Overflow.Bottom * scale)),
            new Vector2(target.Max.X + (Overflow.Right * scale), target.Max.Y + (Overflow.Top * scale)));

        // However far the opening runs off the screen, the rim keeps a quarter of it, so that it never turns inside out.
        var inAcross = -((size.X / 2) + Overflow.Left) / 2;
        var inUpright = -((size.Y / 2) + Overflow.Bottom) / 2;
        var (full, narrowest) = (RingMargin * TargetShrink, LeastRim * TargetShrink);
        var beside = RoomToNeighbours(opening, full * scale, ThinnestRim * TargetShrink * scale);
        float Room(float pixels, float least, float overflow) =>
            Math.Clamp(pixels / scale, MathF.Min(least, 0), MathF.Max(full - overflow, narrowest));
        return new Padding(
            Room(MathF.Min(opening.Min.X, beside.Left), inAcross, Overflow.Left),
            Room(MathF.Min(Screen.Width - opening.Max.X, beside.Right), inAcross, Overflow.Right),
            Room(MathF.Min(Screen.Height - opening.Max.Y, beside.Top), inUpright, Overflow.Top),
            Room(MathF.Min(opening.Min.Y, beside.Bottom), inUpright, Overflow.Bottom));
    }

    /// <summary>How far the interface target's neighbours are looked for: its own row, and the rows of the slots it sits in.</summary>
    private const int NeighbourLevels = 3;

    /// <summary>What the rim keeps clear of a neighbour, in screen pixels, so that it does not seem to lie on it.</summary>
    private const float NeighbourClearance = 3;

    /// <summary>
    /// The room, in screen pixels, between each side of the opening and the nearest element drawn beside it, as the next button in a
    /// row of the interface: the rim stops short of it rather than lie over its picture and label. Unbounded where nothing stands
    /// within the rim's reach, and for objects on the islands. Where the opening itself all but meets a neighbour, as a wide badge
    /// can, the rim keeps its thinnest line there.
    /// </summary>
    private Padding RoomToNeighbours(Rect opening, float reach, float thinnest)
    {
        var (left, right, top, bottom) = (float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity);
        // Half a pixel in, so that what only touches the target's edge counts as beside it.
        var target = TargetScreenRect.Inflate(-0.5f);
        Transform? inner = InterfaceTarget;
        var rim = opening.Inflate(reach);
        for (var level = 0; level < NeighbourLevels && inner?.Parent is { } parent; level++, inner = parent)
        {
            for (var i = 0; i < parent.ChildCount; i++)
            {
                if (parent.GetChild(i) is not RectTransform sibling || sibling == inner || !sibling.Owner.ActiveSelf
                    || sibling.Owner.Get<CanvasGroup>() is { Alpha: <= 0 })
                {
                    continue;
                }

                // The target's own background or frame lies round it, not beside it; a badge of the target may reach onto a neighbour.
                var bounds = sibling.ScreenRect;
                if (bounds.Width <= 0 || bounds.Height <= 0 || bounds.Overlaps(target)
                    || !bounds.Inflate(MathF.Min(bounds.Width, bounds.Height) * MaxOverflowShare).Overlaps(rim))
                {
                    continue;
                }

                // A neighbour's own badge or count is kept clear too.
                var rect = DrawnScreenRect(sibling, bounds);
                rect = rect.Overlaps(target) ? bounds : rect;
                if (!rect.Overlaps(rim))
                {
                    continue;
                }

                // Only what stands squarely beside a side narrows it; one off a corner meets only the rim's rounded corner.
                var sideBySide = rect.YMax > target.Y && rect.Y < target.YMax;
                var oneAboveTheOther = rect.XMax > target.X && rect.X < target.XMax;
                if (sideBySide && rect.XMax <= target.X)
                {
                    left = MathF.Min(left, opening.X - rect.XMax - NeighbourClearance);
                }
                else if (sideBySide && rect.X >= target.XMax)
                {
                    right = MathF.Min(right, rect.X - opening.XMax - NeighbourClearance);
                }
                else if (oneAboveTheOther && rect.YMax <= target.Y)
                {
                    bottom = MathF.Min(bottom, opening.Y - rect.YMax - NeighbourClearance);
                }
                else if (oneAboveTheOther && rect.Y >= target.YMax)
                {
                    top = MathF.Min(top, rect.Y - opening.YMax - NeighbourClearance);
                }
            }
        }

        float AtLeastALine(float room) => MathF.Max(room, thinnest);
        return new Padding(AtLeastALine(left), AtLeastALine(right), AtLeastALine(top), AtLeastALine(bottom));
    }

    // The frame's border is drawn as wide as the rim's narrowest side (its round corners and line scale with it), and each wider
    // side gets a band from the frame's inner edge to the opening. Were the border narrower than the rim, the shade would show as a
    // line round the hole; were it wider, it would cover the target's edge.
    private void PlaceRimBands(Padding margin)
    {
        var sprite = _mask.Sprite;
        var natural = sprite is null ? RingMargin : sprite.Border.X / sprite.PixelsPerUnit;
        var least = MathF.Min(MathF.Min(margin.Left, margin.Right), MathF.Min(margin.Top, margin.Bottom));

        // A side squeezed narrower than the least rim, between the target and a neighbour or the screen's edge, draws the frame as
        // thin as that side, down to a line, rather than over the target's edge.
        var thinnest = least > 0 ? Math.Clamp(least, ThinnestRim * TargetShrink, LeastRim * TargetShrink) : LeastRim * TargetShrink;
        var border = Math.Clamp(least, thinnest, RingMargin * TargetShrink);
        _mask.PixelsPerUnitMultiplier = natural / border;

        var (left, right, top, bottom) = (Beyond(margin.Left), Beyond(margin.Right), Beyond(margin.Top), Beyond(margin.Bottom));
        Band(_bands[0], Vector2.Zero, new Vector2(0, 1), new Vector2(-left, -bottom), new Vector2(0, top));
        Band(_bands[1], new Vector2(1, 0), Vector2.One, new Vector2(0, -bottom), new Vector2(right, top));
        Band(_bands[2], new Vector2(0, 1), Vector2.One, Vector2.Zero, new Vector2(0, top));
        Band(_bands[3], Vector2.Zero, new Vector2(1, 0), new Vector2(0, -bottom), Vector2.Zero);
        ShowRimBands();

        float Beyond(float side) => MathF.Max(side - border, 0);

        static void Band(Image band, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
        {
            var rect = band.RectTransform;
            var size = offsetMax - offsetMin;
            rect.Place(anchorMin, anchorMax, offsetMin + (size * rect.Pivot), size);
        }
    }

    // A band shows with the rim, where the rim is wider than its frame on that side.
    private void ShowRimBands()
    {
        for (var i = 0; i < _bands.Length; i++)
        {
            var thickness = _bands[i].RectTransform.SizeDelta[i < 2 ? 0 : 1];
            _bands[i].Enabled = _mask.Enabled && thickness > 0;
        }
    }

    private void Show(object owner, FollowTarget target, bool clickable, bool isImageActive, bool isImageClickable, Action? onMaskClicked)
    {
        _onMaskClicked = onMaskClicked;
        _mask.Enabled = isImageActive;
        ShowRimBands();
        _mask.RaycastTarget = isImageClickable;
        _top.RaycastTarget = _bottom.RaycastTarget = _left.RaycastTarget = _right.RaycastTarget = clickable;
        Favour(null, null);
        Show(owner, target);
    }

    private void Favour(IslandGroupView? islandGroupView, SceneObject? target)
    {
        _favouringInput?.FavouredTarget = null;
        _favouringOverlays?.FavourWithin(null, null);
        (_favouringInput, _favouringOverlays, _favoured) = target is null ? default : (islandGroupView!.IslandInput, islandGroupView.OverlayManager, target);
        _favouringInput?.FavouredTarget = target?.Get<Collider>();
        _favouringOverlays?.FavourWithin(TargetScreenRect, target);
    }
}
