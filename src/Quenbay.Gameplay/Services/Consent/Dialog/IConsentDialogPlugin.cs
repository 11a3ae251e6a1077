namespace Quenbay.Gameplay.Services.Consent.Dialog;

/// <summary>The platform side of the terms dialog, which remembers the answer and when it was given.</summary>
public interface IConsentDialogPlugin
{
    /// <summary>The answer that means that the player accepted.</summary>
    const string Accepted = "true";

    bool HasConsent { get; }

    /// <summary>Milliseconds since 1970, or zero while there is no answer.</summary>
    long ConsentTimeStamp { get; }

    /// <summary>Shows the dialog. The answer comes later, on any thread.</summary>
    void ShowConsentDialog(string title, string message, string tosButtonLabel, string acceptButtonLabel, Action<string> onAnswer);
}
