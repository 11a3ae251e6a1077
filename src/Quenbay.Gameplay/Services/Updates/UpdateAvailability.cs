namespace Quenbay.Gameplay.Services.Updates;

/// <summary>The store's answer to whether a newer version exists.</summary>
public enum UpdateAvailability
{
    Unknown = 0,
    UpdateNotAvailable = 1,
    UpdateAvailable = 2,
    DeveloperTriggeredUpdateInProgress = 3,
}
