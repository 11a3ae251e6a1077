using System.Collections.Concurrent;
using System.Globalization;
using Quenbay.Engine.Hosting;
using Quenbay.Engine.Objects;

namespace Quenbay.Engine.Platform;

/// <summary>The running program: its folders, focus, pause and quit state, and the way back to the main thread.</summary>
public static class Application
{
    private const int DefaultFrameRate = 60;

    private static readonly ConcurrentQueue<Action> Posted = new();

    static Application() => ProcessState.OnReset(() =>
    {
        Posted.Clear();
        (IsFocused, IsPaused, IsQuitRequested, TargetFrameRate) = (true, false, false, DefaultFrameRate);
        (FocusChanged, PauseChanged, Quitting, LowMemory) = (null, null, null, null);
    });

    public static event Action<bool>? FocusChanged;

    public static event Action<bool>? PauseChanged;

    public static event Action? Quitting;

    public static event Action? LowMemory;

    public static string Version { get; } = typeof(Application).Assembly.GetName().Version!.ToString(3);

    public static string DataFolder => EngineLoop.Host.DataFolder;

    public static string CacheFolder => EngineLoop.Host.CacheFolder;

    public static CultureInfo SystemCulture => EngineLoop.CurrentHost?.SystemCulture ?? CultureInfo.InvariantCulture;

    public static bool IsNetworkReachable => EngineLoop.Host.IsNetworkReachable;

    public static bool IsFocused { get; private set; } = true;

    public static bool IsPaused { get; private set; }

    /// <summary>The host stops the engine after the frame in which this turns true.</summary>
    public static bool IsQuitRequested { get; private set; }

    public static int TargetFrameRate { get; set; } = DefaultFrameRate;

    public static void Quit() => IsQuitRequested = true;

    /// <summary>Runs the action on the main thread at the start of the next frame. Any thread may call it.</summary>
    public static void Post(Action action) => Posted.Enqueue(action);

    /// <summary>Opens a web or mail link. Anything else could start a program, and is refused.</summary>
    public static bool OpenUrl(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
        {
            return false;
        }

        EngineLoop.Host.OpenUrl(uri);
        return true;
    }

    public static void NotifyLowMemory() => Log.InvokeEach(LowMemory, static handler => handler());

    internal static void RunPostedActions()
    {
        for (var remaining = Posted.Count; remaining > 0 && Posted.TryDequeue(out var action); remaining--)
        {
            Log.InvokeEach(action, static posted => posted());
        }
    }

    internal static void ChangeFocus(bool focused)
    {
        if (IsFocused != focused)
        {
            IsFocused = focused;
            Log.InvokeEach(FocusChanged, static handler => handler(IsFocused));
            Lifecycle.Broadcast(Callback.Focus);
        }
    }

    internal static void ChangePause(bool paused)
    {
        if (IsPaused != paused)
        {
            IsPaused = paused;
            Log.InvokeEach(PauseChanged, static handler => handler(IsPaused));
            Lifecycle.Broadcast(Callback.Pause);
            Preferences.Save();
        }
    }

    internal static void NotifyQuit()
    {
        // Components save when they are told, so they come last.
        Log.InvokeEach(Quitting, static handler => handler());
        Lifecycle.Broadcast(Callback.Quit);
    }
}
