using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Controls;
using Quenbay.Engine.UI.Layout;

namespace Quenbay.Gameplay.UI.Scroll;

/// <summary>Shows a row's arrows only when the row is wider than its viewport.</summary>
public sealed class ScrollRectScrollArrowsController(RectTransform contentContainer, ScrollView scrollRect, params SceneObject[] scrollArrows)
    : Component
{
    private bool? _canScroll;

    public void ForceUpdate()
    {
        LayoutSystem.ForceUpdate();
        ApplyCanScroll(always: true);
    }

    protected override void OnStart()
    {
        ForceUpdate();

        // A resized window can make the row fit its viewport, or no longer fit, while the arrows are up.
        scrollRect.ValueChanged += OnScrollRectChanged;
    }

    protected override void OnDestroy() => scrollRect.ValueChanged -= OnScrollRectChanged;

    private void OnScrollRectChanged(Vector2 position) => ApplyCanScroll(always: false);

    private void ApplyCanScroll(bool always)
    {
        var canScroll = contentContainer.Rect.Width > scrollRect.Viewport.Rect.Width;
        if (!always && canScroll == _canScroll)
        {
            return;
        }

        _canScroll = canScroll;
        foreach (var arrow in scrollArrows)
        {
            arrow.SetActive(canScroll);
        }
    }
}
