namespace Quenbay.Gameplay.Services.Updates;

/// <summary>The store's in-app update service.</summary>
public interface IAppUpdateService
{
    Task<AppUpdateInfo> GetAppUpdateInfoAsync();

    /// <summary>Downloads the update in the background while the player plays.</summary>
    Task StartFlexibleUpdateAsync(AppUpdateInfo info);

    /// <summary>Installs the update and restarts the game, so the task ends only when that failed, with the store's error code.</summary>
    Task<string> CompleteUpdateAsync();
}
