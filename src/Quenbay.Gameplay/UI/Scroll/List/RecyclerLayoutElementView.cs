using Quenbay.Engine.UI.Layout;

namespace Quenbay.Gameplay.UI.Scroll.List;

/// <summary>The view of one element in a recycling list, which the list sizes.</summary>
public abstract class RecyclerLayoutElementView : Component
{
    public void SetWidth(float width) => Owner.GetOrAdd<LayoutElement>().PreferredWidth = width;

    public void SetHeight(float height) => Owner.GetOrAdd<LayoutElement>().PreferredHeight = height;
}
