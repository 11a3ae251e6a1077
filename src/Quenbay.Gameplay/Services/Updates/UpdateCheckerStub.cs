namespace Quenbay.Gameplay.Services.Updates;

/// <summary>The update flow of a build that is in no store.</summary>
public sealed class UpdateCheckerStub : IUpdateChecker
{
    public void PerformUpdateCheck()
    {
    }

    public void RequestDownloadUpdate()
    {
    }

    public void RequestInstallUpdate()
    {
    }

    public void Dispose()
    {
    }
}
