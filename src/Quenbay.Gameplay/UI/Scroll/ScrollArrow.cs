using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Controls;

namespace Quenbay.Gameplay.UI.Scroll;

/// <summary>An arrow that dims, or disappears when its disabled colour is clear, while there is no more content in its direction.</summary>
public sealed class ScrollArrow(ScrollView scrollRect, Image image, ScrollArrow.Direction direction) : Component
{
    private const float EndTolerance = 1e-3f;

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

    protected override void OnDestroy() => scrollRect.ValueChanged -= OnValueChanged;

    private void OnValueChanged(Vector2 position)
    {
        var hasMore = direction switch
        {
            Direction.Up => ContentExceedsViewHeight && position.Y < 1 - EndTolerance,
            Direction.Down => ContentExceedsViewHeight && position.Y > EndTolerance,
            Direction.Left => ContentExceedsViewWidth && position.X > EndTolerance,
            _ => ContentExceedsViewWidth && position.X < 1 - EndTolerance,
        };

        if (DisabledColor.A == 0)
        {
            image.Enabled = hasMore;
        }
        else
        {
            image.Color = hasMore ? EnabledColor : DisabledColor;
        }
    }
}
