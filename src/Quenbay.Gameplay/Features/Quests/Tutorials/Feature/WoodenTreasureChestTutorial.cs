/*
 * Ties the shared chest tutorial to the wooden chest, whose CanOpenChest answer decides whether it
 * begins, which chest it shows and whether it stops.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Chests;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Feature;

/// <summary>Shows the free wooden chest the first time it can be opened.</summary>
public sealed class WoodenTreasureChestTutorial(StorageDictionary storage, TutorialDependencies tutorialDependencies)
    : TreasureChestTutorial(storage, TutorialType.FreeTreasureChest, tutorialDependencies)
{
    public override bool CanBegin => base.CanBegin && TreasureChestManager.CanOpenChest(Chests.TreasureChestType.Wooden);

    protected override TreasureChestType? GetOpenableTreasureChestType() =>
        TreasureChestManager.CanOpenChest(Chests.TreasureChestType.Wooden) ? Chests.TreasureChestType.Wooden : null;

    protected override void OnChestOpenableChanged(TreasureChestType treasureChestType)
    {
        // Whichever chest raised the change, the wooden one is asked again; the base listens only
        // while the shop is closed.
        if (!TreasureChestManager.CanOpenChest(Chests.TreasureChestType.Wooden))
        {
            Stop();
        }
    }
}
