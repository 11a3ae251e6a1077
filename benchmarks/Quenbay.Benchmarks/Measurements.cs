using System.Diagnostics;
using System.Runtime.CompilerServices;
using Quenbay.Desktop;
using Quenbay.Engine.Input;
using Quenbay.Gameplay.GameModel.Startup.Loaders;
using Quenbay.Gameplay.GameModel.Startup.Requests;
using Quenbay.Gameplay.UI.Overlay;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Testing;
using Quenbay.Testing.Screens;
using Quenbay.Engine.Rendering;
using SkiaSharp;

namespace Quenbay.Benchmarks;

/// <summary>The figures measured in this process, on the window's OpenGL surface.</summary>
/// <remarks>
/// With <c>states</c> given, the popups step opens only the screen states whose names contain one of its comma-separated parts,
/// and leaves out the saves of five islands: a quick look at a few openings while working on them.
/// </remarks>
internal sealed class Measurements(GameWindow window, FrameClock frames, Cities cities, int rounds, string? states = null)
{
    private const int PanFrames = 90;
    private const int SteadyFrames = 120;
    private const int AllocationFrames = 1000;
    private const int Saves = 5;
    private const int SoakRounds = 50;
    private const int SoakShownFrames = 5;
    private const float PanRadius = 6;
    private const int ClosingFrames = 10;
    private const int PopupFrames = 60;

    /// <summary>The most frames stepped after a state for its popup to stop waiting hidden: well past the popups' own limit.</summary>
    private const int MostFramesWaited = 40;

    public readonly Dictionary<string, double> Figures = [];
    public readonly List<string> Notes = [];

    /// <summary>The longest that a first opening left the player waiting, from the request to the first frame that showed it.</summary>
    private (double Milliseconds, string State) _longestWait = (0, "");

    /// <summary>Notes where the peak memory of the popups step comes, and what the game held there.</summary>
    private PeakWatch? _peakWatch;

    /// <summary>Writes what has been measured so far.</summary>
    public void Report(TextWriter writer)
    {
        foreach (var (key, value) in Figures)
        {
            writer.WriteLine($"  {key} = {value:F3}");
        }

        foreach (var note in Notes)
        {
            writer.WriteLine($"  {note}");
        }
    }

    /// <summary>Whole frames while panning, against replaying the same frame's batched draw calls with nothing else to do.</summary>
    public void FrameCost()
    {
        Notes.Add($"a full island holds {cities.BuildingsIn(1)} buildings; five hold {cities.BuildingsIn(5)}");
        List<double> one = [], five = [], bare = [];
        for (var round = 0; round < rounds; round++)
        {
            foreach (var islands in (int[])[1, 5])
            {
                var (game, _) = cities.Load(islands);
                using (game)
                {
                    (islands == 1 ? one : five).Add(Pan(game));
                    if (islands == 1)
                    {
                        bare.Add(ReplayBare());
                    }
                }
            }
        }

        Figures["frame_vs_bare_draw"] = Median(one) / Median(bare);
        Figures["frame_offscreen_growth"] = Median(five) / Median(one);
        Notes.Add($"panning frame {Median(one):F2} ms with one full island, {Median(five):F2} ms with five; bare replay {Median(bare):F2} ms");
    }

    /// <summary>Managed bytes that the main thread allocates in a steady frame of a full island.</summary>
    public void FrameAllocations()
    {
        var (game, _) = cities.Load(1);
        using (game)
        {
            game.Step(SteadyFrames);
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Step(AllocationFrames);
            Figures["frame_alloc_bytes"] = (double)(GC.GetAllocatedBytesForCurrentThread() - before) / AllocationFrames;
        }
    }

