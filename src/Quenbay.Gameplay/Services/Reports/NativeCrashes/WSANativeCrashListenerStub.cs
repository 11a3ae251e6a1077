using Quenbay.Foundation.Routines;

namespace Quenbay.Gameplay.Services.Reports.NativeCrashes;

/// <summary>The crash listener of a system that gives no native crash data.</summary>
public sealed class WSANativeCrashListenerStub : WSANativeCrashListenerBase
{
    public WSANativeCrashListenerStub(RoutineRunner routineRunner)
        : base(routineRunner)
    {
        Log.Info("[WSANativeCrashListenerStub]: Listener stub active.");
    }

    public override void Release()
    {
    }
}
