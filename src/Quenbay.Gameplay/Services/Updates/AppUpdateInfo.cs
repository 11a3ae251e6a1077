namespace Quenbay.Gameplay.Services.Updates;

/// <summary>The store's answer to an update check; one that failed carries an error code.</summary>
public sealed record AppUpdateInfo(UpdateAvailability Availability, int AvailableVersionCode, string? Error = null);
