using Quenbay.Gameplay.Services.Native;

namespace Quenbay.Gameplay.Services.Consent.Dialog.Internal;

/// <summary>The object that the terms dialog answers to. It outlives scene changes, since the answer may come during one.</summary>
public sealed class CallbackReceiver : Component, INativeMessageReceiver
{
    public event Action<string>? CallbackReceivedEvent;

    /// <summary>Where the dialog sends its answer: "true" when the player accepted.</summary>
    public void ConsentRequestCallback(string message) => FireCallbackReceivedEvent(message);

    public void FireCallbackReceivedEvent(string message) => CallbackReceivedEvent?.Invoke(message);

    public bool ReceiveNativeMessage(string methodName, string message)
    {
        if (methodName != nameof(ConsentRequestCallback))
        {
            return false;
        }

        ConsentRequestCallback(message);
        return true;
    }

    protected override void OnCreate() => Owner.KeepAcrossScenes();
}
