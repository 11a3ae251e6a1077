/*
 * Raises one event both when its rectangle changes and when its children do. The event carries no
 * size, so listeners read the rectangle themselves.
 */
using Quenbay.Engine.UI;
using Quenbay.Foundation.Routines;

namespace Quenbay.Gameplay.UI.Layouts;

/// <summary>Lets other components follow the size of its rectangle.</summary>
public sealed class RectTransformDimensionChangeBroadcaster : UIComponent
{
    public event Action? RectTransformDimensionsChangeEvent;

    protected override void OnRectChanged() => RectTransformDimensionsChangeEvent?.Invoke();

    protected override void OnChildrenChanged() => RectTransformDimensionsChangeEvent?.Invoke();
}
