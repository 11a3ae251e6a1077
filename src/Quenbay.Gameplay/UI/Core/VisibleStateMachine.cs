/*
 * Plays one tween forwards to show its object and backwards to hide it, with VisibleState deciding
 * what each request does. Show and Hide start the tween; its finished event leads to ShowInstant
 * or HideInstant, which settle the state, the tween and the object before calling OnShown or
 * OnHidden. The tween must be set before OnCreate, which subscribes to it.
 */
using Quenbay.Gameplay.UI.Tweens;

namespace Quenbay.Gameplay.UI.Core;

/// <summary>Shows and hides its object through one tween, safe against repeated and reversed requests.</summary>
public abstract class VisibleStateMachine : Component
{
    /// <summary>Shows when played forward and hides in reverse. The template sets it.</summary>
    public Tweener Tweener { get; set; } = null!;

    public VisibleStatus VisibleState { get; private set; }

    public bool IsVisible => VisibleState is VisibleStatus.AnimatingToShow or VisibleStatus.Showing;

    public void Show()
    {
        // A request that reverses a running hide jumps to fully shown instead of playing the tween
        // back.
        if (VisibleState == VisibleStatus.AnimatingToHide)
        {
            ShowInstant();
        }
        else if (!IsVisible)
        {
            Owner.SetActive(true);
            VisibleState = VisibleStatus.AnimatingToShow;
            Tweener.PlayFromStart();
        }
    }

    public void Hide()
    {
        if (VisibleState == VisibleStatus.AnimatingToShow)
        {
            HideInstant();
        }
        else if (VisibleState is VisibleStatus.None or VisibleStatus.Showing)
        {
            VisibleState = VisibleStatus.AnimatingToHide;
            Tweener.PlayReverseFromEnd();
        }
    }

    public void Toggle(bool isVisible)
    {
        if (isVisible)
        {
            Show();
        }
        else
        {
            Hide();
        }
    }

    public void ShowInstant()
    {
        VisibleState = VisibleStatus.Showing;
        Tweener.StopAndReset(resetToEnd: true);
        Owner.SetActive(true);
        OnShown();
    }

    public void HideInstant()
    {
        // Set before the object is deactivated: OnDisable checks for Hidden, and would otherwise
        // call this method again and report the hiding twice.
        VisibleState = VisibleStatus.Hidden;
        Tweener.StopAndReset(resetToEnd: false);
        Owner.SetActive(false);
        OnHidden();
    }

    protected virtual void OnShown()
    {
    }

    protected virtual void OnHidden()
    {
    }

    protected override void OnCreate() => Tweener.FinishedPlaying += OnFinishedPlaying;

    protected override void OnDestroy() => Tweener.FinishedPlaying -= OnFinishedPlaying;

    protected override void OnDisable()
    {
        // When hiding is what disabled the object, it is being reported already.
        if (VisibleState != VisibleStatus.Hidden)
        {
            // Something else disabled the object, perhaps in mid-tween. Settling as hidden means
            // it needs a new Show to appear again.
            HideInstant();
        }
    }

    private void OnFinishedPlaying(Tweener tweener)
    {
        if (tweener.IsPlaybackReversed)
        {
            HideInstant();
        }
        else
        {
            ShowInstant();
        }
    }
}
