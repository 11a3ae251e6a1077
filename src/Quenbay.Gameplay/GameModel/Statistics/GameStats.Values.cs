/*
 * Gives the rest of the game its view of the saved statistics, with each property looking up one
 * entry in _counters or _sums. The constructor fills both dictionaries with an entry for each enum
 * member, so these lookups find their key from then on. Properties of type int or Currencies
 * return the number of the moment, while the tracked ones return the live object, whose
 * ValueChangedEvent can be followed. Nothing is computed or cached here: a total and its breakdown
 * are separate entries, and they agree only as far as the recording code raises both.
 */
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Tracking;

namespace Quenbay.Gameplay.GameModel.Statistics;

public sealed partial class GameStats
{
    /// <summary>
    /// Reads the GoldVideosWatched key, whose name differs from the property's. The member name is
    /// also the save key, so the property can be renamed freely but the member cannot.
    /// </summary>
    public int NumberOfVideosWatched => _counters[CounterKey.GoldVideosWatched].Value;

    public int NumberOfVideosOpened => _counters[CounterKey.NumberOfVideosOpened].Value;

    public int NumberOfVideosCanceled => _counters[CounterKey.NumberOfVideosCanceled].Value;

    /// <summary>
    /// The watched count has a key without the NumberOf prefix, while the opened count below has
    /// one; copy the key, not the property name, when adding a similar line.
    /// </summary>
    public int NumberOfInterstitialsWatched => _counters[CounterKey.InterstitialsWatched].Value;

    public int NumberOfInterstitialsOpened => _counters[CounterKey.NumberOfInterstitialsOpened].Value;

    public int NumberOfRewardedInterstitialsCanceled => _counters[CounterKey.NumberOfRewardedInterstitialsCanceled].Value;

    public int NumberOfRewardedInterstitialsOpened => _counters[CounterKey.NumberOfRewardedInterstitialsOpened].Value;

    public int NumberOfRewardedInterstitialsWatched => _counters[CounterKey.RewardedInterstitialsWatched].Value;

    /// <summary>
    /// The three app open ad keys also lack the prefix that their properties carry.
    /// </summary>
    public int NumberOfAppOpenAdsCanceled => _counters[CounterKey.AppOpenAdsCanceled].Value;

    public int NumberOfAppOpenAdsOpened => _counters[CounterKey.AppOpenAdsOpened].Value;

    public int NumberOfAppOpenAdsWatched => _counters[CounterKey.AppOpenAdsWatched].Value;

    /// <summary>
    /// From here on many properties return the tracked object itself. A caller needs Value for the
    /// number and may subscribe to changes; the read-only type keeps UpdateValue and Increment out
    /// of its reach.
    /// </summary>
    public TrackedPropertyReadOnly<int> TimesCollected => _counters[CounterKey.TimesCollected];

    public TrackedPropertyReadOnly<int> NumberOfUpgrades => _counters[CounterKey.NumberOfUpgrades];

    public TrackedPropertyReadOnly<int> NumberOfMaxLevelUpgrades => _counters[CounterKey.NumberOfMaxLevelUpgrades];

    /// <summary>
    /// Backed by GlobalBuildingsBuilt, a counter of its own and not the sum of the terrain or
    /// category counters below.
    /// </summary>
    public TrackedPropertyReadOnly<int> TotalNumberOfBuildingsBuilt => _counters[CounterKey.GlobalBuildingsBuilt];

    /// <summary>
    /// What is called rare here is kept under the gold key.
    /// </summary>
    public TrackedPropertyReadOnly<int> TotalNumberOfRareBuildingsBuilt => _counters[CounterKey.NumberOfGoldBuildingsBuilt];

    /// <summary>
    /// Each terrain has its own counter. A new terrain needs a new CounterKey member as well as a
    /// property, and the constructor then loads it without further code.
    /// </summary>
    public TrackedPropertyReadOnly<int> TotalNumberOfBuildingsBuiltOnGrass => _counters[CounterKey.NumberOfBuildingsBuiltOnGrass];

    public TrackedPropertyReadOnly<int> TotalNumberOfBuildingsBuiltOnBeach => _counters[CounterKey.NumberOfBuildingsBuiltOnBeach];

    public TrackedPropertyReadOnly<int> TotalNumberOfBuildingsBuiltOnWater => _counters[CounterKey.NumberOfBuildingsBuiltOnWater];

    public TrackedPropertyReadOnly<int> TotalNumberOfBuildingsBuiltOnSand => _counters[CounterKey.NumberOfBuildingsBuiltOnSand];

    public TrackedPropertyReadOnly<int> TotalNumberOfBuildingsBuiltOnRock => _counters[CounterKey.NumberOfBuildingsBuiltOnRock];

    public TrackedPropertyReadOnly<int> TotalNumberOfBuildingsBuiltOnMud => _counters[CounterKey.NumberOfBuildingsBuiltOnMud];

