namespace Quenbay.Gameplay.Services.Consent.Dialog;

/// <summary>The platform side of the terms dialog, which remembers the answer and when it was given.</summary>
public interface IConsentDialogPlugin
{
    /// <summary>The answer that means that the player accepted.</summary>
    const string Accepted = "true";

    bool HasConsent { get; }

    /// <summary>Milliseconds since 1970, or zero while there is no answer.</summary>
    long ConsentTimeStamp { get; }

    /// <summary>Shows the dialog. The answer comes later, from any thread, as a message to the named receiver of the named object.</summary>
    void ShowConsentDialog(
        string title, string message, string tosButtonLabel, string acceptButtonLabel, string receiverObjectName, string receiverMethodName);
}
