/*
 * Shows the active task's description, reward row and progress. Initialize takes the task from the
 * chapter and builds the row through the base class, while progress arrives separately through
 * UpdateProgressBar. Bind has to run before both.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Features.Quests.Story.Views;

/// <summary>The active task: what the story tells, what the task pays, and how far it has come.</summary>
public sealed class StoryChapterPopupTaskProgressView : StoryChapterPopupRewardView
{
    private VorrText _descriptionText = null!;
    private VorrText _taskProgressText = null!;
    private Image _taskProgressBar = null!;
    private StoryChapterTask? _activeTask;

    public float ShownProgress => _taskProgressBar.FillAmount;

    public void Bind(VorrText descriptionText, VorrText taskProgressText, Image taskProgressBar, Template<StoryChapterPopupRewardItem> template, Transform container)
    {
        (_descriptionText, _taskProgressText, _taskProgressBar) = (descriptionText, taskProgressText, taskProgressBar);
        BindRewards(template, container);
    }

    public void Initialize(StoryChapter activeChapter, Func<bool> canClick)
    {
        _activeTask = activeChapter.ActiveTask;
        // Without an active task an empty reward replaces the previous one, and the description
        // below becomes null. This has to precede CreateRewards, which reads the stored reward.
        Initialize(_activeTask?.Reward ?? new(), canClick);
        _descriptionText.LocalizedString = _activeTask?.Description;
        CreateRewards(CurrencySpriteSize.Large);
    }

    public override void UpdateProgressBar(float progress)
    {
        // With no task, or a task without quests, the text and bar keep what they showed before.
        if (_activeTask is not { Quests.Count: > 0 })
        {
            return;
        }

        _taskProgressText.LocalizedString = Localization.Percentage(progress, 0);
        _taskProgressBar.FillAmount = progress;
    }

    public override void Deinitialize()
    {
        base.Deinitialize();
        // From here on UpdateProgressBar does nothing until the next Initialize.
        _activeTask = null;
    }
}
