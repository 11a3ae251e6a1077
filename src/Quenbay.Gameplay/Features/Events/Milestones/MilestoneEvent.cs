/*
 * Runs a reward track on top of the event lifecycle: it owns the milestones and their wallet,
 * saves their progress and passes on their state changes. ResolveDependencies has to come before
 * Initialize, because it merges saved milestones with the balance track; Initialize then opens the
 * wallet and starts listening. Once every reward is collected, the event tries to expire. On
 * expiry the popup is requested if a reward can still be collected or bought. Ending pays out
 * pending rewards before closing the track, whereas cancelling closes it without paying.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Events.Conditions;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.Events.Milestones;

/// <summary>An event with a wallet of its own and a track of rewards, which lingers for a last chance while its popup is open.</summary>
public abstract class MilestoneEvent<TSpecs, TPopupRequest> : EventBase<TSpecs>, IMilestoneEvent
    where TSpecs : EventSpecs
    where TPopupRequest : MilestoneEventPopupRequest
{
    /// <summary>
    /// The text is a key in the save; with any other text, stored milestones would not be found.
    /// </summary>
    private const string MilestonesKey = "Milstones";

    private List<EventMilestone> _milestones = [];
    private GameState _gameState = null!;
    private PopupManager _popupManager = null!;

    protected MilestoneEvent(double durationInSeconds, TSpecs specs, EventDirector.EventDependencies dependencies)
        : base(durationInSeconds, specs, dependencies)
    {
    }

    protected MilestoneEvent(StorageDictionary storage)
        : base(storage)
    {
        // CreateMilestone runs here before the body of a derived constructor, so an override must
        // not rely on anything set there. The milestones stay incomplete until ResolveDependencies
        // calls Setup.
        _milestones = storage.GetModels(MilestonesKey, CreateMilestone);
    }

    public event Action<EventMilestone>? MilestoneStateChangedEvent;

    public IReadOnlyList<EventMilestone> Milestones => _milestones;

    public bool HasCollectableOrBuyableMilestone =>
        _milestones.Exists(milestone => milestone.State == EventMilestoneState.Pending || IsLastChance(milestone));

    protected Properties Properties { get; private set; } = null!;

    protected abstract WalletType WalletType { get; }

    protected abstract MilestoneTrackProperties Track { get; }

    /// <summary>
    /// With milestones of 10, 30, 60 and 100 and a balance of 35, only 60 qualifies after expiry:
    /// 30 is already reached, and the step before 100 is not.
    /// </summary>
    public bool IsLastChance(EventMilestone milestone) =>
        State == EventState.Expired && milestone is { State: EventMilestoneState.Locked, PreviousMilestoneReached: true };

    public override void ResolveDependencies(EventDirector.EventDependencies dependencies)
    {
        base.ResolveDependencies(dependencies);
        _gameState = dependencies.GameState;
        _popupManager = dependencies.PopupManager;
        Properties = dependencies.Properties;
        // Makes a closed popup a condition for ending, so the wallet and the track remain while
        // the player decides.
        TryEndConditions.AddCondition(changed => new PopupClosedConditionChecker<TPopupRequest>(changed, _popupManager));

        // The balance file decides what the track is now; the save only knows how far each reward had come.
        _milestones = Track.MilestoneProperties.Select(record =>
        {
            // Matching by identifier keeps progress when records are reordered. A saved milestone
            // without a record is dropped, and a record without a saved milestone starts from
            // empty storage.
            var milestone = _milestones.Find(saved => saved.PropertiesIdentifier == record.Identifier) ?? CreateMilestone(new());
            milestone.Setup(_gameState, Track, record);
            return milestone;
        });
    }

    public override void Initialize()
    {
        // An event that is over must not get back the wallet that CloseTrack removed.
        if (!IsOver)
        {
            _gameState.CreateWallet(WalletType, Identifier);
            foreach (var milestone in _milestones)
            {
                milestone.Initialize();
                milestone.StateChangedEvent += OnMilestoneStateChanged;
            }
        }

        base.Initialize();
        // Rewards collected before the save raise no state change now, so a finished track has to
        // be noticed here.
        ExpireWhenAllCollected();
    }

    public override void Release()
    {
        ReleaseMilestones();
        base.Release();
    }

    public override StorageDictionary Serialize()
    {
        var storage = base.Serialize();
        storage.Set(MilestonesKey, _milestones, milestone => milestone.Serialize());
        return storage;
    }

    protected abstract EventMilestone CreateMilestone(StorageDictionary storage);

    protected override void OnExpired()
    {
        // The check is for this very event, so a popup already requested for it is not requested
        // twice.
        if (HasCollectableOrBuyableMilestone && !_popupManager.IsPopupRequested<TPopupRequest>(request => request.MilestoneEvent == this))
        {
            RequestEventPopup();
        }

        TryEndEvent();
    }

    protected override void OnEnded()
    {
        // Pays while the wallet exists and the handlers are attached, so these rewards still reach
        // telemetry and listeners.
        _milestones.FindAll(milestone => milestone.State == EventMilestoneState.Pending).ForEach(milestone => milestone.Collect(null));
        CloseTrack();
    }

    protected override void OnCancelled() => CloseTrack();

    private void CloseTrack()
    {
        // Handlers go first; otherwise a balance change from removing the wallet could still alter
        // the milestones.
        ReleaseMilestones();
        _milestones = [];
        _gameState.RemoveWallet(WalletType, Identifier);
    }

    private void ReleaseMilestones()
    {
        foreach (var milestone in _milestones)
        {
            // Removing a handler that is not attached does nothing, so Release may follow
            // CloseTrack or a skipped Initialize.
            milestone.StateChangedEvent -= OnMilestoneStateChanged;
            milestone.Release();
        }
    }

    private void OnMilestoneStateChanged(EventMilestone milestone)
    {
        if (milestone.State == EventMilestoneState.Collected)
        {
            // The lastChance flag covers whatever is collected while the event is Expired,
            // including rewards reached with points and not only bought ones.
            Analytics.EventMilestoneCompleted(Identifier, EventType, milestone.PropertiesIdentifier, lastChance: State == EventState.Expired);
        }

        MilestoneStateChangedEvent?.Invoke(milestone);
        ExpireWhenAllCollected();
    }

    private void ExpireWhenAllCollected()
    {
        // TrueForAll also holds for an empty list, so a track without records tries to expire at
        // once.
        if (_milestones.TrueForAll(milestone => milestone.State == EventMilestoneState.Collected))
        {
            TryExpireEvent();
        }
    }
}
