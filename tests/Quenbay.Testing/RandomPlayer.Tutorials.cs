using Quenbay.Engine.Input;
using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.Features.Quests.Tutorials.Merge;
using Quenbay.Gameplay.GameModel.Startup;
using Quenbay.Gameplay.GameModel.Startup.Loaders;
using Quenbay.Gameplay.GameModel.Startup.Requests;
using Quenbay.Gameplay.Features.Quests.Tutorials.Views;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Overlay;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Testing;

/// <summary>
/// A new player in the tutorials: mostly they do what the step asks, and otherwise the random things that it must refuse or
/// survive. Whenever they back out, and after every restart, the tutorial must still lead somewhere: played as its pointer,
/// mask and advisor show, its step moves on within a few taps.
/// </summary>
public sealed partial class RandomPlayer
{
    private const int ShareOfTutorialSteps = 55;
    private const int ShareOfTapsOnTheShade = 15;
    private const int StepsToGoOn = 60;
    private const int StrayPopupPatience = 4;

    private readonly HashSet<TutorialType> _tutorialsFollowed = [];

    /// <summary>The tutorials whose steps the player followed at least once.</summary>
    public IReadOnlyCollection<TutorialType> TutorialsFollowed => _tutorialsFollowed;

    private int _featuresBroughtAbout;

    /// <summary>
    /// What brings about the moments that begin the later feature tutorials, in turn: random play alone seldom gets a new city
    /// that far. Each is done once the first tutorials are over, at a moment when the player has backed out to the city.
    /// </summary>
    public IReadOnlyList<(string What, Action BringAbout)> FeatureMoments { get; init; } = [];

    private static Tutorial? ActiveTutorial => GameLauncher.Model?.Game?.TutorialManager.ActiveTutorial;

    /// <summary>Whether the game scene is up with its tutorials, rather than loading after a restart or a long time away.</summary>
    private static bool TutorialsOnScreen =>
        !Loader.IsLoading && Scenes.Active.Name == SceneNames.Game && Scenes.Find<TutorialManagerView>() is not null;

    /// <summary>Does what the tutorial asks, or taps the shade beside its hole; answers whether it did either.</summary>
    private bool ActInTutorial()
    {
        if (!TutorialsOnScreen)
        {
            return false;
        }

        var roll = _dice.Next(100);
        if (roll < ShareOfTutorialSteps)
        {
            game.Settle(1);
            CheckTutorialTools();
            Note($"follow the tutorial at {game.TutorialStep()}");
            PlayTutorialStep(idleSteps: 0);
            Check();
            return true;
        }

        if (roll < ShareOfTutorialSteps + ShareOfTapsOnTheShade && game.Tutorials().Mask.IsShown)
        {
            TapTheShade();
            return true;
        }

        return false;
    }

    private void BringAboutTheNextFeature()
    {
        if (_featuresBroughtAbout < FeatureMoments.Count && ActiveTutorial is null && WhatHolds() is null
            && game.Game.TutorialManager.InitialTutorialFinished)
        {
            var (what, bringAbout) = FeatureMoments[_featuresBroughtAbout++];
            Note($"bring about {what}");
            bringAbout();
            Check();
        }
    }

    /// <summary>
    /// A tap beside the hole: where the tutorial's shade lies there, it catches the tap, so nothing but the step's own target can
    /// be reached.
    /// </summary>
    private void TapTheShade()
    {
        var mask = game.Tutorials().Mask;
        var opening = mask.Opening.ScreenRect.Inflate(2);
        Vector2 point;
        var tries = 0;
        do
        {
            point = RandomPoint();
        }
        while (opening.Contains(point) && ++tries < 20);

        Note($"tap the shade at {point} beside the hole {opening}");

        // Every mask of the first tutorials lets its shade catch the taps beside the hole; only the advisor stands above it.
        var tools = game.Tutorials();
        if (!opening.Contains(point) && ActiveTutorial?.SequenceType == TutorialSequenceType.InitialSequence
            && Raycaster.RaycastAll(point).Target is { } hit
            && !hit.Transform.IsChildOf(mask.Transform) && !hit.Transform.IsChildOf(tools.Dialog.Transform) && !hit.Transform.IsChildOf(tools.Pointer.Transform))
        {
            Fail($"at {game.TutorialStep()} a tap beside the hole, at {point}, reaches '{hit.Transform}' past the shade");
        }

        game.Click(point);
        game.Step(1 + _dice.Next(20));
        Check();
    }

    /// <summary>
    /// After a restart, and where others would back out: the tutorial on screen goes on when its steps are followed, and its
    /// pointer and hole lie on a target that is there to be tapped.
    /// </summary>
    private void CheckTutorialGoesOn()
    {
        if (ActiveTutorial is null)
        {
            return;
        }

        game.RunUntil(() => TutorialsOnScreen, describeFailure: () => "The game scene did not come back.");
        var start = game.TutorialStep();
        Note($"go on from {start}");
        for (var step = 0; step < StepsToGoOn; step++)
        {
            if (game.TutorialStep() != start)
            {
                return;
            }

            game.Settle(1);
            CheckTutorialTools();
            PlayTutorialStep(step);
            Check();
        }

        Fail($"the tutorial is stuck at {start}{DescribePopups()}, showing: {string.Join(" | ", game.ShownTexts())}");
    }

