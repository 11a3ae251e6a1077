using System.Collections;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Text;

namespace Quenbay.Gameplay.Features.Quests.Story.Views;

/// <summary>
/// The active chapter of the story: its task with the quests and reward, and the chapter's own progress and reward. Once the
/// task's quests are all achieved, it plays the progress out, hands out the rewards and closes.
/// </summary>
public sealed partial class StoryChapterPopup : Popup
{
    public const float ProgressAnimationTime = 1.0f;

    private VorrText _headerText = null!;
    private VorrText _titleText = null!;
    private StoryChapterPopupTaskProgressView _taskProgressView = null!;
    private StoryChapterPopupQuestsView _questsView = null!;
    private StoryChapterPopupChapterProgressView _chapterProgressView = null!;
    private RectTransform _objectiveRectTransform = null!;
    private RectTransform _rewardRectTransform = null!;
    private RectTransform _narratorRectTransform = null!;
    private RectTransform _taskBarRectTransform = null!;
    private StoryChaptersManager? _storyChaptersManager;
    private TutorialManager? _tutorialManager;
    private StoryChapter? _activeChapter;
    private StoryChapterTask? _activeTask;
    private Routine? _progressRoutine;
    private float _currentTaskCompletionPercentage;
    private float _currentChapterCompletionPercentage;
    private bool _waitingForLesson;

    public override string AnalyticsScreenName => "story_chapter";

    public bool CanComplete => _activeTask is { QuestsCompleted: true };

    /// <summary>
    /// No clicks while the bars play out and the rewards are handed on; a task waiting only for its story lesson, which is not the one
    /// running, may be left, so that the player is never shut in: the lesson leads back here.
    /// </summary>
    public bool CanClick => _progressRoutine is null || (_waitingForLesson && !IsStoryChapterTutorialRunning);

    public RectTransform ObjectiveRectTransform => _objectiveRectTransform;

    public RectTransform RewardRectTransform => _rewardRectTransform;

    /// <summary>The narrator and the story she tells.</summary>
    public RectTransform NarratorRectTransform => _narratorRectTransform;

    /// <summary>The active task's progress bar, under its rewards.</summary>
    public RectTransform TaskBarRectTransform => _taskBarRectTransform;

    public StoryChapterPopupQuestsView QuestsView => _questsView;

    public StoryChapterPopupChapterProgressView ChapterProgressView => _chapterProgressView;

    // A tutorial that this game does not have cannot hold the story up.
    private bool IsStoryChapterTutorialFinished => _tutorialManager?.FindTutorial(TutorialType.StoryChapter)?.IsCompleted ?? true;

    private bool IsStoryChapterTutorialRunning => _tutorialManager?.ActiveTutorial?.TutorialType == TutorialType.StoryChapter;

    public override void Initialize(Model model, PopupViewModel viewModel)
    {
        base.Initialize(model, viewModel);
        _storyChaptersManager = model.Game!.StoryChaptersManager;
        _tutorialManager = model.Game.TutorialManager;
    }

    public override void Open(PopupRequest request)
    {
        base.Open(request);
        var resetScrollView = ((StoryChapterPopupRequest)request).ResetScrollView;
        _activeChapter = _storyChaptersManager!.ActiveChapter;
        _activeTask = _activeChapter?.ActiveTask;

        // Between two tasks, while the next waits for its level, there is nothing to show.
        if (_activeChapter is not { } chapter || _activeTask is not { } task)
        {
            ResetAndClose();
            return;
        }

        _headerText.LocalizedString = _storyChaptersManager.GetStoryChapterHeaderTitle(chapter);
        _titleText.LocalizedString = chapter.Title;
        _taskProgressView.Initialize(chapter, () => CanClick);
        _questsView.Initialize(task, resetScrollView, () => CanClick);
        _chapterProgressView.Initialize(_storyChaptersManager, () => CanClick);
        _currentChapterCompletionPercentage = chapter.GetCompletionStatus(false).Progress;
        _chapterProgressView.UpdateProgressBar(_currentChapterCompletionPercentage);
        if (!CanComplete)
        {
            chapter.TaskStateChangedEvent += OnTaskStateChanged;
        }

        OnTaskStateChanged();
    }

    public override void OnCloseClicked()
    {
        if (CanClick)
        {
            base.OnCloseClicked();
        }
    }

    public void StartProgressSequence()
    {
        if (_activeChapter is null || _activeTask is null)
        {
            return;
        }

        StopProgress();
        _progressRoutine = StartRoutine(HandleProgress());
    }

