using Quenbay.Gameplay.Services.Native;
using Quenbay.StandIns.Machine;

namespace Quenbay.StandIns;

/// <summary>What the stand-ins need to know about their host. The defaults touch nothing outside the data folder.</summary>
public sealed record StandInOptions
{
    public SystemInfo SystemInfo { get; init; } = DesktopDevice.DescribeSystem();

    /// <summary>Whether frames follow the real clock, so that a long gap between two means that the game hangs.</summary>
    public bool RunsInRealTime { get; init; }

    /// <summary>Shows a notification's title and text outside the game's window. It is called on a background thread.</summary>
    public Action<string, string>? ShowNotification { get; init; }
}
