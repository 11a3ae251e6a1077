using Quenbay.Foundation.Routines;

namespace Quenbay.Gameplay.Services.Consent.Dialog;

/// <summary>The front of the terms dialog, which brings its answer to the main thread.</summary>
public static class ConsentRequester
{
    private static IConsentRequester? _instance;

    static ConsentRequester()
    {
        ProcessState.OnReset(() =>
        {
            _instance = null;
            ConsentReceivedEvent = null;
        });
    }

    /// <summary>Raised with whether the player accepted.</summary>
    public static event Action<bool>? ConsentReceivedEvent;

    public static IConsentRequester Instance =>
        _instance ??= new AndroidConsentRequester(PlatformServices.Current.ConsentDialog, OnCallbackReceived);

    private static void OnCallbackReceived(string message) =>
        Application.Post(() => ConsentReceivedEvent?.Invoke(message == IConsentDialogPlugin.Accepted));
}
