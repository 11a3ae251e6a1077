/*
 * Runs a quest through its states, InProgress, Achieved and Completed, which DetermineState
 * derives from the target, the progressor and the saved latch _isAchieved. Progress arrives
 * through the progressor's event, which may set the latch and then recomputes the state. Collect
 * pays the reward, clears the latch and recomputes again, so a target with further steps can
 * return the quest to InProgress. The constructor subscribes to the progressor, so whoever drops a
 * quest has to call Release.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Quests.Progressors;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.GameModel.Rewards;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Features.Quests;

/// <summary>One goal of the player: a progress that has to reach a target before the reward can be collected.</summary>
public abstract class BaseQuest<TProperties, TTarget> : IIdentifiedStorable
    where TProperties : QuestProperties
    where TTarget : QuestTarget
{
    private readonly GameState _gameState;
    private readonly QuestProgressor _progressor;
    private readonly TTarget _target;
    private readonly QuestDescription _description;
    private readonly EventQuerier _eventQuerier;
    private readonly CurrenciesEarnedReason _earnReason;
    private readonly IQuestAnalytics _questAnalytics;

    // Only collecting clears it, so a statistic that falls again cannot take a reward away.
    private bool _isAchieved;

    protected BaseQuest(
        StorageDictionary storage,
        TProperties properties,
        TTarget target,
        QuestProgressor progressor,
        QuestDescription description,
        IQuestAnalytics questAnalytics,
        GameState gameState,
        EventQuerier eventQuerier,
        CurrenciesEarnedReason earnReason)
    {
        Properties = properties;
        _target = target;
        _progressor = progressor;
        _description = description;
        _questAnalytics = questAnalytics;
        _gameState = gameState;
        _eventQuerier = eventQuerier;
        _earnReason = earnReason;
        // A new quest comes with an empty storage and so starts with the latch clear.
        _isAchieved = storage.Get(QuestKeys.IsAchieved, false);
        _progressor.ProgressChangedEvent += OnProgressChanged;

        // Assigned directly and not through UpdateState: there is no earlier state to compare
        // with, and nobody can have subscribed yet.
        State = DetermineState();
        // Covers a quest whose progress already meets the target when it is created. Setting the
        // latch, which is saved, keeps a later load from reporting the same achievement again.
        if (State == QuestState.Achieved && !_isAchieved)
        {
            _isAchieved = true;
            _questAnalytics.QuestAchieved(Identifier, TargetAmount);
        }
    }

    public delegate void StateChangedEventHandler(QuestState previousState, QuestState state);

    public event StateChangedEventHandler? StateChangedEvent;

    public event QuestProgressor.ProgressChangedEventHandler? ProgressChangedEvent;

    public event Action? RewardCollectedEvent;

    public TProperties Properties { get; }

    public string Identifier => Properties.Identifier;

    public QuestState State { get; private set; }

    public ILocalizedString Description => _description.Translate(TargetAmount);

    /// <summary>
    /// Stays at the target while the latch is set: with a target of 10 and a statistic that has
    /// fallen back to 7, it still reads 10.
    /// </summary>
    public long Progress => _isAchieved ? TargetAmount : _progressor.Progress;

    public long TargetAmount => _target.TargetAmount;

    public VideoMultipliedReward? Reward => _target.Reward;

    /// <summary>From 0 to 1.</summary>
    public float ProgressPercent => _isAchieved || TargetAmount <= 0 ? 1 : Math.Clamp((float)Progress / TargetAmount, 0, 1);

    /// <summary>
    /// Progress counts only while the target is not completed, because the progress of a finished
    /// target may well remain above its amount.
    /// </summary>
    public bool Achieved => _isAchieved || (!_target.Completed && _progressor.Progress >= TargetAmount);

    /// <summary>Earns the reward of an achieved quest; does nothing in any other state.</summary>
    public void Collect()
    {
        if (State != QuestState.Achieved)
        {
            return;
        }

        EarnRewards();
        _questAnalytics.RewardCollected(Identifier);
        RewardCollectedEvent?.Invoke();
        // Cleared only after the payout. If earning the reward moves the progress,
        // OnProgressChanged sets the latch again while State is still Achieved, and an earlier
        // reset would be lost.
        _isAchieved = false;
        UpdateState();
    }

    public virtual void Release()
    {
        // Unsubscribes first, so that nothing the progressor raises while it is released reaches
        // this quest.
        _progressor.ProgressChangedEvent -= OnProgressChanged;
        _progressor.Release();
    }

    /// <summary>
    /// The constructor reads back only the latch; the progressor and the target are handed to it
    /// ready made.
    /// </summary>
    public StorageDictionary Serialize()
    {
        var storage = new StorageDictionary();
        storage.Set(QuestKeys.Progressor, _progressor.Serialize());
        storage.Set(QuestKeys.Target, _target.Serialize());
        storage.Set(QuestKeys.IsAchieved, _isAchieved);
        return storage;
    }

    private void EarnRewards()
    {
        // Collects the target before looking at the reward, so a target without a valid reward
        // still counts as collected.
        var reward = _target.Collect();
        if (!reward.IsValid)
        {
            return;
        }

        // Only XP is multiplied: with a multiplier of 2, a reward of 50 XP pays 100, while other
        // currencies are paid as they stand.
        decimal multiplier = reward.IsMatchingName(CurrencyType.XP) ? _eventQuerier.GetXPMultiplier() : 1;
        // The flight takes a whole number as well as the exact multiplier. MathF.Round takes
        // halves to the even neighbour, so 2.5 becomes 2 there while the payout still uses 2.5.
        var flight = new FlyingCurrenciesData(this, (int)MathF.Round((float)multiplier), (float)multiplier);
        _gameState.EarnCurrencies(reward * multiplier, _earnReason, flight);
    }

    /// <summary>
    /// Completed comes first, so a latch that is still set cannot hold a finished quest at
    /// Achieved.
    /// </summary>
    private QuestState DetermineState() =>
        _target.Completed ? QuestState.Completed : Achieved ? QuestState.Achieved : QuestState.InProgress;

    private void UpdateState()
    {
        var previous = State;
        State = DetermineState();
        if (State == previous)
        {
            return;
        }

        if (State == QuestState.Achieved)
        {
            _questAnalytics.QuestAchieved(Identifier, TargetAmount);
        }

        StateChangedEvent?.Invoke(previous, State);
    }

    private void OnProgressChanged(long oldProgress, long newProgress)
    {
        // A collection that moved on to a target the progress had already reached leaves the quest achieved with the latch
        // clear; a statistic that then falls below it in one step (a house taken down, a broken streak of days) must not
        // take that target back.
        _isAchieved = Achieved || State == QuestState.Achieved;
        UpdateState();
        // Raised after UpdateState, so listeners that read State or ProgressPercent get values
        // that fit the new progress.
        ProgressChangedEvent?.Invoke(oldProgress, newProgress);
    }
}
