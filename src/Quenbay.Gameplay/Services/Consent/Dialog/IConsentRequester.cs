namespace Quenbay.Gameplay.Services.Consent.Dialog;

/// <summary>The terms dialog, as the game uses it.</summary>
public interface IConsentRequester
{
    bool HasConsent { get; }

    /// <summary>Milliseconds since 1970, or zero while there is no answer.</summary>
    long ConsentRequestTimeStamp { get; }

    void ShowConsentDialog(string title, string message, string tosButtonLabel, string acceptButtonLabel);
}
