using System.Collections;
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings.Dyes;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Presents;
using Quenbay.Gameplay.Features.Events.Queries;
using Quenbay.Gameplay.Features.Events.Wonders;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.Ads.HudVideo;

public delegate void OfferChangedEventHandler(HUDVideoButtonOffer? offer);

/// <summary>
/// Runs the HUD's video offers: after a pause at the start, and then after enough minutes of play, it offers a reward drawn by
/// weight for as long as a video can be shown, until the offer is collected or runs out.
/// </summary>
public sealed class HUDVideoButtonManager : IStorable
{
    public const string CurrentOfferKey = "CurrentOffer";
    public const string LastShownAtMinutesPlayedKey = "LastShownAtMinutesPlayed";

    private readonly StorageDictionary _storage;
    private readonly HUDVideoButtonProperties _properties;
    private readonly FeatureFlagProperties _featureFlagProperties;
    private readonly DyePropertiesList _dyePropertiesList;
    private readonly VideoAds1Manager _videoAdsManager;
    private readonly GameState _gameState;
    private readonly RoutineRunner _routineRunner;
    private readonly PopupManager _popupManager;
    private readonly IEventQuery<PresentsEvent> _presentsEventQuery;
    private readonly IEventQuery<WondersEvent> _wondersEventQuery;
    private long _lastShownAtMinutesPlayed;
    private IEnumerator? _stateRoutine;

    public HUDVideoButtonManager(
        StorageDictionary storage, HUDVideoButtonProperties properties, VideoAds1Manager videoAdsManager, GameState gameState,
        RoutineRunner routineRunner, PopupManager popupManager, EventQuerier eventQuerier, FeatureFlagProperties featureFlagProperties,
        DyePropertiesList dyePropertiesList)
    {
        (_storage, _properties, _videoAdsManager, _gameState, _routineRunner, _popupManager) =
            (storage, properties, videoAdsManager, gameState, routineRunner, popupManager);
        (_featureFlagProperties, _dyePropertiesList) = (featureFlagProperties, dyePropertiesList);

        CurrentOffer = storage.GetModel(
            CurrentOfferKey, node => HUDVideoButtonOffer.CreateFromStorage(node, videoAdsManager, popupManager, gameState, dyePropertiesList));

        // A damaged save may hold an offer without its reward: the button would stand empty and its video would pay nothing.
        if (CurrentOffer is { Reward: { IsValid: false } or { Value: <= 0 } } unpaid)
        {
            unpaid.Release();
            CurrentOffer = null;
        }

        _lastShownAtMinutesPlayed = storage.Get(LastShownAtMinutesPlayedKey, 0L);

        _presentsEventQuery = eventQuerier.GetActiveEventQuery<PresentsEvent>();
        _wondersEventQuery = eventQuerier.GetActiveEventQuery<WondersEvent>();
        ValidatePresentsEvent(null);
        ValidateWondersEvent(null);
        _presentsEventQuery.ActiveEventChangedEvent += ValidatePresentsEvent;
        _wondersEventQuery.ActiveEventChangedEvent += ValidateWondersEvent;
    }

    public event OfferChangedEventHandler? OfferChangedEvent;

    public enum State
    {
        InActive = 0,
        PreStart = 1,
        Pending = 2,
        VideoUnavailable = 3,
        OfferActive = 4,
    }

    public HUDVideoButtonOffer? CurrentOffer { get; private set; }

    public State CurrentState { get; private set; }

    public long NextOfferTime => _lastShownAtMinutesPlayed + _properties.AvailableIntervalMinutes;

    private bool IntervalPassed => _gameState.TotalMinutesPlayed.Value >= NextOfferTime;

    /// <summary>Called when the button appears; a saved offer comes back at once.</summary>
    public void StartTiming() => SetState(
        !_featureFlagProperties.HUDVideoButtonEnabled ? State.InActive : CurrentOffer is not null ? State.OfferActive : State.PreStart);

    public void StopTiming() => SetState(State.InActive);

    public void SetState(State state)
    {
        if (_stateRoutine is { } running)
        {
            _routineRunner.StopRoutine(running);
            _stateRoutine = null;
        }

        CurrentState = state;
        if (state != State.InActive)
        {
            _stateRoutine = StateRoutine(state);
            _routineRunner.StartRoutine(_stateRoutine);
        }
    }

