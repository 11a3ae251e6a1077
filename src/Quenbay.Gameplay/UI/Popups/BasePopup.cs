using System.Collections;
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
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
    /// <summary>
    /// The longest that an opening waits, hidden, for its pictures to be decoded and uploaded in the background and its texts'
    /// glyphs to be drawn. A page that is still decoding after it is finished where it is first drawn, and so is the rest of
    /// the texts.
    /// </summary>
    private const int MostFramesHidden = 10;

    /// <summary>Frames of an opening kept free of C heap trims: the longest hidden wait and the opening animation.</summary>
    private const int FramesWithoutTrims = MostFramesHidden + 30;

    /// <summary>How far along, in seconds, an opening that waited hidden starts at most, however long the frame took.</summary>
    private const float LongestFirstStep = 1f / 30;

    /// <summary>New glyphs that a hidden popup draws for its texts in one frame, a few milliseconds' work.</summary>
    private const int GlyphsPerHiddenFrame = 64;

    private string? _lastScreenName;
    private bool _watchingFirstDraw;
    private bool _isPreparingMeshes;
    private bool _areMeshesPrepared;
    private bool _hasBeenShown;
    private Routine? _revealRoutine;

    /// <summary>Raised when an open or close animation ends; the argument is true for a close.</summary>
    public event Action<bool>? OpenCloseTweenerStoppedPlayingEvent;

    public abstract string AnalyticsScreenName { get; }

    public abstract bool IsOpen { get; }

    public bool IsInFocus { get; private set; }

    public bool IsClosing { get; private set; }

    /// <summary>True from the end of the open animation until closing starts.</summary>
    public bool IsOpened { get; private set; }

    /// <summary>Whether the popup has opened but may still wait hidden, or is waiting, before it is first drawn.</summary>
    public bool IsWaitingHidden => _watchingFirstDraw || _revealRoutine is not null;

    /// <summary>
    /// Whether nothing of the popup is drawn yet: it is open, but is held hidden until its pictures and texts are ready, or
    /// may be in the frame that opens it.
    /// </summary>
    public bool ShowsNothingYet => IsOpen && (_watchingFirstDraw || _group.Alpha == 0);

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
            ShowTitleRibbon();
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
        WatchFirstDraw();
    }

    protected void CloseInternal(bool instant)
    {
        // A popup that nobody has seen yet, as one still waiting hidden for its pictures, just goes: its closing animation
        // would first show it whole.
        instant |= IsWaitingHidden;
        Reveal();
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
        StopWatchingFirstDraw();
        StopPreparingMeshes();
        OpenTweener?.FinishedPlaying -= OnTweenerFinished;
        CloseTweener?.FinishedPlaying -= OnTweenerFinished;
        FPSLimiter.PopUnlimitedFPSRequest(FPSLimitRequestSource.BasePopup);
        PopScreenView();
    }

    // Decoding a page on the main thread as it is first drawn takes several frames' time, and so do uploading several pages
    // and drawing the glyphs of every text of a popup shown for the first time. The popup waits for them in the background
    // instead, its content already built and laid out, and opens once its pages can be drawn and its texts are ready.
    private void WatchFirstDraw()
    {
        if (!_watchingFirstDraw && Graphics.Context is not null)
        {
            NativeHeap.HoldTrims(FramesWithoutTrims);
            _watchingFirstDraw = true;
            Graphics.Preparing += HoldUntilReady;
        }
    }

    private void StopWatchingFirstDraw()
    {
        if (_watchingFirstDraw)
        {
            _watchingFirstDraw = false;
            Graphics.Preparing -= HoldUntilReady;
        }
    }

    private void HoldUntilReady()
    {
        StopWatchingFirstDraw();

        // An inactive owner cannot run the wait that would show the popup again.
        if (!IsOpen || IsClosing || _revealRoutine is not null || !Owner.ActiveInHierarchy)
        {
            return;
        }

        // Once shown, a popup's texts mostly have their glyphs already.
        var pages = PopupPictures.DecodeMissing(Owner);
        var firstShowing = !_hasBeenShown;
        _hasBeenShown = true;
        if (pages.Count == 0 && !firstShowing)
        {
            return;
        }

        // Its buttons wait with it, so that a click where nothing shows yet buys or collects nothing.
        _group.Alpha = 0;
        _group.Interactable = false;
        OpenTweener?.StopAndReset(resetToEnd: false);
        _revealRoutine = StartRoutine(RevealWhenReady(pages, firstShowing));
    }

    private IEnumerator RevealWhenReady(List<(AtlasPage Page, int Finest, Task<bool> Decoding)> pages, bool prepareTexts)
    {
        // The frame that built the popup draws nothing more; its texts are prepared in the frames after, once laid out.
        _areMeshesPrepared = !prepareTexts;
        if (prepareTexts)
        {
            _isPreparingMeshes = true;
            Graphics.Preparing += PrepareMeshes;
        }

        var frames = 0;
        var isOver = false;
        try
        {
            do
            {
                yield return null;
                PopupPictures.DecodeMissing(Owner, pages);
            }
            while (++frames < MostFramesHidden && !(_areMeshesPrepared && PopupPictures.AreReady(pages)));

            isOver = true;
        }
        finally
        {
            // A wait cut short, as when the popup is deactivated without closing, must not leave it invisible: the next
            // opening would find the wait still set and never show it. Nor does the opening animation that it held back
            // keep the frame rate up, and the heap untrimmed, once it will not play.
            _revealRoutine = null;
            Reveal();
            if (!isOver)
            {
                FPSLimiter.PopUnlimitedFPSRequest(FPSLimitRequestSource.BasePopup);
            }
        }

        // This frame's tweens have moved already, so the opening starts a frame along: the first frame that shows the popup
        // shows some of it, where the start of its fade would show nothing.
        if (OpenTweener is not null && IsOpen && !IsClosing)
        {
            OpenTweener.StopAndReset(resetToEnd: false);
            OpenTweener.PlayWithOffset(Math.Min(Time.UnscaledDelta, LongestFirstStep));
        }
    }

    private void PrepareMeshes()
    {
        if (!_areMeshesPrepared)
        {
            _areMeshesPrepared = Owner.GetInParent<Canvas>()?.PrepareMeshes(Transform, GlyphsPerHiddenFrame) ?? true;
        }
    }

    private void StopPreparingMeshes()
    {
        if (_isPreparingMeshes)
        {
            _isPreparingMeshes = false;
            Graphics.Preparing -= PrepareMeshes;
        }
    }

    private void Reveal()
    {
        StopRoutine(_revealRoutine);
        _revealRoutine = null;
        StopPreparingMeshes();
        _group.Alpha = 1;
        _group.Interactable = !IsClosing;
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
        ShowTitleRibbon();
    }

    // A popup with another open above it stays in view, dimmed, but without its title: the windows stand in the middle of the
    // screen, so the ribbon of the upper one would lie across the words of the lower one's. It keeps its title while it closes.
    private void ShowTitleRibbon() => _titleRibbon?.SetActive(IsInFocus || IsClosing);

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
