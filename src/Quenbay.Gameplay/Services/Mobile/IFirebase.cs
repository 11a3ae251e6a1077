/*
 * Joins analytics, push messages and remote config in one object; Initialize and SyncWithServer
 * return routines, which do their work only as the caller runs them.
 */
using System.Collections;

namespace Quenbay.Gameplay.Services.Mobile;

/// <summary>The game's wrapper of the mobile service.</summary>
public interface IFirebase
{
    bool IsAvailable { get; }

    IFirebaseAnalytics Analytics { get; }

    IFirebaseMessagingGifts MessagingGifts { get; }

    IFirebaseMessagingPopupRequest MessagingPopupRequest { get; }

    IFirebaseRemoteConfig RemoteConfig { get; }

    string? MessageToken { get; }

    IEnumerator Initialize();

    IEnumerator SyncWithServer();
}
