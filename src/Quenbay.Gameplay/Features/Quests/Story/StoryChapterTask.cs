/*
 * Runs one task of a story chapter: it creates the task's quests, passes on their changes as one
 * event, and offers the reward once they are all achieved. Quests exist only while the task is
 * active, made by Activate for a new task or by the constructor for a saved one. StoryChapter
 * calls Activate, then TryCompleteTask, and calls Complete when the reward is collected. Complete
 * and Release both detach the handlers and drop the quests.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Rewards;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Features.Quests.Story;

/// <summary>A few quests that must all be achieved before the story goes on.</summary>
public sealed class StoryChapterTask : StoryStage
{
    private const string QuestsKey = "Quests";

    private readonly StoryChapterTaskProperties _properties;
    /// <summary>
    /// Null means that no quests are running, which is not the same as an empty list:
    /// QuestsCompleted is false for null but true for an empty list, as 0 equals 0.
    /// </summary>
    private List<StoryChapterTaskQuest>? _quests;

    public StoryChapterTask(StorageDictionary storage, StoryChapterTaskProperties properties, StoryDependencies dependencies)
        : base(storage, properties.Reward, dependencies)
    {
        _properties = properties;
        if (Active)
        {
            // A task saved while active gets its quests back with their progress, and their start
            // is not reported a second time.
            CreateQuests(storage.GetStorageDict(QuestsKey), reportStart: false);
        }
    }

    /// <summary>Raised when the quests are made, and whenever one of them changes its state or progress.</summary>
    public event Action? QuestStateChangedEvent;

    public override string Identifier => _properties.Identifier;

    public ILocalizedString Description => _properties.LocalizedDescription;

    public int MinimumLevel => _properties.MinimumLevel;

    /// <summary>Empty unless the task is active.</summary>
    public IReadOnlyList<StoryChapterTaskQuest> Quests => _quests ?? [];

    public bool CanStart => Dependencies.GameState.Level >= MinimumLevel;

    public bool QuestsCompleted => _quests is not null && AchievedQuestCount == _quests.Count;

    /// <summary>From 0 to 1.</summary>
    public float CompletionPercentage => Quests.Count == 0 ? 0 : Quests.Sum(static quest => quest.ProgressPercent) / Quests.Count;

    /// <summary>
    /// Counts whole quests only: with progress of 1, 0.5 and 0 and only the first achieved, this
    /// reads 1/3, while CompletionPercentage gives 0.5.
    /// </summary>
    public ILocalizedString CompletionProgress =>
        Localization.Format("{0}/{1}", Localization.Integer(AchievedQuestCount), Localization.Integer(Quests.Count));

    public bool ShouldHighlightStoryChapterButton => _properties.HighlightStoryChapterButton && Active && QuestsCompleted;

    /// <summary>
    /// A quest in state Completed does not count, so the number is only meaningful before the
    /// quests are collected.
    /// </summary>
    private int AchievedQuestCount => Quests.Count(static quest => quest.State == QuestState.Achieved);

    public void Activate()
    {
        if (CurrentState != State.Inactive)
        {
            return;
        }

        CurrentState = State.Active;
        // An empty node makes the quests start without saved progress.
        CreateQuests(new StorageDictionary(), reportStart: true);
        if (Dependencies.TutorialIntermediary.InitialTutorialFinished)
        {
            // Held back until the initial tutorial is finished; the task is active either way.
            OpenStoryChapterPopup(forceOpen: true, resetScrollView: true);
        }

        QuestStateChangedEvent?.Invoke();
        Analytics.StoryChapterTaskStarted(Identifier);
    }

    /// <summary>Offers the reward if all quests are achieved, and calls back when it is collected.</summary>
    public void TryCompleteTask(Action<Reward> onComplete)
    {
        if (QuestsCompleted)
        {
            OfferReward(CurrenciesEarnedReason.StoryChapterTask, onComplete);
        }
    }

    public void Complete()
    {
        // Has to be tested before the loop below, because QuestsCompleted counts only quests that
        // are achieved and not yet collected.
        if (QuestsCompleted)
        {
            CurrentState = State.Completed;
        }

        foreach (var quest in Quests)
        {
            // Detached before Collect, so that a change of state during collecting does not raise
            // QuestStateChangedEvent.
            Unsubscribe(quest);
            quest.Collect();
        }

        // Detaches the handlers again, which does nothing for those already removed, then releases
        // the quests and clears the list.
        Release();
        Analytics.StoryChapterTaskCompleted(Identifier);
    }

    /// <summary>
    /// Can be called repeatedly or on a task that never started, as Quests is then empty.
    /// </summary>
    public void Release()
    {
        foreach (var quest in Quests)
        {
            Unsubscribe(quest);
            quest.Release();
        }

        _quests = null;
    }

    public void OpenStoryChapterPopup(bool forceOpen, bool resetScrollView)
    {
        // Without forceOpen, a popup request that is already there is left alone.
        if (forceOpen || !Dependencies.PopupManager.IsPopupRequested<StoryChapterPopupRequest>())
        {
            Dependencies.PopupManager.RequestSinglePopup(new StoryChapterPopupRequest(resetScrollView));
        }
    }

    /// <summary>
    /// Searches the configuration and not the running quests, so it also answers for an inactive
    /// task and does not leave out disabled quests.
    /// </summary>
    public StoryChapterTaskQuestProperties? GetQuestWithTutorialTrigger(TutorialSequenceType type) =>
        _properties.StoryChapterTaskQuests.Find(quest => quest.TriggerTutorial == type);

    public override StorageDictionary Serialize()
    {
        var storage = base.Serialize();
        // Only an active task has quests worth saving, and only then does the constructor read
        // this node.
        if (Active)
        {
            storage.Set(QuestsKey, Quests.SerializeByIdentifier());
        }

        return storage;
    }

    private void CreateQuests(StorageDictionary saved, bool reportStart)
    {
        _quests = [];
        foreach (var record in _properties.StoryChapterTaskQuests.Where(record => record.Enabled))
        {
            // The save node is looked up by the record's identifier. A quest that the factory
            // cannot make is skipped and does not count towards the total: of three enabled
            // records with one skipped, two achieved quests complete the task.
            if (Dependencies.QuestFactory.CreateStoryChapterTaskQuest(saved.GetStorageDict(record.Identifier), record) is not { } quest)
            {
                continue;
            }

            if (reportStart)
            {
                Analytics.StoryChapterTaskQuestStarted(quest.Identifier);
            }

            quest.StateChangedEvent += OnQuestStateChanged;
            quest.ProgressChangedEvent += OnQuestProgressChanged;
            _quests.Add(quest);
        }
    }

    private void Unsubscribe(StoryChapterTaskQuest quest)
    {
        quest.StateChangedEvent -= OnQuestStateChanged;
        quest.ProgressChangedEvent -= OnQuestProgressChanged;
    }

    /// <summary>
    /// Both handlers drop their arguments, so listeners have to read the new state from the task
    /// itself.
    /// </summary>
    private void OnQuestStateChanged(QuestState previousState, QuestState state) => QuestStateChangedEvent?.Invoke();

    private void OnQuestProgressChanged(long oldProgress, long newProgress) => QuestStateChangedEvent?.Invoke();
}
