/*
 * Builds the bindings from the current device plug-in on first use and drops them when the process
 * state is reset.
 */
namespace Quenbay.Gameplay.Services.Native;

/// <summary>The front of the device bindings.</summary>
public static class NativeBindings
{
    private static INativeBindings? _instance;

    static NativeBindings()
    {
        ProcessState.OnReset(() => _instance = null);
    }

    public static INativeBindings Instance => _instance ??= new AndroidNativeBindings(PlatformServices.Current.DevicePlugin);
}
