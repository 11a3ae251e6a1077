/*
 * Runs the story by keeping at most one chapter active and listening to its task changes. The
 * constructor rebuilds the enabled chapters from the save, resumes the active one or starts the
 * next. When the active chapter reports a change and is completed, it is released and its
 * successor started; other changes are passed on through ChapterStateChangedEvent. Subscriptions
 * move only in SetActiveChapter, so ActiveChapter must not be assigned elsewhere.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Features.Quests.Story;

/// <summary>The story: an ordered list of chapters, of which one is played at a time.</summary>
public sealed class StoryChaptersManager
{
    private const string StoryChaptersKey = "StoryChapters";

    private readonly StorageDictionary _storage;
    private readonly List<StoryChapter> _chapters;

    public StoryChaptersManager(
        StorageDictionary storage,
        StoryChaptersProperties storyChaptersProperties,
        QuestFactory questFactory,
        GameState gameState,
        PopupManager popupManager,
        TutorialIntermediary tutorialIntermediary)
    {
        _storage = storage;
        var dependencies = new StoryDependencies(questFactory, gameState, popupManager, tutorialIntermediary);
        var saved = storage.GetStorageDict(StoryChaptersKey);
        // Each chapter finds its saved state by identifier, not by position, so reordering the
        // balance data keeps the progress. Disabled chapters are left out, which also shifts the
        // numbers in the titles: with the second of three disabled, the third is shown as chapter
        // 2.
        _chapters = storyChaptersProperties.StoryChapters
            .Where(record => record.Enabled)
            .Select(record => new StoryChapter(saved.GetStorageDict(record.Identifier), record, dependencies));
        // A chapter saved as active is taken up again without Activate, and TryStartChapter then
        // does nothing.
        SetActiveChapter(_chapters.Find(chapter => chapter.Active));
        TryStartChapter();
    }

    /// <summary>Raised when a chapter starts, when the story ends, and whenever the active chapter moves on.</summary>
    public event Action? ChapterStateChangedEvent;

    public IReadOnlyList<StoryChapter> StoryChapters => _chapters;

    /// <summary>Null once the story is told.</summary>
    public StoryChapter? ActiveChapter { get; private set; }

    public ILocalizedString GetStoryChapterHeaderTitle(StoryChapter chapter) =>
        Localization.Format(Localization.Key("chapter_x"), Localization.Integer(_chapters.IndexOf(chapter) + 1));

    /// <summary>
    /// An index past the end gives null, so callers can ask for the chapter after the last one.
    /// </summary>
    public StoryChapter? GetStoryChapterAtIndex(int index) => index < _chapters.Count ? _chapters[index] : null;

    /// <summary>
    /// Does nothing when the story is over or no task is active.
    /// </summary>
    public void OpenStoryChapterPopup() => ActiveChapter?.ActiveTask?.OpenStoryChapterPopup(forceOpen: false, resetScrollView: false);

    public void Serialize() => _storage.Set(StoryChaptersKey, _chapters.SerializeByIdentifier());

    private void TryStartChapter()
    {
        if (ActiveChapter is null)
        {
            // Subscribing comes before Activate, so that a task change raised during activation is
            // heard. If the first two chapters are completed, FindNext takes index 2; if none is,
            // -1 + 1 gives index 0; past the last it gives null and the story ends.
            SetActiveChapter(StoryStage.FindNext(_chapters));
            ActiveChapter?.Activate();
            ChapterStateChangedEvent?.Invoke();
        }
    }

    private void SetActiveChapter(StoryChapter? chapter)
    {
        ActiveChapter?.TaskStateChangedEvent -= OnTaskStateChanged;
        ActiveChapter = chapter;
        ActiveChapter?.TaskStateChangedEvent += OnTaskStateChanged;
    }

    private void OnTaskStateChanged()
    {
        if (ActiveChapter is { Completed: true } finished)
        {
            // Clearing the active chapter first unsubscribes from it before its release, and lets
            // TryStartChapter pass its null check.
            SetActiveChapter(null);
            finished.Release();
            TryStartChapter();
        }
        else
        {
            ChapterStateChangedEvent?.Invoke();
        }
    }
}
