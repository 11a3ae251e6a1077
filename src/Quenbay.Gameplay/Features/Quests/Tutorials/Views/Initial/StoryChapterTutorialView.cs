using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.Quests.Story.Views;
using Quenbay.Gameplay.Features.Quests.Tutorials.Initial;
using State = Quenbay.Gameplay.Features.Quests.Tutorials.Initial.StoryChapterTutorial.TutorialState;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Views.Initial;

/// <summary>Opens the story chapter from the HUD and walks through its tasks and rewards.</summary>
public sealed class StoryChapterTutorialView : TutorialView<StoryChapterTutorial>
{
    public const int HighlightObjectiveDialogOffset = 100;
    public const int HighlightRewardDialogOffset = -175;

    private RectTransform? _storyChapterButtonMaskTransform;
    private StoryChapterPopup? _storyChapterPopup;

    public override TutorialType TutorialType => TutorialType.StoryChapter;

    // The steps over the story chapter popup stay on it; only the first waits for the screen to be clear.
    public override bool CanShow => base.CanShow && CanShowOnIsland && (!IsShowingPopup || Tutorial!.State != State.OpenPopup);

    public override void Initialize(StoryChapterTutorial tutorial, TutorialViewDependencies dependencies)
    {
        _storyChapterButtonMaskTransform = dependencies.HUDView.StoryChapterButtonMaskTransform;
        _storyChapterPopup = dependencies.PopupManagerView.GetPopup<StoryChapterPopup>();
        base.Initialize(tutorial, dependencies);
    }

    protected override void Show()
    {
        var tutorial = Tutorial!;
        switch (tutorial.State)
        {
            case State.OpenPopup when _storyChapterButtonMaskTransform is not null:
                // The words stand by the button they speak of, rather than far off in the middle of the screen.
                ShowDialog(
                    "story-chapter-tutorial-open-popup", AdvisorPositionType.Right, clearOf: _storyChapterButtonMaskTransform, nextToSubject: true);
                Pointer?.ShowPointer(this, _storyChapterButtonMaskTransform);
                Mask?.ShowMask(this, _storyChapterButtonMaskTransform);
                break;
            case State.HighlightObjective:
                // The quests fill the popup's right-hand side, so the advisor speaks from the other, leaving the narrator in view.
                ShowDialog(
                    "story-chapter-tutorial-show-objectives", Feature.AdvisorSides.Left, continueCallback: tutorial.OnSeenObjectivesClicked,
                    dialogYOffset: HighlightObjectiveDialogOffset, clearOf: _storyChapterPopup?.ObjectiveRectTransform,
                    alsoClearOf: _storyChapterPopup is null ? null : [_storyChapterPopup.NarratorRectTransform]);
                if (_storyChapterPopup is not null)
                {
                    Mask?.ShowMask(this, _storyChapterPopup.ObjectiveRectTransform);
                }

                break;
            case State.HighlightReward:
                // The words about the rewards stand just by them, over the story already told, and leave in view the tasks beside
                // them that earn them and the bar below that counts those tasks.
                ShowDialog(
                    "story-chapter-tutorial-show-rewards", Feature.AdvisorSides.Right, continueCallback: tutorial.Finish,
                    dialogYOffset: HighlightRewardDialogOffset, clearOf: _storyChapterPopup?.RewardRectTransform,
                    alsoClearOf: _storyChapterPopup is null ? null : [_storyChapterPopup.ObjectiveRectTransform, _storyChapterPopup.TaskBarRectTransform],
                    nextToSubject: true);
                if (_storyChapterPopup is not null)
                {
                    Mask?.ShowMask(this, _storyChapterPopup.RewardRectTransform);
                }

                break;
        }
    }
}
