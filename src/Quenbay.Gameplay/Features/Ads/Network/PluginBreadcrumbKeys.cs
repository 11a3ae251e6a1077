/*
 * Names a breadcrumb after the operation and the ad's provider type, and attaches the ad's
 * identifier and adapter name.
 */
using Quenbay.Foundation.Diagnostics;

namespace Quenbay.Gameplay.Features.Ads.Network;

/// <summary>Starts the breadcrumbs that surround an ad's calls into the ads service. The caller completes them.</summary>
public static class PluginBreadcrumbKeys
{
    /// <summary>
    /// The enum member's name becomes part of the breadcrumb name, as in
    /// admob_create_ad_AdMobVideo, so renaming a member of AdProviderType changes the names
    /// recorded here.
    /// </summary>
    public static PluginBreadcrumb AdMobCreateAd(IAdMobAd ad) => CreateAdMobAdBreadcrumb($"admob_create_ad_{ad.AdProviderType}", ad);

    public static PluginBreadcrumb AdMobLoadAd(IAdMobAd ad) => CreateAdMobAdBreadcrumb($"admob_load_ad_{ad.AdProviderType}", ad);

    public static PluginBreadcrumb AdMobShowAd(IAdMobAd ad) => CreateAdMobAdBreadcrumb($"admob_show_ad_{ad.AdProviderType}", ad);

    public static PluginBreadcrumb AdMobReleaseAd(IAdMobAd ad) => CreateAdMobAdBreadcrumb($"admob_release_ad_{ad.AdProviderType}", ad);

    private static PluginBreadcrumb CreateAdMobAdBreadcrumb(string name, IAdMobAd ad)
    {
        // The metadata is read from the ad now; an adapter name that becomes known later does not
        // reach this breadcrumb.
        var breadcrumb = PluginBreadcrumbs.AddBreadcrumb(name);
        breadcrumb.AddMetadata("uid", ad.UniqueIdentifier);
        breadcrumb.AddMetadata("adapter_name", ad.AdapterName);
        return breadcrumb;
    }
}
