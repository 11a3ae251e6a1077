/*
 * Holds nine hardware values that can be read from the running device, written to storage and
 * rebuilt from it. DeviceIds compares a fresh Current with the stored snapshot by the record's
 * value equality, so a field counts as changed unless it comes through Serialize and FromStorage
 * unaltered.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Services.Native;

namespace Quenbay.Gameplay.Services.Identity;

/// <summary>A snapshot of the hardware, kept so that it is reported again only when it changes.</summary>
public sealed record DeviceInfo(
    string DeviceModel,
    DeviceType DeviceType,
    int GraphicsDeviceID,
    string GraphicsDeviceName,
    int GraphicsMemorySize,
    string ProcessorType,
    int SystemMemorySize,
    int ScreenHeight,
    int ScreenWidth) : IStorable
{
    /// <summary>
    /// These keys are the saved format: after a rename, values stored under the old key are no
    /// longer found and read as their defaults.
    /// </summary>
    private const string DeviceModelKey = "DeviceModel";
    private const string DeviceTypeKey = "DeviceType";
    private const string GraphicsDeviceIdKey = "GraphicsDeviceID";
    private const string GraphicsDeviceNameKey = "GraphicsDeviceName";
    private const string GraphicsMemorySizeKey = "GraphicsMemorySize";
    private const string ProcessorTypeKey = "ProcessorType";
    private const string SystemMemorySizeKey = "SystemMemorySize";
    private const string ScreenHeightKey = "ScreenHeight";
    private const string ScreenWidthKey = "ScreenWidth";

    public static DeviceInfo Current()
    {
        var system = PlatformServices.Current.SystemInfo;
        // The arguments go by position and several neighbours are both int, so a swap, such as
        // width before height, would still compile.
        return new DeviceInfo(
            system.DeviceModel, system.DeviceType, system.GraphicsDeviceId, system.GraphicsDeviceName, system.GraphicsMemorySize,
            system.ProcessorType, system.SystemMemorySize, Screen.Height, Screen.Width);
    }

    /// <summary>
    /// A missing key gives a default instead of failing. The -1 stands apart from real sizes: a
    /// snapshot stored without a width reads as -1, differs from a current 1080, and so is reported
    /// again.
    /// </summary>
    public static DeviceInfo FromStorage(StorageDictionary storage) => new(
        storage.Get(DeviceModelKey, ""),
        storage.GetEnum(DeviceTypeKey, DeviceType.Unknown),
        storage.Get(GraphicsDeviceIdKey, -1),
        storage.Get(GraphicsDeviceNameKey, ""),
        storage.Get(GraphicsMemorySizeKey, -1),
        storage.Get(ProcessorTypeKey, ""),
        storage.Get(SystemMemorySizeKey, -1),
        storage.Get(ScreenHeightKey, -1),
        storage.Get(ScreenWidthKey, -1));

    /// <summary>
    /// A field added to the record needs a line here and one in FromStorage; left out of either, it
    /// would reload as its default and make the snapshot look changed at each comparison.
    /// </summary>
    public StorageDictionary Serialize()
    {
        var storage = new StorageDictionary();
        storage.Set(DeviceModelKey, DeviceModel);
        storage.Set(DeviceTypeKey, DeviceType);
        storage.Set(GraphicsDeviceIdKey, GraphicsDeviceID);
        storage.Set(GraphicsDeviceNameKey, GraphicsDeviceName);
        storage.Set(GraphicsMemorySizeKey, GraphicsMemorySize);
        storage.Set(ProcessorTypeKey, ProcessorType);
        storage.Set(SystemMemorySizeKey, SystemMemorySize);
        storage.Set(ScreenHeightKey, ScreenHeight);
        storage.Set(ScreenWidthKey, ScreenWidth);
        return storage;
    }
}