    /// <summary>
    /// A collected offer is saved as gone: the cycle drops it only on its next step, or never while the cycle is off, and an
    /// offer saved before that would come back after a restart and pay again.
    /// </summary>
    public StorageDictionary Serialize()
    {
        _storage.SetOrRemove(CurrentOfferKey, CurrentOffer is { IsCollected: false } offer ? offer : null);
        _storage.Set(LastShownAtMinutesPlayedKey, _lastShownAtMinutesPlayed);
        return _storage;
    }

    private IEnumerator StateRoutine(State state)
    {
        State next;
        switch (state)
        {
            case State.PreStart:
                yield return new WaitForRealSeconds(_properties.ShowAfterSeconds);
                next = CurrentOffer is null ? State.Pending : State.OfferActive;
                break;
            case State.Pending:
                // No record may qualify (all off, or only event currencies without their event): wait here until one does.
                while (!IntervalPassed || (_videoAdsManager.IsReady && !HasCandidates()))
                {
                    yield return null;
                }

                next = _videoAdsManager.IsReady ? State.OfferActive : State.VideoUnavailable;
                break;
            case State.VideoUnavailable:
                while (!_videoAdsManager.IsReady)
                {
                    yield return null;
                }

                next = State.OfferActive;
                break;
            case State.OfferActive:
                if (CurrentOffer is null)
                {
                    MakeRandomOffer();
                }

                while (CurrentOffer is { HasExpired: false } offer)
                {
                    if (offer.BringExpiryBack(_properties.AvailableDurationSeconds))
                    {
                        OfferChangedEvent?.Invoke(offer);
                    }

                    yield return null;
                }

                RemoveOffer();
                next = State.Pending;
                break;
            default:
                Log.Error($"Invalid {nameof(State)}: {state}");
                _stateRoutine = null;
                yield break;
        }

        // This routine is ending: the next one starts without stopping it.
        _stateRoutine = null;
        SetState(next);
    }

    private bool Qualifies(HUDVideoButtonRewardProperties reward) =>
        reward.Enabled
        && (!PresentsEvent.IsEventCurrency(reward.CurrencyType) || _presentsEventQuery.ActiveEvent is not null)
        && (!WondersEvent.IsEventCurrency(reward.CurrencyType) || _wondersEventQuery.ActiveEvent is not null);

    private List<HUDVideoButtonRewardProperties> Candidates() => [.. _properties.RewardProperties.Where(Qualifies)];

    /// <summary>Asked every frame while waiting, so it allocates nothing.</summary>
    private bool HasCandidates()
    {
        foreach (var reward in _properties.RewardProperties)
        {
            if (Qualifies(reward))
            {
                return true;
            }
        }

        return false;
    }

    private void MakeRandomOffer()
    {
        if (Candidates().PickWeightedRandom(reward => reward.Weight) is not { } record)
        {
            return;
        }

        RemoveOffer();
        _lastShownAtMinutesPlayed = _gameState.TotalMinutesPlayed.Value;
        CurrentOffer = HUDVideoButtonOffer.CreateNew(
            _videoAdsManager, _popupManager, _gameState, _dyePropertiesList, record, _properties.AvailableDurationSeconds);
        OfferChangedEvent?.Invoke(CurrentOffer);
    }

    private void RemoveOffer()
    {
        if (CurrentOffer is not { } offer)
        {
            return;
        }

        offer.Release();
        CurrentOffer = null;
        OfferChangedEvent?.Invoke(null);
    }

    private void ValidatePresentsEvent(EventBase? previous) =>
        Validate(_presentsEventQuery.ActiveEvent is not null, PresentsEvent.IsEventCurrency);

    private void ValidateWondersEvent(EventBase? previous) =>
        Validate(_wondersEventQuery.ActiveEvent is not null, WondersEvent.IsEventCurrency);

    // A cycle that is off (the feature switched off, or no button to start it yet) stays off: the withdrawn offer must not
    // start one that would make new offers.
    private void Validate(bool eventActive, Func<string, bool> isEventCurrency)
    {
        if (!eventActive && CurrentOffer is { } offer && isEventCurrency(offer.Reward.Name))
        {
            offer.Withdraw();
            RemoveOffer();
            if (CurrentState != State.InActive)
            {
                SetState(State.Pending);
            }
        }
    }
}
