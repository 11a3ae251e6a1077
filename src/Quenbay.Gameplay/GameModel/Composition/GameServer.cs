/*
 * Creates the clients for the web service, cross promotion, the store, the subscription and the
 * bandit experiments, and lets them be synchronized and saved together. Game.Build-time
 * configuration comes from PropertyOverrideProviders, whose order decides which source wins.
 * SyncWithServer asks the web service first and Firebase second, then reports one combined result
 * through ServerSyncEvent.
 */
using System.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Ads.CrossPromo;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.Features.Shop.Vip;
using Quenbay.Gameplay.GameModel.AbTests;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.Services.Mobile;
using Quenbay.Gameplay.Services.Server;

namespace Quenbay.Gameplay.GameModel.Composition;

/// <summary>
/// The argument is the combined result of the web service and Firebase, as LastSyncSuccess computes
/// it.
/// </summary>
public delegate void ServerSyncHandler(bool success);

/// <summary>The clients of the game's servers and of the store.</summary>
public sealed class GameServer
{
    /// <summary>
    /// Passed to the web service step of the synchronization only; the Firebase step is started
    /// without it.
    /// </summary>
    public const int SyncTimeoutSeconds = 5;

    private const string WebServiceKey = "WebService";
    private const string VIPSubscriptionManagerKey = "VIPManager";
    private const string MABManagerKey = "MABManager";

    private readonly StorageDictionary _storage;

    public GameServer(StorageDictionary storage, Device device, StorageController storageController, RoutineRunner routineRunner)
    {
        // The web service goes first because the store and the MABManager take it; the store must
        // precede the subscription manager, which takes the store.
        _storage = storage;

        WebService = new(storage.GetStorageDict(WebServiceKey), device);

        CrossPromo = new();

        // Purchases use a root of their own in the storage controller and not a node of this
        // storage, which is why Serialize below has no line for the store.
        IAPStore = new(storageController.PurchaseRoot, device.User, WebService, routineRunner, storageController, product => new(product));

        VIPSubscriptionManager = new(storage.GetStorageDict(VIPSubscriptionManagerKey), IAPStore);

        MABManager = new(storage.GetStorageDict(MABManagerKey), WebService, device.User);

        // For a key overridden by both the MABManager and the web service, the MABManager's value
        // is used, since it stands first.
        PropertyOverrideProviders =
        [
            MABManager,
            FirebaseManager.RemoteConfig,
            WebService,
        ];
    }

    public event ServerSyncHandler? ServerSyncEvent;

    public WebService WebService { get; }

    public CrossPromo CrossPromo { get; }

    public IAPStore<VorrStoreProduct> IAPStore { get; }

    public VIPSubscriptionManager VIPSubscriptionManager { get; }

    public MABManager MABManager { get; }

    /// <summary>Where several override one balance key, the first in this list wins.</summary>
    public IReadOnlyList<IPropertyOverrideProvider> PropertyOverrideProviders { get; }

    /// <summary>
    /// The web service must have succeeded. Firebase spoils the result only if it is available, its
    /// remote config is available and that config's last sync failed; a missing or unavailable
    /// config counts as no objection.
    /// </summary>
    public bool LastSyncSuccess =>
        WebService.LastSyncSuccess &&
        (!FirebaseManager.IsAvailable || FirebaseManager.RemoteConfig is not { IsAvailable: true, LastSyncSuccess: false });

    /// <summary>
    /// A routine: nothing happens until it is run, and the second step waits for the first.
    /// Listeners are called after both, on failure too, with false.
    /// </summary>
    public IEnumerator SyncWithServer(Game game)
    {
        yield return WebService.SyncWithServerExtended(game, SyncTimeoutSeconds);
        yield return FirebaseManager.SyncWithServer();
        ServerSyncEvent?.Invoke(LastSyncSuccess);
    }

    public void Release()
    {
        CrossPromo.Release();
    }

    public void Serialize()
    {
        _storage.Set(WebServiceKey, WebService);

        VIPSubscriptionManager.Serialize();

        MABManager.Serialize();
    }
}
