using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;

namespace Quenbay.Gameplay.UI.Theme;

/// <summary>
/// Widens its row's slot to a widget that hangs out of it, as a timer wider than the button it hangs under, so that the timer clears
/// its neighbours and the edge of the screen. The content keeps its own size, in the middle of the slot.
/// </summary>
public sealed class HangingRoom(RectTransform hanging) : UIComponent, ILayoutElement
{
    public int LayoutPriority => 2;

    public LayoutSize GetLayoutSize(LayoutAxis axis)
    {
        var content = Owner.Get<LayoutGroup>()?.GetLayoutSize(axis) ?? new LayoutSize(LayoutSize.Unset, LayoutSize.Unset, LayoutSize.Unset);
        if (axis != LayoutAxis.Horizontal || !hanging.Owner.ActiveSelf)
        {
            return content;
        }

        var width = Math.Max(content.Preferred, hanging.Rect.Width * Math.Abs(hanging.LocalScale.X));
        return content with { Min = Math.Max(content.Min, width), Preferred = width };
    }

    /// <summary>Tells the room when the hanging widget changes its size, or comes or goes.</summary>
    internal sealed class Watcher(HangingRoom room) : UIComponent
    {
        protected override void OnRectChanged() => room.SetLayoutDirty();

        protected override void OnEnable()
        {
            base.OnEnable();
            room.SetLayoutDirty();
        }

        protected override void OnDisable()
        {
            base.OnDisable();
            room.SetLayoutDirty();
        }
    }
}
