/*
 * After a popup closes, may show an interstitial: by the level-up rule if it was a level-up popup,
 * and failing that by the seconds played. Both rules go through ShowAd, which asks IsReady for the
 * shared limits: critical processes, disable requests, the session count, the cooldown after a
 * purchase and a ready ad. The constructor subscribes to three events, and Release undoes that.
 * Only the next level-up level goes to storage, when Serialize is called; the count, the in-game
 * threshold and the cooldown last as long as the object.
 */
using System.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Features.Ads.Providers;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.GameModel.Session;
using Quenbay.Gameplay.GameModel.Statistics;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;

namespace Quenbay.Gameplay.Features.Ads;

/// <summary>Decides whether the closing of a popup is followed by an ad that the player did not ask for.</summary>
public sealed class InterstitialAdsManager
{
    private const string NextLevelUpInterstitialLevelStorageKey = "NextLevelUpInterstitialLevel";

    private readonly StorageDictionary _storage;
    private readonly GameState _gameState;
    private readonly PopupManager _popupManager;
    private readonly CriticalProcesses _criticalProcesses;
    private readonly IAPStore<VorrStoreProduct> _iapStore;
    private readonly InterstitialAdsProperties _properties;
    private readonly GameStats _gameStats;
    private readonly AdProviderCollection _adWaterfall;
    private readonly RoutineRunner _routineRunner;
    /// <summary>
    /// A set, so a requester that pushes twice counts once and a single pop lifts its request.
    /// </summary>
    private readonly HashSet<object> _disableInterstitialsRequesters = [];
    private int _interstitialsShownCount;
    private int _levelUpNextInterstitialLevel;
    /// <summary>
    /// Compared with the seconds played in this session; it moves on only after an in-game ad, not
    /// after a level-up ad.
    /// </summary>
    private int _inGameNextInterstitialSecondsPlayed;
    /// <summary>
    /// MinValue lies before the current time, so no cooldown holds until a purchase succeeds.
    /// </summary>
    private DateTime _cooldownAfterIAPPurchased = DateTime.MinValue;

    public InterstitialAdsManager(
        StorageDictionary storage, GameState gameState, PopupManager popupManager, AdProviderPool adProviderPool,
        CriticalProcesses criticalProcesses, IAPStore<VorrStoreProduct> iapStore, InterstitialAdsProperties properties, GameStats gameStats,
        RoutineRunner routineRunner)
    {
        _routineRunner = routineRunner;
        _storage = storage;
        _gameState = gameState;
        _popupManager = popupManager;
        _criticalProcesses = criticalProcesses;
        _iapStore = iapStore;
        _properties = properties;
        _gameStats = gameStats;
        _adWaterfall = new AdProviderCollection(adProviderPool, AdType.Interstitial);
        // With nothing stored the threshold is 1, so any level from 1 up passes and only the
        // minutes played hold back the first level-up ad.
        _levelUpNextInterstitialLevel = storage.Get(NextLevelUpInterstitialLevelStorageKey, 1);
        _inGameNextInterstitialSecondsPlayed = properties.SecondsToFirst;
        popupManager.PopupClosedEvent += OnPopupClosed;
        _adWaterfall.AvailabilityChangedEvent += OnAvailabilityChanged;
        iapStore.PurchaseSuccessEvent += OnPurchased;
    }

    public event AvailabilityChangedEventHandler? AvailabilityChangedEvent;

    public bool IsReady =>
        !_criticalProcesses.HasCriticalProcess
        && _disableInterstitialsRequesters.Count == 0
        && _interstitialsShownCount < _properties.MaxPerSession
        && _cooldownAfterIAPPurchased < AntiCheatDateTime.UtcNow
        && _adWaterfall.IsReady;

    public bool LevelUpInterstitialIsReady =>
        _gameState.TotalMinutesPlayed.Value >= _properties.LevelMinutesPlayed && _gameState.Level >= _levelUpNextInterstitialLevel;

    public bool InGameInterstitialReady =>
        !_popupManager.IsShowingPopup
        && _gameState.TotalMinutesPlayed.Value >= _properties.IngameMinutesPlayed
        && _gameState.SecondsPlayedInThisSession >= _inGameNextInterstitialSecondsPlayed;

    public bool ShowAd()
    {
        // The provider may still refuse although IsReady was true, so the sound is muted and the
        // opening counted only once it accepts; OnAdEnded lifts the mute.
        if (!IsReady || !_adWaterfall.ShowAd(OnAdEnded, VideoSource.Interstitial))
        {
            return false;
        }

        AudioManager.Mute(AudioTypeFlags.All);
        _gameStats.InterstitialOpened();
        return true;
    }

    public void TryShowInGameInterstitial()
    {
        if (InGameInterstitialReady && ShowAd())
        {
            // Counted from the moment of showing: at 400 seconds with an interval of 180, the next
            // may come at 580.
            _inGameNextInterstitialSecondsPlayed = _gameState.SecondsPlayedInThisSession + _properties.IngameIntervalSeconds;
        }
    }

    public void PushDisableInterstitialsRequest(object requester) => _disableInterstitialsRequesters.Add(requester);

    public void PopDisableInterstitialsRequest(object requester) => _disableInterstitialsRequesters.Remove(requester);

    public void Release()
    {
        _popupManager.PopupClosedEvent -= OnPopupClosed;
        _adWaterfall.AvailabilityChangedEvent -= OnAvailabilityChanged;
        _iapStore.PurchaseSuccessEvent -= OnPurchased;
    }

    public void Serialize() => _storage.Set(NextLevelUpInterstitialLevelStorageKey, _levelUpNextInterstitialLevel);

    // A popup's button closes it before its action runs, and that action may show the video the player asked for: the
    // interstitial waits for the next frame, so that it never takes the place of that video.
    private void OnPopupClosed(PopupRequest request, bool instant) => _routineRunner.StartRoutine(AfterPopupClosed(request));

    private IEnumerator AfterPopupClosed(PopupRequest request)
    {
        yield return null;
        if (request is LevelUpPopupRequest && LevelUpInterstitialIsReady && ShowAd())
        {
            // Moves on only when an ad was shown: at level 5 with a LevelAmount of 3, the next may
            // come at level 8. A refused ad leaves the threshold, so the next level-up tries
            // again.
            _levelUpNextInterstitialLevel = _gameState.Level + _properties.LevelAmount;
        }
        else
        {
            TryShowInGameInterstitial();
        }
    }

    private void OnAdEnded(bool success)
    {
        AudioManager.Unmute();
        // An ad that ended without success counts toward MaxPerSession too.
        _interstitialsShownCount++;
        _gameStats.InterstitialWatched(success);
    }

    private void OnAvailabilityChanged() => AvailabilityChangedEvent?.Invoke();

    /// <summary>
    /// Each purchase restarts the wait from its own time, on the same clock that IsReady compares
    /// with.
    /// </summary>
    private void OnPurchased(Purchase<VorrStoreProduct> purchase) =>
        _cooldownAfterIAPPurchased = AntiCheatDateTime.UtcNow.AddSeconds(_properties.CooldownAfterIapSeconds);
}
