/*
 * Writes the same consent value under two keys for one network, and does nothing when the platform
 * has no ads service.
 */
using Quenbay.Gameplay.Services;

namespace Quenbay.Gameplay.Features.Ads.Mediation;

/// <summary>A network that takes the consent as metadata.</summary>
public sealed class AdMobEngineAdsAdapter : IAdMobAdapter
{
    private const string Network = "EngineAds";

    public void UpdateConsent(bool hasConsent)
    {
        PlatformServices.Current.Ads?.SetMediationFlag(Network, "gdpr.consent", hasConsent);
        PlatformServices.Current.Ads?.SetMediationFlag(Network, "privacy.consent", hasConsent);
    }
}
