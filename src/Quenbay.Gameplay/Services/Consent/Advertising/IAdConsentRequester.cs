namespace Quenbay.Gameplay.Services.Consent.Advertising;

public delegate void ConsentCallback(bool success);

/// <summary>Asks for the advertising consent and lets the player change it.</summary>
public interface IAdConsentRequester
{
    bool HasConsent { get; }

    bool CanManageConsent { get; }

    void RequestConsent(ConsentCallback callback);

    void ManageConsent(ConsentCallback callback);
}
