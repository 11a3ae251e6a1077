using System.Globalization;
using Quenbay.Engine.Maths;
using Quenbay.Engine.Platform;

namespace Quenbay.Engine.Hosting;

/// <summary>Runs the engine with no window, on a stepped clock, a seeded random source and a temporary folder.</summary>
public class HeadlessHost : IEngineHost, IDisposable
{
    public static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / 60);

    private readonly string _root = Directory.CreateTempSubdirectory("quenbay-").FullName;
    private readonly List<LogEntry> _logs = [];
    private readonly int _seed;
    private int _launches;

    public HeadlessHost(int seed = 1, string? dataFolder = null)
    {
        _seed = seed;
        DataFolder = Directory.CreateDirectory(dataFolder ?? Path.Combine(_root, "data")).FullName;
        CacheFolder = Directory.CreateDirectory(Path.Combine(_root, "cache")).FullName;
        Launch();
    }

    public SteppedClock Clock { get; } = new();

    IHostClock IEngineHost.Clock => Clock;

    public string DataFolder { get; }

    public string CacheFolder { get; }

    public string ContentFolder { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    public CultureInfo SystemCulture { get; set; } = CultureInfo.GetCultureInfo("en-US");

    public bool IsNetworkReachable { get; set; } = true;

    public HttpMessageHandler HttpHandler { get; set; } = new SocketsHttpHandler { UseProxy = false };

    public List<Uri> OpenedUrls { get; } = [];

    public IReadOnlyList<LogEntry> Logs
    {
        get
        {
            lock (_logs)
            {
                return [.. _logs];
            }
        }
    }

    public IReadOnlyList<string> Warnings => [.. Logs.Where(entry => entry.Type == LogType.Warning).Select(entry => entry.Message)];

    /// <summary>The logged errors and exceptions, the latter with their stack.</summary>
    public IReadOnlyList<string> Errors => [.. Logs.Where(entry => entry.Type >= LogType.Error).Select(entry => entry.ToString())];

    public void OpenUrl(Uri url) => OpenedUrls.Add(url);

    public void ClearLogs()
    {
        lock (_logs)
        {
            _logs.Clear();
        }
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Skip(FrameTime);
        }
    }

    /// <summary>Runs ordinary frames for the given time.</summary>
    public void Advance(TimeSpan time) => Step((int)Math.Ceiling(time / FrameTime));

    /// <summary>Lets the given time pass in a single frame.</summary>
    public void Skip(TimeSpan time)
    {
        Clock.Advance(time);
        EngineLoop.Step();
    }

    /// <summary>Runs frames until the condition holds. Time stands still while a request is on a real socket.</summary>
    public void RunUntil(Func<bool> condition, double limitSeconds = 60, Func<string>? describeFailure = null)
    {
        var deadline = Clock.Elapsed + TimeSpan.FromSeconds(limitSeconds);
        while (!condition())
        {
            if (Clock.Elapsed > deadline)
            {
                var failure = describeFailure?.Invoke() ?? $"The condition did not hold within {limitSeconds} s.";
                throw new TimeoutException($"{failure}\n{string.Join('\n', Errors.Distinct())}");
            }

            SpinWait.SpinUntil(static () => HttpRequest.InFlightCount == 0, millisecondsTimeout: 20);
            Step();
        }
    }

    /// <summary>Quits, or is killed, stays away for a while and starts a fresh engine on the same folders.</summary>
    public void Restart(TimeSpan away = default, bool kill = false)
    {
        if (kill)
        {
            EngineLoop.Kill();
        }

        EngineLoop.Stop();
        Clock.Advance(away);
        Launch();
    }

    public virtual void Dispose()
    {
        EngineLoop.Stop();
        Directory.Delete(_root, recursive: true);
        GC.SuppressFinalize(this);
    }

    private void Launch()
    {
        // A test that failed before disposing of its host must not take the following ones with it.
        EngineLoop.Kill();
        EngineLoop.Start(this);
        Rng.Seed(_seed + _launches++);
        Log.MessageReceived += Record;
    }

    private void Record(string message, string stack, LogType type)
    {
        lock (_logs)
        {
            _logs.Add(new LogEntry(message, stack, type));
        }
    }
}
