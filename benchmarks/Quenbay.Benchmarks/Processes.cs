using System.Diagnostics;
using Quenbay.Gameplay.GameModel.Startup.Requests;
using Quenbay.Gameplay.GameModel.Startup;
using Quenbay.Gameplay.GameModel.Startup.Loaders;
using Quenbay.Testing;

namespace Quenbay.Benchmarks;

/// <summary>Figures that need a process of their own: the time to the title screen, and the game's processor use.</summary>
internal static class Processes
{
    public const string LaunchProbe = "--launch-probe";

    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan Sampling = TimeSpan.FromSeconds(10);

    /// <summary>In a new process: opens the window and plays the start-up on the real clock until the title screen shows.</summary>
    public static int RunLaunchProbe()
    {
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        using var window = new Quenbay.Desktop.GameWindow();
        _ = new FrameClock(window);
        using var game = new GameHarness();
        game.Launch();
        var last = Stopwatch.GetTimestamp();
        while (!(Scenes.Active.Name == SceneNames.Welcome && !Loader.IsLoading && Scenes.Loaded is [_]))
        {
            var now = Stopwatch.GetTimestamp();
            game.Skip(Stopwatch.GetElapsedTime(last, now));
            last = now;
        }

        Console.WriteLine((DateTime.UtcNow - started).TotalSeconds.ToString("F3", System.Globalization.CultureInfo.InvariantCulture));
        return 0;
    }

    /// <summary>Seconds from starting a process to its title screen, the median of a few.</summary>
    public static double LaunchToTitle(int runs)
    {
        var seconds = new double[runs];
        for (var run = 0; run < runs; run++)
        {
            using var probe = Start(Environment.ProcessPath!, [.. SelfArguments(), LaunchProbe], redirect: true);
            var output = probe.StandardOutput.ReadToEnd();
            probe.WaitForExit();
            seconds[run] = double.Parse(output.Trim().Split('\n')[^1], System.Globalization.CultureInfo.InvariantCulture);
        }

        return Stats.Median(seconds);
    }

    /// <summary>
    /// The real game's processor use at its title screen, in percent of one core: in view, behind another window that has the
    /// focus, and minimised. The last two need a window manager and the X tools, and are left out without them.
    /// </summary>
    public static (double Idle, double? Unfocused, double? Minimised) ProcessorUse()
    {
        var data = Directory.CreateTempSubdirectory("quenbay-benchmarks-cpu-").FullName;
        try
        {
            // A returning player: the first start's questions have been answered.
            using (var game = new GameHarness(dataFolder: data))
            {
                game.EnterTitle();
            }

            using var process = Start("dotnet", [Path.Combine(AppContext.BaseDirectory, "Quenbay.Desktop.dll"), "--data-dir", data], redirect: false);
            Thread.Sleep(Settling);

            // Out of focus the game slows down on purpose, so it is measured with the focus.
            ToWindows(process.Id, "windowactivate");
            Thread.Sleep(TimeSpan.FromSeconds(1));
            var idle = Sample(process);
            var unfocused = SampleBehindAnotherWindow(process);
            ToWindows(process.Id, "windowactivate");
            double? minimised = null;
            if (ToWindows(process.Id, "windowminimize"))
            {
                Thread.Sleep(TimeSpan.FromSeconds(2));
                minimised = Sample(process);
            }

            process.Kill();
            process.WaitForExit();
            return (idle, unfocused, minimised);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static IEnumerable<string> SelfArguments() =>
        Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? [typeof(Processes).Assembly.Location] : [];

    private static Process Start(string file, string[] arguments, bool redirect)
    {
        var start = new ProcessStartInfo(file, arguments) { RedirectStandardOutput = redirect, RedirectStandardError = !redirect };
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        var process = Process.Start(start)!;
        if (!redirect)
        {
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
        }

        return process;
    }

    private static double Sample(Process process)
    {
        process.Refresh();
        var before = process.TotalProcessorTime;
        Thread.Sleep(Sampling);
        process.Refresh();
        return 100 * (process.TotalProcessorTime - before) / Sampling;
    }

    /// <summary>Opens a small window of the X tools over the game, gives it the focus and samples the game meanwhile.</summary>
    private static double? SampleBehindAnotherWindow(Process game)
    {
        try
        {
            using var other = Process.Start(new ProcessStartInfo("xmessage", ["-name", "quenbay-focus", "-geometry", "+0+0", "focus"]))!;
            try
            {
                Thread.Sleep(TimeSpan.FromSeconds(1));
                using var activate = Process.Start("xdotool", ["search", "--sync", "--classname", "quenbay-focus", "windowactivate"]);
                activate.WaitForExit();
                Thread.Sleep(TimeSpan.FromSeconds(2));
                return activate.ExitCode == 0 ? Sample(game) : null;
            }
            finally
            {
                other.Kill();
                other.WaitForExit();
            }
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    /// <summary>Asks the window manager to activate or minimise the game's window, where the X tools for it are at hand.</summary>
    private static bool ToWindows(int processId, string verb)
    {
        try
        {
            using var search = Process.Start(new ProcessStartInfo("xdotool", ["search", "--pid", processId.ToString(System.Globalization.CultureInfo.InvariantCulture), "--name", "^Quenbay"])
            {
                RedirectStandardOutput = true,
            })!;
            var windows = search.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            search.WaitForExit();
            foreach (var window in windows)
            {
                using var command = Process.Start("xdotool", [verb, window]);
                command.WaitForExit();
            }

            return windows.Length > 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
