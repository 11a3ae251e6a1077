using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.GameModel.Session;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Screens;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Tweens;

namespace Quenbay.Gameplay.UI.Popups;

/// <summary>What every popup window does: animate open and shut, hold the focus, report its screen name and answer the back key.</summary>
public abstract partial class BasePopup : Component, IBackButtonReceiver, ITemplated
{
    private string? _lastScreenName;

    /// <summary>Raised when an open or close animation ends; the argument is true for a close.</summary>
    public event Action<bool>? OpenCloseTweenerStoppedPlayingEvent;

    public abstract string AnalyticsScreenName { get; }

    public abstract bool IsOpen { get; }

    public bool IsInFocus { get; private set; }

    public bool IsClosing { get; private set; }

    /// <summary>True from the end of the open animation until closing starts.</summary>
    public bool IsOpened { get; private set; }

    /// <summary>Played backwards it also closes the popup, unless there is a <see cref="CloseTweener"/>.</summary>
    protected Tweener? OpenTweener { get; set; }

    protected Tweener? CloseTweener { get; set; }

    protected bool HasAnimation => OpenTweener is not null || CloseTweener is not null;

    public void Initialize(VorrCanvasScaler canvasScaler)
    {
        Owner.SetActive(false);
        OpenTweener?.FinishedPlaying += OnTweenerFinished;
        CloseTweener?.FinishedPlaying += OnTweenerFinished;
        Owner.GetAllInChildren<DPTarget>().ForEach(target => target.Initialize(canvasScaler));
    }

    public abstract void OnCloseClicked();

    public virtual void OnModalBackgroundClicked() => CloseIfOpen();

    public virtual void OnBackButtonPressed() => CloseIfOpen();

    public void SetFocus(bool isInFocus)
    {
        if (IsInFocus != isInFocus)
        {
            IsInFocus = isInFocus;
            OnFocusChanged();
        }
    }

    public void PushScreenView()
    {
        var screenName = AnalyticsScreenName;
        if (screenName != _lastScreenName)
        {
            ScreenView.UpdateScreenView(_lastScreenName, screenName);
            _lastScreenName = screenName;
        }
    }

    public void PopScreenView()
    {
        if (!string.IsNullOrEmpty(_lastScreenName))
        {
            ScreenView.PopScreenView(_lastScreenName);
            _lastScreenName = null;
        }
    }

    protected void OpenInternal()
    {
        SetClosing(false);
        Owner.SetActive(true);
        SetFocus(true);
        StopCloseAnimation();
        if (OpenTweener is null)
        {
            IsOpened = true;
        }
        else
        {
            OpenTweener.PlayFromStart();
            FPSLimiter.PushUnlimitedFPSRequest(FPSLimitRequestSource.BasePopup);
        }

        AudioManager.PlayClip(Clip.PopupOpen);
    }

    protected void CloseInternal(bool instant)
    {
        PopScreenView();
        IsOpened = false;
        SetFocus(false);
        if (instant || !HasAnimation)
        {
            StopCloseAnimation();
            SetClosing(false);
            Closed();
            return;
        }

        SetClosing(true);
        if (CloseTweener is null)
        {
            OpenTweener!.PlayReverseFromEnd();
        }
        else
        {
            OpenTweener?.StopAndReset(resetToEnd: true);
            CloseTweener.PlayFromStart();
        }

        FPSLimiter.PushUnlimitedFPSRequest(FPSLimitRequestSource.BasePopup);
    }

    protected virtual void Opened() => IsOpened = true;

    protected virtual void Closed()
    {
        Owner.SetActive(false);
        SetClosing(false);
    }

    protected virtual void OnFocusChanged()
    {
    }

    protected override void OnDestroy()
    {
        OpenTweener?.FinishedPlaying -= OnTweenerFinished;
        CloseTweener?.FinishedPlaying -= OnTweenerFinished;
        FPSLimiter.PopUnlimitedFPSRequest(FPSLimitRequestSource.BasePopup);
        PopScreenView();
    }

    private void CloseIfOpen()
    {
        if (IsOpen)
        {
            OnCloseClicked();
        }
    }

    // A closing popup's buttons are dead, or a double click would buy or collect twice.
    private void SetClosing(bool isClosing)
    {
        IsClosing = isClosing;
        _group.Interactable = !isClosing;
    }

    private void StopCloseAnimation()
    {
        CloseTweener?.StopAndReset(resetToEnd: false);
        OpenTweener?.StopAndReset(resetToEnd: false);
        FPSLimiter.PopUnlimitedFPSRequest(FPSLimitRequestSource.BasePopup);
    }

    private void OnTweenerFinished(Tweener tweener)
    {
        var closing = tweener == CloseTweener || tweener.IsPlaybackReversed;
        FPSLimiter.PopUnlimitedFPSRequest(FPSLimitRequestSource.BasePopup);
        if (closing)
        {
            Closed();
        }
        else
        {
            Opened();
        }

        OpenCloseTweenerStoppedPlayingEvent?.Invoke(closing);
    }
}
