using Quenbay.Engine.Input;
using Quenbay.Engine.Platform;
using Quenbay.Engine.UI.Layout;

namespace Quenbay.Engine.UI.Controls;

/// <summary>Moves a content rectangle behind a viewport by drag, inertia and the wheel.</summary>
public class ScrollView : UIComponent, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, IPostLayoutListener
{
    private const float RestSpeed = 2;
    private const float RestDistance = 0.1f;
    private const float StretchResistance = 0.55f;
    private const float SpringRate = 14;
    private const float WheelRate = 16;
    private const float VelocitySmoothingRate = 20;
    private const float LongestStep = 0.1f;

    private int? _dragPointerId;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _pendingWheel;
    private (Vector2 Position, Vector2 ContentSize, Vector2 ViewSize) _reported;

    /// <summary>Raised with the normalised position when the content has moved or either rectangle was resized.</summary>
    public event Action<Vector2>? ValueChanged;

    /// <summary>The moving rectangle, a child of the viewport.</summary>
    public RectTransform Content { get; set; } = null!;

    /// <summary>The window onto the content; by default the scroll view's own rectangle.</summary>
    public RectTransform Viewport { get => field ?? RectTransform; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed that a flung content keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.06f;

    public float UnitsPerWheelNotch { get; set; } = 240;

    /// <summary>The inertia, in units a second. Setting it also ends a glide of the wheel.</summary>
    public Vector2 Velocity
    {
        get;
        set
        {
            field = value;
            _pendingWheel = Vector2.Zero;
        }
    }

    public bool IsDragging => _dragPointerId is not null;

    /// <summary>(0, 0) shows the left and bottom ends of the content, (1, 1) the right and top ends.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    public float HorizontalNormalizedPosition { get => GetNormalized(0); set => SetNormalized(0, value); }

    public float VerticalNormalizedPosition { get => GetNormalized(1); set => SetNormalized(1, value); }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    public void StopMovement() => Velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        _dragPointerId = eventData.PointerId;
        _pointerStart = Viewport.ScreenToLocal(eventData.Position);
        _contentStart = Content.AnchoredPosition;
        StopMovement();
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (_dragPointerId != eventData.PointerId)
        {
            return;
        }

        var wanted = _contentStart + Viewport.ScreenToLocal(eventData.Position) - _pointerStart;
        var correction = GetCorrection(wanted);
        var view = Viewport.Rect.Size;
        var stretch = MovementType == MovementType.Elastic ? new Vector2(
            Stretch(correction.X, view.X), Stretch(correction.Y, view.Y)) : default;
        SetContentPosition(wanted + correction - stretch);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (_dragPointerId == eventData.PointerId)
        {
            _dragPointerId = null;
        }
    }

    public virtual void OnScroll(PointerEventData eventData)
    {
        var step = eventData.ScrollDelta * UnitsPerWheelNotch;
        var pending = _pendingWheel + (Vertical ? new Vector2(0, -step) : new Vector2(step, 0));
        StopMovement();
        _pendingWheel = pending * Axes;
    }

    /// <summary>Runs after the first layout pass that follows being enabled, when both rectangles have their sizes.</summary>
    public virtual void OnPostLayout()
    {
    }

    /// <summary>The step through which dragging, inertia, elasticity and the wheel move the content.</summary>
    protected virtual void SetContentPosition(Vector2 position) =>
        Content.AnchoredPosition += (position - Content.AnchoredPosition) * Axes;

