/*
 * Answers login calls at once, within the call itself, through the callbacks its owner handed in.
 * Connecting reports Error and leaves the login state alone; disconnecting clears it. Consent and
 * server sync have no effect.
 */
using System.Collections;

namespace Quenbay.Gameplay.Services.Social;

/// <summary>The social login of a build without the network's kit: every attempt ends in an error.</summary>
public sealed class FacebookManagerStub(
    FacebookForeverManager foreverManager,
    Action<FacebookLoginResultType> onConnectAccountComplete,
    Action onDisconnectAccountComplete) : IFacebookManager
{
    public bool IsAvailable => true;

    public void ConnectAccount()
    {
        Log.Info("Logging in is not supported through the stub implementation");
        onConnectAccountComplete(FacebookLoginResultType.Error);
    }

    public void DisconnectAccount()
    {
        // Cleared before the callback, so that listeners already read AccountConnected as false.
        foreverManager.SetLoginType(FacebookLoginType.None);
        onDisconnectAccountComplete();
    }

    public void SetConsent(bool hasConsent)
    {
    }

    public IEnumerator SyncWithServer()
    {
        yield break;
    }
}
