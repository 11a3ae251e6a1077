using Quenbay.Gameplay.Features.Quests.Tutorials.Initial;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.World.Input;
using Quenbay.Testing;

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
}
