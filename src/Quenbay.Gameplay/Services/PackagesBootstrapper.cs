/*
 * Starts the native bindings, ad attribution, install referrers and analytics in that order, and
 * turns later calls into no-ops through a flag that a ProcessState reset clears.
 */
using Quenbay.Gameplay.Services.Attribution;
using Quenbay.Gameplay.Services.Native;
using Quenbay.Gameplay.Services.Native.Referrers;
using Quenbay.Gameplay.Services.Telemetry.Package;

namespace Quenbay.Gameplay.Services;

/// <summary>Starts the service packages, once for each process.</summary>
public static class PackagesBootstrapper
{
    private static bool _done;

    static PackagesBootstrapper()
    {
        ProcessState.OnReset(() => _done = false);
    }

    public static void Initialize()
    {
        if (_done)
        {
            return;
        }

        NativeBindings.Instance.Initialize();
        AdNetwork.Instance.RegisterForAttribution();
        InstallReferrers.Initialize();
        QuessaAnalytics.Initialize();
        // Set only after the last step, so if one throws, the next call runs all four again.
        _done = true;
    }
}
