/*
 * Keeps the books on currencies earned and spent, store purchases and treasure chests. Earnings
 * and spendings go to analytics per currency, then as a whole into a grand total and into the
 * finer sums that a table lists for their reason. Speed-ups are recognized by the sums they feed,
 * and raise an event once the books are up to date.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Features.Chests;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.Services.Attribution;
using Quenbay.Gameplay.Services.Telemetry;

namespace Quenbay.Gameplay.GameModel.Statistics;

public delegate void SpeedupExecutedEventHandler();

public sealed partial class GameStats
{
    /// <summary>
    /// Reasons without an entry, such as IAP, go into the grand total only.
    /// </summary>
    private static readonly Dictionary<CurrenciesEarnedReason, SumKey> EarnedSums = new()
    {
        [CurrenciesEarnedReason.CurrencyConversion] = SumKey.CurrenciesEarnedCurrencyConversions,
        [CurrenciesEarnedReason.WalkerBalloon] = SumKey.CurrenciesEarnedWalkerBalloons,
        [CurrenciesEarnedReason.BuildingUpgrade] = SumKey.CurrenciesEarnedUpgrades,
        [CurrenciesEarnedReason.ExpansionChest] = SumKey.CurrenciesEarnedExpansionChests,
        [CurrenciesEarnedReason.WheelOfFortune] = SumKey.CurrenciesEarnedWheelOfFortune,
        [CurrenciesEarnedReason.FriendIslandVisiting] = SumKey.CurrenciesEarnedFriendIslandVisiting,
    };

    /// <summary>
    /// The sums overlap and must not be added up: 5 gold for SpeedupBuild raises the grand total,
    /// the build speed-ups and all speed-ups by 5 each. Listing CurrenciesSpentSpeedups for a
    /// reason also makes each such spending count as an executed speed-up.
    /// </summary>
    private static readonly Dictionary<CurrenciesSpentReason, SumKey[]> SpentSums = new()
    {
        [CurrenciesSpentReason.SpeedupUpgrade] = [SumKey.CurrenciesSpentUpgradeSpeedups, SumKey.CurrenciesSpentSpeedups],
        [CurrenciesSpentReason.SpeedupBuild] = [SumKey.CurrenciesSpentBuildSpeedups, SumKey.CurrenciesSpentSpeedups],
        [CurrenciesSpentReason.SpeedupDemolish] = [SumKey.CurrenciesSpentDemolishSpeedups, SumKey.CurrenciesSpentSpeedups],
        [CurrenciesSpentReason.GoldBuilding] = [SumKey.CurrenciesSpentGoldBuildings],
        [CurrenciesSpentReason.GoldBuildingInstant] = [SumKey.CurrenciesSpentGoldBuildings, SumKey.CurrenciesSpentInstantBuild],
        [CurrenciesSpentReason.CashBuilding] = [SumKey.CurrenciesSpentCashBuildings],
        [CurrenciesSpentReason.CashBuildingInstant] = [SumKey.CurrenciesSpentCashBuildings, SumKey.CurrenciesSpentInstantBuild],
        [CurrenciesSpentReason.Expansion] = [SumKey.CurrenciesSpentExpansions],
        [CurrenciesSpentReason.CashExchange] = [SumKey.CurrenciesSpentMoreCashGoldPopup],
        [CurrenciesSpentReason.CraneHire] = [SumKey.CurrenciesSpentCraneHire],
        [CurrenciesSpentReason.BuildingUpgradeInstant] = [SumKey.CurrenciesSpentInstantUpgrades],
        [CurrenciesSpentReason.CurrencyConversion] = [SumKey.CurrenciesSpentCurrencyConversions],
        [CurrenciesSpentReason.WheelOfFortune] = [SumKey.CurrenciesSpentWheelOfFortune],
    };

    /// <summary>
    /// Chest types missing here are counted as wooden by TreasureChestOpened, so a new paid type
    /// needs an entry.
    /// </summary>
    private static readonly Dictionary<TreasureChestType, (CounterKey Opened, SumKey Spent)> PaidChests = new()
    {
        [TreasureChestType.Silver] = (CounterKey.NumberOfSilverChestsOpened, SumKey.CurrenciesSpentSilverChests),
        [TreasureChestType.Gold] = (CounterKey.NumberOfGoldChestsOpened, SumKey.CurrenciesSpentGoldChests),
        [TreasureChestType.Platinum] = (CounterKey.NumberOfPlatinumChestsOpened, SumKey.CurrenciesSpentPlatinumChests),
    };

    /// <summary>
    /// Raised after the sums and the counter have changed, so handlers read figures that include
    /// this speed-up.
    /// </summary>
    public event SpeedupExecutedEventHandler? SpeedupExecutedEvent;

    public void CurrenciesEarned(Currencies currencies, CurrenciesEarnedReason earnedReason, Currencies currentBalance)
    {
        // Analytics gets one event per currency, each with that currency's own balance; the
        // balance is not kept here.
        foreach (var (name, amount) in currencies)
        {
            Analytics.EarnVirtualCurrency(name, earnedReason, amount, currentBalance.GetValue(name));
        }

        _sums[SumKey.CurrenciesEarned].Increment(currencies);
        if (EarnedSums.TryGetValue(earnedReason, out var sum))
        {
            _sums[sum].Increment(currencies);
        }

        // Counts purchases, not gold: a package with 500 gold adds 1, and one with only cash adds
        // nothing.
        if (earnedReason == CurrenciesEarnedReason.IAP && currencies.Contains(CurrencyType.Gold))
        {
            Count(CounterKey.NumberOfGoldPackagesBought);
        }
    }

    public void CurrenciesSpent(Currencies currencies, CurrenciesSpentReason spentReason)
    {
        foreach (var (name, amount) in currencies)
        {
            Analytics.SpendVirtualCurrency(name, spentReason, amount);
            // Facebook is told of spendings only; earnings go to Analytics alone.
            _facebookEvents.SpentCredits(name, amount);
        }

        _sums[SumKey.CurrenciesSpent].Increment(currencies);
        // An unlisted reason yields an empty array, so the loop and the speed-up check below need
        // no special case.
        var sums = SpentSums.GetValueOrDefault(spentReason, []);
        foreach (var sum in sums)
        {
            _sums[sum].Increment(currencies);
        }

        // Checked once per call, so a speed-up paid in two currencies still counts as one.
        if (sums.Contains(SumKey.CurrenciesSpentSpeedups))
        {
            Count(CounterKey.SpeedupsExecuted);
            SpeedupExecutedEvent?.Invoke();
        }
    }

    /// <summary>
    /// A purchase counts as made when it is consumed, so both counters move together. The caller
    /// must see to one call per purchase, as the transaction ID is passed on but not compared with
    /// earlier ones.
    /// </summary>
    public void IAPConsumed(Purchase<VorrStoreProduct> purchase)
    {
        Count(CounterKey.NumberOfIAPsConsumed);
        _amountOfMoneySpent.Increment(purchase.Product.DollarPrice);
        Count(CounterKey.NumberOfIAPsPurchased);
        AdjustManager.IAPValidated(purchase.Product, purchase.TransactionID);
    }

    public void IAPTabOpened()
    {
        Count(CounterKey.NumberOfIapTabsopened);
        Count(CounterKey.NumberOfCurrencyMenuWatched);
    }

    public void IAPViewed() => Count(CounterKey.IAPsViewed);

    /// <param name="type">The kind of chest.</param>
    /// <param name="cost">The keys paid, or the invalid currency when the chest was not bought with any.</param>
    public void TreasureChestOpened(TreasureChestType type, Currency cost)
    {
        // For these chests the cost is ignored, and neither of the two counters for chests with or
        // without keys moves.
        if (!PaidChests.TryGetValue(type, out var chest))
        {
            Count(CounterKey.NumberOfWoodenChestsOpened);
            return;
        }

        // A gold chest for 3 keys adds 1 to the gold chests, 3 to their sum and 1 to the chests
        // bought with keys. With an invalid cost the sum stays as it is and the counter without
        // keys moves instead. The grand total of spendings is not touched here.
        Count(chest.Opened);
        if (cost.IsValid)
        {
            _sums[chest.Spent].Increment(cost);
        }

        Count(cost.IsValid ? CounterKey.TreasureChestsPurchasedWithKeys : CounterKey.TreasureChestsPurchasedWithoutKeys);
    }

    public void AddNumberOfWoFSpins() => Count(CounterKey.NumberOfWoFSpins);
}
