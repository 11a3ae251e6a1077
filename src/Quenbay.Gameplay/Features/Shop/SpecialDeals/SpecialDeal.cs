/*
 * Holds the state, the start count and the expiry timer of one deal, and moves it between
 * inactive, active and purchased. The owner asks `CanStart` before it calls `Start`; the deal then
 * ends through its timer, through `Expire` or through a collected purchase. Changes after
 * construction go through `CurrentState`, whose event tells the owner that the deal has started or
 * ended. State, count and timer are saved together, because a restored active deal needs a running
 * timer to stay active.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.GameModel.Rewards;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;

namespace Quenbay.Gameplay.Features.Shop.SpecialDeals;

/// <summary>One special deal: inactive, running on the game timeline, or bought for good.</summary>
public sealed class SpecialDeal : IStorable
{
    private const string StateKey = "State";
    private const string TimesStartedKey = "TimesStarted";
    private const string ExpireTimeKey = "ExpireTime";

    private readonly SpecialDealProperties _specialDealProperties;
    private readonly TimeKeeper _timeKeeper;
    private readonly PopupManager _popupManager;
    private readonly GameState _gameState;
    private State _state;
    private int _timesStarted;

    public SpecialDeal(StorageDictionary storage, SpecialDealProperties properties, TimeKeeper timeKeeper, PopupManager popupManager, GameState gameState)
    {
        (_specialDealProperties, _timeKeeper, _popupManager, _gameState) = (properties, timeKeeper, popupManager, gameState);
        // Sets the field and not `CurrentState`, so restoring a save raises no event.
        _state = storage.GetEnum(StateKey, State.Inactive);
        _timesStarted = storage.Get(TimesStartedKey, 0);
        if (_state == State.Active)
        {
            ExpireProcess = storage.GetModel(ExpireTimeKey, node => new DelayedAction(node, timeKeeper, OnExpired));

            // A save that lost the timer would keep the deal on offer for good, and no other deal could ever start.
            if (ExpireProcess is not { IsRunning: true })
            {
                Expire();
            }
        }
    }

    public event Action? SpecialDealStateChangedEvent;

    public enum State
    {
        Inactive = 0,
        Active = 1,
        Purchased = 2,
    }

    /// <summary>
    /// Raises the event after the field has changed, so listeners read the new state; assigning the
    /// same value raises nothing.
    /// </summary>
    public State CurrentState
    {
        get => _state;
        private set
        {
            if (_state != value)
            {
                _state = value;
                SpecialDealStateChangedEvent?.Invoke();
            }
        }
    }

    public string Identifier => _specialDealProperties.Identifier;

    public string StringReference => _specialDealProperties.StringReference;

    public string PriceIdentifier => _specialDealProperties.PriceIdentifier;

    public string OriginalPriceIdentifier => _specialDealProperties.OriginalPriceIdentifier;

    public Reward Reward => _specialDealProperties.Reward;

    public SpecialDealButtonType ButtonType => _specialDealProperties.ButtonType;

    public bool Active => _state == State.Active;

    public bool Purchased => _state == State.Purchased;

    public int TimesStarted => _timesStarted;

    /// <summary>How many of the deal's unlock levels the player has reached.</summary>
    public int EligibleStartCount => _specialDealProperties.UnlockLevels.Count(level => level <= _gameState.Level);

    /// <summary>Counts down while the deal runs.</summary>
    public DelayedAction? ExpireProcess { get; private set; }

    /// <summary>
    /// Allows one start per unlock level reached. With levels 5, 10 and 20 and a player at level
    /// 12, `EligibleStartCount` is 2, so a third start has to wait for level 20. A purchased deal
    /// isn't inactive, so it doesn't start again even when its availability is `Always`.
    /// </summary>
    public bool CanStart(bool hasPurchasedSpecialDeal) =>
        (!hasPurchasedSpecialDeal || _specialDealProperties.AvailabilityType == SpecialDealAvailabilityType.Always)
        && _state == State.Inactive
        && _timesStarted < EligibleStartCount;

    public void Start()
    {
        // The configured minutes become seconds here: 90 minutes gives 5400.
        ExpireProcess = new DelayedAction(_timeKeeper, _specialDealProperties.DurationInMinutes * 60, TimeGroup.GameTime, OnExpired);
        Analytics.SpecialDealStarted(Identifier, PriceIdentifier, OriginalPriceIdentifier);
        _timesStarted++;
        // Comes last, because it raises the event: listeners then find the timer and the raised
        // start count in place.
        CurrentState = State.Active;
    }

    public void Expire()
    {
        if (ExpireProcess is { } process)
        {
            // Cleared before the cancel, so a nested call of `Expire` would find no timer left to
            // cancel.
            ExpireProcess = null;
            process.CancelAction();
        }

        // An inactive or purchased deal only loses its timer here; it reports no expiry and keeps
        // its state.
        if (_state == State.Active)
        {
            Analytics.SpecialDealExpired(Identifier, PriceIdentifier, OriginalPriceIdentifier);
            CurrentState = State.Inactive;
        }
    }

    /// <summary>Shows the reward, which the popup grants; the deal counts as bought once the player collects it.</summary>
    public void Purchase(Action consumedCallback) =>
        _popupManager.RequestInActiveSequence(new ReceiveRewardPopupRequest(Reward, CurrenciesEarnedReason.SpecialDeal, _ =>
        {
            // Must precede `Expire`, which would otherwise see an active deal, report it as
            // expired and make it inactive again.
            CurrentState = State.Purchased;
            Analytics.SpecialDealPurchased(Identifier, PriceIdentifier, OriginalPriceIdentifier);
            Expire();
            consumedCallback();
        }));

    public StorageDictionary Serialize()
    {
        var storage = new StorageDictionary();
        storage.Set(StateKey, _state);
        storage.Set(TimesStartedKey, _timesStarted);
        storage.SetOrRemove(ExpireTimeKey, ExpireProcess);
        return storage;
    }

    /// <summary>
    /// The timer has already run out, so it is dropped first and `Expire` has nothing to cancel.
    /// </summary>
    private void OnExpired()
    {
        ExpireProcess = null;
        Expire();
    }
}
