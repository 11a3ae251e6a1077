using System.Collections;

namespace Quenbay.Gameplay.Services.Social;

/// <summary>Logging in to and out of the social network.</summary>
public interface IFacebookManager
{
    bool IsAvailable { get; }

    void ConnectAccount();

    void DisconnectAccount();

    void SetConsent(bool hasConsent);

    IEnumerator SyncWithServer();
}
