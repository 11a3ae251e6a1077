using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Features.Ads;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.GameModel.Speedups;

public delegate void SpedUpEventHandler();

/// <summary>A countdown that the player may finish early with gold or a video, or halve with a video.</summary>
public class UpspeedableProcess : DelayedAction
{
    public const double MinimumAdCutoffTimeSeconds = 60;

    private readonly SpeedupTerms _terms;

    public UpspeedableProcess(SpeedupTerms terms, double delayInSeconds, TimeGroup timeGroup, Action? action)
        : base(terms.TimeKeeper, delayInSeconds, timeGroup, action)
    {
        _terms = terms;
    }

    public UpspeedableProcess(StorageDictionary storage, SpeedupTerms terms, Action? completeAction)
        : base(storage, terms.TimeKeeper, completeAction)
    {
        _terms = terms;
    }

    public event SpedUpEventHandler? SpedUpEvent;

    public BaseVideoAdsManager VideoAdsManager => _terms.VideoAdsManager;

    public Currency UpspeedCost => Currency.GoldCurrency(_terms.GoldCostBuckets.GetGoldCostForSeconds(RemainingTimeSeconds));

    public bool CanSpeedup => IsRunning;

    private bool IsUnfinished => IsRunning || IsPaused;

    public bool CanHalveTime =>
        _terms.MinimumGoldCostForHalveTime is { } minimumCost
        && IsRunning
        && RemainingTimeSeconds >= MinimumAdCutoffTimeSeconds
        && UpspeedCost.Value >= minimumCost;

    /// <summary>
    /// True when the gold was at hand and the process is finished. Without enough gold the game offers more, and a
    /// top-up bought there pays for the speed-up and finishes the process then.
    /// </summary>
    public virtual bool TrySpeedupWithCurrency()
    {
        // A process can end under an open speed-up popup, and finishing it again would take gold for nothing.
        if (!IsUnfinished)
        {
            return false;
        }

        var spedUp = false;
        _terms.GameState.SpendCurrencies(UpspeedCost, _terms.SpentReason, (success, price, _) =>
        {
            // Called at once when the gold is at hand, or later when the player buys the gold that was short.
            if (success && IsUnfinished)
            {
                SpeedupFree();
                spedUp = true;
            }
            else if (success && price is not null)
            {
                // The process ran out while the player was buying the gold, so nothing was left to pay for.
                _terms.GameState.EarnCurrencies(price, CurrenciesEarnedReason.SpeedupRefund);
            }
        });
        return spedUp;
    }

    /// <summary>Calls <paramref name="onComplete"/> afterwards, whether or not a video was watched.</summary>
    public virtual void SpeedupWithVideo(Action? onComplete) => ShowVideo(_terms.SpeedupVideoSource, SpeedupAfterVideo, onComplete);

    public void HalveTimeWithVideo() => ShowVideo(_terms.HalveTimeVideoSource, HalveRemainingTimeSeconds, onComplete: null);

    public void SpeedupFree()
    {
        CompleteAction();
        SpedUpEvent?.Invoke();
    }

    public virtual void SpeedupAfterVideo() => CompleteAction();

    private void ShowVideo(VideoSource source, Action onWatched, Action? onComplete)
    {
        if (!VideoAdsManager.IsReady)
        {
            onComplete?.Invoke();
            return;
        }

        VideoAdsManager.ShowAd(OnResult, source);

        void OnResult(bool success)
        {
            if (success)
            {
                onWatched();
            }

            onComplete?.Invoke();
        }
    }
}
