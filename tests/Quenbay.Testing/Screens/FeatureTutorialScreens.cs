/*
 * Plays a game up to one chosen step of a tutorial and stops there. Register lists the steps,
 * while Merge and Step turn each into a screen whose callback marks the tutorials concerned as
 * unseen, enters the city, brings about the condition that starts the tutorial and follows it to
 * the requested state. The order matters: the unseen list is set before the city is entered, and
 * the condition is met before the tutorial is followed. Each callback does all of this itself, so
 * no screen relies on another having run.
 */
using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.Features.Quests.Tutorials.Expansion;
using Quenbay.Gameplay.Features.Quests.Tutorials.Feature;
using Quenbay.Gameplay.Features.Quests.Tutorials.Merge;
using Quenbay.Gameplay.GameModel.Progress;

namespace Quenbay.Testing.Screens;

/// <summary>The steps of the tutorials that introduce features after the first town, each reached as a player reaches it.</summary>
public sealed class FeatureTutorialScreens : IScreenSet
{
    public void Register(ScreenBook screens)
    {
        Merge(screens, "intro", MergeBuildingsTutorialState.IntroText02);
        Merge(screens, "tap-building", MergeBuildingsTutorialState.OpenBuildingPopup);
        Merge(screens, "move-button", MergeBuildingsTutorialState.MoveBuildingButton);
        Merge(screens, "drag", MergeBuildingsTutorialState.MoveBuilding);
        Merge(screens, "highlight-stats", MergeBuildingsTutorialState.HighlightStats);
        Merge(screens, "merge-button", MergeBuildingsTutorialState.MergeBuildings);
        // This step and the next belong to other tutorials, each with its own state enum. The
        // compiler infers TState from the argument, so the same helper serves all three.
        Merge(screens, "collect", FinishMergeTutorialState.TapBuilding);
        Merge(screens, "outro", MergeBuildingsOutroTutorialState.OutroText);

        Step(screens, "expansion/intro", TutorialType.Expansion, game => game.BuildForExpansion(), ExpansionTutorialState.IntroText4);
        Step(screens, "expansion/sign", TutorialType.Expansion, game => game.BuildForExpansion(), ExpansionTutorialState.OpenExpansion);
        Step(screens, "expansion/buy", TutorialType.Expansion, game => game.BuildForExpansion(), ExpansionTutorialState.BuyExpansion);

        Step(screens, "wheel/button", TutorialType.FortuneSpinner, game => game.ReachWheelLevel(), FortuneSpinnerTutorialState.OpenPopup);
        Step(screens, "wheel/explain", TutorialType.FortuneSpinner, game => game.ReachWheelLevel(), FortuneSpinnerTutorialState.Explanation);
        Step(screens, "wheel/spin", TutorialType.FortuneSpinner, game => game.ReachWheelLevel(), FortuneSpinnerTutorialState.TimeToSpin);

        // The free and the paid chest share one state enum, so the state alone does not say which
        // is meant. The tutorial type, and the action that earns the chest, make the difference.
        Step(screens, "free-chest/shop", TutorialType.FreeTreasureChest, game => game.WaitForFreeChest(), TreasureChestTutorialState.Intro);
        Step(screens, "free-chest/open", TutorialType.FreeTreasureChest, game => game.WaitForFreeChest(), TreasureChestTutorialState.OpenChest);
        Step(screens, "paid-chest/tab", TutorialType.PaidTreasureChest, game => game.EarnChestKeys(), TreasureChestTutorialState.OpenChestTab);
        Step(screens, "paid-chest/open", TutorialType.PaidTreasureChest, game => game.EarnChestKeys(), TreasureChestTutorialState.OpenChest);

        Step(screens, "new-island/map", TutorialType.NewIsland, game => game.ReachSecondIsland(), NewIslandTutorialState.ShowIsland);
        Step(screens, "new-island/open", TutorialType.NewIsland, game => game.ReachSecondIsland(), NewIslandTutorialState.OpenIsland);
        Step(screens, "new-island/packs", TutorialType.NewIsland, game => game.ReachSecondIsland(), NewIslandTutorialState.CardPackText);

        // The reminder gets an empty action: nothing has to be arranged between entering the city
        // and following the tutorial.
        Step(screens, "card-pack-reminder/shop", TutorialType.CardPacksReminder, _ => { }, CardPackReminderTutorialState.OpenShop);
        Step(screens, "card-pack-reminder/tab", TutorialType.CardPacksReminder, _ => { }, CardPackReminderTutorialState.OpenTab);
        Step(screens, "card-pack-reminder/packs", TutorialType.CardPacksReminder, _ => { }, CardPackReminderTutorialState.ExplainPacks);

        screens.AddBare("tutorials/free-play-hint", game =>
        {
            game.UnseenTutorials = [TutorialType.ClickAroundAndFindOut];
            game.EnterCity();
            // Takes the level from the tutorial itself, so the screen keeps up if the hint moves
            // to another level. Whatever the levels opened on the way is closed next, as it would
            // stand in front of the hint.
            game.ReachLevel(ClickAroundAndFindOutTutorial.ShowLevel);
            game.CloseWhatTheLevelsBrought();
            game.Settle();
        });
    }

    private static void Merge<TState>(ScreenBook screens, string name, TState state)
        where TState : struct, Enum =>
        screens.AddBare($"tutorials/merge/{name}", game =>
        {
            // All three parts are left unseen because they follow one another in play: a screen
            // from the last part is reached by going through the first two.
            game.UnseenTutorials = [TutorialType.MergeBuildings, TutorialType.FinishMerge, TutorialType.MergeBuildingsOutro];
            game.EnterCity();
            var twins = game.BuildMergeTwins();
            // The state says where to stop, and MergeByHand supplies the way of playing that gets
            // there, using the twin buildings just made.
            game.FollowTutorialTo(state, game.MergeByHand(twins));

            // The closing words wait behind the merged building's rewards, which the player collects first.
            if (state is MergeBuildingsOutroTutorialState)
            {
                game.CloseWhatTheLevelsBrought();
            }

            game.Settle();
        });

    /// <summary>
    /// The name is completed with a prefix, so "wheel/spin" becomes "tutorials/wheel/spin". The
    /// bringAbout action runs inside the city and must leave the game where the given tutorial can
    /// begin.
    /// </summary>
    private static void Step<TState>(ScreenBook screens, string name, TutorialType type, Action<GameHarness> bringAbout, TState state)
        where TState : struct, Enum =>
        screens.AddBare($"tutorials/{name}", game =>
        {
            game.UnseenTutorials = [type];
            game.EnterCity();
            bringAbout(game);
            game.FollowTutorialTo(state, game.ConfirmKeys());
            game.Settle();
        });
}
