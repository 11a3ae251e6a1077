using System.Collections;
using Quenbay.Gameplay.GameModel.Configuration;

namespace Quenbay.Gameplay.Services.Mobile;

/// <summary>The remote configuration, some of whose keys override the balance file.</summary>
public interface IFirebaseRemoteConfig : IPropertyOverrideProvider
{
    bool LastSyncSuccess { get; }

    bool DidConnectWithServer { get; }

    IReadOnlyDictionary<string, string> Properties { get; }

    bool IsAvailable { get; }

    void Initialize();

    IEnumerator SyncWithServer();
}
