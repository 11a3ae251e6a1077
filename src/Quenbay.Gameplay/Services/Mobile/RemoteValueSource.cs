namespace Quenbay.Gameplay.Services.Mobile;

/// <summary>Where a remote-configuration value came from.</summary>
public enum RemoteValueSource
{
    None = 0,
    Remote = 1,
    Default = 2,
}
