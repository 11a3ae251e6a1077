/*
 * Opens and closes a bubble that hides itself after a set time. Toggle activates the object and
 * starts the ShowRewards routine, which places the bubble, plays the tween forward, waits and
 * calls HideRewards; a second tap gets there sooner. HideRewards plays the tween backward, and
 * OnHidden deactivates the object when that ends. Bind and Initialize have to run before Toggle,
 * since the routine reads the tween, placements and reward count they store.
 */
using System.Collections;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Tweens;

namespace Quenbay.Gameplay.Features.Quests.Story.Views;

/// <summary>The bubble over the gift that shows what the whole chapter pays.</summary>
public sealed class StoryChapterPopupChapterRewardView : Component
{
    private Tweener _showTweener = null!;
    private float _activeTime;
    private AnchorSettings _defaultAnchorSettings;
    private AnchorSettings _overflowAnchorSettings;
    private int _overflowLimit;
    private int _rewards;
    private Routine? _showRewardsRoutine;

    public bool IsShowing => _showRewardsRoutine is not null;

    public void Bind(Tweener showTweener, float activeTime, AnchorSettings defaultSettings, AnchorSettings overflowSettings, int overflowLimit) =>
        (_showTweener, _activeTime, _defaultAnchorSettings, _overflowAnchorSettings, _overflowLimit) =
        (showTweener, activeTime, defaultSettings, overflowSettings, overflowLimit);

    public void Initialize(int rewards)
    {
        _rewards = rewards;
        Owner.SetActive(false);
    }

    public void Toggle()
    {
        // Taps during the opening or closing animation are dropped, so a closing bubble is not
        // reopened before OnHidden has run.
        if (_showTweener.IsPlaying)
        {
            return;
        }

        if (_showRewardsRoutine is not null)
        {
            HideRewards();
            return;
        }

        Owner.SetActive(true);
        _showRewardsRoutine = StartRoutine(ShowRewards());
    }

    public void HideRewards()
    {
        if (_showRewardsRoutine is null)
        {
            return;
        }

        StopRoutine(_showRewardsRoutine);
        // Cleared before the closing animation ends, so IsShowing is already false while the
        // bubble is still on screen.
        _showRewardsRoutine = null;
        _showTweener.FinishedPlaying += OnHidden;
        _showTweener.PlayReverseFromEnd();
    }

    public void ResetView()
    {
        StopRoutine(_showRewardsRoutine);
        _showRewardsRoutine = null;
        // Detaches a hide that was cut short; otherwise the end of the next opening animation
        // would call OnHidden and switch the bubble off.
        _showTweener.FinishedPlaying -= OnHidden;
        Owner.SetActive(false);

        // A bubble put away in the middle of its animation must not keep that animation running, or no tap opens it again.
        _showTweener.StopAndReset();
    }

    private IEnumerator ShowRewards()
    {
        _showTweener.Reset();
        yield return null;
        // With a limit of 4, three rewards use the default placement and four use the overflow
        // one.
        if (_rewards < _overflowLimit)
        {
            _defaultAnchorSettings.ApplySettings();
        }
        else
        {
            _overflowAnchorSettings.ApplySettings();
            _overflowAnchorSettings.RecalculateViewPivot();
        }

        _showTweener.PlayFromStart();
        // The time counts from the start of the opening animation, not from its end.
        yield return new WaitForSeconds(_activeTime);
        HideRewards();
    }

    private void OnHidden(Tweener tweener)
    {
        _showTweener.FinishedPlaying -= OnHidden;
        Owner.SetActive(false);
    }

    /// <summary>Where the bubble and its arrow sit for a number of rewards.</summary>
    public readonly record struct AnchorSettings(
        Vector2 AnchorMin,
        Vector2 AnchorMax,
        Vector2 Pivot,
        RectTransform ViewTransform,
        Vector2 ViewAnchoredPosition,
        RectTransform PointerTransform,
        Vector2 PointerAnchoredPosition)
    {
        // The arrow hangs inside the bubble, so it keeps its own anchors and takes only its place.
        public void ApplySettings()
        {
            (ViewTransform.AnchorMin, ViewTransform.AnchorMax, ViewTransform.Pivot) = (AnchorMin, AnchorMax, Pivot);
            ViewTransform.AnchoredPosition = ViewAnchoredPosition;
            PointerTransform.AnchoredPosition = PointerAnchoredPosition;
        }

        /// <summary>Keeps the arrow's side of a widened bubble in place.</summary>
        public void RecalculateViewPivot()
        {
            var width = ViewTransform.Rect.Width;
            // This is the place ApplySettings wrote, so that call has to come first.
            var arrow = PointerTransform.AnchoredPosition.X;
            var arrowWidth = PointerTransform.Rect.Width;
            // Takes the arrow's X as an offset from the right edge. With width 400, arrow -100 and
            // arrow width 40 the pivot is (400 - 100 - 20) / 400 = 0.7, and the position moves
            // left by 400 * 0.3 = 120, which leaves the right edge at ViewAnchoredPosition.X for
            // any width.
            var pivotX = (width + arrow - (arrowWidth / 2)) / width;
            ViewTransform.Pivot = new Vector2(pivotX, Pivot.Y);
            ViewTransform.AnchoredPosition = new Vector2(ViewAnchoredPosition.X - (width * (1 - pivotX)), ViewAnchoredPosition.Y);
        }
    }
}
