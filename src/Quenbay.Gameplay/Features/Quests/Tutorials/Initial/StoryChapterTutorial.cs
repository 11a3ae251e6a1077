using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Quests.Story;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Initial;

/// <summary>Opens the story chapter and shows its tasks and rewards. It cannot be quit: the story's first task counts on it.</summary>
public sealed class StoryChapterTutorial(StorageDictionary storage, TutorialDependencies tutorialDependencies)
    : StateTutorial<StoryChapterTutorial.TutorialState>(storage, TutorialType.StoryChapter, tutorialDependencies)
{
    private readonly StoryChaptersManager _storyChaptersManager = tutorialDependencies.StoryChaptersManager;

    public enum TutorialState
    {
        None = 0,
        OpenPopup = 1,
        HighlightObjective = 2,
        HighlightReward = 3,
    }

    public override bool CanQuit => false;

    /// <summary>Whether the player can complete the active story task right away.</summary>
    public bool CanCompleteTask => _storyChaptersManager.ActiveChapter?.ActiveTask?.QuestsCompleted == true;

    public override void Begin()
    {
        base.Begin();

        // The player may have opened the story already, from its glowing button while the lesson before this one had its last
        // word: the popup that is on screen counts as opened, or the lesson would wait for an opening that never comes while the
        // popup waits for the lesson.
        State = PopupManager.OpenedPopupRequests.Any(static request => request is StoryChapterPopupRequest)
            ? TutorialState.HighlightObjective
            : TutorialState.OpenPopup;
    }

    public override void OnPopupOpened(PopupRequest request)
    {
        if (request is StoryChapterPopupRequest)
        {
            State = TutorialState.HighlightObjective;
        }
    }

    public override void OnPopupClosed(PopupRequest request, bool instant)
    {
        if (request is StoryChapterPopupRequest)
        {
            State = TutorialState.OpenPopup;
        }
    }

    public void OnSeenObjectivesClicked() => State = TutorialState.HighlightReward;

    /// <summary>The popup stays open only when the player can complete the task at once.</summary>
    public override void Finish()
    {
        if (!CanCompleteTask)
        {
            PopupManager.CloseAllPopups(false);
        }

        base.Finish();
    }
}
