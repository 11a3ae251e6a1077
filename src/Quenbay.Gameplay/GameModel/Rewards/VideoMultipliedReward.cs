/*
 * Carries one currency in two amounts, multiplied and divided, and lets a flag choose which is
 * due. MultiplyWithVideo has the ads manager show a video and, on success, goes through
 * MultiplyWithoutVideo, which turns the flag on and raises RewardMultipliedEvent. Both amounts and
 * the flag are saved; the ads manager and the video source are not, and must be passed in again at
 * loading.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Ads;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.GameModel.Rewards;

/// <summary>A reward that the player can multiply, once, by watching a video.</summary>
public sealed class VideoMultipliedReward : IStorable
{
    private const string MultipliedCurrencyKey = "MultipliedCurrency";
    private const string DividedCurrencyKey = "DividedCurrency";
    private const string MultiplierKey = "Multiplier";
    private const string IsMultipliedKey = "IsMultiplied";
    private const decimal DefaultMultiplier = 2;

    public VideoMultipliedReward(
        BaseVideoAdsManager videoAdsManager,
        Currency multipliedCurrency,
        decimal multiplier,
        VideoSource videoSource,
        bool isMultiplied = false)
    {
        VideoAdsManager = videoAdsManager;
        VideoSource = videoSource;
        MultipliedCurrency = multipliedCurrency;
        // The caller gives the amount after multiplying, and this works back from it: 100 at a
        // multiplier of 2 is divided to 50 before MaxValue(1) is applied.
        DividedCurrency = (multipliedCurrency / multiplier).MaxValue(1);
        Multiplier = multiplier;
        IsMultiplied = isMultiplied;
    }

    public VideoMultipliedReward(StorageDictionary storage, BaseVideoAdsManager videoAdsManager, VideoSource videoSource)
    {
        VideoAdsManager = videoAdsManager;
        VideoSource = videoSource;
        MultipliedCurrency = storage.GetCurrency(MultipliedCurrencyKey);
        DividedCurrency = storage.GetCurrency(DividedCurrencyKey);
        // The default serves storage that has no multiplier. It alters neither amount, as
        // DividedCurrency is read above and not worked out again.
        Multiplier = storage.Get(MultiplierKey, DefaultMultiplier);
        IsMultiplied = storage.Get(IsMultipliedKey, false);
    }

    public event Action? RewardMultipliedEvent;

    public BaseVideoAdsManager VideoAdsManager { get; }

    public VideoSource VideoSource { get; }

    public Currency MultipliedCurrency { get; }

    public Currency DividedCurrency { get; }

    public decimal Multiplier { get; }

    public bool IsMultiplied { get; private set; }

    /// <summary>What is due to the player.</summary>
    public Currency Currency => IsMultiplied ? MultipliedCurrency : DividedCurrency;

    /// <summary>
    /// Equal amounts rule it out too, since a video would then gain the player nothing.
    /// MultiplyWithVideo does not consult this property; it turns away only a reward that is
    /// already multiplied.
    /// </summary>
    public bool CanMultiply => !IsMultiplied && VideoAdsManager.IsReady && DividedCurrency.Value < MultipliedCurrency.Value;

    public void MultiplyWithVideo(Action<bool>? callback)
    {
        if (IsMultiplied)
        {
            callback?.Invoke(false);
            return;
        }

        VideoAdsManager.ShowAd(OnVideoWatched, VideoSource);

        void OnVideoWatched(bool success)
        {
            if (success)
            {
                MultiplyWithoutVideo();
            }

            // Runs after the flag is set, so on success the callback already reads the multiplied
            // amount from Currency. After a failure the flag is still off, and the player can try
            // again.
            callback?.Invoke(success);
        }
    }

    public void MultiplyWithoutVideo()
    {
        // Keeps the event to one raise, even if two videos were started before either had ended.
        if (!IsMultiplied)
        {
            // Set before the event, so that its handlers see the new Currency.
            IsMultiplied = true;
            RewardMultipliedEvent?.Invoke();
        }
    }

    public StorageDictionary Serialize()
    {
        var storage = new StorageDictionary();
        storage.Set(MultipliedCurrencyKey, MultipliedCurrency);
        storage.Set(DividedCurrencyKey, DividedCurrency);
        storage.Set(MultiplierKey, Multiplier);
        storage.Set(IsMultipliedKey, IsMultiplied);
        return storage;
    }

    public override string ToString() =>
        $"reward: {Currency}, is multiplied: {IsMultiplied}, multiplier: {Multiplier}, can multiply: {CanMultiply}";
}
