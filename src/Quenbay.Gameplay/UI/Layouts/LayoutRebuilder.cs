using Quenbay.Engine.UI.Layout;

namespace Quenbay.Gameplay.UI.Layouts;

/// <summary>Lets a component make sure, at the cost of at most one forced pass, that the layout is done before it measures.</summary>
public sealed class LayoutRebuilder : IPostLayoutListener
{
    private bool _hasRebuiltLayout;

    public void Enable() => LayoutSystem.NotifyAfterNextPass(this);

    public void Disable()
    {
        LayoutSystem.CancelNotification(this);
        _hasRebuiltLayout = false;
    }

    public void EnsureLayout()
    {
        if (!_hasRebuiltLayout)
        {
            LayoutSystem.ForceUpdate();
        }
    }

    void IPostLayoutListener.OnPostLayout() => _hasRebuiltLayout = true;
}