    public TrackedPropertyReadOnly<int> TotalNumberOfBuildingsBuiltOnSnow => _counters[CounterKey.NumberOfBuildingsBuiltOnSnow];

    public TrackedPropertyReadOnly<int> TotalNumberOfBuildingsBuiltOnJungle => _counters[CounterKey.NumberOfBuildingsBuiltOnJungle];

    /// <summary>
    /// The category counters stand beside the terrain counters, so adding both groups together
    /// would count one building twice if it was recorded in both.
    /// </summary>
    public TrackedPropertyReadOnly<int> TotalNumberOfCommercialBuildingsBuilt => _counters[CounterKey.NumberOfCommercialBuildingsBuilt];

    public TrackedPropertyReadOnly<int> TotalNumberOfResidentialBuildingsBuilt => _counters[CounterKey.NumberOfResidentialBuildingsBuilt];

    public TrackedPropertyReadOnly<int> TotalNumberOfCommunityBuildingsBuilt => _counters[CounterKey.NumberOfCommunityBuildingsBuilt];

    public TrackedPropertyReadOnly<int> TotalNumberOfDecorationBuildingsBuilt => _counters[CounterKey.NumberOfDecorationBuildingsBuilt];

    public TrackedPropertyReadOnly<int> NumberOfRoadsBuilt => _counters[CounterKey.NumberOfRoadsBuilt];

    /// <summary>
    /// The live sum over all sources, which can be followed. The properties per source below return
    /// plain amounts and have to be read again to see a change.
    /// </summary>
    public TrackedPropertyReadOnly<Currencies> TotalCurrenciesEarned => _sums[SumKey.CurrenciesEarned];

    public Currencies CurrenciesEarnedWalkerBalloons => _sums[SumKey.CurrenciesEarnedWalkerBalloons].Value;

    public Currencies CurrenciesEarnedWheelOfFortune => _sums[SumKey.CurrenciesEarnedWheelOfFortune].Value;

    public Currencies CurrenciesEarnedCurrencyConversions => _sums[SumKey.CurrenciesEarnedCurrencyConversions].Value;

    public Currencies CurrenciesEarnedExpansionChests => _sums[SumKey.CurrenciesEarnedExpansionChests].Value;

    public Currencies CurrenciesEarnedUpgrades => _sums[SumKey.CurrenciesEarnedUpgrades].Value;

    public Currencies CurrenciesEarnedFriendIslandVisiting => _sums[SumKey.CurrenciesEarnedFriendIslandVisiting].Value;

    /// <summary>
    /// Spending is a sum of its own, not a negative entry in TotalCurrenciesEarned, so neither
    /// total is a balance.
    /// </summary>
    public TrackedPropertyReadOnly<Currencies> TotalCurrenciesSpent => _sums[SumKey.CurrenciesSpent];

    public Currencies CurrenciesSpentMoreCashGoldPopup => _sums[SumKey.CurrenciesSpentMoreCashGoldPopup].Value;

    public Currencies CurrenciesSpentExpansions => _sums[SumKey.CurrenciesSpentExpansions].Value;

    public Currencies CurrenciesSpentWheelOfFortune => _sums[SumKey.CurrenciesSpentWheelOfFortune].Value;

    public Currencies CurrenciesSpentCurrencyConversions => _sums[SumKey.CurrenciesSpentCurrencyConversions].Value;

    public Currencies CurrenciesSpentInstantBuild => _sums[SumKey.CurrenciesSpentInstantBuild].Value;

    public Currencies CurrenciesSpentCraneHire => _sums[SumKey.CurrenciesSpentCraneHire].Value;

    public Currencies CurrenciesSpentInstantUpgrades => _sums[SumKey.CurrenciesSpentInstantUpgrades].Value;

    /// <summary>
    /// Stored apart from the build, upgrade and demolish speedup sums that follow; reading it does
    /// not add those three up.
    /// </summary>
    public Currencies CurrenciesSpentSpeedups => _sums[SumKey.CurrenciesSpentSpeedups].Value;

    public Currencies CurrenciesSpentBuildSpeedups => _sums[SumKey.CurrenciesSpentBuildSpeedups].Value;

    public Currencies CurrenciesSpentUpgradeSpeedups => _sums[SumKey.CurrenciesSpentUpgradeSpeedups].Value;

    public Currencies CurrenciesSpentDemolishSpeedups => _sums[SumKey.CurrenciesSpentDemolishSpeedups].Value;

    public Currencies CurrenciesSpentGoldBuildings => _sums[SumKey.CurrenciesSpentGoldBuildings].Value;

    public Currencies CurrenciesSpentCashBuildings => _sums[SumKey.CurrenciesSpentCashBuildings].Value;

    public Currencies CurrenciesSpentSilverChests => _sums[SumKey.CurrenciesSpentSilverChests].Value;

    public Currencies CurrenciesSpentGoldChests => _sums[SumKey.CurrenciesSpentGoldChests].Value;

