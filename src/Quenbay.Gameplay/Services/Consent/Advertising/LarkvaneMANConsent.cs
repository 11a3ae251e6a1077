namespace Quenbay.Gameplay.Services.Consent.Advertising;

/// <summary>The consent hook of a mediation network that needs nothing on this platform.</summary>
public static class LarkvaneMANConsent
{
    public static void SetAdvertiserTrackingEnabled(bool enabled)
    {
    }
}
