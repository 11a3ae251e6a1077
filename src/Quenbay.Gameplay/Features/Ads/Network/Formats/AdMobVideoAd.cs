/*
 * Fixes what AdMobAd needs to handle a rewarded video: the ad type, the provider type, the screen
 * name format, and the static DebugUtility reached through AdMobVideoAdsProvider.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Features.Ads.Providers;
using Quenbay.Gameplay.Services.Telemetry;

namespace Quenbay.Gameplay.Features.Ads.Network.Formats;

/// <summary>One rewarded video.</summary>
public sealed class AdMobVideoAd(RoutineRunner routineRunner, string adUnitId)
    : AdMobAd(routineRunner, adUnitId, AdType.Video, AdMobVideoAdsProvider.DebugUtility)
{
    public override AdProviderType AdProviderType => AdProviderType.AdMobVideo;

    protected override string ScreenNameFormat => ScreenView.VideoAdmobFormat;
}
