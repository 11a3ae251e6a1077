/*
 * Passes app pauses, the app's end and the end of a game on to the managers that must react.
 * Leaving the app schedules local notifications and coming back cancels them. Release takes the
 * game apart in a fixed order, and a manager that needs cleaning up has to be added there by hand.
 */
using Quenbay.Gameplay.Features.Ads;
using Quenbay.Gameplay.Features.Ads.AppOpening;
using Quenbay.Gameplay.Features.Ads.Providers;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Shop.Bundles;
using Quenbay.Gameplay.Features.Shop.Vip;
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
        GameState.ApplicationPaused(paused);
        EngagementTracker.ApplicationPaused(paused);
        if (paused)
        {
            LocalNotificationManager.TryScheduleNotifications();
        }
        else
        {
            LocalNotificationManager.CancelNotifications();

            // Runs on each return to the app, right after the pending notifications are cancelled.
            ComeBackNotificationsManager.GiveEarnedRewards();
        }

        NetworkStateTracker.ApplicationPause(paused);
    }

    public void ApplicationQuit()
    {
        EngagementTracker.ApplicationQuit();

        // Schedules here as well, so notifications do not depend on a pause having come before the
        // quit.
        LocalNotificationManager.TryScheduleNotifications();

        NetworkStateTracker.ApplicationQuit();
    }

    public void Release()
    {
        // The game's routines go first, before the managers below are taken apart.
        GameRoutineRunner.Release();

        TutorialManager.Release();

        ServerGifts.Release();

        AdProviderPool.Release();

        RatingRequester.Release();

        InterstitialAdsManager.Release();

        AppOpenAdsManager.Release();

        IslandsManager.Release();

        DailyDealsManager.Release();

        SpecialDealsManager.Release();

        SpecialRewardDistributor.Release();

        EventDirector.Release();

        EventRoster.Release();

        VIPGameManager.Release();

        UpdateCheckManager.Release();

        CrossPromoPopupScheduler.Release();

        StorageWarningHandler.Release();

        TreasureChestManager.Release();

        ShopManager.Release();

        FacebookGameManager.Release();

        // Released after EventDirector and EventRoster.
        EventQuerier.Release();

        // Without this the web service would keep a reference to the released game and go on
        // calling its handler.
        _webService.PullRequestCompletedEvent -= OnPullRequestCompleted;
    }
}
