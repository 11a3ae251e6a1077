namespace Quenbay.Gameplay.Services.Native.Referrers;

/// <summary>The platform side of the install referrer: the store's note of which link led to this install.</summary>
public interface IInstallReferrerPlugin
{
    void Initialize();

    string GetReferrerUrl();
}
