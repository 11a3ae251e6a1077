using Quenbay.Engine.Input;
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.UI.Screens;
using Quenbay.Gameplay.Views.World.Islands;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Views;

/// <summary>
/// Keeps a piece of the tutorial canvas over a target, an interface element or an object on the islands, every frame, so that it
/// stays there while the camera moves or the interface animates. It obeys only the owner that showed it last.
/// </summary>
public abstract class TutorialTransformFollower : Component
{
    private Camera? _uiCamera;
    private VorrCanvasScaler? _canvasScaler;
    private FollowTarget _target;
    private object? _owner;

    public bool IsShown => _owner is not null;

    /// <summary>Where the target lies on the screen, in pixels from the bottom left, as last followed.</summary>
    public Rect TargetScreenRect { get; private set; }

    /// <summary>
    /// How far the pictures of an interface target reach past its rectangle, in canvas units: a badge, a count or a label that
    /// stands out of a button or a card. Zero for objects on the islands, whose bounds are already those of what is drawn.
    /// </summary>
    protected Padding Overflow { get; private set; }

    /// <summary>Screen pixels to a canvas unit, as last followed.</summary>
    protected float CanvasScale { get; private set; } = 1;

    /// <summary>
    /// How much smaller an interface target is drawn than the canvas's own units, as a popup shrunk to fit a small window is; one for
    /// a target drawn at full size and for objects on the islands. What stands round the target was laid out in its units.
    /// </summary>
    protected float TargetShrink { get; private set; } = 1;

    /// <summary>The interface element followed, none for an object on the islands.</summary>
    protected RectTransform? InterfaceTarget => _target.Kind == FollowTargetKind.InterfaceRect ? _target.Rect : null;

    /// <summary>The camera of the canvas the follower draws on, none for an overlay, and the scaler that gives its units.</summary>
    public void Initialize(Camera? uiCamera, VorrCanvasScaler canvasScaler)
    {
        (_uiCamera, _canvasScaler) = (uiCamera, canvasScaler);
        OnHidden();
    }

    /// <summary>Called when the follower is hidden, by its owner or because its target went away.</summary>
    protected virtual void OnHidden()
    {
        Owner.SetActive(false);
        _target = default;
        _owner = null;
    }

    /// <summary>A follower whose target was destroyed either hides or stays where it was.</summary>
    protected virtual void OnTargetLost()
    {
    }

    /// <summary>Puts the follower over the target; the size is the target's in canvas units.</summary>
    protected abstract void Place(Vector3 position, Vector2 size);

    protected void Show(object owner, FollowTarget target)
    {
        _owner = owner;
        _target = target;
        Owner.SetActive(true);
        Follow();
    }

    protected void Hide(object owner)
    {
        if (ReferenceEquals(owner, _owner))
        {
            OnHidden();
        }
    }

    protected static FollowTarget OnInterface(RectTransform target) => new(FollowTargetKind.InterfaceRect, target, null, null, null);

    protected static FollowTarget OnIsland(IslandGroupView islandGroupView, RectTransform target) =>
        new(FollowTargetKind.WorldRect, target, null, null, islandGroupView.CameraOperatorView.CameraToOperate);

    protected static FollowTarget OnIsland(IslandGroupView islandGroupView, Renderer target) =>
        new(FollowTargetKind.Renderer, null, target, null, islandGroupView.CameraOperatorView.CameraToOperate);

    protected static FollowTarget OnIsland(IslandGroupView islandGroupView, Collider target) =>
        new(FollowTargetKind.Collider, null, null, target, islandGroupView.CameraOperatorView.CameraToOperate);

    protected override void OnLateUpdate()
    {
        if (_owner is not null)
        {
            Follow();
        }
    }

    private void Follow()
    {
        if (!_target.IsAlive)
        {
            _target = default;
            OnTargetLost();
            return;
        }

        var screen = _target.ScreenRect();
        TargetScreenRect = screen;
        var centre = _uiCamera?.ScreenToWorldPoint(screen.Center) ?? screen.Center;
        var scale = _canvasScaler is { CanvasScaleFactor: > 0 } scaler ? scaler.CanvasScaleFactor : 1;
        CanvasScale = scale;
        Overflow = _target.Kind == FollowTargetKind.InterfaceRect ? OverflowOf(_target.Rect!, screen, scale) : default;
        TargetShrink = _target.Kind == FollowTargetKind.InterfaceRect && _target.Rect!.Rect.Width > 0
            ? Math.Clamp(screen.Width / _target.Rect.Rect.Width / scale, 0.25f, 1)
            : 1;
        Place(new Vector3(centre, 0), screen.Size / scale);
    }

