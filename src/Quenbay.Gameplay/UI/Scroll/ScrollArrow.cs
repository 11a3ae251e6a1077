using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Controls;
using Quenbay.Engine.UI.Layout;

namespace Quenbay.Gameplay.UI.Scroll;

/// <summary>An arrow that dims, or disappears when its disabled colour is clear, while there is no more content in its direction.</summary>
public sealed class ScrollArrow(ScrollView scrollRect, Image image, ScrollArrow.Direction direction) : Component, IPostLayoutListener
{
    public enum Direction
    {
        Up,
        Down,
        Left,
        Right,
    }

    public Color EnabledColor { get; init; } = Color.White;

    public Color DisabledColor { get; init; } = Color.Clear;

    public bool ContentExceedsViewWidth => scrollRect.Content.Rect.Width > scrollRect.Viewport.Rect.Width;

    public bool ContentExceedsViewHeight => scrollRect.Content.Rect.Height > scrollRect.Viewport.Rect.Height;

    protected override void OnCreate() => scrollRect.ValueChanged += OnValueChanged;

    /// <summary>Takes the place its scroll view has once laid out.</summary>
    public void OnPostLayout() => OnValueChanged(scrollRect.NormalizedPosition);

    protected override void OnDestroy() => scrollRect.ValueChanged -= OnValueChanged;

    // The scroll view reports its changes in its late update, before the frame's layout gives a newly shown row its width; the
    // arrow also looks once that layout is done, so that the frame in which it first appears already shows it right.
    protected override void OnEnable()
    {
        base.OnEnable();
        LayoutSystem.NotifyAfterNextPass(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        LayoutSystem.CancelNotification(this);
    }

    private void OnValueChanged(Vector2 position)
    {
        var hasMore = direction switch
        {
            Direction.Up => ContentExceedsViewHeight && Before(position.Y, 1),
            Direction.Down => ContentExceedsViewHeight && Before(0, position.Y),
            Direction.Left => ContentExceedsViewWidth && Before(0, position.X),
            _ => ContentExceedsViewWidth && Before(position.X, 1),
        };

        if (Mathf.Approximately(DisabledColor.A, 0))
        {
            image.Enabled = hasMore;
        }
        else
        {
            image.Color = hasMore ? EnabledColor : DisabledColor;
        }
    }

    // The scroll view rests exactly at its ends, so even the last unit of content left to show counts.
    private static bool Before(float value, float end) => value < end && !Mathf.Approximately(value, end);
}
