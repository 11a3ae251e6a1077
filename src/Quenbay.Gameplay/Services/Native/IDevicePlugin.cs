namespace Quenbay.Gameplay.Services.Native;

/// <summary>The platform side of the device's identity, its wait spinner and its list of installed apps.</summary>
public interface IDevicePlugin
{
    string CountryCode { get; }

    string DeviceId { get; }

    string OSVersion { get; }

    /// <summary>Empty or all zeros when the device gives out none.</summary>
    string GetAdvertisingId();

    void InitializeAppSetId();

    /// <summary>Empty when the device gives out none.</summary>
    string GetAppSetId();

    void AddSpinner();

    void RemoveSpinner();

    void OpenStoreLink(string link);

    /// <summary>The package name of the installed app with this id, if there is one.</summary>
    string? FindPackageName(string appId);
}