    /// <summary>Runs when a glide of the wheel has come to rest, as the end of a drag would.</summary>
    protected virtual void OnWheelSettled()
    {
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        LayoutSystem.NotifyAfterNextPass(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        LayoutSystem.CancelNotification(this);
        _dragPointerId = null;
        StopMovement();
    }

    protected override void OnLateUpdate()
    {
        var seconds = Math.Min(Time.UnscaledDelta, LongestStep);
        if (Content is null || seconds <= 0)
        {
            return;
        }

        if (IsDragging)
        {
            var speed = Inertia ? (Content.AnchoredPosition - _reported.Position) / seconds : Vector2.Zero;
            Velocity = Vector2.Lerp(Velocity, speed, Approach(VelocitySmoothingRate, seconds));
        }
        else if (_pendingWheel != Vector2.Zero)
        {
            Glide(seconds);
        }
        else
        {
            Coast(seconds);
        }

        var state = (Content.AnchoredPosition, Content.Rect.Size, Viewport.Rect.Size);
        if (SetProperty(ref _reported, state))
        {
            ValueChanged?.Invoke(NormalizedPosition);
        }
    }

    private static float Approach(float rate, float seconds) => 1 - MathF.Exp(-rate * seconds);

    private static float Stretch(float overshoot, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - (1 / ((Math.Abs(overshoot) * StretchResistance / viewSize) + 1))) * viewSize * Math.Sign(overshoot);

    private void Glide(float seconds)
    {
        var step = _pendingWheel.Length() < 1 ? _pendingWheel : _pendingWheel * Approach(WheelRate, seconds);
        var wanted = Content.AnchoredPosition + step;
        var correction = GetCorrection(wanted);
        _pendingWheel = correction == Vector2.Zero ? _pendingWheel - step : Vector2.Zero;
        SetContentPosition(wanted + correction);
        if (_pendingWheel == Vector2.Zero)
        {
            OnWheelSettled();
        }
    }

    private void Coast(float seconds)
    {
        var velocity = Velocity * Axes * MathF.Pow(DecelerationRate, seconds);
        var position = Content.AnchoredPosition + (velocity * seconds);
        var correction = GetCorrection(position);
        for (var axis = 0; axis < 2; axis++)
        {
            if (correction[axis] != 0)
            {
                var springs = MovementType == MovementType.Elastic && Math.Abs(correction[axis]) > RestDistance;
                var pull = springs ? Approach(SpringRate, seconds) : 1;
                position[axis] += correction[axis] * pull;
                velocity[axis] *= (1 - pull) * (1 - pull);
            }
        }

        Velocity = velocity.Length() < RestSpeed ? Vector2.Zero : velocity;
        if (Vector2.DistanceSquared(position, Content.AnchoredPosition) > 1e-6f)
        {
            SetContentPosition(position);
        }
    }

    // A content smaller than the viewport counts as filling it, grown around its pivot, so that it has one place to rest.
    private (Vector2 Min, Vector2 Hidden) GetContentExtent()
    {
        var scale = new Vector2(Content.LocalScale.X, Content.LocalScale.Y);
        var size = Vector2.Max(Content.Rect.Size * scale, Viewport.Rect.Size);
        var min = new Vector2(Content.LocalPosition.X, Content.LocalPosition.Y) - (size * Content.Pivot);
        return (min, size - Viewport.Rect.Size);
    }

    /// <summary>How far a content at this anchored position would have to move to cover the viewport again.</summary>
    private Vector2 GetCorrection(Vector2 position)
    {
        if (MovementType == MovementType.Unrestricted)
        {
            return Vector2.Zero;
        }

        var (min, hidden) = GetContentExtent();
        var scrolled = Viewport.Rect.Min - (min + position - Content.AnchoredPosition);
        return (scrolled - Vector2.Clamp(scrolled, Vector2.Zero, hidden)) * Axes;
    }

    private float GetNormalized(int axis)
    {
        var (min, hidden) = GetContentExtent();
        var scrolled = Viewport.Rect.Min[axis] - min[axis];
        return hidden[axis] > 0 ? scrolled / hidden[axis] : (scrolled > RestDistance ? 1 : 0);
    }

    private void SetNormalized(int axis, float value)
    {
        LayoutSystem.ForceUpdate();
        var (min, hidden) = GetContentExtent();
        if (!float.IsFinite(value) || Axes[axis] == 0 && hidden[axis] == 0)
        {
            return;
        }

        var position = Content.AnchoredPosition;
        position[axis] += Viewport.Rect.Min[axis] - (value * hidden[axis]) - min[axis];
        Content.AnchoredPosition = position;
        Velocity = Velocity.WithElement(axis, 0);
    }
}
