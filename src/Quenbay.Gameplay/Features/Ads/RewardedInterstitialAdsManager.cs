/*
 * Ties BaseAdsManager to the rewarded interstitial ad type, and passes its open and watch reports
 * to the matching statistics in GameStats.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Ads.Providers;
using Quenbay.Gameplay.GameModel.Session;
using Quenbay.Gameplay.GameModel.Statistics;

namespace Quenbay.Gameplay.Features.Ads;

/// <summary>Shows rewarded interstitials within their limits.</summary>
public sealed class RewardedInterstitialAdsManager(
    StorageDictionary storage, AdProviderPool adProviderPool, CriticalProcesses criticalProcesses, RoutineRunner routineRunner,
    RewardedInterstitialAdsProperties properties, GameStats gameStats)
    : BaseAdsManager(storage, adProviderPool, criticalProcesses, routineRunner, properties, gameStats, AdType.RewardedInterstitial)
{
    /// <summary>
    /// Copied from the properties once, at construction.
    /// </summary>
    public int CountdownSeconds { get; } = properties.CountdownSeconds;

    protected override void TrackAdOpen(VideoSource source) => GameStats.RewardedInterstitialOpened(source);

    /// <summary>
    /// An ad that was not finished is reported too, with completed false, so the statistics can
    /// tell the two apart.
    /// </summary>
    protected override void TrackAdWatch(VideoSource source, bool completed) => GameStats.RewardedInterstitialWatched(source, completed);
}
