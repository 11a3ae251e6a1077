/*
 * Tests that a game keeps its progress when it is killed at awkward moments. Killer.Run plays a
 * chain of rounds on one data folder: Play launches a child process, follows the lines it prints
 * and ends it at a moment set by the round's kind. Started and Settled compare its figures with
 * what earlier rounds left in _cashAtKill and _baseGold, so the rounds must run one after another.
 * SaveWatcher does the killing when the moment is the writing of a save file.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Quenbay.KillCheck;

internal sealed record KillerOptions
{
    public int Kills { get; init; } = 100;

    public int Seed { get; init; } = 1;

    /// <summary>How much faster than the wall clock the game's clock runs, so that autosaves come often enough to aim at.</summary>
    public double Speed { get; init; } = 10;

    /// <summary>
    /// When null, Killer makes a temporary folder and deletes it only after a run in which every
    /// check held, so a failed run leaves its data behind.
    /// </summary>
    public string? DataFolder { get; init; }

    /// <summary>Where the game's clock starts, in UTC; the wall clock's now when not given.</summary>
    public DateTime? Start { get; init; }
}

/// <summary>Starts the game, kills it, starts it again and checks each time that it kept what it should.</summary>
internal sealed class Killer(KillerOptions options)
{
    /// <summary>The autosave's interval, in the game's seconds.</summary>
    private const double AutosaveSeconds = 60;

    /// <summary>What the coin count may lag behind the kill for reasons of its own: its reports come four times a second.</summary>
    private const double ReportSlackSeconds = 5;

    private static readonly TimeSpan StartLimit = TimeSpan.FromMinutes(3);

    /// <summary>
    /// Play draws three numbers whatever the kind of the round, so one seed gives the same kinds in
    /// the same order, though the game's own timing still varies.
    /// </summary>
    private readonly Random _random = new(options.Seed);
    private readonly List<Round> _rounds = [];
    private readonly List<string> _failures = [];
    private readonly DateTime _wallEpoch = DateTime.UtcNow;
    private long? _baseGold;
    private long? _cashAtKill;
    private TimeSpan _settleTime = TimeSpan.FromSeconds(5);

    private string Data { get; } = options.DataFolder ?? Directory.CreateTempSubdirectory("quenbay-kills-").FullName;

    private string SaveFolder => Path.Combine(Data, "Storage");

    public int Run()
    {
        Console.WriteLine($"Data folder: {Data}; the game's clock runs {options.Speed}x, so an autosave comes every {AutosaveSeconds / options.Speed:0.#} s.");
        for (var kill = 1; kill <= options.Kills + 1; kill++)
        {
            // With 100 kills this makes 101 rounds. The first is a Playing round, killed only once
            // it has settled, which gives later rounds a gold base and a measured start time. The
            // last checks what the final kill left and is stopped as soon as it settles.
            var last = kill > options.Kills;
            var kind = last ? KillKind.None : kill == 1 ? KillKind.Playing : PickKind();
            var round = Play(kill, kind);
            _rounds.Add(round);
            Console.WriteLine(round.Describe());
        }

        Summarise();
        if (options.DataFolder is null && _failures.Count == 0)
        {
            Directory.Delete(Data, recursive: true);
        }

        return _failures.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// The bounds are cumulative: 15% StartingUp, 35% Saving, 10% AfterPurchase and 40% Playing, so
    /// a draw of 0.55 gives AfterPurchase.
    /// </summary>
    private KillKind PickKind() => _random.NextDouble() switch
    {
        < 0.15 => KillKind.StartingUp,
        < 0.5 => KillKind.Saving,
        < 0.6 => KillKind.AfterPurchase,
        _ => KillKind.Playing,
    };

    /// <summary>
    /// Each pass of the loop first looks for a reason to end the round and then handles at most one
    /// line of output. While settledAt is null, comparisons with it are false, so the delays
    /// counted from it cannot run out before the game has settled.
    /// </summary>
    private Round Play(int number, KillKind kind)
    {
        var round = new Round(number, kind);
        using var game = Start(number);
        var lines = new BlockingCollection<string>();
        game.OutputDataReceived += (_, line) =>
        {
            if (line.Data is { } text)
            {
                lines.Add(text);
            }
        };
        game.BeginOutputReadLine();

        var started = Stopwatch.StartNew();
        // Somewhere between the launch and the moment the last start had settled its purchases.
        var startUpKill = _settleTime * _random.NextDouble();
        // At 10x an autosave interval takes 6 s, so this falls between 0.2 and 9.2 s after
        // settling, up to about one and a half intervals.
        var playKill = TimeSpan.FromSeconds(0.2 + (_random.NextDouble() * 1.5 * AutosaveSeconds / options.Speed));
        var aimFrom = TimeSpan.FromSeconds(_random.NextDouble() * AutosaveSeconds / options.Speed);
        var settledAt = (TimeSpan?)null;
        long? lastCash = null;
        using var watcher = new SaveWatcher(SaveFolder, game);
        var startedAt = DateTime.UtcNow;

        // A break inside the switch leaves only the switch, so this flag carries a kill made there
        // out to the loop.
        var killed = false;
        while (true)
        {
            var now = started.Elapsed;
            if (kind == KillKind.Saving && now - settledAt > aimFrom && !watcher.IsArmed)
            {
                watcher.Arm();
            }

            if ((kind == KillKind.StartingUp && now > startUpKill) || (kind == KillKind.Playing && now - settledAt > playKill) || watcher.Fired)
            {
                Kill(game, round, startedAt);
                break;
            }

            // These kinds wait for an event that may not come. Three further intervals, 18 s at
            // 10x, bound the wait, and the round then ends in a plain kill with a note, not a
            // failure.
            if (kind is KillKind.Saving or KillKind.AfterPurchase && now - settledAt > aimFrom + TimeSpan.FromSeconds(3 * AutosaveSeconds / options.Speed))
            {
                round.Notes.Add(kind == KillKind.Saving ? "no save came to aim at" : "no purchase came to aim at");
                Kill(game, round, startedAt);
                break;
            }

            if (now > StartLimit && settledAt is null)
            {
                Fail(round, "it did not reach the game scene in time");
                Kill(game, round, startedAt);
                break;
            }

            if (game.HasExited)
            {
                Fail(round, $"it stopped by itself with code {game.ExitCode}");
                break;
            }

            // The wait sets the pace of the loop: when the game is silent, the conditions above
            // are still checked about every 5 ms.
            if (!lines.TryTake(out var line, TimeSpan.FromMilliseconds(5)))
            {
                continue;
            }

            // A report is a word and, after the first space, its detail: "progress 120" gives
            // "progress" and "120", while a line without a space has an empty detail.
            var (what, detail) = line.IndexOf(' ') is > 0 and var space ? (line[..space], line[(space + 1)..]) : (line, "");
            switch (what)
            {
                case "error":
                    (settledAt is null ? round.StartErrors : round.PlayErrors).Add(detail);
                    break;
                case "stuck":
                    Fail(round, detail);
                    break;
                case "started":
                    Started(round, Numbers(detail));
                    lastCash = Numbers(detail)[0];
                    break;
                case "settled":
                    Settled(round, Numbers(detail));
                    settledAt = started.Elapsed;
                    _settleTime = settledAt.Value;
                    break;
                case "progress":
                    lastCash = Numbers(detail)[0];
                    break;
                case "cache":
                    round.CacheFolder = detail;
                    break;
                case "buying":
                    round.Purchases++;
                    break;
                // Buying the deal ends a round of any kind; another purchase does so only in an
                // AfterPurchase round.
                case "bought" when kind == KillKind.AfterPurchase || detail == "deal":
                    // The moment after the purchase's own save and before the next autosave, where only that save holds what it granted.
                    round.Notes.Add($"killed right after buying {(detail == "deal" ? "the special daily deal" : "gold")}");
                    Kill(game, round, startedAt);
                    killed = true;
                    break;
            }

            if (killed)
            {
                break;
            }

            if (kind == KillKind.None && settledAt is not null)
            {
                Kill(game, round, startedAt);
                break;
            }
        }

        // Whatever the killed process still had to say is said by now.
        while (lines.TryTake(out var rest))
        {
            if (rest.StartsWith("progress ", StringComparison.Ordinal))
            {
                lastCash = Numbers(rest["progress ".Length..])[0];
            }
        }

        if (round.StartErrors.Count > 0)
        {
            Fail(round, $"it logged errors while starting: {string.Join(" | ", round.StartErrors.Distinct())}");
        }

        // The game's own scratch folder outlives it when it is killed.
        if (round.CacheFolder is { } cache && Path.GetDirectoryName(cache) is { } scratch && Directory.Exists(scratch))
        {
            Directory.Delete(scratch, recursive: true);
        }

        // A game killed before it said anything has made no progress that could be lost.
        _cashAtKill = lastCash ?? _cashAtKill;
        return round;
    }

    /// <summary>
    /// Runs Quenbay.KillCheck.dll as the child. Every round passes the same two instants, because
    /// _wallEpoch is read once, but its own seed: seed 1 and round 7 give 1007.
    /// </summary>
    private Process Start(int number)
    {
        var arguments = new[]
        {
            Path.Combine(AppContext.BaseDirectory, "Quenbay.KillCheck.dll"), Player.Flag, Data,
            _wallEpoch.Ticks.ToString(CultureInfo.InvariantCulture), (options.Start ?? _wallEpoch).Ticks.ToString(CultureInfo.InvariantCulture),
            options.Speed.ToString(CultureInfo.InvariantCulture),
            (options.Seed * 1000 + number).ToString(CultureInfo.InvariantCulture),
        };
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        arguments.ToList().ForEach(info.ArgumentList.Add);
        var process = Process.Start(info) ?? throw new InvalidOperationException("The game could not be started.");
        // Redirected error output has to be read, or the child could block on a full pipe; the
        // text itself is dropped.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>SIGKILL: no handler of the game runs, nothing is flushed.</summary>
    private void Kill(Process game, Round round, DateTime startedAt)
    {
        if (!game.HasExited)
        {
            game.Kill();
        }

        // Without a time limit this also waits for the output handlers, so Play can then empty its
        // queue to the last line. The files are examined only now, when the game can no longer
        // change them.
        game.WaitForExit();
        // A temporary file left from this run means that the kill fell between the start of a write and its rename.
        bool IsFresh(string file) => File.GetLastWriteTimeUtc(file) >= startedAt;
        // Only files written since this launch count, so what one kill left behind is not blamed
        // on later rounds.
        round.DuringSave = Directory.Exists(SaveFolder) && Directory.EnumerateFiles(SaveFolder, "tmp_*").Any(IsFresh);
        round.HalfWritten = [.. Directory.EnumerateFiles(Data, "*.tmp", SearchOption.AllDirectories).Where(IsFresh).Select(Path.GetFileName).OfType<string>()];
    }

    private void Started(Round round, long[] figures)
    {
        round.Started = true;
        var cash = figures[0];
        if (_cashAtKill is { } before)
        {
            // A count of 500 at the kill and 440 now is a loss of 60, within the limit of 60 + 5;
            // 430 would be a loss of 70 and fail. The result is negative when the save was ahead
            // of the last report.
            round.Lost = before - cash;
            if (round.Lost > AutosaveSeconds + ReportSlackSeconds)
            {
                Fail(round, $"{round.Lost} s of play were lost, more than the autosave's {AutosaveSeconds} s");
            }
        }
    }

    private void Settled(Round round, long[] figures)
    {
        var (gold, granted, sold, soldGold, dealSold, dealBought) = (figures[1], figures[2], figures[3], figures[4], figures[5], figures[6]);
        // Besides the store, only the level rewards bring gold here; each level pays once, so they are counted as the purchases are.
        var earnedGold = soldGold + figures[7];
        // The first round to settle defines the base, so its own gold check cannot fail. If it
        // holds 500 with 100 earned, the base is 400, and a later round with 300 earned must hold
        // 700.
        _baseGold ??= gold - earnedGold;
        round.Sold = (int)sold;
        round.Granted = (int)granted;
        if (granted != sold)
        {
            Fail(round, $"the store sold {sold} purchases and the game granted {granted}");
        }

        if (gold != _baseGold + earnedGold)
        {
            Fail(round, $"the game holds {gold} gold where its purchases and level rewards make {_baseGold + earnedGold}");
        }

        // The deal is offered once a day: sold twice, its mark was lost; sold and not marked, it could be sold again.
        round.DealsSold = (int)dealSold;
        // A mark without a sale fails as well; only one sale with a mark, or neither, passes.
        if (dealSold > 1 || (dealSold == 1) != (dealBought == 1))
        {
            Fail(round, $"the store sold today's special deal {dealSold} times and the game {(dealBought == 1 ? "marks" : "does not mark")} it as bought");
        }
    }

    private void Fail(Round round, string failure)
    {
        round.Failures.Add(failure);
        _failures.Add($"kill {round.Number}: {failure}");
    }

    private void Summarise()
    {
        var kills = _rounds.Where(round => round.Kind != KillKind.None).ToList();
        var lost = _rounds.Where(round => round.Lost is not null).Select(round => round.Lost!.Value).ToList();
        // Sold and granted are read from the last round alone, because Settled treats them as
        // running totals, while the purchases asked for are counted per round and summed. They
        // stay zero if that round never settled.
        var final = _rounds[^1];
        Console.WriteLine();
        Console.WriteLine($"{kills.Count} kills: {kills.Count(round => round.Kind == KillKind.StartingUp)} while starting, " +
                          $"{kills.Count(round => round.Kind == KillKind.Saving)} aimed at a save, {kills.Count(round => round.Kind == KillKind.AfterPurchase)} right after a purchase, " +
                          $"{kills.Count(round => round.Kind == KillKind.Playing)} while playing; " +
                          $"{kills.Count(round => round.DuringSave)} left a save half-written, {kills.Count(round => round.HalfWritten.Count > 0)} another file.");
        var starts = _rounds.Skip(1).ToList();
        Console.WriteLine($"Started again: {starts.Count(round => round.Started)} of {starts.Count} starts reached the game scene " +
                          $"({starts.Count(round => !round.Started && round.Failures.Count == 0)} were killed before it), " +
                          $"{_rounds.Count(round => round.StartErrors.Count > 0)} logged an error on the way.");
        if (lost.Count > 0)
        {
            // For an even count this takes the upper of the middle two: 1, 3, 5 and 9 give index
            // 2, which is 5.
            Console.WriteLine($"Progress lost: at most {lost.Max()} s, median {lost.Order().ElementAt(lost.Count / 2)} s of play (the autosave comes every {AutosaveSeconds} s).");
        }

        Console.WriteLine($"Purchases: {_rounds.Sum(round => round.Purchases)} asked for, {final.Sold} sold by the store " +
                          $"({final.DealsSold} of them today's special deal), {final.Granted} granted by the game.");
        Console.WriteLine($"Errors logged while playing: {_rounds.Sum(round => round.PlayErrors.Count)}" +
                          (_rounds.SelectMany(round => round.PlayErrors).Distinct().Take(5).ToList() is [_, ..] some ? $": {string.Join(" | ", some)}" : "."));
        Console.WriteLine(_failures.Count == 0 ? "Every check held." : $"{_failures.Count} checks failed:\n  {string.Join("\n  ", _failures)}");
    }

    private static long[] Numbers(string detail) =>
        [.. detail.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(word => long.Parse(word, CultureInfo.InvariantCulture))];

    private enum KillKind
    {
        None,
        StartingUp,
        Saving,
        AfterPurchase,
        Playing,
    }

    private sealed class Round(int number, KillKind kind)
    {
        public int Number => number;

        public KillKind Kind => kind;

        public bool Started { get; set; }

        public long? Lost { get; set; }

        public int Sold { get; set; }

        public int Granted { get; set; }

        public int DealsSold { get; set; }

        public int Purchases { get; set; }

        public bool DuringSave { get; set; }

        public List<string> HalfWritten { get; set; } = [];

        public string? CacheFolder { get; set; }

        public List<string> StartErrors { get; } = [];

        public List<string> PlayErrors { get; } = [];

        public List<string> Failures { get; } = [];

        public List<string> Notes { get; } = [];

        public string Describe() =>
            string.Create(CultureInfo.InvariantCulture, $"kill {number,3} {(kind == KillKind.None ? "last start" : kind.ToString()),-13} ") +
            (Started ? $"started, lost {Lost?.ToString(CultureInfo.InvariantCulture) ?? "-"} s, sold {Sold} granted {Granted}" : "killed before it started") +
            (DuringSave ? ", inside a save" : "") + (HalfWritten.Count > 0 ? $", half-written {string.Join(",", HalfWritten)}" : "") +
            (Notes.Count > 0 ? $" ({string.Join("; ", Notes)})" : "") + (Failures.Count > 0 ? $" FAILED: {string.Join("; ", Failures)}" : "");
    }
}

/// <summary>Watches the save folder and, once armed, kills the game the moment a save begins to write its file.</summary>
internal sealed class SaveWatcher : IDisposable
{
    private readonly FileSystemWatcher? _watcher;
    private readonly Process _game;
    /// <summary>
    /// Set by the loop in Play and read on the threads that raise the file events, hence volatile.
    /// </summary>
    private volatile bool _armed;

    public SaveWatcher(string folder, Process game)
    {
        _game = game;
        // A new data folder has no save folder yet. Nothing is watched then, Fired stays false,
        // and a Saving round ends by the time limit in Play.
        if (!Directory.Exists(folder))
        {
            return;
        }

        // Size and write time are watched beside the name, so a save already under way when Arm is
        // called can still set off the kill with its next change.
        _watcher = new FileSystemWatcher(folder, "tmp_*") { NotifyFilter = NotifyFilters.FileName | NotifyFilters.Size | NotifyFilters.LastWrite };
        _watcher.Created += (_, _) => Fire();
        _watcher.Changed += (_, _) => Fire();
        _watcher.EnableRaisingEvents = true;
    }

    public bool IsArmed => _armed;

    public bool Fired { get; private set; }

    public void Arm() => _armed = true;

    public void Dispose() => _watcher?.Dispose();

    private void Fire()
    {
        if (_armed && !Fired)
        {
            // The mark goes up before the kill, because Play reports a process that has exited
            // without it as stopped by itself.
            Fired = true;
            _game.Kill();
        }
    }
}
