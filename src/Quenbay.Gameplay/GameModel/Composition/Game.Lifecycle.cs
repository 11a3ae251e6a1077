using Quenbay.Gameplay.GameModel.Session;
using Quenbay.Gameplay.GameModel.Tracking;
using Quenbay.Gameplay.Services.Notifications;
using Quenbay.Gameplay.Services.Notifications.ComeBack;
using Quenbay.Gameplay.Services.Social;
using Quenbay.Gameplay.Services.Updates;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.GameModel.Composition;

public sealed partial class Game
{
    public void ApplicationPaused(bool paused)
    {
        // TODO(AdProviderPool): AdProviderPool.ApplicationPaused(paused);

        EngagementTracker.ApplicationPaused(paused);
        if (paused)
        {
            LocalNotificationManager.TryScheduleNotifications();
        }
        else
        {
            LocalNotificationManager.CancelNotifications();

            ComeBackNotificationsManager.GiveEarnedRewards();
        }

        NetworkStateTracker.ApplicationPause(paused);
    }

    public void ApplicationQuit()
    {
        EngagementTracker.ApplicationQuit();

        LocalNotificationManager.TryScheduleNotifications();

        NetworkStateTracker.ApplicationQuit();
    }

    public void Release()
    {
        GameRoutineRunner.Release();

        // TODO(ServerGifts): ServerGifts.Release();

        // TODO(AdProviderPool): AdProviderPool.Release();

        // TODO(RatingRequester): RatingRequester.Release();

        // TODO(InterstitialAdsManager): InterstitialAdsManager.Release();

        // TODO(AppOpenAdsManager): AppOpenAdsManager.Release();

        IslandsManager.Release();

        // TODO(EventDirector): EventDirector.Release();

        // TODO(EventRoster): EventRoster.Release();

        // TODO(VIPGameManager): VIPGameManager.Release();

        UpdateCheckManager.Release();

        // TODO(CrossPromoPopupScheduler): CrossPromoPopupScheduler.Release();

        StorageWarningHandler.Release();

        // TODO(TreasureChestManager): TreasureChestManager.Release();

        // TODO(ShopManager): ShopManager.Release();

        FacebookGameManager.Release();

        // TODO(EventQuerier): EventQuerier.Release();

        _webService.PullRequestCompletedEvent -= OnPullRequestCompleted;
    }
}
