/*
 * Builds the install-wide objects, each over its own section of one storage, and forwards pause,
 * release and save calls to those that need them. It also counts low memory warnings across runs.
 * Call Serialize to bring the storage up to date, and Release when done with the device.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.GameModel.AbTests;
using Quenbay.Gameplay.GameModel.Player;
using Quenbay.Gameplay.Services.Identity;

namespace Quenbay.Gameplay.GameModel.Composition;

/// <summary>What belongs to this install: the player's identity, settings and local A/B groups.</summary>
public sealed class Device
{
    private const string FirstInstallVersionKey = "FirstInstallVersion";
    /// <summary>
    /// The user's section is stored under "Device"; changing any of these keys would cut existing
    /// installs off from their saved data.
    /// </summary>
    private const string UserKey = "Device";
    private const string SettingsKey = "Settings";
    private const string LocalAbTestManagerKey = "LocalAbTestManager";
    private const string DeviceIdsKey = "DeviceIds";
    private const string NumberOfLowMemoryWarningsKey = "NumberOfLowMemoryWarnings";

    private readonly StorageDictionary _storage;
    private readonly VorrGameVersion _firstInstallVersion;
    private readonly DeviceIds _deviceIds;

    public Device(StorageDictionary storage)
    {
        _storage = storage;
        _firstInstallVersion = VorrGameVersion.SavedOrCurrent(storage, FirstInstallVersionKey);
        User = new(storage.GetStorageDict(UserKey));
        Settings = new(storage.GetStorageDict(SettingsKey));
        LocalAbTestManager = new(storage.GetStorageDict(LocalAbTestManagerKey));
        _deviceIds = new(storage.GetStorageDict(DeviceIdsKey));
        NumberOfLowMemoryWarnings = storage.Get(NumberOfLowMemoryWarningsKey, 0);
        // Release must undo this subscription, or the event would keep this object alive and
        // counting.
        Application.LowMemory += OnLowMemory;
    }

    public User User { get; }

    public Settings Settings { get; }

    public LocalAbTestManager LocalAbTestManager { get; }

    public int NumberOfLowMemoryWarnings { get; private set; }

    public void ApplicationPaused(bool paused) => User.ApplicationPaused(paused);

    public void Release()
    {
        Application.LowMemory -= OnLowMemory;
        User.Release();
    }

    public void Serialize()
    {
        // These three write into the sections they received at construction, so their results need
        // no Set here, unlike the entries below.
        User.Serialize();
        Settings.Serialize();
        LocalAbTestManager.Serialize();
        _storage.Set(NumberOfLowMemoryWarningsKey, NumberOfLowMemoryWarnings);
        // Writes back the version read at construction, so a later app version does not replace
        // it.
        _storage.Set(FirstInstallVersionKey, _firstInstallVersion);
        _storage.Set(DeviceIdsKey, _deviceIds);
    }

    private void OnLowMemory() => NumberOfLowMemoryWarnings++;
}
