/*
 * Keeps at most one deal active and puts a pause after it. `TryStartDeal` is the single way in:
 * `Initialize`, a level-up and the end of a pause all call it, and it picks the first deal that
 * can start. The manager listens to the active deal, and when that one ends it drops it and starts
 * the cooldown, whose end leads back to `TryStartDeal`. Bought products take a separate path
 * through `ConsumeProduct`, which hands them to the matching deal.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Features.Shop.Purchasing;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.Shop.SpecialDeals;

/// <summary>Runs the special deals one at a time, each for its time, with a pause on the game timeline between two.</summary>
public sealed class SpecialDealsManager : IProductConsumer
{
    public const StoreProductCategory CurrencyCategory = StoreProductCategory.SpecialDeal;

    private const string SpecialDealsKey = "SpecialDeals";
    private const string CooldownTimeKey = "CooldownTime";

    private readonly StorageDictionary _storage;
    private readonly TimeKeeper _timeKeeper;
    private readonly PopupManager _popupManager;
    private readonly GameState _gameState;
    private readonly SpecialDealsManagerProperties _specialDealsManagerProperties;
    private readonly List<SpecialDeal> _specialDeals;
    private DelayedAction? _cooldownProcess;
    /// <summary>
    /// Holds back new deals until `Initialize`, although level-ups and timers can already call in
    /// before that.
    /// </summary>
    private bool _initialized;

    public SpecialDealsManager(
        StorageDictionary storage, SpecialDealsManagerProperties properties, TimeKeeper timeKeeper, PopupManager popupManager, GameState gameState)
    {
        (_storage, _specialDealsManagerProperties, _timeKeeper, _popupManager, _gameState) = (storage, properties, timeKeeper, popupManager, gameState);
        var saved = storage.GetStorageDict(SpecialDealsKey);
        _specialDeals = [.. properties.SpecialDeals.Where(deal => deal.Enabled)
            .Select(deal => new SpecialDeal(saved.GetStorageDict(deal.Identifier), deal, timeKeeper, popupManager, gameState))];
        gameState.LevelUpEvent += OnLevelUp;
        // If a restored pause ends before `Initialize`, the callback clears it but starts nothing;
        // `Initialize` then makes the attempt.
        _cooldownProcess = storage.GetModel(CooldownTimeKey, node => new DelayedAction(node, timeKeeper, OnCooldownEnded));

        // Followed from the start: a deal that ran out while the game was closed ends as the time keeper catches up, before
        // Initialize, and its pause has to begin at that moment rather than be skipped.
        if (_specialDeals.Find(deal => deal.Active) is { } active)
        {
            Follow(active);
        }
    }

    /// <summary>Raised when a deal starts or ends, and whenever a start was tried.</summary>
    public event Action? SpecialDealStateChangedEvent;

    public IReadOnlyList<SpecialDeal> SpecialDeals => _specialDeals;

    public SpecialDeal? ActiveSpecialDeal { get; private set; }

    public bool HasPurchasedSpecialDeal => _specialDeals.Exists(deal => deal.Purchased);

    /// <summary>Counts down the pause after a deal; null when none runs.</summary>
    public IDelayedAction? CooldownProcess => _cooldownProcess;

    public void Initialize()
    {
        if (_initialized)
        {
            return;
        }

        // Set before the attempt, because `TryStartDeal` does nothing while it is false.
        _initialized = true;
        TryStartDeal();
    }

    public void OpenActiveSpecialDeal()
    {
        if (ActiveSpecialDeal is { } deal)
        {
            _popupManager.RequestSinglePopup(new SpecialDealPopupRequest(deal));
        }
    }

    public bool CanConsumeProduct(VorrStoreProduct product) => product.Category == CurrencyCategory;

    // A purchase reported after its deal ended still grants the deal.
    public bool ConsumeProduct(VorrStoreProduct product, ProductConsumedDelegate productConsumedCallback)
    {
        // The store product is matched on the deal's price identifier. If two deals share one, the
        // first in the list receives the purchase.
        if (_specialDeals.Find(deal => deal.PriceIdentifier == product.GameProductName) is not { } deal)
        {
            Log.Error($"Can't consume product '{product.Title}' because it could not be converted to a valid {nameof(SpecialDeal)}.");
            return false;
        }

        if (product.Category != CurrencyCategory)
        {
            Log.Error($"Can't consume product '{product.Title}' because the product category is not handled as expected: {product.Category}");
            return false;
        }

        // Returning true only means that the reward popup was requested. The callback reports the
        // product as consumed later, when the player collects the reward.
        deal.Purchase(() => productConsumedCallback(true));
        return true;
    }

    /// <summary>
    /// Builds the deals' entry afresh from `_specialDeals`, so saved entries of deals that are no
    /// longer in that list disappear.
    /// </summary>
    public void Serialize()
    {
        var deals = new StorageDictionary();
        _specialDeals.ForEach(deal => deals.Set(deal.Identifier, deal.Serialize()));
        _storage.Set(SpecialDealsKey, deals);
        _storage.SetOrRemove(CooldownTimeKey, _cooldownProcess);
    }

    /// <summary>
    /// Ends the subscription made in the constructor, so later level-ups no longer start deals
    /// through this manager.
    /// </summary>
    public void Release() => _gameState.LevelUpEvent -= OnLevelUp;

    private void OnLevelUp(int oldLevel, int newLevel) => TryStartDeal();

    private void TryStartDeal()
    {
        if (!_initialized || ActiveSpecialDeal is not null || _cooldownProcess is { HasRemainingTime: true })
        {
            return;
        }

        // List order sets the priority. If A and B both unlock at level 5, A runs first; once it
        // has expired and the pause is over, its one start is used up and B follows.
        if (_specialDeals.Find(deal => deal.CanStart(HasPurchasedSpecialDeal)) is { } next)
        {
            // Followed before it starts, so `ActiveSpecialDeal` is already set when `Start` raises
            // the deal's event.
            Follow(next);
            next.Start();
            OpenActiveSpecialDeal();
        }

        SpecialDealStateChangedEvent?.Invoke();
    }

    private void Follow(SpecialDeal deal)
    {
        ActiveSpecialDeal = deal;
        deal.SpecialDealStateChangedEvent += OnActiveDealStateChanged;
    }

    private void OnActiveDealStateChanged()
    {
        // Also called when the deal becomes active, which needs no action; only a deal that is no
        // longer active passes.
        if (ActiveSpecialDeal is not { Active: false } ended)
        {
            return;
        }

        // Unsubscribes so that a later run, which follows the deal again, doesn't call this
        // handler twice per change.
        ended.SpecialDealStateChangedEvent -= OnActiveDealStateChanged;
        ActiveSpecialDeal = null;
        _cooldownProcess = new DelayedAction(_timeKeeper, _specialDealsManagerProperties.DurationInMinutesBetweenSpecialDeals * 60, TimeGroup.GameTime, OnCooldownEnded);
        // Raised after the pause has been set up, so listeners see no active deal and a cooldown.
        SpecialDealStateChangedEvent?.Invoke();
    }

    private void OnCooldownEnded()
    {
        // Cleared first, so the finished pause can't hold back the attempt that follows.
        _cooldownProcess = null;
        TryStartDeal();
    }
}
