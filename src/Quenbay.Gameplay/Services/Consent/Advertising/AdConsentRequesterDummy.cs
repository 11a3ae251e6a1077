namespace Quenbay.Gameplay.Services.Consent.Advertising;

/// <summary>The advertising consent of a build without a consent form.</summary>
public sealed class AdConsentRequesterDummy : IAdConsentRequester
{
    public bool HasConsent => true;

    public bool CanManageConsent => false;

    public void RequestConsent(ConsentCallback callback) => callback(true);

    public void ManageConsent(ConsentCallback callback) => callback(false);
}
