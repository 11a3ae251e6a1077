/*
 * Holds the process's one referrer reader, which AndroidNativeBindings reads, and forwards its
 * initialization.
 */
namespace Quenbay.Gameplay.Services.Native.Referrers;

/// <summary>The front of the install referrer.</summary>
public static class InstallReferrers
{
    public static IGooglePlayInstallReferrer GooglePlayInstallReferrer { get; } = new GooglePlayInstallReferrerImplementation();

    public static void Initialize() => GooglePlayInstallReferrer.Initialize();
}
