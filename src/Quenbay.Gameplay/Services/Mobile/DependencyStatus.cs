namespace Quenbay.Gameplay.Services.Mobile;

/// <summary>Whether the device has what the mobile service needs.</summary>
public enum DependencyStatus
{
    Available = 0,
    Missing = 1,
    Disabled = 2,
    UpdateRequired = 3,
}
