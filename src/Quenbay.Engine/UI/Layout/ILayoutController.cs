namespace Quenbay.Engine.UI.Layout;

/// <summary>A component that sets the size of its own rectangle or, when it is a <see cref="LayoutGroup"/>, places its children.</summary>
public interface ILayoutController
{
    void SetLayout(LayoutAxis axis);
}
