using Quenbay.Gameplay.Services;

namespace Quenbay.Gameplay.Features.Ads.Mediation;

/// <summary>A network that takes a consent flag and its opposite, a do-not-sell flag.</summary>
public sealed class AdMobAppLovinAdapter : IAdMobAdapter
{
    private const string Network = "AppLovin";

    public void UpdateConsent(bool hasConsent)
    {
        PlatformServices.Current.Ads?.SetMediationFlag(Network, "has_user_consent", hasConsent);
        PlatformServices.Current.Ads?.SetMediationFlag(Network, "do_not_sell", !hasConsent);
    }
}