    /// <summary>
    /// Saving five full islands, in ordinary frames of that city; the slowest first opening of each popup, in ordinary frames of
    /// one full island; and the peak memory over both.
    /// </summary>
    public void SavesAndPopups()
    {
        // The saves are built first, so that what building them took is not counted when this step runs alone.
        if (states is null)
        {
            _ = cities.BuildingsIn(5);
        }

        _ = cities.BuildingsIn(1);
        ResetPeakMemory();
        using var peakWatch = _peakWatch = new PeakWatch { Stage = "five full islands" };
        if (states is null)
        {
            SaveFiveIslands();
        }

        peakWatch.Stage = "one full island";
        var (game, _) = cities.Load(1);
        using (game)
        {
            HoldOffWeather(game);
            game.Step(SteadyFrames);
            var ordinary = Median([.. TimeSteadyFrames(game)]);
            var (firsts, failed) = OpenEveryPopup(game);
            var (slowest, name) = firsts is [var first, ..] ? first : (0, "");
            Figures["popup_open_frames"] = slowest / ordinary;
            Notes.Add($"{firsts.Count} popups opened for the first time, the slowest '{name}' in {slowest:F1} ms against an ordinary " +
                $"{ordinary:F1} ms; {failed} screen states could not be reached in a full city, and {ScreenBook.All.Sheets.Count} sheets of " +
                "widgets, which open no popup, were left out");
            Notes.Add($"the longest wait from a popup's request until it first shows: '{_longestWait.State}' {_longestWait.Milliseconds:F1} ms " +
                $"({_longestWait.Milliseconds / ordinary:F1} frames)");
            Notes.Add("the next slowest first openings: " + string.Join(", ", firsts.Skip(1).Take(5).Select(next =>
                $"'{next.State}' {next.Milliseconds:F1} ms ({next.Milliseconds / ordinary:F1} frames)")));
        }

        if (states is null)
        {
            Figures["peak_rss_mb"] = Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0;
            if (peakWatch.Note is { } peak)
            {
                Notes.Add(peak);
            }
        }

        _peakWatch = null;
    }

    /// <summary>
    /// Saving five full islands, in ordinary frames of that city, and a look at each of them. A method of its own, so that none
    /// of its locals outlives it: left in the caller's frame, the island that its loop came to last and the list that the loop
    /// walked kept the whole five-island city alive for as long as the popups were measured after it.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void SaveFiveIslands()
    {
        var (game, _) = cities.Load(5);
        using (game)
        {
            game.Step(SteadyFrames);
            var ordinary = Median([.. TimeSteadyFrames(game)]);
            List<double> saves = [];
            for (var i = 0; i < Saves; i++)
            {
                var watch = Stopwatch.StartNew();
                game.Model.StorageController.Save();
                saves.Add(watch.Elapsed.TotalMilliseconds);
                game.Step(10);
            }

            Figures["save_frames"] = Median(saves) / ordinary;
            Notes.Add($"ordinary frame with five full islands {ordinary:F2} ms; a save {Median(saves):F1} ms");
            foreach (var island in game.Game.IslandsManager.CurrentIslandGroup.Islands.Take(5))
            {
                game.Focus(island);
                game.Step(SteadyFrames);
            }
        }
    }

    /// <summary>Loading a settled city after thirty days away against one day away, and twice the buildings against once.</summary>
    public void Loading()
    {
        List<double> day = [], month = [], single = [], doubled = [];
        for (var round = 0; round < rounds; round++)
        {
            day.Add(LoadTime(1, TimeSpan.FromDays(1)));
            month.Add(LoadTime(1, TimeSpan.FromDays(30)));
            single.Add(LoadTime(1, TimeSpan.FromMinutes(1)));
            doubled.Add(LoadTime(2, TimeSpan.FromMinutes(1)));
        }

        Figures["catchup_30d_vs_1d"] = Median(month) / Median(day);
        Figures["load_doubling"] = Median(doubled) / Median(single);
        Notes.Add($"load after one day {Median(day):F0} ms, after thirty {Median(month):F0} ms; " +
            $"{cities.BuildingsIn(1)} buildings {Median(single):F0} ms, {cities.BuildingsIn(2)} buildings {Median(doubled):F0} ms");
    }

    /// <summary>
    /// The live heap after many more restarts of the whole game, restarts of the model after a long time in the background, and
    /// language changes, each of which loads the game scene again over the same game, against before them. Either restart lets go
    /// of the game before it, and with it of anything that only that game held, so the language changes come last.
    /// </summary>
    public void Soak()
    {
        var (game, _) = cities.Load(1);
        using (game)
        {
            (string Name, Action<int> Step)[] kinds =
            [
                ("game restarts", _ => RestartGame(game)),
                ("model restarts", _ => RestartModel(game)),
                ("language changes", round => ChangeLanguage(game, round)),
            ];
            foreach (var (_, step) in kinds)
            {
                step(0);
            }

            var before = GC.GetTotalMemory(forceFullCollection: true);
            var heap = before;
            foreach (var (name, step) in kinds)
            {
                var watch = Stopwatch.StartNew();
                for (var round = 1; round <= SoakRounds; round++)
                {
                    step(round);
                }

                var after = GC.GetTotalMemory(forceFullCollection: true);
                Notes.Add($"{SoakRounds} {name} in {watch.Elapsed.TotalSeconds:F0} s: live heap {heap / 1048576.0:F1} MB before, {after / 1048576.0:F1} MB after");
                heap = after;
            }

            Figures["soak_heap_growth_mb"] = (heap - before) / 1048576.0;
        }
    }