    protected override void Closed()
    {
        ForgetChapter();
        StopProgress();
        _taskProgressView.Deinitialize();
        _questsView.Deinitialize();
        _chapterProgressView.Deinitialize();
        base.Closed();
    }

    protected override void OnDestroy()
    {
        ForgetChapter();
        base.OnDestroy();
    }

    private void OnTaskStateChanged()
    {
        if (_activeTask is null || _activeChapter?.ActiveTask != _activeTask)
        {
            ForgetChapter();
            StopProgress();
            ResetAndClose();
            return;
        }

        if (CanComplete)
        {
            // Nothing can change the task any more.
            _activeChapter.TaskStateChangedEvent -= OnTaskStateChanged;
        }

        var percentage = _activeTask.CompletionPercentage;
        if (!ShouldPlayProgress(CanComplete, percentage, _currentTaskCompletionPercentage))
        {
            _taskProgressView.UpdateProgressBar(percentage);
        }
        else
        {
            _taskProgressView.UpdateProgressBar(_currentTaskCompletionPercentage);
            StartProgressSequence();
        }
    }

    private IEnumerator HandleProgress()
    {
        _chapterProgressView.HideRewards();
        var canComplete = CanComplete;
        var (chapterTarget, chapterCanComplete) = _activeChapter!.GetCompletionStatus(true);
        var taskTarget = _activeTask!.CompletionPercentage;
        var taskFrom = _currentTaskCompletionPercentage;
        var animateChapter = canComplete && !chapterCanComplete;
        for (var elapsed = 0f; ;)
        {
            var step = Math.Clamp(elapsed, 0, 1);
            _taskProgressView.UpdateProgressBar(taskFrom + (step * (taskTarget - taskFrom)));
            if (animateChapter)
            {
                _chapterProgressView.UpdateProgressBar(
                    _currentChapterCompletionPercentage + (step * (chapterTarget - _currentChapterCompletionPercentage)));
            }

            if (elapsed >= ProgressAnimationTime)
            {
                break;
            }

            yield return null;
            elapsed += Time.Delta;
        }

        _currentTaskCompletionPercentage = taskTarget;
        _waitingForLesson = true;
        while (!IsStoryChapterTutorialFinished)
        {
            yield return null;
        }

        _waitingForLesson = false;

        var chapter = _activeChapter;
        chapter.TryCompleteActiveTask(() =>
        {
            if (!chapterCanComplete)
            {
                ResetAndClose();
            }
        });

        if (!chapterCanComplete)
        {
            _progressRoutine = null;
            yield break;
        }

        while (PopupManager.TopPopupRequest is ReceiveRewardPopupRequest)
        {
            yield return null;
        }

        var chapterFrom = _currentChapterCompletionPercentage;
        for (var elapsed = 0f; ;)
        {
            _chapterProgressView.UpdateProgressBar(chapterFrom + (Math.Clamp(elapsed, 0, 1) * (chapterTarget - chapterFrom)));
            if (elapsed >= ProgressAnimationTime)
            {
                break;
            }

            yield return null;
            elapsed += Time.Delta;
        }

        yield return _chapterProgressView.HandleGiftIconAnimation();
        chapter.TryCompleteChapter(ResetAndClose);
    }

    /// <summary>
    /// Whether the bars have something to show: a change since the player last looked, or a finished task, which always goes on to
    /// its reward even when its full bar has been seen before.
    /// </summary>
    public static bool ShouldPlayProgress(bool canComplete, float percentage, float seenPercentage) =>
        canComplete || !AreEqual(percentage, seenPercentage);

    private static bool AreEqual(float first, float second) =>
        Math.Abs(first - second) < Math.Max(1e-6f * Math.Max(Math.Abs(first), Math.Abs(second)), float.Epsilon * 8);

    private void ResetAndClose()
    {
        ForgetChapter();
        (_activeTask, _progressRoutine, _waitingForLesson) = (null, null, false);
        _currentTaskCompletionPercentage = _currentChapterCompletionPercentage = 0;
        if (Request is not null && !IsClosing)
        {
            base.OnCloseClicked();
        }
    }

    private void StopProgress()
    {
        StopRoutine(_progressRoutine);
        (_progressRoutine, _waitingForLesson) = (null, false);
    }

    private void ForgetChapter()
    {
        _activeChapter?.TaskStateChangedEvent -= OnTaskStateChanged;
        _activeChapter = null;
    }
}
