/*
 * Lists the currency sums of GameStats, whose constructor makes one tracked sum per member and
 * whose Serialize writes each back under the member's name. A new member is thus loaded and saved
 * without further code, but its name must differ from every CounterKey name, as both share one
 * storage.
 */
namespace Quenbay.Gameplay.GameModel.Statistics;

/// <summary>The sums of currencies that the statistics keep. A member's name is its save key: never rename one.</summary>
internal enum SumKey
{
    CurrenciesEarned,
    CurrenciesEarnedWalkerBalloons,
    CurrenciesEarnedWheelOfFortune,
    CurrenciesEarnedCurrencyConversions,
    CurrenciesEarnedExpansionChests,
    CurrenciesEarnedUpgrades,
    CurrenciesEarnedFriendIslandVisiting,
    /// <summary>
    /// GameStats saves names and not numbers, so members may be reordered or inserted anywhere.
    /// </summary>
    CurrenciesSpent,
    CurrenciesSpentMoreCashGoldPopup,
    CurrenciesSpentExpansions,
    CurrenciesSpentWheelOfFortune,
    CurrenciesSpentCurrencyConversions,
    CurrenciesSpentInstantBuild,
    CurrenciesSpentCraneHire,
    CurrenciesSpentInstantUpgrades,
    CurrenciesSpentSpeedups,
    CurrenciesSpentBuildSpeedups,
    CurrenciesSpentUpgradeSpeedups,
    CurrenciesSpentDemolishSpeedups,
    CurrenciesSpentGoldBuildings,
    CurrenciesSpentCashBuildings,
    CurrenciesSpentSilverChests,
    CurrenciesSpentGoldChests,
    CurrenciesSpentPlatinumChests,
}
