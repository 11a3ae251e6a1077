/*
 * Puts a confirmation popup in front of the base class's ShowAd and enters video openings and
 * endings in the game statistics. ShowAdWithConfirmation only queues the question and returns; the
 * limits are tested when the green button is pressed. The callback can therefore get false
 * although the player agreed.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings.Dyes;
using Quenbay.Gameplay.Features.Ads.Providers;
using Quenbay.Gameplay.GameModel.Session;
using Quenbay.Gameplay.GameModel.Statistics;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Features.Ads;

/// <summary>Shows the rewarded videos of one family. All families draw on the same loaded videos.</summary>
public abstract class BaseVideoAdsManager(
    StorageDictionary storage, AdProviderPool adProviderPool, CriticalProcesses criticalProcesses, RoutineRunner routineRunner,
    VideoAdsProperties properties, GameStats gameStats, PopupManager popupManager)
    : BaseAdsManager(storage, adProviderPool, criticalProcesses, routineRunner, properties, gameStats, AdType.Video)
{
    /// <summary>
    /// ShowAd does not consult this, so honouring it is up to the callers.
    /// </summary>
    public static bool RequireVideoConfirmation => true;

    /// <summary>Asks the player first. The callback is not called when they decline.</summary>
    /// <returns>The question, which its asker may take back while it waits.</returns>
    public GenericPopupRequest ShowAdWithConfirmation(
        AdWatchedDelegate? callback, VideoSource source, ILocalizedString bodyText, Sprite? icon, DyeProperties? dyeProperties = null)
    {
        var videoIcon = UISpriteAssetCollection.GetAsset(UISpriteType.VideoSmallest);
        var request = new GenericPopupRequest(ScreenView.WatchVideoConfirm)
            .SetTexts(Localization.Key("watch_video"), bodyText)
            .SetGreenButton(Localization.Key("watch"), action: () => ShowAd(callback, source), icon: videoIcon)
            .SetRedCancelButton();
        // A dye takes precedence: when dyeProperties is given, the icon argument is ignored.
        popupManager.RequestInActiveSequence(dyeProperties is null ? request.SetIcon(icon) : request.SetIcon(dyeProperties));
        return request;
    }

    protected override void TrackAdOpen(VideoSource source) => GameStats.VideoOpened(source);

    /// <summary>
    /// Also called for an ad that was broken off, with completed false.
    /// </summary>
    protected override void TrackAdWatch(VideoSource source, bool completed) => GameStats.VideoWatched(source, completed);
}
