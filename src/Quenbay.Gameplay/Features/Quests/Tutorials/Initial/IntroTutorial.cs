/*
 * Runs a fixed line of steps: two texts, a request to open an island, and a last text whose
 * dismissal finishes the tutorial. TextShown advances the texts, and OnFocussedIslandChanged
 * completes the one step that waits for the player to focus an island.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Initial;

/// <summary>The welcome: two words from the advisor, then a look at the first island.</summary>
public sealed class IntroTutorial(StorageDictionary storage, TutorialDependencies tutorialDependencies)
    : StateTutorial<IntroTutorial.TutorialState>(storage, TutorialType.Intro, tutorialDependencies), IIslandTutorial
{
    public enum TutorialState
    {
        None = 0,
        WelcomeText1 = 1,
        WelcomeText2 = 2,
        OpenIsland = 3,
        OutroText = 4,
    }

    public override bool CanQuit => true;

    public IslandId IslandId => IslandId.Vorr1_A;

    public override void Begin()
    {
        base.Begin();
        State = TutorialState.WelcomeText1;
    }

    public void TextShown()
    {
        // OpenIsland and None have no case, so a late text callback cannot skip the wait for an
        // island.
        switch (State)
        {
            case TutorialState.WelcomeText1:
                State = TutorialState.WelcomeText2;
                break;
            case TutorialState.WelcomeText2:
                // With an island already focussed, no focus change need follow, so the request to
                // open one is skipped.
                State = IslandsManager.FocussedIsland != null ? TutorialState.OutroText : TutorialState.OpenIsland;
                break;
            case TutorialState.OutroText:
                Finish();
                break;
        }
    }

    public override void OnFocussedIslandChanged(BaseIsland? island)
    {
        if (island != null && State == TutorialState.OpenIsland)
        {
            State = TutorialState.OutroText;
        }
    }
}