    // The game itself restarts unseen: restarting the engine again and again under the software renderer has crashed it.
    private void RestartGame(GameHarness game)
    {
        frames.IsShowing = false;
        game.Restart();
        game.EnterWorldMap();
        game.Step(10);
        frames.IsShowing = true;
    }

    private void RestartModel(GameHarness game)
    {
        ShowFirstFrames();
        game.Minimise(TimeSpan.FromHours(2));
        game.RunUntil(() => Loader.LastSceneRequest is SessionRestartSceneRequest && !Loader.IsLoading);
        game.WaitForScene(SceneNames.Game);
        game.WaitForWorld();
        game.Step(10);
        frames.ShownFrames = int.MaxValue;
    }

    private void ChangeLanguage(GameHarness game, int round)
    {
        ShowFirstFrames();
        game.Model.Device.Settings.SwitchLanguage(round % 2 == 0 ? "German" : "English");
        Scenes.Find<GameSceneLoader>()!.LoadScene(new GameSceneRequest(game.Model));
        game.Step();
        game.WaitForScene(SceneNames.Game);
        game.WaitForWorld();
        game.Step(10);
        frames.ShownFrames = int.MaxValue;
    }

    // The first frames of the new city are shown, as a player would see them; the rest only step.
    private void ShowFirstFrames()
    {
        frames.Restart();
        frames.ShownFrames = SoakShownFrames;
    }

    private static double Median(List<double> values) => Stats.Median(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(values));

