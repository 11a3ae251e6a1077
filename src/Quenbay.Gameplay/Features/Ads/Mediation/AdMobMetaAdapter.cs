using Quenbay.Gameplay.Services.Consent.Advertising;

namespace Quenbay.Gameplay.Features.Ads.Mediation;

/// <summary>A network that takes the consent as a permission to track.</summary>
public sealed class AdMobMetaAdapter : IAdMobAdapter
{
    public void UpdateConsent(bool hasConsent) => LarkvaneMANConsent.SetAdvertiserTrackingEnabled(hasConsent);
}