    // A picture that reaches further than this share of the target's shorter side is not taken as part of it: a glow, or a list's
    // content scrolled away.
    protected const float MaxOverflowShare = 0.4f;

    private static Padding OverflowOf(RectTransform target, Rect screen, float scale)
    {
        // Each side grows only as far as its own pictures reach: a badge on one corner widens the opening there and nowhere else, so
        // that the rim round it keeps off whatever stands beside the other sides.
        var drawn = DrawnScreenRect(target, screen);
        return new Padding(
            (screen.Min.X - drawn.Min.X) / scale, (drawn.Max.X - screen.Max.X) / scale, (drawn.Max.Y - screen.Max.Y) / scale, (screen.Min.Y - drawn.Min.Y) / scale);
    }

    /// <summary>
    /// Where an interface element shows on the screen, given its rectangle there: grown by the pictures of its own that stand out
    /// of it, a badge or a count, as far as they are taken as part of it.
    /// </summary>
    protected static Rect DrawnScreenRect(RectTransform rect, Rect screen)
    {
        var drawn = screen;
        GrowByPictures(rect, ref drawn);
        var limit = MathF.Min(screen.Width, screen.Height) * MaxOverflowShare;
        float Reach(float beyond) => Math.Clamp(beyond, 0, limit);
        return Rect.FromMinMax(
            new Vector2(screen.Min.X - Reach(screen.Min.X - drawn.Min.X), screen.Min.Y - Reach(screen.Min.Y - drawn.Min.Y)),
            new Vector2(screen.Max.X + Reach(drawn.Max.X - screen.Max.X), screen.Max.Y + Reach(drawn.Max.Y - screen.Max.Y)));
    }

    private static void GrowByPictures(Transform parent, ref Rect drawn)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (!child.Owner.ActiveSelf || child is not RectTransform rect || child.Owner.Get<CanvasGroup>() is { Alpha: <= 0 })
            {
                continue;
            }

            // A picture's mesh, not its rectangle, is what shows: one that keeps its shape fills only part of its rectangle.
            if (child.Owner.Get<Image>() is { Enabled: true, Color.A: > 0 } image)
            {
                image.UpdateMesh();
                if (image.Mesh.Count > 0)
                {
                    drawn = drawn.Union(BodyOf(image, rect));
                }
            }

            // What lies inside a clipping rectangle is drawn only within it.
            if (child.Owner.Get<RectMask>() is null && child.Owner.Get<Mask>() is null)
            {
                GrowByPictures(child, ref drawn);
            }
        }
    }

    // A sprite's overhang is its soft shadow or glow, not its body: it is left out, or a badge's shadow would count as the badge.
    private static Rect BodyOf(Image image, RectTransform rect)
    {
        var mesh = image.ScreenMeshRect;
        var overhang = image.Overhang;
        if (overhang == default || rect.Rect.Width <= 0 || rect.Rect.Height <= 0)
        {
            return mesh;
        }

        var screen = rect.ScreenRect;
        var (perX, perY) = (screen.Width / rect.Rect.Width, screen.Height / rect.Rect.Height);
        var body = Rect.FromMinMax(
            new Vector2(mesh.Min.X + (overhang.Left * perX), mesh.Min.Y + (overhang.Bottom * perY)),
            new Vector2(mesh.Max.X - (overhang.Right * perX), mesh.Max.Y - (overhang.Top * perY)));
        return body.Width > 0 && body.Height > 0 ? body : mesh;
    }

    protected enum FollowTargetKind
    {
        None = 0,
        InterfaceRect = 1,
        WorldRect = 2,
        Renderer = 3,
        Collider = 4,
    }

    /// <summary>What a follower follows, and through which camera it is seen.</summary>
    protected readonly record struct FollowTarget(
        FollowTargetKind Kind, RectTransform? Rect, Renderer? Renderer, Collider? Collider, Camera? Camera)
    {
        public bool IsAlive => Kind switch
        {
            FollowTargetKind.InterfaceRect or FollowTargetKind.WorldRect => Rect is { Owner.IsDestroyed: false },
            FollowTargetKind.Renderer => Renderer is { IsDestroyed: false },
            FollowTargetKind.Collider => Collider is { IsDestroyed: false },
            _ => false,
        };

        public Rect ScreenRect() => Kind switch
        {
            FollowTargetKind.InterfaceRect => Rect!.ScreenRect,
            FollowTargetKind.WorldRect => Project(Rect!.WorldRect),
            FollowTargetKind.Renderer => Project(Renderer!.Bounds),
            _ => Project(Collider!.Bounds),
        };

        private Rect Project(Rect world) => Camera is null
            ? world
            : Engine.Maths.Rect.FromMinMax(Camera.WorldToScreenPoint(world.Min), Camera.WorldToScreenPoint(world.Max));
    }
}
