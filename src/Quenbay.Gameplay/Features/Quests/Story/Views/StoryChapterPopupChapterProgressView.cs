/*
 * Shows the active chapter's progress as a bar and a percentage, and its rewards in a bubble that
 * the gift toggles. Bind supplies the controls once while the popup is built; then each opening
 * calls Initialize, progress updates follow, and closing calls Deinitialize. The popup's progress
 * routine drives the rest: it hides the bubble, moves the bar frame by frame and waits for the
 * gift animation before completing the chapter.
 */
using System.Collections;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Tweens;

namespace Quenbay.Gameplay.Features.Quests.Story.Views;

/// <summary>The chapter as a whole: its progress, and a gift that shows what it pays.</summary>
public sealed class StoryChapterPopupChapterProgressView : StoryChapterPopupRewardView
{
    private VorrText _chapterProgressTitleText = null!;
    private VorrText _chapterProgressPercentageText = null!;
    private Image _chapterProgressBar = null!;
    private Tweener _giftIconTweener = null!;
    private StoryChapterPopupChapterRewardView _chapterRewardView = null!;
    private StoryChapter? _activeChapter;

    public StoryChapterPopupChapterRewardView ChapterRewardView => _chapterRewardView;

    /// <summary>
    /// Read back from the bar itself, so during an animation it is the value of the current step,
    /// not the target.
    /// </summary>
    public float ShownProgress => _chapterProgressBar.FillAmount;

    public void Bind(
        VorrText titleText,
        VorrText percentageText,
        Image progressBar,
        Tweener giftIconTweener,
        StoryChapterPopupChapterRewardView chapterRewardView,
        Template<StoryChapterPopupRewardItem> template,
        Transform container)
    {
        (_chapterProgressTitleText, _chapterProgressPercentageText, _chapterProgressBar) = (titleText, percentageText, progressBar);
        (_giftIconTweener, _chapterRewardView) = (giftIconTweener, chapterRewardView);
        BindRewards(template, container);
    }

    public void Initialize(StoryChaptersManager storyChaptersManager, Func<bool> canClick)
    {
        _activeChapter = storyChaptersManager.ActiveChapter;
        // With no active chapter an empty reward is used, so the rest of the set-up runs without a
        // special case.
        Initialize(_activeChapter?.Reward ?? new(), canClick);
        if (_activeChapter is not null)
        {
            _chapterProgressTitleText.LocalizedString = storyChaptersManager.GetStoryChapterHeaderTitle(_activeChapter);
        }

        CreateRewards(CurrencySpriteSize.Medium);
        // The bubble is told the number of reward items, so this has to follow CreateRewards.
        _chapterRewardView.Initialize(RewardItems.Count);
    }

    public override void UpdateProgressBar(float progress)
    {
        // Updates before Initialize or after Deinitialize are ignored, and the bar keeps its last
        // value.
        if (_activeChapter is null)
        {
            return;
        }

        // Text and bar take the same fraction: halfway through an animation from 0.2 to 0.6, the
        // popup passes 0.4 to both.
        _chapterProgressPercentageText.LocalizedString = Localization.Percentage(progress, 0);
        _chapterProgressBar.FillAmount = progress;
    }

    public void OnGiftClicked()
    {
        if (CanClick)
        {
            _chapterRewardView.Toggle();
        }
    }

    /// <summary>
    /// Called as the progress routine starts, so an open bubble does not stay up while the bars
    /// play.
    /// </summary>
    public void HideRewards() => _chapterRewardView.HideRewards();

    public IEnumerator HandleGiftIconAnimation()
    {
        _giftIconTweener.PlayFromStart();
        // Continues after three quarters of the animation, so the popup moves on while the gift is
        // still finishing. An animation time of 0.8 seconds gives a wait of 0.6.
        yield return new WaitForSeconds(0.75 * _giftIconTweener.AnimationTime);
    }

    public override void Deinitialize()
    {
        _chapterRewardView.ResetView();
        base.Deinitialize();
        // Dropping the chapter is what turns later progress updates into no-ops.
        _activeChapter = null;
    }
}
