/*
 * Moves one reward through Locked, Pending and Collected by comparing the player's balance of
 * points with the reward's threshold. Setup has to run before Initialize, since it supplies the
 * game state and records that the balance checks read; Initialize then listens for balance changes
 * until Release. A change that touches the points can also turn Pending back into Locked, while
 * Collected is final. Collect pays the reward, and Buy spends the last chance cost and then
 * collects.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;

namespace Quenbay.Gameplay.Features.Events.Milestones;

/// <summary>One reward of a track, which follows the player's balance of the event's points until it is collected.</summary>
public abstract class EventMilestone(
    StorageDictionary storage, CurrencyType points, CurrenciesEarnedReason earnedReason, CurrenciesSpentReason spentReason) : IStorable
{
    private const string PropertiesIdentifierKey = "PropertiesIdentifier";

    private GameState _gameState = null!;
    private MilestoneTrackProperties _track = null!;

    public event Action<EventMilestone>? StateChangedEvent;

    /// <summary>Raised when the balance of points may have changed.</summary>
    public event Action? ProgressChangedEvent;

    public EventMilestoneState State { get; private set; } = storage.GetEnum(EventStorage.StateKey, EventMilestoneState.Locked);

    /// <summary>
    /// Links the saved state to a balance record; empty for fresh storage until Setup assigns it.
    /// </summary>
    public string PropertiesIdentifier { get; private set; } = storage.Get(PropertiesIdentifierKey, "");

    public EventMilestoneProperties Properties { get; private set; } = null!;

    public CurrencyType MilestoneCurrency => points;

    public long PreviousMilestoneAmount { get; private set; }

    public long OwnedMilestoneCurrencyAmount => _gameState.GetBalance(points);

    public bool MilestoneReached => OwnedMilestoneCurrencyAmount >= Properties.Milestone;

    public bool PreviousMilestoneReached => OwnedMilestoneCurrencyAmount >= PreviousMilestoneAmount;

    /// <summary>
    /// The missing points are priced in gold: with a milestone of 50, a balance of 30 and a price
    /// of 0.5, the 20 missing points come to 10 before MaxValue(1) is applied.
    /// </summary>
    public Currency LastChanceCost =>
        (Currency.GoldCurrency(Properties.Milestone - OwnedMilestoneCurrencyAmount) * _track.GoldPerMissingPoint).MaxValue(1);

    public void Setup(GameState gameState, MilestoneTrackProperties track, EventMilestoneProperties properties)
    {
        _gameState = gameState;
        _track = track;
        Properties = properties;
        PropertiesIdentifier = properties.Identifier;
        // The first record (index 0) and one that is not in the track (index -1) both get 0. In a
        // track of 10, 30 and 60, the last one gets 30.
        var index = track.MilestoneProperties.IndexOf(properties);
        PreviousMilestoneAmount = index > 0 ? track.MilestoneProperties[index - 1].Milestone : 0;
    }

    public void Initialize()
    {
        // Brings the saved state in line with the present balance; it raises no event, so
        // listeners must read State themselves.
        ValidateState();
        _gameState.BalanceChangedEvent += OnBalanceChanged;
    }

    public void Release() => _gameState.BalanceChangedEvent -= OnBalanceChanged;

    public void ValidateState()
    {
        if (State != EventMilestoneState.Collected)
        {
            State = MilestoneReached ? EventMilestoneState.Pending : EventMilestoneState.Locked;
        }
    }

    public void Collect(object? earnSource)
    {
        if (State != EventMilestoneState.Pending)
        {
            Log.Warning($"Cannot collect '{PropertiesIdentifier}' because it's in the '{State}' state.");
            return;
        }

        // Marked first: the payment changes the balance, which would lock a bought milestone again.
        State = EventMilestoneState.Collected;
        _gameState.EarnCurrencies(Properties.Reward, earnedReason, new FlyingCurrenciesData(earnSource));
        StateChangedEvent?.Invoke(this);
    }

    public void Buy(object? earnSource)
    {
        if (State != EventMilestoneState.Locked)
        {
            Log.Warning($"Cannot buy '{PropertiesIdentifier}' because it's in the '{State}' state.");
            return;
        }

        _gameState.SpendCurrencies(LastChanceCost, spentReason, (success, _, _) =>
        {
            // The state is checked again because the reward may have been collected before the
            // payment was reported.
            if (success && State != EventMilestoneState.Collected)
            {
                // Collect accepts only Pending, so a bought reward is put there even though its
                // points are still short.
                State = EventMilestoneState.Pending;
                Collect(earnSource);
            }
        });
    }

    public StorageDictionary Serialize()
    {
        storage.SetEnum(EventStorage.StateKey, State);
        storage.Set(PropertiesIdentifierKey, PropertiesIdentifier);
        return storage;
    }

    private void OnBalanceChanged(Currencies oldBalance, Currencies newBalance, FlyingCurrenciesData flyingCurrenciesData)
    {
        // Both sides are checked, so points that appear on just one of them still count as a
        // change.
        if (!oldBalance.Contains(points) && !newBalance.Contains(points))
        {
            return;
        }

        // Raised before the state is worked out again, so a listener sees the new balance but
        // still the old State.
        ProgressChangedEvent?.Invoke();
        var previous = State;
        ValidateState();
        if (State != previous)
        {
            StateChangedEvent?.Invoke(this);
        }
    }
}
