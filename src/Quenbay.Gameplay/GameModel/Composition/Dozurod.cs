/*
 * Wires up the long-lived services around one shared routine runner and passes pause, release and
 * save calls on to them. Construction order matters, because later services take earlier ones as
 * arguments.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Events.Artwork;
using Quenbay.Gameplay.Services.Accounts;
using Quenbay.Gameplay.Services.Social;

namespace Quenbay.Gameplay.GameModel.Composition;

/// <summary>What outlives any one game without being the device's: accounts, servers and downloaded assets.</summary>
public sealed class Dozurod
{
    /// <summary>
    /// The saved name differs from the property's; renaming it to match would lose the stored
    /// state.
    /// </summary>
    private const string FacebookForeverManagerKey = "FacebookStateManager";
    private const string GameServerKey = "GameServer";
    private const string RequestableAssetsKey = "RequestableAssets";

    public Dozurod(StorageDictionary storage, Device device, StorageController storageController)
    {
        FacebookForeverManager = new(storage.GetStorageDict(FacebookForeverManagerKey));

        // ForeverRoutineRunner has an initializer, so it already exists when the constructor body
        // starts.
        GameServer = new(storage.GetStorageDict(GameServerKey), device, storageController, ForeverRoutineRunner);

        RequestableAssets = new(storage.GetStorageDict(RequestableAssetsKey), ForeverRoutineRunner);

        // Needs GameServer and FacebookForeverManager, so it has to come after both. It receives
        // no storage section of its own, and Serialize leaves it out.
        AccountsDeleter = new(ForeverRoutineRunner, GameServer.WebService, FacebookForeverManager, storageController);
    }

    public RoutineRunner ForeverRoutineRunner { get; } = new(nameof(ForeverRoutineRunner));

    public FacebookForeverManager FacebookForeverManager { get; }

    public GameServer GameServer { get; }

    public RequestableAssets RequestableAssets { get; }

    public AccountsDeleter AccountsDeleter { get; }

    public void ApplicationPaused(bool paused) => FacebookForeverManager.ApplicationPaused(paused);

    public void Release()
    {
        GameServer.Release();
        RequestableAssets.Release();
        // Goes last, so the runner is still there while the services that were given it shut down.
        ForeverRoutineRunner.Release();
    }

    public void Serialize()
    {
        FacebookForeverManager.Serialize();
        GameServer.Serialize();
        RequestableAssets.Serialize();
    }
}
