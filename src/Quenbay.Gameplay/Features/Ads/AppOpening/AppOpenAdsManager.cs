/*
 * Joins an app-open trigger to the limits of the base class. When the trigger fires, ShowAd
 * decides whether an ad may be shown, and the two Track methods enter its opening and its end in
 * the game statistics. Release ends the subscriptions made in the constructor.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Ads.Providers;
using Quenbay.Gameplay.GameModel.Session;
using Quenbay.Gameplay.GameModel.Statistics;

namespace Quenbay.Gameplay.Features.Ads.AppOpening;

/// <summary>Shows an ad when the player comes back to the game, if its limits allow.</summary>
public sealed class AppOpenAdsManager : BaseAdsManager
{
    private readonly AppOpenTrigger _appOpenTrigger;

    public AppOpenAdsManager(
        StorageDictionary storage, AdProviderPool adProviderPool, CriticalProcesses criticalProcesses, RoutineRunner routineRunner,
        VideoAdsProperties properties, GameStats gameStats)
        : base(storage, adProviderPool, criticalProcesses, routineRunner, properties, gameStats, AdType.AppOpen)
    {
        _appOpenTrigger = new AdMobAppOpenTrigger(routineRunner);
        _appOpenTrigger.AdTriggeredEvent += OnAdTriggered;
    }

    /// <summary>
    /// Without effect as long as the trigger is an AdMobAppOpenTrigger, which does not fire on
    /// pauses.
    /// </summary>
    public void ApplicationPause(bool paused) => _appOpenTrigger.ApplicationPause(paused);

    public void Release()
    {
        _appOpenTrigger.AdTriggeredEvent -= OnAdTriggered;
        _appOpenTrigger.Release();
    }

    protected override void TrackAdOpen(VideoSource source) => GameStats.AppOpenAdOpened(source);

    protected override void TrackAdWatch(VideoSource source, bool completed) => GameStats.AppOpenAdWatched(source, completed);

    /// <summary>
    /// There is no callback, so a trigger that comes while the limits forbid an ad passes silently.
    /// </summary>
    private void OnAdTriggered() => ShowAd(null, VideoSource.AppOpen);
}
