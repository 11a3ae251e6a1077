/*
 * Counts how ads are opened and how they end, and reports each counted step to analytics along
 * with the value that Count returns. Videos, rewarded interstitials and app-open ads share one
 * pattern: opening raises one counter, and the end raises either a watched or a canceled one.
 * Plain interstitials carry no source and have no canceled counter.
 */
using Quenbay.Gameplay.Features.Ads;

namespace Quenbay.Gameplay.GameModel.Statistics;

public sealed partial class GameStats
{
    /// <summary>
    /// Count runs while the arguments are evaluated, so the counter has already been raised when
    /// the event goes out.
    /// </summary>
    public void VideoOpened(VideoSource source) => AdAnalyticsEvents.VideoOpened(1, Count(CounterKey.NumberOfVideosOpened), source);

    public void VideoWatched(VideoSource source, bool completed)
    {
        if (completed)
        {
            // Completed videos of whatever source go into this one counter; the source only
            // reaches analytics.
            AdAnalyticsEvents.VideoWatched(1, Count(CounterKey.GoldVideosWatched), source);
        }
        else
        {
            AdAnalyticsEvents.VideoCanceled(1, Count(CounterKey.NumberOfVideosCanceled), source);
        }
    }

    public void RewardedInterstitialOpened(VideoSource source) =>
        AdAnalyticsEvents.RewardedInterstitialOpened(1, Count(CounterKey.NumberOfRewardedInterstitialsOpened), source);

    public void RewardedInterstitialWatched(VideoSource source, bool isCompleted)
    {
        if (isCompleted)
        {
            AdAnalyticsEvents.RewardedInterstitialWatched(1, Count(CounterKey.RewardedInterstitialsWatched), source);
        }
        else
        {
            AdAnalyticsEvents.RewardedInterstitialCanceled(1, Count(CounterKey.NumberOfRewardedInterstitialsCanceled), source);
        }
    }

    public void AppOpenAdOpened(VideoSource source) => AdAnalyticsEvents.AppOpenAdOpened(1, Count(CounterKey.AppOpenAdsOpened), source);

    public void AppOpenAdWatched(VideoSource source, bool isCompleted)
    {
        if (isCompleted)
        {
            AdAnalyticsEvents.AppOpenAdWatched(1, Count(CounterKey.AppOpenAdsWatched), source);
        }
        else
        {
            AdAnalyticsEvents.AppOpenAdCanceled(1, Count(CounterKey.AppOpenAdsCanceled), source);
        }
    }

    public void InterstitialOpened() => AdAnalyticsEvents.InterstitialOpened(1, Count(CounterKey.NumberOfInterstitialsOpened));

    public void InterstitialWatched(bool completed)
    {
        // An interstitial that is broken off is neither counted nor reported, so it shows only as
        // an opening without a matching watch.
        if (completed)
        {
            AdAnalyticsEvents.InterstitialWatched(1, Count(CounterKey.InterstitialsWatched));
        }
    }
}
