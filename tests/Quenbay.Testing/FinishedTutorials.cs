using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Chests;
using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.Features.Quests.Tutorials.Feature;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Testing;

/// <summary>
/// Makes a new save look like that of a player who has seen every tutorial, so that tests about other things are not led
/// through them. The chest hint, which comes back whenever the player can afford another chest, is told that it was last shown
/// with more keys than any test gives.
/// </summary>
public static class FinishedTutorials
{
    private const string ManagerKey = "TutorialManager";

    /// <summary>Seeds a save that has no tutorial progress yet, but for the tutorials named; a save that has some is left alone.</summary>
    public static void Seed(StorageDictionary gameRoot, IReadOnlyCollection<TutorialType> unseen)
    {
        if (gameRoot.Contains(ManagerKey))
        {
            return;
        }

        var manager = gameRoot.GetStorageDict(ManagerKey);
        foreach (var type in Enum.GetValues<TutorialType>().Where(type => type != TutorialType.None && !unseen.Contains(type)))
        {
            var node = manager.GetStorageDict(((int)type).ToString(System.Globalization.CultureInfo.InvariantCulture));
            node.Set(Tutorial.IsCompletedKey, true);
            node.Set(Tutorial.HasSentBeginEventKey, true);
        }

        if (unseen.Contains(TutorialType.PaidTreasureChest))
        {
            return;
        }

        var shown = new ShownForCurrencyBalances();
        foreach (var chest in TreasureChestManager.PaidChestTypes)
        {
            foreach (var currency in Enum.GetValues<CurrencyType>())
            {
                shown.Set(chest, currency, long.MaxValue / 4);
            }
        }

        manager.GetStorageDict(((int)TutorialType.PaidTreasureChest).ToString(System.Globalization.CultureInfo.InvariantCulture))
            .Set(PaidTreasureChestTutorial.ShownForCurrencyBalancesKey, shown.Serialize());
    }
}