    public Currencies CurrenciesSpentPlatinumChests => _sums[SumKey.CurrenciesSpentPlatinumChests].Value;

    public TrackedPropertyReadOnly<int> NumberOfIAPsConsumed => _counters[CounterKey.NumberOfIAPsConsumed];

    public TrackedPropertyReadOnly<int> NumberOfExpansionsPurchased => _counters[CounterKey.NumberOfExpansionsPurchased];

    /// <summary>
    /// The key ends in a lower-case "gold", unlike its cash counterpart. That spelling is part of
    /// the save key, so changing it would make the constructor look under another name, where a
    /// missing entry counts as 0.
    /// </summary>
    public int NumberOfExpansionsPurchasedWithGold => _counters[CounterKey.NumberOfExpansionsPurchasedWithgold].Value;

    public int NumberOfExpansionsPurchasedWithCash => _counters[CounterKey.NumberOfExpansionsPurchasedWithCash].Value;

    public TrackedPropertyReadOnly<int> WalkerBalloonsTappedCount => _counters[CounterKey.WalkerBalloonsTappedCount];

    /// <summary>
    /// The quest counters are raised separately by QuestAccepted, QuestCompleted and
    /// QuestRewardClaimed, so a quest that is accepted but not finished shows in the first alone.
    /// </summary>
    public int QuestsAccepted => _counters[CounterKey.QuestsAccepted].Value;

    public int QuestsCompleted => _counters[CounterKey.QuestsCompleted].Value;

    public int QuestRewardsClaimed => _counters[CounterKey.QuestRewardsClaimed].Value;

    /// <summary>
    /// Returned with its writable type, so the holder can call UpdateValue or Increment on it
    /// directly. Such a change reaches the followers and the next save, but passes by Count.
    /// </summary>
    public TrackedIntProperty DailyQuestsCompletedToday => _counters[CounterKey.DailyQuestsCompletedToday];

    public TrackedPropertyReadOnly<int> NumberOfWoodenChestsOpened => _counters[CounterKey.NumberOfWoodenChestsOpened];

    public TrackedPropertyReadOnly<int> NumberOfSilverChestsOpened => _counters[CounterKey.NumberOfSilverChestsOpened];

    public TrackedPropertyReadOnly<int> NumberOfGoldChestsOpened => _counters[CounterKey.NumberOfGoldChestsOpened];

    public TrackedPropertyReadOnly<int> NumberOfPlatinumChestsOpened => _counters[CounterKey.NumberOfPlatinumChestsOpened];

    public int TreasureChestsPurchasedWithKeys => _counters[CounterKey.TreasureChestsPurchasedWithKeys].Value;

    public int TreasureChestsPurchasedWithoutKeys => _counters[CounterKey.TreasureChestsPurchasedWithoutKeys].Value;

    /// <summary>
    /// Counts steps over all tutorials together; which tutorial and which step it was goes to
    /// analytics and is not kept here.
    /// </summary>
    public int TutorialStepsReached => _counters[CounterKey.TutorialStepsReached].Value;

    public int TutorialsStarted => _counters[CounterKey.TutorialsStarted].Value;

    /// <summary>
    /// Kept apart from TutorialsStarted, which TutorialRestarted does not raise.
    /// </summary>
    public int TutorialsRestarted => _counters[CounterKey.TutorialsRestarted].Value;

    public int TutorialsFinished => _counters[CounterKey.TutorialsFinished].Value;

    public int TutorialsStopped => _counters[CounterKey.TutorialsStopped].Value;

    /// <summary>
    /// Writable for the holder, like DailyQuestsCompletedToday.
    /// </summary>
    public TrackedIntProperty NumberOfWoFSpins => _counters[CounterKey.NumberOfWoFSpins];

    public TrackedPropertyReadOnly<int> SpeedupsExecuted => _counters[CounterKey.SpeedupsExecuted];

    /// <summary>
    /// Set once per session by CountSession. From a new save, sessions on three days in a row give
    /// 0, 1 and 2; a second session on the same day changes nothing, and a missed day puts it back
    /// to 0.
    /// </summary>
    public TrackedPropertyReadOnly<int> DaysPlayedStreak => _counters[CounterKey.DaysPlayedStreak];

    /// <summary>
    /// Goes up by one each time a GameStats is constructed, also for several sessions on one day.
    /// </summary>
    public TrackedPropertyReadOnly<int> NumberOfTimesPlayed => _counters[CounterKey.NumberOfTimesPlayed];

    /// <summary>
    /// Goes up by at most one per session, and only when the date has moved on since the last one:
    /// coming back after five days adds 1, not 5.
    /// </summary>
    public int NumberOfDaysPlayed => _counters[CounterKey.NumberOfDaysPlayed].Value;

    /// <summary>
    /// Raised by DailyRewardStreakCompleted and independent of DaysPlayedStreak.
    /// </summary>
    public int NumberOfDailyBonusStreaksCompleted => _counters[CounterKey.NumberOfDailyBonusStreaksCompleted].Value;
}
