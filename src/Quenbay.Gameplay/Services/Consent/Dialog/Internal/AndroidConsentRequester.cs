/*
 * Passes the consent queries and the dialog request to the plug-in through one guarded helper,
 * Call, so a missing plug-in and one that throws look the same to the caller: false, or zero for
 * the timestamp. The player's answer is not a return value; the plug-in is given the names of a
 * receiver object and method to answer to.
 */
using Quenbay.Foundation.Diagnostics;
using Quenbay.Gameplay.Services.Native;

namespace Quenbay.Gameplay.Services.Consent.Dialog.Internal;

/// <summary>Calls the terms-dialog plug-in, which answers to the receiver object. A dialog that cannot be shown counts as not accepted, so that the start-up goes on.</summary>
public sealed class AndroidConsentRequester(IConsentDialogPlugin? plugin) : IConsentRequester
{
    private static readonly DebugUtility Debug = new(nameof(AndroidConsentRequester));

    public bool HasConsent => Call(nameof(HasConsent), dialog => dialog.HasConsent);

    public long ConsentRequestTimeStamp => Call(nameof(ConsentRequestTimeStamp), dialog => dialog.ConsentTimeStamp);

    public void ShowConsentDialog(string title, string message, string tosButtonLabel, string acceptButtonLabel)
    {
        var shown = Call(nameof(ShowConsentDialog), dialog =>
        {
            dialog.ShowConsentDialog(
                title, message, tosButtonLabel, acceptButtonLabel, ConsentRequester.ReceiverObjectName, ConsentRequester.ReceiverMethodName);
            // Tells a completed call apart from the default false that Call gives on failure.
            return true;
        });
        if (!shown)
        {
            // Answers in the plug-in's place through the same receiver, since whoever waits for
            // the answer would otherwise get none.
            NativeMessages.Send(ConsentRequester.ReceiverObjectName, ConsentRequester.ReceiverMethodName, "");
        }
    }

    private T Call<T>(string operation, Func<IConsentDialogPlugin, T> call)
        where T : struct
    {
        try
        {
            return plugin is null ? default : call(plugin);
        }
        catch (Exception exception)
        {
            Debug.LogError($"Failed to call '{operation}'.\n {exception}");
            return default;
        }
    }
}
