namespace Quenbay.Gameplay.UI.Core;

/// <summary>A component that code shows and hides, and that does its showing only while its object is active.</summary>
public abstract class ActivatableBehaviour : Component
{
    private bool _isShowing;

    protected virtual bool CanShow => true;

    public void Show()
    {
        if (_isShowing)
        {
            return;
        }

        _isShowing = true;
        if (IsLive && CanShow)
        {
            ShowInternal();
        }
    }

    public void Hide()
    {
        if (_isShowing)
        {
            _isShowing = false;
            HideInternal();
        }
    }

    protected abstract void ShowInternal();

    protected abstract void HideInternal();

    protected override void OnEnable()
    {
        if (_isShowing)
        {
            ShowInternal();
        }
    }

    protected override void OnDisable()
    {
        if (_isShowing)
        {
            HideInternal();
        }
    }
}
