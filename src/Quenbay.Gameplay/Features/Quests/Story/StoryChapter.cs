using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Features.Quests.Story;

/// <summary>A run of tasks, played one at a time, with a reward at its end.</summary>
public sealed class StoryChapter : StoryStage
{
    private const string TasksKey = "Tasks";

    private readonly StoryChapterProperties _properties;
    private readonly List<StoryChapterTask> _tasks;

    public StoryChapter(StorageDictionary storage, StoryChapterProperties properties, StoryDependencies dependencies)
        : base(storage, properties.Reward, dependencies)
    {
        _properties = properties;
        if (Active)
        {
            dependencies.GameState.LevelUpEvent += OnLevelUp;
        }

        var saved = storage.GetStorageDict(TasksKey);
        _tasks = properties.StoryChapterTasks
            .Where(record => record.Enabled)
            .Select(record => new StoryChapterTask(saved.GetStorageDict(record.Identifier), record, dependencies));
        SetActiveTask(_tasks.Find(task => task.Active));

        // The game may have been left between the last task and the chapter's reward.
        TryCompleteChapter(null);
        TryStartTask();
    }

    /// <summary>Raised when the active task changes or progresses, and when the chapter is completed.</summary>
    public event Action? TaskStateChangedEvent;

    public override string Identifier => _properties.Identifier;

    public ILocalizedString Title => Localization.Key(_properties.TitleStringReference);

    public IReadOnlyList<StoryChapterTask> Tasks => _tasks;

    /// <summary>Null while the next task waits for a level, and after the last one.</summary>
    public StoryChapterTask? ActiveTask { get; private set; }

    public bool CanComplete => Active && _tasks is [.., { Completed: true }];

    public void Activate()
    {
        if (CurrentState != State.Inactive)
        {
            return;
        }

        CurrentState = State.Active;
        Dependencies.GameState.LevelUpEvent += OnLevelUp;
        TryStartTask();
        Analytics.StoryChapterStarted(Identifier);
    }

    public void TryCompleteActiveTask(Action? onComplete) =>
        ActiveTask?.TryCompleteTask(_ =>
        {
            onComplete?.Invoke();
            CompleteActiveTask();
        });

    public void CompleteActiveTask()
    {
        ActiveTask?.Complete();
        SetActiveTask(null);
        TryStartTask();
        if (ActiveTask is null)
        {
            // The HUD would otherwise go on advertising the finished task while the next one waits for its level.
            TaskStateChangedEvent?.Invoke();
        }
    }

    public void TryCompleteChapter(Action? onComplete)
    {
        if (CanComplete)
        {
            OfferReward(CurrenciesEarnedReason.StoryChapter, _ =>
            {
                onComplete?.Invoke();
                Complete();
            });
        }
    }

    public void Complete()
    {
        Dependencies.GameState.LevelUpEvent -= OnLevelUp;
        CurrentState = State.Completed;
        Analytics.StoryChapterCompleted(Identifier);
        TaskStateChangedEvent?.Invoke();
    }

    public void Release()
    {
        Dependencies.GameState.LevelUpEvent -= OnLevelUp;
        _tasks.ForEach(task => task.Release());
    }

    /// <summary>The share of tasks that are done, leaving out skipped ones, and whether the last task is among them.</summary>
    /// <param name="includeQuestsCompleted">Whether a task counts as soon as its quests are achieved.</param>
    public (float Progress, bool IsLastTaskDone) GetCompletionStatus(bool includeQuestsCompleted)
    {
        if (!Active)
        {
            return (Completed ? 1 : 0, Completed);
        }

        int done = _tasks.Count(IsDone);
        int open = _tasks.Count - 1 - _tasks.FindLastIndex(IsDone);
        return done == 0 ? (0, false) : ((float)done / (done + open), open == 0);

        bool IsDone(StoryChapterTask task) => task.Completed || (includeQuestsCompleted && task.QuestsCompleted);
    }

    public override StorageDictionary Serialize()
    {
        var storage = base.Serialize();
        storage.Set(TasksKey, _tasks.SerializeByIdentifier());
        return storage;
    }

    private void TryStartTask()
    {
        if (ActiveTask is null && Active && FindNext(_tasks) is { CanStart: true } next)
        {
            SetActiveTask(next);
            next.Activate();
            TaskStateChangedEvent?.Invoke();
        }
    }

    private void SetActiveTask(StoryChapterTask? task)
    {
        ActiveTask?.QuestStateChangedEvent -= OnQuestStateChanged;
        ActiveTask = task;
        ActiveTask?.QuestStateChangedEvent += OnQuestStateChanged;
    }

    private void OnQuestStateChanged() => TaskStateChangedEvent?.Invoke();

    private void OnLevelUp(int oldLevel, int newLevel) => TryStartTask();
}
