/*
 * Holds one wheel at a time and replaces it whole: collecting, or an event change that calls for
 * another wheel, builds a new object instead of altering the old one. A paid spin and a video spin
 * both end in Spun, which lets the wheel draw its outcome and then raises WheelSpunEvent. CanSpin
 * guards each step, since payment and videos report back through callbacks and the wheel may
 * differ by then. The constructor restores the wheel and the cool-down from storage; Initialize
 * must follow, as only then is a restored wheel checked against the running events. Serialize
 * writes both back into that same storage.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Features.Ads;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Bonuses;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Presents;
using Quenbay.Gameplay.Features.Events.Queries;
using Quenbay.Gameplay.Features.Events.Wonders;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.GameModel.Statistics;

namespace Quenbay.Gameplay.Features.Wheel;

/// <summary>Told which rewards a video collect gave; empty when it gave none.</summary>
public delegate void CollectedCallbackDelegate(WheelOfFortuneReward[] collectedRewards);

/// <summary>
/// Keeps the one wheel in use (the default wheel, or the wheel of a running lucky spin or presents event), charges for
/// spins, draws their outcome before anything turns, runs the video spin's cool-down and pays out.
/// </summary>
public sealed class WheelOfFortuneManager : IStorable
{
    private const string CurrentWheelKey = "CurrentWheel";
    private const string VideoSpinCooldownProcessKey = "VideoSpinCooldownProcess";

    private readonly StorageDictionary _storage;
    private readonly WheelOfFortunePropertiesList _wheels;
    private readonly PresentsEventProperties _presentsEventProperties;
    private readonly TimeKeeper _timeKeeper;
    private readonly GameState _gameState;
    private readonly GameStats _gameStats;
    private readonly FeatureFlagProperties _featureFlagProperties;
    private readonly IEventQuery<LuckySpinEvent> _luckySpinQuery;
    private readonly IEventQuery<PresentsEvent> _presentsQuery;
    private readonly IEventQuery<WondersEvent> _wondersQuery;
    /// <summary>
    /// Null means that no cool-down runs, which IsVideoSpinReady requires and which makes Serialize
    /// remove the saved entry.
    /// </summary>
    private DelayedAction? _videoSpinCooldown;

    public WheelOfFortuneManager(
        StorageDictionary storage,
        Properties properties,
        TimeKeeper timeKeeper,
        VideoAds3Manager videoAds3Manager,
        EventQuerier eventQuerier,
        GameState gameState,
        GameStats gameStats)
    {
        _storage = storage;
        _wheels = properties.WheelOfFortunePropertiesList;
        _presentsEventProperties = properties.PresentsEventProperties;
        _timeKeeper = timeKeeper;
        _gameState = gameState;
        _gameStats = gameStats;
        _featureFlagProperties = properties.FeatureFlagProperties;
        VideoSpinAdsManager = videoAds3Manager;
        _luckySpinQuery = eventQuerier.GetActiveEventQuery<LuckySpinEvent>();
        _presentsQuery = eventQuerier.GetActiveEventQuery<PresentsEvent>();
        _wondersQuery = eventQuerier.GetActiveEventQuery<WondersEvent>();

        if (storage.TryGetStorageDict(VideoSpinCooldownProcessKey, out var cooldown))
        {
            _videoSpinCooldown = RestoreCooldown(new DelayedAction(cooldown, timeKeeper, OnVideoSpinCooldownCompleted));
        }

        // Needs the event queries and wheel properties assigned above, as GetNextWheelProperties
        // reads them. The handlers are attached only after this, so ValidateWheel always finds a
        // wheel to look at.
        CurrentWheel = RestoreWheel() ?? CreateWheel(GetNextWheelProperties());

        videoAds3Manager.AvailabilityChangedEvent += OnAdsAvailabilityChanged;
        _luckySpinQuery.ActiveEventChangedEvent += OnActiveEventChanged;
        _presentsQuery.ActiveEventChangedEvent += OnActiveEventChanged;
        _wondersQuery.ActiveEventChangedEvent += OnActiveEventChanged;
    }

    /// <summary>
    /// Raised by RefreshWheel once CurrentWheel is the new one; the wheel made in the constructor
    /// raises nothing.
    /// </summary>
    public event Action? WheelChangedEvent;

    public event Action? WheelSpunEvent;

    /// <summary>
    /// Raised for paid spins only, after the payment and before the draw. A video spin raises just
    /// WheelSpunEvent.
    /// </summary>
    public event Action? WheelSpinStartedEvent;

    public event Action? VideoSpinAvailabilityChangedEvent;

    public event Action? VideoCollectAvailabilityChangedEvent;

    public WheelOfFortune CurrentWheel { get; private set; }

    public IDelayedAction? VideoSpinCooldownProcess => _videoSpinCooldown;

    public VideoAds3Manager VideoSpinAdsManager { get; }

    public bool IsVideoSpinEnabled => _featureFlagProperties.FortuneSpinnerVideoSpinEnabled;

    public bool IsVideoSpinReady => IsVideoSpinEnabled && _videoSpinCooldown is null && VideoSpinAdsManager.IsReady;

    public bool IsVideoCollectEnabled => _featureFlagProperties.FortuneSpinnerVideoCollectEnabled;

    /// <summary>
    /// The cool-down plays no part here: it limits video spins, so a video collect can be ready
    /// while VideoSpinCooldownProcess still runs.
    /// </summary>
    public bool IsVideoCollectReady => IsVideoCollectEnabled && VideoSpinAdsManager.IsReady;

    /// <summary>Nothing waits to be collected and there are slices to land on; asked before anything is paid.</summary>
    private bool CanSpin => !CurrentWheel.HasPendingRewards && CurrentWheel.Rewards.Length > 0;

    /// <summary>Called once after every manager exists.</summary>
    public void Initialize() => ValidateWheel();

    public bool CanAffordNormalSpin() => _gameState.CanAfford(CurrentWheel.Props.NormalPrice);

    public bool CanAffordPremiumSpin() => _gameState.CanAfford(CurrentWheel.Props.PremiumPrice);

    public void NormalSpin() => PaidSpin(CurrentWheel.Props.NormalPrice);

    public void PremiumSpin() => PaidSpin(CurrentWheel.Props.PremiumPrice);

    public void VideoSpin()
    {
        if (!CanSpin || !IsVideoSpinReady)
        {
            return;
        }

        VideoSpinAdsManager.ShowAd(
            watched =>
            {
                // Asked again because the wheel may have been spun or replaced while the video
                // played; in that case no cool-down starts.
                if (!watched || !CanSpin)
                {
                    return;
                }

                // Set before Spun, so that a listener to WheelSpunEvent already reads
                // IsVideoSpinReady as false. The length comes from the wheel in use when the video
                // ends, not when it began.
                _videoSpinCooldown = new DelayedAction(
                    _timeKeeper, CurrentWheel.Props.VideoSpinCooldownSeconds, TimeGroup.RealTime, OnVideoSpinCooldownCompleted);
                Spun();
                VideoSpinAvailabilityChangedEvent?.Invoke();
            },
            VideoSource.WheelOfFortuneVideoSpin);
    }

    /// <summary>Pays one reward and refreshes the wheel, whether or not the reward was pending.</summary>
    public bool CollectReward(WheelOfFortuneReward reward, object? earnSource)
    {
        var collected = CurrentWheel.CollectReward(reward, earnSource);
        // Runs even if nothing was paid, and the new wheel has nothing pending. With two rewards
        // pending, collecting one therefore gives up the other.
        RefreshWheel();
        return collected;
    }

    /// <summary>Pays every pending reward after a video. The callback always comes, empty when nothing was paid.</summary>
    public void VideoCollectAllRewards(CollectedCallbackDelegate collectedCallback, object?[]? earnSources)
    {
        if (!CurrentWheel.HasPendingRewards || !IsVideoCollectReady)
        {
            collectedCallback([]);
            return;
        }

        // Kept to compare by reference in the callback: a refresh puts a different object in
        // CurrentWheel, even for the same properties.
        var wheel = CurrentWheel;
        VideoSpinAdsManager.ShowAd(
            watched =>
            {
                if (!watched)
                {
                    return;
                }

                // While the video played, an event may have ended and taken its wheel and the rewards with it.
                if (CurrentWheel != wheel || wheel.PendingRewards is not { } pending)
                {
                    collectedCallback([]);
                    return;
                }

                // Copied for the caller before the payout sets PendingRewards to null. The refresh
                // comes before the callback, so the callback already sees the new wheel in
                // CurrentWheel.
                WheelOfFortuneReward[] collected = [.. pending];
                wheel.CollectRewards(earnSources);
                RefreshWheel();
                collectedCallback(collected);
                VideoCollectAvailabilityChangedEvent?.Invoke();
            },
            VideoSource.WheelOfFortuneVideoCollect);
    }

    /// <summary>A new wheel of the one that should be in use: a fresh streak, shuffled, with nothing pending.</summary>
    public void RefreshWheel()
    {
        CurrentWheel = CreateWheel(GetNextWheelProperties());
        WheelChangedEvent?.Invoke();
    }

    /// <summary>
    /// Writes into the storage given to the constructor and returns that same object, not a copy.
    /// SetOrRemove clears the key of a finished cool-down, so that the next load does not restore
    /// it.
    /// </summary>
    public StorageDictionary Serialize()
    {
        _storage.SetOrRemove(CurrentWheelKey, CurrentWheel);
        _storage.SetOrRemove(VideoSpinCooldownProcessKey, _videoSpinCooldown);
        return _storage;
    }

    /// <summary>
    /// The order is the priority: with a lucky spin and a presents event both active and enabled,
    /// the lucky spin's wheel wins. An active event whose wheel is not enabled falls through to the
    /// next choice.
    /// </summary>
    internal WheelOfFortuneProperties GetNextWheelProperties()
    {
        if (_luckySpinQuery.ActiveEvent?.EventProperties is { Enabled: true } luckySpin)
        {
            return luckySpin;
        }

        if (_presentsQuery.ActiveEvent is not null && _presentsEventProperties.WheelOfFortuneProperties is { Enabled: true } presents)
        {
            return presents;
        }

        return _wheels.DefaultWheelOfFortuneProperties;
    }

    private WheelOfFortune CreateWheel(WheelOfFortuneProperties props) => props.WheelType switch
    {
        WheelOfFortuneType.OppositeRewardChoice => new OppositeRewardWheelOfFortune(props, _gameState),
        WheelOfFortuneType.SingleReward => new SingleRewardWheelOfFortune(props, _gameState),
        _ => LogUnknownType(props.WheelType, () => new SingleRewardWheelOfFortune(props, _gameState)),
    };

    /// <summary>A saved wheel whose record is gone from the balance is replaced by a new one.</summary>
    private WheelOfFortune? RestoreWheel()
    {
        if (!_storage.TryGetStorageDict(CurrentWheelKey, out var node))
        {
            return null;
        }

        var key = WheelOfFortune.GetPropertiesBaseKey(node);
        if (_wheels.GetProperties(key) is not { } props)
        {
            Log.Warning($"[WoF] The saved wheel '{key}' is no longer configured; a new wheel is made.");
            return null;
        }

        // The save holds only the key of the properties, so the kind of wheel follows the current
        // configuration. The saved node goes along, to keep the slices and pending rewards.
        return props.WheelType switch
        {
            WheelOfFortuneType.OppositeRewardChoice => new OppositeRewardWheelOfFortune(node, props, _gameState),
            WheelOfFortuneType.SingleReward => new SingleRewardWheelOfFortune(node, props, _gameState),
            _ => LogUnknownType(props.WheelType, () => new SingleRewardWheelOfFortune(node, props, _gameState)),
        };
    }

    /// <summary>
    /// The cool-down never pauses, so a saved one that is paused, or that has no end, comes from a damaged save: the first
    /// runs on from where it stood, the second is dropped, as neither would ever end and free the video spin again.
    /// </summary>
    private static DelayedAction? RestoreCooldown(DelayedAction cooldown)
    {
        cooldown.Resume();
        if (cooldown.IsRunning)
        {
            return cooldown;
        }

        Log.Warning("[WoF] The saved video spin cool-down has no end; the video spin is free again.");
        return null;
    }

    /// <summary>
    /// Takes a factory so that a new wheel and a restored one can share the fallback, each with its
    /// own constructor.
    /// </summary>
    private static WheelOfFortune LogUnknownType(WheelOfFortuneType type, Func<WheelOfFortune> create)
    {
        Log.Error($"[WoF] Missing {nameof(WheelOfFortuneType)} case for '{type}'. - Using {WheelOfFortuneType.SingleReward} instead.");
        return create();
    }

    private void ValidateWheel()
    {
        // Pending rewards hold the wheel in place after its event ends: won cash can still be
        // collected, and the refresh that follows picks the right wheel. One reward in the
        // currency of an ended event lifts that protection for all of them.
        if (CurrentWheel.PendingRewards is { } pending && !pending.Any(IsEndedEventCurrency))
        {
            return;
        }

        // Equal properties leave the wheel alone, so an event that does not affect the choice does
        // not reshuffle the slices.
        if (!GetNextWheelProperties().Equals(CurrentWheel.Props))
        {
            RefreshWheel();
        }
    }

    /// <summary>
    /// The wonders event supplies no wheel of its own; it is watched because its currency can be
    /// among the rewards.
    /// </summary>
    private bool IsEndedEventCurrency(WheelOfFortuneReward reward) =>
        (_presentsQuery.ActiveEvent is null && PresentsEvent.IsEventCurrency(reward.Reward))
        || (_wondersQuery.ActiveEvent is null && WondersEvent.IsEventCurrency(reward.Reward));

    private void PaidSpin(Currency price)
    {
        if (!CanSpin)
        {
            return;
        }

        // The count, the start event and the draw wait for a successful payment, so a refused one
        // leaves the wheel as it was.
        _gameState.SpendCurrencies(price, CurrenciesSpentReason.WheelOfFortune, (success, _, _) =>
        {
            if (success)
            {
                _gameStats.AddNumberOfWoFSpins();
                WheelSpinStartedEvent?.Invoke();
                Spun();
            }
        });
    }

    private void Spun()
    {
        // Spinning over uncollected rewards would lose them, and a wheel without slices has
        // nothing to draw.
        if (!CanSpin)
        {
            return;
        }

        CurrentWheel.Spin();
        WheelSpunEvent?.Invoke();
    }

    private void OnActiveEventChanged(EventBase? previous) => ValidateWheel();

    private void OnVideoSpinCooldownCompleted()
    {
        // Cleared before the event, as listeners that ask IsVideoSpinReady would otherwise still
        // find a cool-down.
        _videoSpinCooldown = null;
        VideoSpinAvailabilityChangedEvent?.Invoke();
    }

    /// <summary>
    /// Both video offers depend on the same ads manager's IsReady, so one change there is announced
    /// for both.
    /// </summary>
    private void OnAdsAvailabilityChanged()
    {
        VideoSpinAvailabilityChangedEvent?.Invoke();
        VideoCollectAvailabilityChangedEvent?.Invoke();
    }
}
