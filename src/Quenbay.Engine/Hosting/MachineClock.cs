/*
 * Reads the time from the operating system, choosing the source by platform: kernel32 and the
 * registry on Windows, libSystem on macOS, files under /proc on Linux. Elapsed counts from the
 * construction of this object, so two instances differ in it, while Uptime does not depend on the
 * instance. A /proc file that cannot be read gives null instead of an exception.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32;

namespace Quenbay.Engine.Hosting;

/// <summary>The real clocks of this machine.</summary>
public sealed class MachineClock : IHostClock
{
    private const int MacMonotonicClock = 6;
    private const string WindowsBootCounterKey =
        @"HKEY_LOCAL_MACHINE\SYSTEM\CurrentControlSet\Control\Session Manager\Memory Management\PrefetchParameters";

    private readonly long _started = Stopwatch.GetTimestamp();

#pragma warning disable RS0030 // The one place that reads the wall clock.
    public DateTime UtcNow => DateTime.UtcNow;
#pragma warning restore RS0030

    public TimeZoneInfo LocalZone => TimeZoneInfo.Local;

    public TimeSpan Elapsed => Stopwatch.GetElapsedTime(_started);

    /// <summary>
    /// Converts each system's unit: macOS nanoseconds are divided by 100 per tick, so 2,000,000,000
    /// become 20,000,000 ticks, or two seconds. On Linux the first field of the text is seconds,
    /// and a null text fails the parse and ends in null.
    /// </summary>
    public TimeSpan? Uptime =>
        OperatingSystem.IsWindows() ? TimeSpan.FromMilliseconds((long)GetTickCount64())
        : OperatingSystem.IsMacOS() ? TimeSpan.FromTicks((long)(MacClockNanoseconds(MacMonotonicClock) / TimeSpan.NanosecondsPerTick))
        : double.TryParse(ReadKernelFile("/proc/uptime")?.Split(' ')[0], CultureInfo.InvariantCulture, out var seconds)
            ? TimeSpan.FromSeconds(seconds)
            : null;

    /// <summary>
    /// Read once at construction, since it cannot change while the process lives.
    /// </summary>
    public string? BootId { get; } = ReadBootId();

    private static string? ReadBootId()
    {
        if (OperatingSystem.IsWindows())
        {
            return Registry.GetValue(WindowsBootCounterKey, "BootId", defaultValue: null)?.ToString();
        }

        if (OperatingSystem.IsMacOS())
        {
            var uuid = new byte[64];
            var length = (nuint)uuid.Length;
            // A zero result means success; trailing zero bytes that the text did not fill are
            // trimmed.
            return MacSystemValue("kern.bootsessionuuid", uuid, ref length, 0, 0) == 0 ? Encoding.ASCII.GetString(uuid).TrimEnd('\0') : null;
        }

        return ReadKernelFile("/proc/sys/kernel/random/boot_id");
    }

    private static string? ReadKernelFile(string path)
    {
        try
        {
            return OperatingSystem.IsLinux() ? File.ReadAllText(path).Trim() : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    [DllImport("kernel32")]
    private static extern ulong GetTickCount64();

    [DllImport("libSystem", EntryPoint = "clock_gettime_nsec_np")]
    private static extern ulong MacClockNanoseconds(int clock);

    [DllImport("libSystem", EntryPoint = "sysctlbyname")]
    private static extern int MacSystemValue(string name, [Out] byte[] value, ref nuint length, nint newValue, nuint newLength);
}
