using Quenbay.Engine.Input;
using Quenbay.Engine.Objects;
using Quenbay.Engine.Platform;
using Quenbay.Engine.Routines;
using Quenbay.Engine.UI.Layout;

namespace Quenbay.Engine.Hosting;

/// <summary>The engine as its host drives it: start, a step for each frame, focus and pause changes, stop.</summary>
public static class EngineLoop
{
    private static readonly Action?[] Phases = new Action?[Enum.GetValues<FramePhase>().Length];
    private static IEngineHost? _host;

    static EngineLoop()
    {
        AddPhase(FramePhase.Input, EventSystem.ProcessFrame);
        AddPhase(FramePhase.Layout, LayoutSystem.ForceUpdate);
    }

    public static bool IsRunning => _host is not null;

    internal static IEngineHost Host => _host ?? throw new InvalidOperationException("The engine has not been started.");

    /// <summary>The host, or none; read once, as a thread of the platform's own may ask while the main thread stops the engine.</summary>
    internal static IEngineHost? CurrentHost => _host;

    /// <summary>Runs <paramref name="system"/> every frame until it is removed; a restart of the engine keeps it.</summary>
    public static void AddPhase(FramePhase phase, Action system) => Phases[(int)phase] += system;

    public static void RemovePhase(FramePhase phase, Action system) => Phases[(int)phase] -= system;

    public static void Start(IEngineHost host)
    {
        if (IsRunning)
        {
            throw new InvalidOperationException("The engine is already running.");
        }

        ProcessState.Reset();
        _host = host;
        Time.Start();
    }

    public static void Step()
    {
        Time.BeginFrame();
        Application.RunPostedActions();
        Scenes.AdvancePending();
        Lifecycle.RunStarts();
        Run(FramePhase.Input);
        Lifecycle.RunUpdates();
        RoutineScheduler.Resume(endOfFrame: false);
        Run(FramePhase.Animation);
        Lifecycle.RunLateUpdates();
        Lifecycle.RunDestruction();
        Lifecycle.RunStarts();
        Run(FramePhase.Layout);
        Run(FramePhase.Render);
        RoutineScheduler.Resume(endOfFrame: true);
    }

    public static void SetFocused(bool focused) => Application.ChangeFocus(focused);

    public static void SetPaused(bool paused) => Application.ChangePause(paused);

    /// <summary>Tells the game that it is quitting, destroys every object and writes the preferences.</summary>
    public static void Stop()
    {
        if (IsRunning)
        {
            Application.NotifyQuit();
            Scenes.DestroyAll();
            Preferences.Save();
            Kill();
        }
    }

    /// <summary>Ends the run as a killed process would: nobody is told and nothing more is written.</summary>
    public static void Kill()
    {
        ProcessState.Reset();
        _host = null;
    }

    private static void Run(FramePhase phase) => Log.InvokeEach(Phases[(int)phase], static system => system());
}
