namespace Quenbay.Gameplay.Services.Native;

/// <summary>The hardware and system facts that go into analytics and error reports. None of them identifies a person.</summary>
public sealed record SystemInfo
{
    public const string EngineName = "Quenbay.Engine";

    private const string Unknown = "Unknown";

    public string Platform { get; init; } = Unknown;

    public string DeviceName { get; init; } = Unknown;

    public string DeviceModel { get; init; } = Unknown;

    public DeviceType DeviceType { get; init; }

    public string ProcessorType { get; init; } = Unknown;

    /// <summary>In megabytes.</summary>
    public int SystemMemorySize { get; init; }

    public int GraphicsDeviceId { get; init; }

    public string GraphicsDeviceName { get; init; } = Unknown;

    public string GraphicsDeviceVendor { get; init; } = Unknown;

    public string GraphicsDeviceVersion { get; init; } = Unknown;

    /// <summary>In megabytes.</summary>
    public int GraphicsMemorySize { get; init; }

    public int GraphicsShaderLevel { get; init; }

    public int MaxTextureSize { get; init; }

    public string InstallerName { get; init; } = "";

    public string InstallMode { get; init; } = Unknown;
}
