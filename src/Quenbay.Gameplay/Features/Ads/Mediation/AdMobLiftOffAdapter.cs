using Quenbay.Gameplay.Services;

namespace Quenbay.Gameplay.Features.Ads.Mediation;

/// <summary>A network that takes one status for each privacy law.</summary>
public sealed class AdMobLiftOffAdapter : IAdMobAdapter
{
    private const string Network = "LiftOff";

    public void UpdateConsent(bool hasConsent)
    {
        PlatformServices.Current.Ads?.SetMediationFlag(Network, "gdpr_status", hasConsent, messageVersion: "v1.0.0");
        PlatformServices.Current.Ads?.SetMediationFlag(Network, "ccpa_status", hasConsent);
    }
}
