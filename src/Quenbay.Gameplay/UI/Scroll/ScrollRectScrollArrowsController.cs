using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Controls;
using Quenbay.Engine.UI.Layout;

namespace Quenbay.Gameplay.UI.Scroll;

/// <summary>Shows a row's arrows only when the row is wider than its viewport.</summary>
public sealed class ScrollRectScrollArrowsController(RectTransform contentContainer, ScrollView scrollRect, params SceneObject[] scrollArrows)
    : Component
{
    public void ForceUpdate()
    {
        LayoutSystem.ForceUpdate();
        var canScroll = contentContainer.Rect.Width > scrollRect.Viewport.Rect.Width;
        foreach (var arrow in scrollArrows)
        {
            arrow.SetActive(canScroll);
        }
    }

    protected override void OnStart() => ForceUpdate();
}
