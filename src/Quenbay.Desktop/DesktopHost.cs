using System.Globalization;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using Quenbay.Engine.Input;
using Quenbay.Engine.Rendering;
using Quenbay.Foundation;
using Quenbay.Gameplay.GameModel.Startup;
using Quenbay.StandIns;
using Quenbay.StandIns.Machine;
using Quenbay.StandIns.Notifications;
using SDL;
using static SDL.SDL3;

namespace Quenbay.Desktop;

/// <summary>Runs the game in a window, on real time and real input, until it is closed.</summary>
internal sealed unsafe class DesktopHost(DataFolder folder, GameWindow window) : IEngineHost
{
    private const string IconSprite = "icons/game";
    private const int PausedWaitMilliseconds = 250;

    /// <summary>The rate while another window has the focus: the game goes on, but nobody is watching it closely.</summary>
    private const int BackgroundFrameRate = 10;

    private static readonly TimeSpan NetworkCheckInterval = TimeSpan.FromSeconds(5);

    private readonly InputTranslator _input = new(window);
    private TimeSpan _nextFrame;
    private TimeSpan _nextNetworkCheck;
    private bool _isOccluded;

    public IHostClock Clock { get; } = new MachineClock();

    public string DataFolder => folder.Path;

    public string CacheFolder => folder.CachePath;

    public string ContentFolder { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    public CultureInfo SystemCulture { get; } = CultureInfo.CurrentUICulture;

    /// <summary>Listing the adapters is slow, so the answer is kept for a while.</summary>
    public bool IsNetworkReachable
    {
        get
        {
            if (Clock.Elapsed >= _nextNetworkCheck)
            {
                _nextNetworkCheck = Clock.Elapsed + NetworkCheckInterval;
                field = NetworkInterface.GetIsNetworkAvailable();
            }

            return field;
        }
    }

    public HttpMessageHandler HttpHandler { get; } = new SocketsHttpHandler();

    public void OpenUrl(Uri url)
    {
        if (!SDL_OpenURL(url.AbsoluteUri))
        {
            Log.Warning($"The link could not be opened: {SDL_GetError()}");
        }
    }

    /// <param name="settingsProblems">What the settings file gave wrongly, logged as warnings once the game's log is open.</param>
    public void Run(AppSettings settings, IReadOnlyList<string> settingsProblems)
    {
        EngineLoop.Start(this);
        using var terminated = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitCleanly);
        using var interrupted = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitCleanly);
        using var audio = new AudioDevice();
        Application.PauseChanged += audio.SetPaused;
        Log.MessageReceived += Print;
        InputFeed.ClipboardReader = SDL_GetClipboardText;
        AppSettings.Current = settings;
        window.ReportSize();
        if (SpriteLibrary.Find(IconSprite) is { } icon)
        {
            window.SetIcon(icon);
        }

        var services = StandInServices.Create(new StandInOptions
        {
            SystemInfo = window.AddGraphicsFacts(DesktopDevice.DescribeSystem()),
            RunsInRealTime = true,
            ShowNotification = DesktopNotifications.Show,
        });
        foreach (var problem in settingsProblems)
        {
            Log.Warning(problem);
        }

        GameLauncher.Launch(services);
        while (HandleEvents())
        {
            RunFrame();
        }

        EngineLoop.Stop();
    }

    private static void QuitCleanly(PosixSignalContext signal)
    {
        signal.Cancel = true;
        Application.Quit();
    }

    private static void Print(string message, string stack, LogType type)
    {
        if (type >= LogType.Warning)
        {
            Console.Error.WriteLine($"{type}: {new LogEntry(message, stack, type)}");
        }
    }

    private bool HandleEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            switch (e.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                    Application.Quit();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    EngineLoop.SetFocused(e.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    EngineLoop.SetFocused(false);
                    EngineLoop.SetPaused(true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED when Application.IsPaused:
                    // The game expects focus before it resumes, whatever order the window manager reports them in.
                    EngineLoop.SetFocused(true);
                    EngineLoop.SetPaused(false);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_OCCLUDED or SDL_EventType.SDL_EVENT_WINDOW_HIDDEN:
                    _isOccluded = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
                    _isOccluded = false;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                    window.ReportSize();
                    break;
                case SDL_EventType.SDL_EVENT_LOW_MEMORY:
                    Application.NotifyLowMemory();
                    break;
                default:
                    _input.Handle(e);
                    break;
            }
        }

        return !Application.IsQuitRequested;
    }

    private void RunFrame()
    {
        if (Application.IsPaused)
        {
            SDL_WaitEventTimeout(null, PausedWaitMilliseconds);
            return;
        }

        EngineLoop.Step();
        window.SetTextInput(InputState.WantsText);

        // Every frame is drawn anew, which a software renderer pays for in full: a window that cannot be seen draws nothing.
        if (!_isOccluded)
        {
            window.Present();
        }

        WaitForNextFrame();
    }

    /// <summary>
    /// Keeps to the target rate, or to the slower background rate while the window is out of focus or out of sight; a late
    /// frame is not made up for by hurrying the following ones.
    /// </summary>
    private void WaitForNextFrame()
    {
        var rate = Application.IsFocused && !_isOccluded
            ? Application.TargetFrameRate
            : Math.Min(BackgroundFrameRate, Application.TargetFrameRate > 0 ? Application.TargetFrameRate : BackgroundFrameRate);
        _nextFrame += rate > 0 ? TimeSpan.FromSeconds(1.0 / rate) : TimeSpan.Zero;
        var wait = _nextFrame - Clock.Elapsed;
        if (wait > TimeSpan.Zero)
        {
            SDL_DelayNS((ulong)wait.TotalNanoseconds);
        }
        else
        {
            _nextFrame = Clock.Elapsed;
        }
    }
}
