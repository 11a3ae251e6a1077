using Quenbay.Gameplay.Services.Telemetry.Package;

namespace Quenbay.Gameplay.Features.Ads.CrossPromo;

/// <summary>Sends every view and click of a promotion as an analytics event.</summary>
public static class CrossPromoAnalytics
{
    public static void AdViewed(Ad ad) => Log("ad_impression", ad);

    public static void AdClicked(Ad ad) => Log("ad_click", ad);

    private static void Log(string eventName, Ad ad) =>
        QuessaAnalytics.LogEvent(eventName, new Dictionary<string, object?> { ["ad_id"] = (long)ad.Id, ["ad_type"] = ad.Type.ToString() });
}
