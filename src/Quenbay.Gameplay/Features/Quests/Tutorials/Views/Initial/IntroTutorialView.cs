using Quenbay.Gameplay.Features.Quests.Tutorials.Initial;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.World.Input;
using Quenbay.Gameplay.World.Islands;
using State = Quenbay.Gameplay.Features.Quests.Tutorials.Initial.IntroTutorial.TutorialState;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Views.Initial;

/// <summary>The welcome, over the world map, and the first look at the island.</summary>
public sealed class IntroTutorialView : TutorialView<IntroTutorial>
{
    /// <summary>The game's name, which is never translated.</summary>
    public const string GameName = "Quenbay: Zeruvodaruz";

    // The welcome stands lower than a balloon at rest, so that it and its close button leave clear the level of the snowy island
    // above it on the world map.
    private const int WelcomeDialogOffset = -250;

    public override TutorialType TutorialType => TutorialType.Intro;

    public override bool CanShow => base.CanShow && CanShowOnIsland && !IsShowingPopup;

    protected override void Show()
    {
        var tutorial = Tutorial!;
        switch (tutorial.State)
        {
            case State.WelcomeText1:
                ShowDialog(
                    Localization.Format(Localization.Key("hello_welcome_to_x"), Localization.Literal(GameName)), AdvisorPositionType.Left,
                    useOverlay: true, tutorial.TextShown, WelcomeDialogOffset);
                break;
            case State.WelcomeText2:
                ShowDialog("tutorial_intro_celebrate", AdvisorPositionType.Left, useOverlay: true, tutorial.TextShown, WelcomeDialogOffset);
                break;
            case State.OpenIsland:
                // The balloon leaves the island it asks the player to tap in view, and the levels of the locked islands and the top of
                // the HUD readable; on a narrow window, where the islands lie nearer the sides, she stands small in her corner.
                ShowDialog(
                    "tutorial_intro_look_at_island", AdvisorPositionType.Left, dialogYOffset: CenterMaskDialogOffset, compactAdvisor: true,
                    alsoClearOf: TopOfHud, clearOfOnScreen: OnScreen(IslandId.Vorr1_A), keptInView: LevelsOnTheMap);
                FocusOnIsland(IslandId.Vorr1_A, showMask: true, showPointer: false);
                break;
            case State.OutroText:
                ShowDialog("tutorial_intro_looks_beautiful", AdvisorPositionType.Left, continueCallback: tutorial.TextShown);
                break;
        }

        // From the moment the view is initialised, before the first text, the islands keep still.
        InputHandler?.DisableInput(InputHandlerFlags.Island);
    }
}