    /// <summary>
    /// Linux's peak memory counts from here on, leaving out what building the saves took: its garbage is collected and the
    /// freed memory handed back first.
    /// </summary>
    private static void ResetPeakMemory()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        Quenbay.Engine.Hosting.NativeHeap.Trim();
        try
        {
            File.WriteAllText("/proc/self/clear_refs", "5");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
        }
    }

    private double LoadTime(int fullIslands, TimeSpan away)
    {
        var (game, time) = cities.Load(fullIslands, away);
        game.Dispose();
        return time.TotalMilliseconds;
    }

    private double[] TimeSteadyFrames(GameHarness game)
    {
        frames.Restart();
        game.Step(SteadyFrames);
        return frames.Durations.ToArray();
    }

    private double Pan(GameHarness game)
    {
        var camera = game.IslandCamera();
        var centre = camera.CameraPosition;
        game.Step(SteadyFrames);
        frames.Restart();
        for (var frame = 0; frame < PanFrames; frame++)
        {
            var angle = frame * MathF.Tau / PanFrames;
            camera.CameraPosition = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle) / 2) * PanRadius;
            game.Step();
        }

        return Stats.Median(frames.Durations);
    }

    /// <summary>Records one frame's draw calls and shows them again and again, with no engine around them.</summary>
    private double ReplayBare()
    {
        using var recorder = new SKPictureRecorder();
        Graphics.DrawFrame(recorder.BeginRecording(SKRect.Create(Screen.Width, Screen.Height)));
        using var picture = recorder.EndRecording();
        var durations = new double[PanFrames];
        for (var frame = 0; frame < PanFrames; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            window.Present(canvas => canvas.DrawPicture(picture));
            durations[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        return Stats.Median(durations);
    }

    /// <summary>
    /// Switches the islands' weather off for good, as the game's performance monitor does after a few slow seconds. The screen
    /// states that let days pass pick a new weather on the way, and mist over a full island costs several ordinary frames in
    /// software, which would be timed as the opening of the popup that happened to come next. The stepped clock shows the monitor
    /// a steady sixty frames a second, so it would never switch the weather off itself.
    /// </summary>
    private static void HoldOffWeather(GameHarness game)
    {
        game.Game.IslandsManager.WeatherSystemPerformanceListener.DisableFeature(TimeSpan.FromDays(100 * 365).TotalSeconds);

        // Long enough for the rain or mist that was falling to fade and land.
        game.Step(6 * 60);
    }

    /// <summary>
    /// The slowest frame of each popup's first opening, slowest first, and how many screen states could not be shown. The states
    /// that only lay widgets out on a sheet of their own open no popup and are left out: nothing in the game takes such a sheet
    /// away, and it would stand over every state after it.
    /// </summary>
    private (List<(double Milliseconds, string State)> Firsts, int Failed) OpenEveryPopup(GameHarness game)
    {
        var popups = game.Game.PopupManager;
        HashSet<Type> seen = [];
        List<(double Milliseconds, string State)> firsts = [];
        var failed = 0;
        frames.ShownFrames = PopupFrames;
        var done = 0;
        var parts = states?.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var chosen = ScreenBook.All.CityStates
            .Where(pair => !ScreenBook.All.Sheets.Contains(pair.Key))
            .Where(pair => parts is null || parts.Any(part => pair.Key.Contains(part, StringComparison.Ordinal))).ToList();
        foreach (var (state, show) in chosen)
        {
            if (++done % 25 == 0)
            {
                Console.Error.WriteLine($"  {done} of {chosen.Count} screen states");
            }

            _peakWatch?.Stage = state;
            AnswerSystemDialogs(game);
            popups.CloseAllPopups(instant: true);
            game.Step(ClosingFrames);
            frames.Restart();
            var requested = false;
            void Restart(PopupRequest _)
            {
                // What a state does to set the city up before it asks for its popup is no part of the opening.
                if (!requested)
                {
                    requested = true;
                    frames.ShowSkipped();
                    frames.Restart();
                }
            }

            // The popup may first show while the state still steps the city on, as a state that skips time does: the wait
            // ends with the first frame drawn after its turn came that has no popup waiting hidden, whoever steps it.
            var shownAfter = double.NaN;
            void LookForShown()
            {
                if (requested && double.IsNaN(shownAfter) && !IsAnyPopupWaitingHidden())
                {
                    shownAfter = Sum(frames.Durations);
                }
            }

            popups.PopupOpenedEvent += Restart;
            EngineLoop.AddPhase(FramePhase.Render, LookForShown);
            try
            {
                show(game);

                // A popup that waits hidden first shows, and finishes what it still lacks, in a frame of its own, which may
                // come after these: that frame is the opening's too, and so is the wait before it.
                for (var frame = 0; frame < ClosingFrames || (frame < MostFramesWaited && IsAnyPopupWaitingHidden()); frame++)
                {
                    game.Step(1);
                }

                game.Step(1);
            }
            catch (Exception exception) when (exception is InvalidOperationException or ArgumentException or TimeoutException or NullReferenceException)
            {
                failed++;
                Console.Error.WriteLine($"  could not reach {state}: {exception.GetType().Name}: {exception.Message.Split('\n')[0]}");
                continue;
            }
            finally
            {
                popups.PopupOpenedEvent -= Restart;
                EngineLoop.RemovePhase(FramePhase.Render, LookForShown);
            }

            // Only a popup's first opening builds its template and draws its pictures for the first time.
            if (popups.TopPopupRequest is { } request && seen.Add(request.GetType()))
            {
                firsts.Add((frames.Slowest, state));
                if (states is not null)
                {
                    Console.Error.WriteLine($"  {state}: frames of {string.Join(" ", frames.Durations.ToArray().Select(ms => $"{ms:F0}"))} ms, shown after {shownAfter:F0} ms");
                }

                if (shownAfter > _longestWait.Milliseconds)
                {
                    _longestWait = (shownAfter, state);
                }
            }
        }

        // Nobody watches the popups close, and showing each of those frames would only take time.
        game.DismissPopups();
        frames.ShownFrames = int.MaxValue;
        firsts.Sort((a, b) => b.Milliseconds.CompareTo(a.Milliseconds));
        return (firsts, failed);
    }

    /// <summary>
    /// Answers with the back key, as a player would, the phone's dialogs that a state left open, such as a store's purchase
    /// sheet: they stand over every popup and take every tap, and closing the popups leaves them.
    /// </summary>
    private static void AnswerSystemDialogs(GameHarness game)
    {
        for (var press = 0; press < 5 && SystemOverlay.IsShowing; press++)
        {
            game.Press(Key.Escape);
        }
    }

    private bool IsAnyPopupWaitingHidden() => frames.Untimed(static () => Scenes.FindAll<BasePopup>().Exists(popup => popup.IsWaitingHidden));

    private static double Sum(ReadOnlySpan<double> values)
    {
        var sum = 0.0;
        foreach (var value in values)
        {
            sum += value;
        }

        return sum;
    }
}
