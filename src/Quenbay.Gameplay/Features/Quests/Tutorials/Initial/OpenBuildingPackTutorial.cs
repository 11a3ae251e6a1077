/*
 * Walks through two steps, opening a pack and earning its cards, driven from outside:
 * CardPackOpened moves to the second and CardPackCollected finishes.
 */
using Quenbay.Foundation.Saving;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Initial;

/// <summary>Opens the pack just bought and shows its cards.</summary>
public sealed class OpenBuildingPackTutorial(StorageDictionary storage, TutorialDependencies tutorialDependencies)
    : StateTutorial<OpenBuildingPackTutorial.TutorialState>(storage, TutorialType.OpenBuildingPack, tutorialDependencies)
{
    public enum TutorialState
    {
        None = 0,
        OpenPack = 1,
        EarnCards = 2,
    }

    public override bool CanQuit => true;

    public override void Begin()
    {
        base.Begin();
        State = TutorialState.OpenPack;
    }

    public void CardPackOpened() => State = TutorialState.EarnCards;

    /// <summary>
    /// Finishes from whichever step is current; it does not require that CardPackOpened came first.
    /// </summary>
    public void CardPackCollected() => Finish();
}
