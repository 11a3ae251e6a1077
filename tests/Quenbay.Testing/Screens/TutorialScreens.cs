/*
 * Registers a gallery state for each of many steps in the first tutorials. The private Add, not
 * ScreenBook.Add, does the work: it turns tutorials on, enters the world map and plays until the
 * given test on the active tutorial holds, then settles. A step is recognised by the tutorial's
 * type together with its State, so the tests depend on those enums rather than on texts or timing.
 * Each state plays from the beginning, so later steps take longer to reach.
 */
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Features.Quests.Tutorials.Initial;

namespace Quenbay.Testing.Screens;

/// <summary>The first tutorials of a new player: the advisor's words, and the pointer and mask on what to tap.</summary>
public sealed class TutorialScreens : IScreenSet
{
    public void Register(ScreenBook screens)
    {
        // The pattern is false when no tutorial is active or another one is, so play goes on
        // through the gaps between tutorials.
        Add(screens, "tutorials/welcome", game => game.ActiveTutorial() is IntroTutorial { State: IntroTutorial.TutorialState.WelcomeText1 });
        Add(screens, "tutorials/open-island", game => game.ActiveTutorial() is IntroTutorial { State: IntroTutorial.TutorialState.OpenIsland });
        Add(screens, "tutorials/looks-beautiful", game => game.ActiveTutorial() is IntroTutorial { State: IntroTutorial.TutorialState.OutroText });
        Add(screens, "tutorials/open-shop", game => game.ActiveTutorial() is PurchaseBuildingPackTutorial { State: PurchaseBuildingPackTutorial.TutorialState.OpenShop });
        Add(screens, "tutorials/free-pack", game => game.ActiveTutorial() is PurchaseBuildingPackTutorial { State: PurchaseBuildingPackTutorial.TutorialState.PurchasePackShop });
        Add(screens, "tutorials/pack-info", game => game.ActiveTutorial() is PurchaseBuildingPackTutorial { State: PurchaseBuildingPackTutorial.TutorialState.PurchasePackInfo });
        // Waits 4 seconds instead of the usual 2, so that the cards have more time to appear
        // before the picture.
        Add(screens, "tutorials/pack-cards", game => game.ActiveTutorial() is OpenBuildingPackTutorial { State: OpenBuildingPackTutorial.TutorialState.EarnCards }, settleSeconds: 4);
        // The residential and commercial tutorials share the states of BuildTutorial, so the
        // concrete type in the test is what tells their steps apart: OutroText alone would match
        // the first of them to get there.
        Add(screens, "tutorials/build-intro", game => game.ActiveTutorial() is BuildResidentialTutorial { State: BuildTutorial.TutorialState.IntroText });
        Add(screens, "tutorials/open-albums", game => game.ActiveTutorial() is BuildResidentialTutorial { State: BuildTutorial.TutorialState.OpenAlbums });
        Add(screens, "tutorials/open-collection", game => game.ActiveTutorial() is BuildResidentialTutorial { State: BuildTutorial.TutorialState.OpenCollection });
        // The collection first slides to the tutorial's card, and only then shows the pointer on its build button.
        Add(screens, "tutorials/select-building", game => game.ActiveTutorial() is BuildResidentialTutorial { State: BuildTutorial.TutorialState.SelectBuilding }, settleSeconds: 6);
        Add(screens, "tutorials/build-outro", game => game.ActiveTutorial() is BuildResidentialTutorial { State: BuildTutorial.TutorialState.OutroText });
        Add(screens, "tutorials/builders-done", game => game.ActiveTutorial() is FinishConstructionTutorial { State: FinishConstructionTutorial.TutorialState.Text });
        Add(screens, "tutorials/tap-building", game => game.ActiveTutorial() is FinishConstructionTutorial { State: FinishConstructionTutorial.TutorialState.TapBuilding });
        Add(screens, "tutorials/roads", game => game.ActiveTutorial() is BuildRoadTutorial { State: BuildRoadTutorial.TutorialState.OpenPopup });
        Add(screens, "tutorials/first-family", game => game.ActiveTutorial() is BuildRoadTutorial { State: BuildRoadTutorial.TutorialState.OutroText });
        Add(screens, "tutorials/shop-outro", game => game.ActiveTutorial() is BuildCommercialTutorial { State: BuildTutorial.TutorialState.OutroText });
        // Does not use the helper, since it waits for the continue button rather than for a
        // tutorial step. Quit is clicked only once that button exists, which shows that the first
        // text is up.
        screens.AddBare("tutorials/quit-confirm", game =>
        {
            game.PlaysTutorials = true;
            game.EnterWorldMap();
            game.RunUntil(() => game.ContinueButton() is not null);
            game.Click("Quit");
            game.Settle();
        });
        Add(screens, "tutorials/upgrade", game => game.ActiveTutorial() is UpgradeBuildingTutorial { State: UpgradeBuildingTutorial.TutorialState.UpgradeBuilding });
        // The tutorial's state alone would match as soon as the wait begins. The building's own
        // UpgradeState must also say that the upgrade is waiting to be finished, and a null
        // Building simply does not match.
        Add(screens, "tutorials/upgrade-done", game => game.ActiveTutorial() is UpgradeBuildingTutorial
        {
            State: UpgradeBuildingTutorial.TutorialState.WaitForUpgradeToComplete, Building.UpgradeState: UpgradeState.WaitingForUpgradeFinish,
        });
        Add(screens, "tutorials/merge-hint", game => game.ActiveTutorial() is UpgradeBuildingTutorial { State: UpgradeBuildingTutorial.TutorialState.HintAtMerge });
        Add(screens, "tutorials/story-open", game => game.ActiveTutorial() is StoryChapterTutorial { State: StoryChapterTutorial.TutorialState.OpenPopup });
        Add(screens, "tutorials/story-tasks", game => game.ActiveTutorial() is StoryChapterTutorial { State: StoryChapterTutorial.TutorialState.HighlightObjective });
        Add(screens, "tutorials/story-rewards", game => game.ActiveTutorial() is StoryChapterTutorial { State: StoryChapterTutorial.TutorialState.HighlightReward });
        Add(screens, "tutorials/outro", game => game.ActiveTutorial() is OutroTutorial { State: OutroTutorial.TutorialState.DevelopCityText });
        Add(screens, "tutorials/city-stats", game => game.ActiveTutorial() is OutroTutorial { State: OutroTutorial.TutorialState.CityStats });
    }

    // A new save played by pointer alone up to the step, which is then left to settle.
    private static void Add(ScreenBook screens, string name, Func<GameHarness, bool> reached, double settleSeconds = 2) =>
        screens.AddBare(name, game =>
        {
            // Set before the world map is entered, so that the tutorials are on from the start of
            // the new save.
            game.PlaysTutorials = true;
            game.EnterWorldMap();
            // Wraps the test because PlayTutorialsUntil takes one without arguments, while the
            // game is known only when the state is shown.
            game.PlayTutorialsUntil(() => reached(game));
            // The step has only just been reached here, so its text, pointer and mask still need
            // time to come in. A step with a longer animation passes its own settleSeconds.
            game.Settle(settleSeconds);
        });
}
