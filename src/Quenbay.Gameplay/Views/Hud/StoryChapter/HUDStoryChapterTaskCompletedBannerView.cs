/*
 * Shows a banner for six seconds when the active story task has all its quests completed.
 * OnChapterStateChanged starts the ShowBanner routine, which plays the tweener forward, arms the
 * click action and waits. The timeout, a tap or the opening of the story popup all lead to
 * HideBanner, which plays the tweener backward, and OnHidden then switches the object off. Two
 * fields carry the state: _showBannerRoutine is set while the wait runs, and _clickAction while
 * the banner can still be tapped or hidden.
 */
using Quenbay.Gameplay.Features.Quests.Story;
using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Tweens;
using System.Collections;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.StoryChapter;

/// <summary>A banner that shows for a while when a story task's quests are all done, and opens the story when tapped.</summary>
public sealed class HUDStoryChapterTaskCompletedBannerView : Component, ITemplated
{
    private const float ActiveTime = 6;

    private Tweener _showTweener = null!;
    private PopupManager _popupManager = null!;
    private StoryChaptersManager _storyChaptersManager = null!;
    private ITutorialStatus _tutorials = null!;
    private Action? _clickAction;
    private Routine? _showBannerRoutine;

    /// <summary>
    /// Stays true while the banner animates out, since the object is only switched off in OnHidden.
    /// </summary>
    public bool IsShowing => Owner.ActiveSelf;

    public Widget Build()
    {
        var banner = Row(Icon("story", 96), Column(Outlined("story_task_done_title", tone: Tone.Purple), Caption("story_task_done_tap").Style(UI.Text.TextStyleType.BlueDarkStSh)).Gap(0))
            .Named(nameof(HUDStoryChapterTaskCompletedBannerView))
            .Skin(Skin.Chip(Tone.Purple))
            .Pad(Space.Medium, Space.Tiny)
            .Height(120)
            .OnClick(OnBannerClicked);
        _showTweener = Motion.Pop(banner);
        return banner;
    }

    public void Initialize(PopupManager popupManager, StoryChaptersManager storyChaptersManager, ITutorialStatus tutorials)
    {
        (_popupManager, _storyChaptersManager, _tutorials) = (popupManager, storyChaptersManager, tutorials);
        popupManager.PopupOpenedEvent += OnPopupOpened;
        storyChaptersManager.ChapterStateChangedEvent += OnChapterStateChanged;
        Owner.SetActive(false);
    }

    public void OnBannerClicked()
    {
        // The action is held in a local, because opening the popup may reach HideBanner through
        // OnPopupOpened and clear the field. The HideBanner call below then does nothing more.
        if (_clickAction is { } action)
        {
            action();
            HideBanner();
        }
    }

    protected override void OnDestroy()
    {
        _showTweener.FinishedPlaying -= OnHidden;
        if (_storyChaptersManager is not null)
        {
            _popupManager.PopupOpenedEvent -= OnPopupOpened;
            _storyChaptersManager.ChapterStateChangedEvent -= OnChapterStateChanged;
        }
    }

    private void OnChapterStateChanged()
    {
        // A state change during the wait neither restarts the banner nor extends its time. A
        // missing parent counts as inactive.
        if (_storyChaptersManager.ActiveChapter?.ActiveTask is { QuestsCompleted: true } && _showBannerRoutine is null
            && Transform.Parent?.Owner.ActiveInHierarchy == true)
        {
            // The object must be switched on before the next check, because an inactive object is
            // never active in the hierarchy.
            Owner.SetActive(true);

            // While the HUD is away, as under a popup, the banner has no moment to show in.
            if (!Owner.ActiveInHierarchy)
            {
                Owner.SetActive(false);
                return;
            }

            _showBannerRoutine = StartRoutine(ShowBanner());
        }
    }

    private IEnumerator ShowBanner()
    {
        // A showing that comes while the last one still slides away takes the banner back: that hiding's end must not put it away.
        _showTweener.FinishedPlaying -= OnHidden;
        _showTweener.PlayFromStart();
        _clickAction = () =>
        {
            // While a tutorial runs, a tap only hides the banner.
            if (!_popupManager.IsShowingPopup && !_tutorials.HasActiveTutorial)
            {
                _storyChaptersManager.OpenStoryChapterPopup();
            }
        };
        yield return new WaitForSeconds(ActiveTime);
        // Cleared before HideBanner, so that it does not try to stop the very routine that is
        // calling it.
        _showBannerRoutine = null;
        HideBanner();
    }

    private void HideBanner()
    {
        StopRoutine(_showBannerRoutine);
        _showBannerRoutine = null;
        // A null action means that hiding has already begun, so a second call neither subscribes
        // OnHidden twice nor restarts the backward animation.
        if (_clickAction is not null)
        {
            _clickAction = null;
            // Subscribed only for the backward play, so the end of the forward play does not
            // switch the banner off.
            _showTweener.FinishedPlaying += OnHidden;
            _showTweener.PlayReverseFromEnd();
        }
    }

    private void OnHidden(Tweener tweener)
    {
        _showTweener.FinishedPlaying -= OnHidden;
        Owner.SetActive(false);
    }

    private void OnPopupOpened(PopupRequest request)
    {
        // The banner is left alone while it animates in or out; only one at rest is hidden here.
        if (request is StoryChapterPopupRequest && !_showTweener.IsPlaying && Owner.ActiveSelf)
        {
            HideBanner();
        }
    }
}
