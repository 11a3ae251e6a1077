using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Buildings.Dyes;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.GameModel.Rewards;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Features.Ads.HudVideo;

public delegate void IsVisibleChangedEventHandler(bool isVisible);

public delegate void RewardCollectedEventHandler();

/// <summary>One reward that the HUD offers for a video, until it expires or is collected.</summary>
public sealed class HUDVideoButtonOffer : IStorable
{
    public const string RewardKey = "Reward";
    public const string ExpireTimeKey = "ExpireTime";

    private readonly StorageDictionary _storage;
    private readonly VideoAds1Manager _videoAdsManager;
    private readonly PopupManager _popupManager;
    private readonly GameState _gameState;
    private readonly DyePropertiesList _dyePropertiesList;
    private readonly List<GenericPopupRequest> _questions = [];
    private bool _isCollected;
    private bool _isWithdrawn;

    private HUDVideoButtonOffer(
        StorageDictionary storage, VideoAds1Manager videoAdsManager, PopupManager popupManager, GameState gameState,
        DyePropertiesList dyePropertiesList, Currency reward, DateTime expireTime, CurrencyAssetSettings? currencySprites)
    {
        (_storage, _videoAdsManager, _popupManager, _gameState, _dyePropertiesList) =
            (storage, videoAdsManager, popupManager, gameState, dyePropertiesList);
        (Reward, ExpireTime, CurrencySprites) = (reward, expireTime, currencySprites);
        _videoAdsManager.AvailabilityChangedEvent += OnAvailabilityChanged;
    }

    public event IsVisibleChangedEventHandler? IsVisibleChangedEvent;

    public event RewardCollectedEventHandler? RewardCollectedEvent;

    public Currency Reward { get; }

    /// <summary>On the trusted clock, in UTC.</summary>
    public DateTime ExpireTime { get; private set; }

    /// <summary>How to draw the reward when it differs from its currency's own look; none for the offers the game makes.</summary>
    public CurrencyAssetSettings? CurrencySprites { get; }

    /// <summary>A watched video has paid the offer; not saved, as a collected offer is not saved at all.</summary>
    public bool IsCollected => _isCollected;

    public bool HasExpired => _isCollected || ExpireTime < AntiCheatDateTime.UtcNow;

    public bool IsVisible => !HasExpired && _videoAdsManager.IsReady;

    public static HUDVideoButtonOffer CreateNew(
        VideoAds1Manager videoAdsManager, PopupManager popupManager, GameState gameState, DyePropertiesList dyePropertiesList,
        HUDVideoButtonRewardProperties rewardProperties, double showDurationSeconds) =>
        CreateNew(
            videoAdsManager, popupManager, gameState, dyePropertiesList, rewardProperties.CurrencyType, rewardProperties.MinimumAmount,
            rewardProperties.MaximumAmount, showDurationSeconds, currencySprites: null);

    /// <summary>An offer that is drawn with its own look.</summary>
    public static HUDVideoButtonOffer CreateNew(
        VideoAds1Manager videoAdsManager, PopupManager popupManager, GameState gameState, DyePropertiesList dyePropertiesList,
        string currencyType, int minimumAmount, int maximumAmount, double showDurationSeconds, CurrencyAssetSettings? currencySprites)
    {
        var amount = Rng.Range(minimumAmount, maximumAmount);
        return new HUDVideoButtonOffer(
            new StorageDictionary(), videoAdsManager, popupManager, gameState, dyePropertiesList, new Currency(currencyType, amount),
            AntiCheatDateTime.UtcNow.AddSeconds(showDurationSeconds), currencySprites);
    }

    public static HUDVideoButtonOffer CreateFromStorage(
        StorageDictionary storage, VideoAds1Manager videoAdsManager, PopupManager popupManager, GameState gameState,
        DyePropertiesList dyePropertiesList) =>
        new(
            storage, videoAdsManager, popupManager, gameState, dyePropertiesList, storage.GetCurrency(RewardKey),
            storage.GetDateTime(ExpireTimeKey, AntiCheatDateTime.UtcNow), currencySprites: null);

    /// <summary>
    /// Asks the player to watch; a watched video pays at once and brings the reward popup, which shows what was paid. An offer
    /// whose time is up asks nothing: while the cycle is off nothing drops it, and it would pay long after it ran out.
    /// </summary>
    public void WatchVideo()
    {
        if (HasExpired || _isWithdrawn)
        {
            return;
        }

        var icon = CurrencySpriteAssetCollection.GetCurrencySprite(Reward, CurrencySpriteSize.Special);
        var dye = Reward.ToCurrencyType() == CurrencyType.PaintBucket ? _dyePropertiesList.GetProperties(Reward) : null;
        _questions.Add(_videoAdsManager.ShowAdWithConfirmation(
            OnVideoWatched, VideoSource.HUDVideoButton, Localization.Key("watch_video_for_reward"), icon, dye));
    }

    /// <summary>
    /// The event whose currency the offer pays has ended, and with it the wallet for that currency: a question still on show or
    /// waiting is taken back, and a video already on screen pays nothing rather than a reward that nothing could hold.
    /// </summary>
    public void Withdraw()
    {
        _isWithdrawn = true;
        foreach (var question in _questions)
        {
            _popupManager.RemovePopupRequest(question);
        }

        _questions.Clear();
    }

    /// <summary>
    /// An expiry further away than an offer lasts was set while the trusted clock ran ahead (a guess from a device set ahead): once
    /// the clock is set right, the offer lasts its own time from now rather than for the time the clock was ahead.
    /// </summary>
    /// <returns>Whether the expiry moved.</returns>
    public bool BringExpiryBack(double durationSeconds)
    {
        var latest = AntiCheatDateTime.UtcNow.AddSeconds(durationSeconds);
        if (ExpireTime <= latest)
        {
            return false;
        }

        ExpireTime = latest;
        return true;
    }

    public void Release() => _videoAdsManager.AvailabilityChangedEvent -= OnAvailabilityChanged;

    public StorageDictionary Serialize()
    {
        _storage.Set(RewardKey, Reward);
        _storage.Set(ExpireTimeKey, ExpireTime);
        return _storage;
    }

    private void OnAvailabilityChanged() => IsVisibleChangedEvent?.Invoke(IsVisible);

    // A second question may have been queued before the first was answered: the offer pays once. It pays before its popup
    // shows: popups are not saved and a paid offer is saved as gone, so a reward left to the popup would be lost by quitting.
    // Its coins wait for the popup, which flies them when the player collects, as it does the rewards it grants itself.
    private void OnVideoWatched(bool success)
    {
        if (!success || _isCollected || _isWithdrawn)
        {
            return;
        }

        _popupManager.RequestSinglePopup(new ReceiveRewardPopupRequest(
            new Reward(Reward), CurrenciesEarnedReason.HUDVideoButton, giveReward: false, paidAhead: true));
        _gameState.EarnCurrencies(Reward, CurrenciesEarnedReason.HUDVideoButton, FlyingCurrenciesData.ShownOnCollect);
        _isCollected = true;
        RewardCollectedEvent?.Invoke();
    }
}
