namespace Quenbay.Gameplay.Services.Consent.Advertising;

/// <summary>The ads service's consent form. Each operation answers once, on any thread, with an error or with null.</summary>
public interface IAdConsentService
{
    bool CanRequestAds { get; }

    bool IsConsentFormAvailable { get; }

    void UpdateConsentInformation(bool tagForUnderAgeOfConsent, Action<ConsentFormError?> onUpdated);

    void LoadAndShowConsentFormIfRequired(Action<ConsentFormError?> onDismissed);

    void ShowPrivacyOptionsForm(Action<ConsentFormError?> onDismissed);
}
