using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.Ads.CrossPromo;

/// <summary>Decides when the popup that promotes another game may open, and keeps the promotion that waits for it.</summary>
public sealed class CrossPromoPopupScheduler
{
    private const string LastPromoPopupKey = "LastPromoPopupKey";

    private readonly StorageDictionary _storage;
    private readonly PopupManager _popupManager;
    private readonly GameState _gameState;
    private readonly CrossPromo _crossPromo;
    private readonly CrossPromoProperties _properties;
    private readonly ITutorialStatus _tutorials;
    private DateTime _lastPopupTime;
    private double _sceneLoadedAt = Time.UnscaledNow;

    public CrossPromoPopupScheduler(
        StorageDictionary storage, PopupManager popupManager, GameState gameState, CrossPromo crossPromo, CrossPromoProperties properties,
        ITutorialStatus tutorials)
    {
        (_storage, _popupManager, _gameState, _crossPromo, _properties, _tutorials) =
            (storage, popupManager, gameState, crossPromo, properties, tutorials);
        _lastPopupTime = storage.GetDateTime(LastPromoPopupKey, AntiCheatDateTime.UtcNow.AddSeconds(-properties.TimeBetweenPopupSeconds));
    }

    public event Action<CrossPromoAd?>? CrossPromoAdChangedEvent;

    public CrossPromoAd? CrossPromoAd { get; private set; }

    public float TimeToNextPopup => (float)(LastPopupTime.AddSeconds(_properties.TimeBetweenPopupSeconds) - AntiCheatDateTime.UtcNow).TotalSeconds;

    /// <summary>
    /// When the last popup closed, never later than now: a popup closed while the trusted clock ran ahead (a guess from a device
    /// set ahead, corrected later) holds the next one back for its time from now rather than until that moment comes.
    /// </summary>
    private DateTime LastPopupTime => PastMoments.NotLaterThanNow(ref _lastPopupTime);

    public double SecondsSinceSceneLoaded => Time.UnscaledNow - _sceneLoadedAt;

    public bool CanShowPopup =>
        CrossPromoAd is not null
        && _gameState.Level >= _properties.MinimumLevel
        && TimeToNextPopup <= 0
        && SecondsSinceSceneLoaded >= _properties.TimeSinceLevelLoadSeconds
        && !_tutorials.HasActiveTutorial;

    /// <summary>The city has just been loaded; the popup waits a while after that.</summary>
    public void SceneLoaded() => _sceneLoadedAt = Time.UnscaledNow;

    public void TryGetCrossPromoAd()
    {
        CrossPromoAd ??= _crossPromo.Interstitial;
        CrossPromoAdChangedEvent?.Invoke(CrossPromoAd);
    }

    public void ShowCrossPromo()
    {
        if (CanShowPopup)
        {
            _popupManager.RequestSinglePopup(new PromoPopupRequest(CrossPromoAd!));
        }
    }

    /// <summary>Called by the popup when it closes: the next one waits its time, with a new promotion.</summary>
    public void ShowedPromo()
    {
        _lastPopupTime = AntiCheatDateTime.UtcNow;
        Release();
        CrossPromoAdChangedEvent?.Invoke(null);
    }

    public void Release()
    {
        CrossPromoAd?.Release();
        CrossPromoAd = null;
    }

    public StorageDictionary Serialize()
    {
        _storage.Set(LastPromoPopupKey, LastPopupTime);
        return _storage;
    }
}
