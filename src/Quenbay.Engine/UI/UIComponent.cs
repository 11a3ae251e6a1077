/*
 * Connects UI components with the layout system and with changes of their rectangle. RectTransform
 * stores a new Rect first and then calls NotifyRectChanged, which passes the news to OnRectChanged
 * on live components. The other way round, changed layout properties, enabling, disabling and
 * reparenting lead to SetLayoutDirty, which hands the RectTransform to LayoutSystem.
 */
using Quenbay.Engine.Objects;
using Quenbay.Engine.UI.Layout;

namespace Quenbay.Engine.UI;

/// <summary>A component that lives on a <see cref="UI.RectTransform"/> and hears when that changes.</summary>
public abstract class UIComponent : Component
{
    public RectTransform RectTransform => (RectTransform)Transform;

    public void SetLayoutDirty()
    {
        if (Owner?.Transform is RectTransform rect)
        {
            LayoutSystem.MarkDirty(rect);
        }
    }

    internal void NotifyRectChanged()
    {
        if (IsLive)
        {
            OnRectChanged();
        }
    }

    /// <summary>The rectangle's size or pivot changed.</summary>
    protected virtual void OnRectChanged()
    {
    }

    /// <summary>
    /// An override has to call the base, or a layout element that appears would not mark its layout
    /// dirty.
    /// </summary>
    protected override void OnEnable() => MarkLayoutIfInvolved();

    protected override void OnDisable() => MarkLayoutIfInvolved();

    protected override void OnParentChanged() => MarkLayoutIfInvolved();

    protected bool SetLayoutProperty<T>(ref T current, T value)
    {
        var changed = SetProperty(ref current, value);
        if (changed)
        {
            SetLayoutDirty();
        }

        return changed;
    }

    protected static bool SetProperty<T>(ref T current, T value)
    {
        var changed = !EqualityComparer<T>.Default.Equals(current, value);
        // Stored even when equal, so another instance that compares equal still replaces the old
        // reference.
        current = value;
        return changed;
    }

    private void MarkLayoutIfInvolved()
    {
        if (this is ILayoutElement or ILayoutController)
        {
            SetLayoutDirty();
        }
    }
}
