using System.ComponentModel;
using System.Diagnostics;

namespace Quenbay.StandIns.Notifications;

/// <summary>Shows a notification through the desktop's own command for it, on systems that have one.</summary>
public static class DesktopNotifications
{
    private const string MacScript = "on run texts\ndisplay notification (item 2 of texts) with title (item 1 of texts)\nend run";

    public static void Show(string title, string text)
    {
        // The texts travel as arguments of their own, never as part of a command or script.
        var command = OperatingSystem.IsLinux() ? new ProcessStartInfo("notify-send", ["--", title, text])
            : OperatingSystem.IsMacOS() ? new ProcessStartInfo("osascript", ["-e", MacScript, title, text])
            : null;
        try
        {
            using var process = command is null ? null : Process.Start(command);
        }
        catch (Win32Exception exception)
        {
            Log.Info($"This desktop shows no notifications: {exception.Message}");
        }
    }
}