    /// <summary>Plays one step as the tutorial asks; after a few idle steps, a popup that it points nowhere into is closed.</summary>
    private void PlayTutorialStep(int idleSteps)
    {
        if (ActiveTutorial is not { } tutorial)
        {
            return;
        }

        _tutorialsFollowed.Add(tutorial.TutorialType);
        var strayPopup = idleSteps >= StrayPopupPatience;
        if (strayPopup && AnswerSystemDialog())
        {
            return;
        }

        if (tutorial.SequenceType == TutorialSequenceType.InitialSequence)
        {
            game.PlayTutorialStep(closeStrayPopup: strayPopup);
            return;
        }

        if (game.TapTutorialStep() || DoWhatTheFeatureStepSays(tutorial))
        {
            return;
        }

        // Otherwise a card pack is tapped through as in the first tutorials, and a popup that stays in the way is closed as the
        // player backs out of one, or of a system dialog: by Escape, or else by one of its buttons.
        game.PlayTutorialStep();
        if (strayPopup && Depth() > 0)
        {
            var depth = Depth();
            game.Press(Key.Escape);
            game.Settle(0.6);
            if (Depth() >= depth && Holder() is not (null or QuitGamePopupRequest) && OpenButtons() is { Count: > 0 } buttons)
            {
                game.Click(buttons[_dice.Next(buttons.Count)].Owner.ScreenPoint());
                game.Settle(0.6);
            }
        }
    }

    /// <summary>
    /// A system dialog that stays, such as the one that a yes to the reminder question brings up, stands above the tutorial and
    /// takes every tap, also those on the step's own button: the player answers it, by Escape or else by one of its buttons.
    /// </summary>
    private bool AnswerSystemDialog()
    {
        if (Scenes.FindAll<SystemDialog>().Count == 0)
        {
            return false;
        }

        var depth = Depth();
        game.Press(Key.Escape);
        game.Settle(0.6);
        if (Depth() >= depth && Holder() is SystemDialog && OpenButtons() is { Count: > 0 } buttons)
        {
            game.Click(buttons[_dice.Next(buttons.Count)].Owner.ScreenPoint());
            game.Settle(0.6);
        }

        return true;
    }

    /// <summary>
    /// What a feature step leaves to the player without pointing at it: dragging the building onto its twin, waiting for the
    /// merge, collecting what it brought, and agreeing to spend keys. The question whether to quit the tutorials is left open.
    /// </summary>
    private bool DoWhatTheFeatureStepSays(Tutorial tutorial)
    {
        GridIndex[] twins = tutorial is MergeBuildingsTutorial { Buildings: [var first, var second, ..] } ? [first.Area.Index, second.Area.Index] : [];
        if (game.MergeByHand(twins)())
        {
            return true;
        }

        // A step that shows the way to an island leaves the camera where it is: where the island lies off the screen, the player
        // zooms out to find it.
        var hole = game.Tutorials().Mask.TargetScreenRect;
        if (game.Tutorials().Mask.IsShown && !OnScreen.Contains(hole.Center))
        {
            game.Wheel(-3, Screen.Size / 2);
            return true;
        }

        return game.Game.PopupManager.TopPopupRequest is GenericPopupRequest { AnalyticsScreenName: not ScreenView.TutorialQuitConfirm }
            && game.ConfirmKeys()();
    }

    /// <summary>
    /// The pointer's target and the hole lie on the screen, and a tap in the hole reaches what lies below rather than the shade or
    /// the advisor.
    /// </summary>
    private void CheckTutorialTools()
    {
        // A step that shows the way to an island leaves the camera where it is, so only its hole may lie off the screen.
        var tools = game.Tutorials();
        var toAnIsland = game.TutorialStep().EndsWith(":OpenIsland", StringComparison.Ordinal);
        if (tools.Pointer.IsShown && !toAnIsland && !OnScreen.Contains(tools.Pointer.TargetScreenPoint))
        {
            Fail($"at {game.TutorialStep()} the pointer points off the screen, at {tools.Pointer.TargetScreenPoint}");
        }

        if (tools.Mask.IsShown)
        {
            var hole = tools.Mask.TargetScreenRect;
            if (!OnScreen.Contains(hole.Center))
            {
                if (toAnIsland)
                {
                    return;
                }

                Fail($"at {game.TutorialStep()} the hole lies off the screen, at {hole}");
            }

            var hit = Raycaster.RaycastAll(hole.Center).Target;
            if (hit is not null && (hit.Transform.IsChildOf(tools.Mask.Transform) || IsOnAdvisor(hit)))
            {
                Fail($"at {game.TutorialStep()} a tap in the hole {hole} reaches '{hit.Transform}' instead of its target");
            }
        }
    }

    private static Rect OnScreen => new Rect(Vector2.Zero, Screen.Size).Inflate(2);

    private bool IsOnAdvisor(SceneObject hit) =>
        game.Tutorials().Dialog is { IsDialogShowing: true, TutorialAdvisorView: { } advisor } && hit.Transform.IsChildOf(advisor.Transform);
}
