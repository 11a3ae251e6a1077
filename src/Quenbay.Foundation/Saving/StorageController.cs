using System.Diagnostics.CodeAnalysis;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving.Migration;
using StorageMap = System.Collections.Generic.Dictionary<string, object?>;

namespace Quenbay.Foundation.Saving;

public delegate void SerializeEventHandler();

public delegate void SerializedEventHandler();

public delegate void SaveFailedEventHandler();

/// <summary>The game's one way to its saved data: the top-level roots, their migration, and the save itself.</summary>
public sealed class StorageController
{
    private const string ForeverRootKey = "ForeverRoot";
    private const string DeviceRootKey = "DeviceRoot";
    private const string PurchaseRootKey = "PurchaseRoot";
    private const string CloudStorageRootKey = "CloudStorageRoot";
    private const string GameRootKey = "GameRoot";

    private readonly Storage _storage;

    public StorageController()
        : this(new Storage(StoragePath))
    {
    }

    private StorageController(Storage storage)
    {
        _storage = storage;
        ForeverRoot = new StorageDictionary(_storage.GetDictionary(ForeverRootKey));
        DeviceRoot = new StorageDictionary(_storage.GetDictionary(DeviceRootKey));
        PurchaseRoot = new StorageDictionary(_storage.GetDictionary(PurchaseRootKey));
        LoadCloudStorageDictionaries();
    }

    /// <summary>Raised before the file is written, for every owner to bring its node up to date.</summary>
    public event SerializeEventHandler? SerializeEvent;

    /// <summary>Raised at the end of every save, failed or not.</summary>
    public event SerializedEventHandler? SerializedEvent;

    public event SaveFailedEventHandler? SaveFailedEvent;

    public static string StoragePath => Path.Combine(Application.DataFolder, Lifecycles.RootFolder);

    public StorageDictionary ForeverRoot { get; }

    public StorageDictionary DeviceRoot { get; }

    public StorageDictionary PurchaseRoot { get; }

    public StorageDictionary CloudStorageRoot { get; set; }

    public StorageDictionary GameRoot { get; set; }

    /// <summary>The reason of the last failed save of this run, kept also once later saves succeed.</summary>
    public StorageWarning StorageWarning => _storage.StorageWarning;

    /// <summary>Whether the latest save failed; false until a save has been tried.</summary>
    public bool LastSaveFailed { get; private set; }

    public HashState StorageHashState => _storage.HashState;

    public static string StorageToString(StorageDictionary node) => StorageToString(node.InternalDictionary);

    public static string StorageToString(StorageMap map) => Storage.DictToString(map);

    public static bool StringToStorage(string text, out StorageDictionary node)
    {
        try
        {
            node = new StorageDictionary(DecodeRoot(text));
            return true;
        }
        catch (Exception error) when (error is FormatException or ArgumentException or InvalidCastException)
        {
            node = new StorageDictionary();
            return false;
        }
    }

    [MemberNotNull(nameof(CloudStorageRoot), nameof(GameRoot))]
    public void LoadCloudStorageDictionaries()
    {
        CloudStorageRoot = new StorageDictionary(_storage.GetDictionary(CloudStorageRootKey));
        GameRoot = CloudStorageRoot.GetStorageDict(GameRootKey);
    }

    /// <summary>
    /// A controller on the newest save whose roots are maps. A save that decodes but holds another kind where a root belongs
    /// gives way to the next older one, as one whose game cannot be read does; when no save has its roots, this fails as the
    /// constructor does, and the saves are left as they are.
    /// </summary>
    public static StorageController Open()
    {
        var storage = new Storage(StoragePath);
        return OnFirstWithRoots(storage) ?? new StorageController(storage);
    }

    /// <summary>A controller on the next older save that decodes and has its roots, for when the game cannot be read from this one's. Null when none does.</summary>
    public StorageController? LoadOlderSave() => OnFirstWithRoots(_storage.LoadOlder());

    public void Save()
    {
        SerializeEvent?.Invoke();
        LastSaveFailed = !_storage.Save();
        if (LastSaveFailed)
        {
            SaveFailedEvent?.Invoke();
        }

        SerializedEvent?.Invoke();
    }

    public void Migrate()
    {
        Migrator.CreateForeverMigrator(ForeverRoot.InternalDictionary).Migrate();
        Migrator.CreateDeviceMigrator(DeviceRoot.InternalDictionary).Migrate();
        MigrateGame();
    }

    /// <summary>
    /// Replaces the game's data with the given text form; an empty text starts a new game. A text that does not hold a game is
    /// refused before anything is replaced: the game would go on writing into its old node, which no save holds any more.
    /// </summary>
    public void LoadCloudStorage(string? input)
    {
        var cloudStorageRoot = string.IsNullOrEmpty(input) ? new StorageMap() : DecodeRoot(input);
        new StorageDictionary(cloudStorageRoot).GetStorageDict(GameRootKey);
        _storage.Root[CloudStorageRootKey] = cloudStorageRoot;
        LoadCloudStorageDictionaries();
        MigrateGame();
    }

    private static StorageController? OnFirstWithRoots(Storage? storage)
    {
        for (; storage is not null; storage = storage.LoadOlder())
        {
            try
            {
                return new StorageController(storage);
            }
            catch (InvalidOperationException error)
            {
                Log.Warning($"A root of the save cannot be read: {error.Message}");
            }
        }

        return null;
    }

    private static StorageMap DecodeRoot(string text) => Storage.StringToDict(text) ?? throw new FormatException("The text holds no map.");

    private void MigrateGame() => Migrator.CreateGameMigrator(GameRoot.InternalDictionary).Migrate();
}
