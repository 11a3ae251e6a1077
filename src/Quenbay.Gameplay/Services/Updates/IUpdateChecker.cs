namespace Quenbay.Gameplay.Services.Updates;

/// <summary>The store's side of the update flow.</summary>
public interface IUpdateChecker : IDisposable
{
    void PerformUpdateCheck();

    void RequestDownloadUpdate();

    void RequestInstallUpdate();
}
