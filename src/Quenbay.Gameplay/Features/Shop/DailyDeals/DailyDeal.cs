/*
 * Holds the state and the day of a deal and writes both to storage, while subclasses supply the
 * type, the name, the validity and the way of paying. DailyDealsManager makes deals from a saved
 * or an empty node. State changes go through CurrentState, which informs the listeners.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Features.Shop.DailyDeals;

/// <summary>One deal of one day. Buying does not look at the state: the views offer only available deals.</summary>
public abstract class DailyDeal : IStorable
{
    private const string StateKey = "State";
    private const string DayIndexKey = "DayIndex";

    private State _state;

    protected DailyDeal(DailyDealsManager dailyDealsManager, StorageDictionary storage)
    {
        Manager = dailyDealsManager;
        // An empty node gives an available deal of the manager's current day, so one constructor
        // serves new and restored deals. The field is set directly, without raising the event.
        _state = (State)storage.Get(StateKey, (int)State.Available);
        DayIndex = storage.Get(DayIndexKey, dailyDealsManager.DayIndex);
    }

    /// <summary>
    /// The numbers are written to the save, so changing them would alter the meaning of saved
    /// deals.
    /// </summary>
    public enum State
    {
        Available = 0,
        Purchased = 1,
        Expired = 2,
    }

    public event Action<DailyDeal>? DailyDealStateChangedEvent;

    public abstract DailyDealType Type { get; }

    public abstract ILocalizedString Name { get; }

    public abstract bool IsValid { get; }

    /// <summary>The manager's day index when the deal was made.</summary>
    public int DayIndex { get; }

    public State CurrentState
    {
        get => _state;
        set
        {
            // Setting the same state twice raises the event once.
            if (_state != value)
            {
                _state = value;
                DailyDealStateChangedEvent?.Invoke(this);
            }
        }
    }

    protected DailyDealsManager Manager { get; }

    public abstract void Purchase();

    public void SetPurchased() => CurrentState = State.Purchased;

    /// <summary>
    /// Also turns a purchased deal into an expired one.
    /// </summary>
    public void Expire() => CurrentState = State.Expired;

    public virtual StorageDictionary Serialize()
    {
        var storage = new StorageDictionary();
        storage.Set(StateKey, (int)_state);
        storage.Set(DayIndexKey, DayIndex);
        return storage;
    }
}
