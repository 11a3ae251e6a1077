/*
 * Creates, restores, renews and saves the daily deals, and keeps bought rewards until they are
 * collected. The constructor restores saved deals, fills empty slots when the player's level
 * allows it, and then lets the base class check for a lapsed day; later renewals arrive through
 * OnDayLapsed. Every purchase ends in EarnPack, called by the deal itself when currency is spent
 * or by ConsumeProduct for store products. Rewards wait in a saved list, and each has a popup
 * request that removes it. Release must be called to detach from the game state and the store.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.Ads;
using Quenbay.Gameplay.Features.Shop.Purchasing;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.GameModel.Days;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.GameModel.Rewards;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;

namespace Quenbay.Gameplay.Features.Shop.DailyDeals;

/// <summary>
/// Keeps the four deals of the day: a building for a video, one for cash, one for gold and a pack for money. They are
/// renewed at midnight UTC, from the calendar entry of the local day.
/// </summary>
public sealed class DailyDealsManager : DailyManager, IProductConsumer
{
    private const string PendingRewardsKey = "PendingRewards";
    private const string VideoDealKey = "VideoDeal";
    private const string CashDealKey = "CashDeal";
    private const string GoldDealKey = "GoldDeal";
    private const string SpecialDealKey = "SpecialDeal";

    private readonly PopupManager _popupManager;
    private readonly GameState _gameState;
    private readonly IAPStore<VorrStoreProduct> _iapStore;
    private readonly VideoAds3Manager _videoAds3Manager;
    private readonly BuildingPropertiesList _buildingPropertiesList;
    private readonly SpecialDailyDealGenerator _specialDailyDealGenerator;
    private readonly List<Reward> _pendingRewards;

    public DailyDealsManager(
        StorageDictionary storage, RoutineRunner routineRunner, DailyDealsManagerProperties properties, PopupManager popupManager,
        GameState gameState, IAPStore<VorrStoreProduct> iapStore, VideoAds3Manager videoAds3Manager, BuildingPropertiesList buildingPropertiesList)
        : base(storage, routineRunner)
    {
        // Set before any deal is made, because the DailyDeal constructor reads DayIndex, which
        // needs the first day of the calendar.
        DailyDealsManagerProperties = properties;
        (_popupManager, _gameState, _iapStore, _videoAds3Manager, _buildingPropertiesList) =
            (popupManager, gameState, iapStore, videoAds3Manager, buildingPropertiesList);
        _specialDailyDealGenerator = new SpecialDailyDealGenerator(gameState, buildingPropertiesList);
        _pendingRewards = storage.GetModels(PendingRewardsKey, node => new Reward(node, buildingPropertiesList));

        // A saved reward of a building that the catalogue no longer holds comes back empty, and would be offered as a blank popup.
        _pendingRewards.RemoveAll(reward => reward.IsEmpty);

        // Restores before CreateDeals runs, so that only slots without a saved deal are filled
        // there. For cash and gold the save holds just state and day index; building and discount
        // come from today's entry.
        if (TodaysDeals is { } today)
        {
            VideoDeal = storage.GetModel(VideoDealKey, node => CreateVideoDeal(node, today));
            CashDeal = storage.GetModel(CashDealKey, node => CreateCashDeal(node, today));
            GoldDeal = storage.GetModel(GoldDealKey, node => CreateGoldDeal(node, today));
            SpecialDeal = storage.GetModel(SpecialDealKey, node => CreateSpecialDeal(node, today));
        }

        _iapStore.PurchaseInitiatedEvent += OnPurchaseInitiated;
        // Rewards left uncollected in an earlier session are offered again.
        _pendingRewards.ForEach(RequestRewardPopup);
        if (IsUnlocked)
        {
            // Keeps the restored deals, including purchased ones, so a restart does not put a
            // bought deal back on offer.
            CreateDeals(expireOldDeals: false);
        }
        else
        {
            // Below the unlock level no new deals are made; the level-up handler makes the first
            // ones.
            _gameState.LevelUpEvent += OnLevelUp;
        }

        // Comes after the restore, so that a lapsed day finds the old deals in their slots and can
        // expire them.
        TryLapseDay();
        StartLapseDayRoutine();
    }

    public event Action? DailyDealsRefreshedEvent;

    public DailyDealsManagerProperties DailyDealsManagerProperties { get; }

    /// <summary>Whole local days since the calendar began.</summary>
    public int DayIndex => (int)(AntiCheatDateTime.Now - DailyDealsManagerProperties.FirstDayLocalDate).TotalDays;

    public int UnlockLevel => DailyDealsManagerProperties.UnlockLevel;

    /// <summary>
    /// The unlock level itself is enough: with an unlock level of 5, a player at level 5 has the
    /// deals.
    /// </summary>
    public bool IsUnlocked => _gameState.Level >= UnlockLevel;

    public VideoDailyDeal? VideoDeal { get; private set; }

    public CurrencyDailyDeal? CashDeal { get; private set; }

    public CurrencyDailyDeal? GoldDeal { get; private set; }

    public SpecialDailyDeal? SpecialDeal { get; private set; }

    /// <summary>
    /// Skips empty slots, so it yields nothing before the first deals exist. The array is filled at
    /// the call, so clearing the slots later does not disturb a running loop.
    /// </summary>
    public IEnumerable<DailyDeal> Deals => new DailyDeal?[] { VideoDeal, CashDeal, GoldDeal, SpecialDeal }.OfType<DailyDeal>();

    /// <summary>Bought and not yet collected.</summary>
    public IReadOnlyList<Reward> PendingRewards => _pendingRewards;

    // The calendar repeats; a date before its first day counts from its end.
    private DailyDealsDayProperties? TodaysDeals => DailyDealsManagerProperties.DailyDealsDayPropertiesList is { Count: > 0 } days
        ? days[CalendarPosition(days.Count)]
        : null;

    /// <summary>
    /// The first pack that lists the name wins, so the configured order decides if two packs share
    /// a product. Null when no pack lists it.
    /// </summary>
    public SpecialDailyDealPackProperties? GetSpecialDailyDealPackProperties(string gameProductName) =>
        DailyDealsManagerProperties.SpecialDailyDealPackPropertiesList.FirstOrDefault(pack => pack.GameProductNames.Contains(gameProductName));

    public SpecialDailyDealPackProperties? GetSpecialDailyDealPackProperties(VorrStoreProduct storeProduct) =>
        GetSpecialDailyDealPackProperties(storeProduct.GameProductName);

    public bool CanConsumeProduct(VorrStoreProduct product) => product.Category == StoreProductCategory.SpecialDailyDeal;

    /// <summary>
    /// Finds the pack for the product, generates its content and hands it to EarnPack. Both
    /// failures return false before anything is granted and without invoking the callback.
    /// </summary>
    public bool ConsumeProduct(VorrStoreProduct product, ProductConsumedDelegate productConsumedCallback)
    {
        if (GetSpecialDailyDealPackProperties(product) is not { } pack)
        {
            Log.Error(
                $"Can't consume product '{product.Title}' because game product name '{product.GameProductName}' can't be matched to a " +
                $"{nameof(SpecialDailyDealPackProperties)}.");
            return false;
        }

        if (!_specialDailyDealGenerator.TryGenerateSpecialDailyDealPack(pack, out var reward))
        {
            Log.Error($"Failed to generate content for {nameof(SpecialDailyDealPackProperties)} {pack.BaseKey} ({product.GameProductName})");
            return false;
        }

        // Looked up from the product instead of the current deal, since the purchase may be
        // granted after that deal was renewed. The logged number is a calendar position or -1,
        // whereas currency deals log their running DayIndex.
        EarnPack(reward, DailyDealType.Special, FindCalendarDay(product.GameProductName));

        // The mark goes into the save that the purchase handler makes before it confirms the purchase, so that neither a kill
        // before the next autosave nor a purchase granted at the next start can leave a bought deal on offer. It goes only to the
        // deal that the purchase was started from: after a renewal the new deal may sell the same product, and was not bought.
        if (SpecialDeal is { PurchaseStarted: true } deal && deal.Sells(product))
        {
            deal.SetPurchased();
        }

        // Invoked last, when the reward is pending and the deal is marked, so that a save made in
        // response contains both.
        productConsumedCallback(true);
        return true;
    }

    /// <summary>Logs the purchase and asks the player to collect the reward, which stays pending until then.</summary>
    public void EarnPack(Reward reward, DailyDealType dailyDealType, int dayIndex)
    {
        Analytics.DailyDealPurchased(dailyDealType, dayIndex);
        _pendingRewards.Add(reward);
        RequestRewardPopup(reward);
    }

    /// <summary>
    /// An empty slot removes its key, so that no deal from an older save comes back.
    /// </summary>
    public override void Serialize()
    {
        base.Serialize();
        Storage.Set(PendingRewardsKey, _pendingRewards, reward => reward.Serialize());
        Storage.SetOrRemove(VideoDealKey, VideoDeal);
        Storage.SetOrRemove(CashDealKey, CashDeal);
        Storage.SetOrRemove(GoldDealKey, GoldDeal);
        Storage.SetOrRemove(SpecialDealKey, SpecialDeal);
    }

    public void Release()
    {
        // Has no effect if the handler was never attached or is already detached, so no check is
        // needed.
        _gameState.LevelUpEvent -= OnLevelUp;
        _iapStore.PurchaseInitiatedEvent -= OnPurchaseInitiated;
    }

    protected override void OnDayLapsed(TimeSpan timeSinceEnd) => CreateDeals(expireOldDeals: true);

    /// <summary>
    /// The remainder in C# keeps the sign of the dividend, so count is added to get a valid index.
    /// With 7 days, day 9 gives 2, and day -1 gives -1, then 6.
    /// </summary>
    private int CalendarPosition(int count) => ((DayIndex % count) + count) % count;

    // The position in the calendar of the latest day, from today backwards, that offered this product; -1 when none did.
    private int FindCalendarDay(string gameProductName)
    {
        var days = DailyDealsManagerProperties.DailyDealsDayPropertiesList;
        if (days.Count == 0)
        {
            return -1;
        }

        var today = CalendarPosition(days.Count);
        for (var step = 0; step < days.Count; step++)
        {
            // Adding the count keeps the index from going negative: with 5 days and today at 1,
            // three steps back give (1 - 3 + 5) % 5 = 3.
            var position = (today - step + days.Count) % days.Count;
            if (days[position].SpecialDealIapIdentifier == gameProductName)
            {
                return position;
            }
        }

        return -1;
    }

    /// <summary>
    /// The reward leaves the pending list when the popup calls back, whatever value it passes.
    /// Until then Serialize keeps writing it.
    /// </summary>
    private void RequestRewardPopup(Reward reward) =>
        _popupManager.RequestInActiveSequence(
            new ReceiveRewardPopupRequest(reward, CurrenciesEarnedReason.DailyDeal, collected => _pendingRewards.Remove(reward), giveReward: true));

    /// <summary>
    /// Leaves the mark that ConsumeProduct looks for. A product that the current special deal does
    /// not sell is ignored.
    /// </summary>
    private void OnPurchaseInitiated(VorrStoreProduct product)
    {
        if (SpecialDeal is { } deal && deal.Sells(product))
        {
            deal.NotePurchaseStarted();
        }
    }

    private void OnLevelUp(int oldLevel, int newLevel)
    {
        if (IsUnlocked)
        {
            // Detached at the first level that unlocks the deals; otherwise each further level-up
            // would replace the deals of the day.
            _gameState.LevelUpEvent -= OnLevelUp;
            CreateDeals(expireOldDeals: true);
        }
    }

    /// <summary>
    /// Does nothing while the deals are locked or the calendar is empty; existing deals then stay
    /// as they are, even if expiry was asked for.
    /// </summary>
    private void CreateDeals(bool expireOldDeals)
    {
        if (!IsUnlocked || TodaysDeals is not { } today)
        {
            return;
        }

        // Expires the old deals while they are still in their slots, so that views holding one
        // hear of the change, and then empties the slots for the new ones.
        if (expireOldDeals)
        {
            foreach (var deal in Deals)
            {
                deal.Expire();
            }

            (VideoDeal, CashDeal, GoldDeal, SpecialDeal) = (null, null, null, null);
        }

        // Fills only empty slots. The empty node makes the deal available and stamps it with the
        // current day index.
        VideoDeal ??= CreateVideoDeal(new StorageDictionary(), today);
        CashDeal ??= CreateCashDeal(new StorageDictionary(), today);
        GoldDeal ??= CreateGoldDeal(new StorageDictionary(), today);
        SpecialDeal ??= CreateSpecialDeal(new StorageDictionary(), today);
        // Raised even when each slot was already filled. In the constructor nobody can have
        // subscribed yet.
        DailyDealsRefreshedEvent?.Invoke();
    }

    private VideoDailyDeal CreateVideoDeal(StorageDictionary node, DailyDealsDayProperties day) => new(
        this, node, _gameState, _videoAds3Manager, _buildingPropertiesList, DailyDealsManagerProperties.VideoDealMaxBuildingUnlockLevel,
        day.VideoDealHigherBuildingRarity, day.VideoDealHigherBuildingRarityChance);

    private CurrencyDailyDeal CreateCashDeal(StorageDictionary node, DailyDealsDayProperties day) =>
        new(this, node, _gameState, day.CashDealBuilding, day.CashDealDiscountPercentage);

    private CurrencyDailyDeal CreateGoldDeal(StorageDictionary node, DailyDealsDayProperties day) =>
        new(this, node, _gameState, day.GoldDealBuilding, day.GoldDealDiscountPercentage);

    private SpecialDailyDeal CreateSpecialDeal(StorageDictionary node, DailyDealsDayProperties day) =>
        new(this, node, _iapStore, day.SpecialDealIapIdentifier, day.SpecialDealOriginalPriceIdentifier);
}
