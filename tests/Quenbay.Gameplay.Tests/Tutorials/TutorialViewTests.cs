using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.Quests.Story.Views;
using Quenbay.Gameplay.Features.Quests.Tutorials.Initial;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.World.Input;
using Quenbay.Testing;
using Quenbay.Testing.Screens;

namespace Quenbay.Gameplay.Tests.Tutorials;

/// <summary>What every tutorial view does with the shared tools, whatever its steps.</summary>
public sealed class TutorialViewTests : IDisposable
{
    private readonly GameHarness _game = new() { PlaysTutorials = true };

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_popup_over_a_step_takes_it_away_with_its_hold_on_the_islands_and_the_step_comes_back_when_the_popup_closes()
    {
        _game.EnterWorldMap();
        _game.PlayTutorialsUntil(() => _game.ActiveTutorial() is IntroTutorial { State: IntroTutorial.TutorialState.OpenIsland });
        _game.Settle(1);
        var tools = _game.Tutorials();
        Assert.True(tools.Mask.IsShown && tools.Dialog.IsDialogShowing);
        Assert.Equal(InputHandlerFlags.Island, tools.InputHandler.DisabledFlags);

        _game.Game.PopupManager.RequestSinglePopup(
            new GenericPopupRequest("test").SetTexts(Localization.Literal("title"), Localization.Literal("body")));
        _game.Settle(1);
        Assert.False(tools.Mask.IsShown || tools.Pointer.IsShown);
        Assert.False(tools.Dialog.Owner.ActiveSelf);
        Assert.Equal(InputHandlerFlags.None, tools.InputHandler.DisabledFlags);

        _game.DismissPopups();
        _game.Settle(1);
        Assert.Equal(IntroTutorial.TutorialState.OpenIsland, ((IntroTutorial)_game.ActiveTutorial()!).State);
        Assert.True(tools.Mask.IsShown && tools.Dialog.IsDialogShowing);
        Assert.Equal(InputHandlerFlags.Island, tools.InputHandler.DisabledFlags);
    }

    // A popup opened for the first time is held hidden for a few frames while its pictures decode. A step that frames something
    // in it must not show its mask and finger there meanwhile, over the popup before it.
    [Fact]
    public void A_step_inside_a_popup_waits_while_the_popup_is_held_hidden()
    {
        ScreenBook.All.Show("tutorials/story-tasks", _game);
        var tools = _game.Tutorials();
        var drawn = tools.Mask.Owner.GetInParent<CanvasGroup>()!;
        var popup = Scenes.Find<StoryChapterPopup>()!;
        var held = popup.Owner.GetInChildren<CanvasGroup>()!;
        Assert.True(tools.Mask.IsShown && drawn.Alpha == 1);

        held.Alpha = 0;
        _game.Settle(1);
        Assert.True(tools.Mask.IsShown, "the step itself goes on");
        Assert.Equal(0, drawn.Alpha);
        Assert.False(drawn.Interactable);

        held.Alpha = 1;
        _game.Settle(1);
        Assert.Equal(1, drawn.Alpha);
        Assert.True(drawn.Interactable);
    }

    // Quitting from the advisor's button asks once, even when tapped twice as she slides away under the question, and then
    // takes every step of the sequence away with its hold on the islands: the lesson that cannot be quit comes next on islands
    // that answer again, and nobody offers to skip the tour once more.
    [Fact]
    public void Quitting_from_the_advisor_asks_once_and_then_gives_the_islands_back_to_the_lesson_that_cannot_be_quit()
    {
        _game.EnterWorldMap();
        _game.PlayTutorialsUntil(() => _game.ActiveTutorial() is BuildResidentialTutorial { State: BuildTutorial.TutorialState.IntroText });
        _game.Settle(3);
        var tools = _game.Tutorials();
        Assert.True(tools.Dialog.IsDialogShowing);
        Assert.Equal(InputHandlerFlags.Island, tools.InputHandler.DisabledFlags);

        // The second tap lands on her button or on the question's window, as the two animations cross.
        var quit = tools.Dialog.TutorialAdvisorView!.QuitButton;
        _game.Click(quit.Get<VorrButton>()!);
        _game.Step(8);
        Assert.True(quit.ActiveInHierarchy, "she is still on her way out");
        tools.OnQuitTutorialClicked();
        _game.Settle(1);
        Assert.Equal(ScreenView.TutorialQuitConfirm, (_game.Game.PopupManager.TopPopupRequest as GenericPopupRequest)?.AnalyticsScreenName);
        Assert.False(tools.Dialog.Owner.ActiveSelf);

        _game.Click("OK");
        _game.Settle(2);
        Assert.Equal("StoryChapter:OpenPopup", _game.TutorialStep());
        Assert.False(_game.Game.PopupManager.IsShowingPopup);
        Assert.True(tools.Dialog.IsDialogShowing && tools.Pointer.IsShown);
        Assert.Equal(InputHandlerFlags.None, tools.InputHandler.DisabledFlags);
        Assert.False(_game.Game.PopupManager.IsPopupRequested<GenericPopupRequest>());
    }
}
