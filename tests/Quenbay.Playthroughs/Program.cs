/*
 * Plays one simulated player from the command line and prints a table of progress. The switches
 * are read first, then a half-hour first session runs, and then the daily visits up to the last
 * day. A callback prints each day's row while that day's game is still open, which is also when a
 * requested save is copied out. Errors gathered over the whole run are listed at the end and
 * decide the exit code.
 */
using System.Globalization;

namespace Quenbay.Playthroughs;

/// <summary>The long run: plays a new game day by day and prints where the player stands at the end of each.</summary>
public static class Program
{
    public const string Usage = """
        Usage: dotnet run -c Release --project tests/Quenbay.Playthroughs -- [--days N] [--seed N] [--save-day N --data-dir DIR [--away-days N]] [--journal]
          --days N       days to play after the first session (default 45)
          --seed N       seeds the game's random source (default 1)
          --save-day N   the day at whose end the game is saved into --data-dir; the run then stops
          --data-dir DIR a folder for the desktop game: Quenbay.Desktop --data-dir DIR opens the grown city
          --away-days N  how many more days before today the saved city was last played (default 0), to see a return
          --journal      prints every action the player takes as it happens
        """;

    /// <summary>
    /// Exits with 0 after a run without logged errors or a request for help, 1 when errors were
    /// logged, and 2 when the arguments end in the usage text.
    /// </summary>
    public static int Main(string[] args)
    {
        // The usage text repeats these defaults, so change both together.
        int days = 45, seed = 1;
        int? saveDay = null;
        // Moves the whole run further back: with save day 10 and 3 days away, day 0 falls 14 days
        // before today and day 10 falls 4 days before.
        var awayDays = 0;
        string? dataDir = null;
        var journal = false;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // A switch in last place has no value, fails this guard and falls to the default
                // case. The increment consumes the value, so the loop doesn't read it as a switch.
                case "--days" when i + 1 < args.Length:
                    days = int.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                case "--seed" when i + 1 < args.Length:
                    seed = int.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                case "--save-day" when i + 1 < args.Length:
                    saveDay = int.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                case "--away-days" when i + 1 < args.Length:
                    awayDays = int.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                case "--data-dir" when i + 1 < args.Length:
                    dataDir = Path.GetFullPath(args[++i]);
                    break;
                case "--journal":
                    journal = true;
                    break;
                default:
                    Console.WriteLine(Usage);
                    return args[i] is "--help" or "-h" ? 0 : 2;
            }
        }

        // True when exactly one of the two is given, as a save needs both its day and its folder.
        if (saveDay is not null != dataDir is not null)
        {
            Console.WriteLine(Usage);
            return 2;
        }

        // The save day overrides the day count. Days count from 0, the day of the first session,
        // so 45 gives 46 rows.
        var lastDay = saveDay ?? days;

        // A city meant for the window is played in the past, so that its last visit lies just behind the real clock, or the
        // given number of days further back.
        DateTime? firstDay = saveDay is { } day ? DateTime.UtcNow.Date.AddDays(-day - 1 - awayDays) : null;
        using var run = new Playthrough(seed);
        // Set before the first session so that its actions are echoed too.
        run.Player.Echo = journal ? Console.Out : null;
        run.PlayFirstSession(TimeSpan.FromMinutes(30), firstDay);
        var first = run.Report();
        var state = run.Game.State;
        Console.WriteLine($"First session: level {first.Level}, {first.Land} blocks of land, longest idle {run.Player.LongestIdle.TotalSeconds:0} s");
        Console.WriteLine(
            $"  people {state.GlobalPopulation.Value}/{state.GlobalHousing.Value}, employees {state.GlobalEmployees.Value}/{state.GlobalJobs.Value}, happiness {state.GlobalHappiness.Value}");
        Console.WriteLine(" day  level  experience         cash   gold  islands  land  buildings  story");
        run.PlayUntilDay(lastDay, report =>
        {
            Console.WriteLine(
                $"{report.Day,4}  {report.Level,5}  {report.Experience,10:N0}  {report.Cash,11:N0}  {report.Gold,5}  {report.Islands,7}  {report.Land,4}  {report.Buildings,9}  {report.StoryChapters,5}");
            // Without a save day this compares with null and is false; with one, the check above
            // has ensured a folder.
            if (report.Day == saveDay)
            {
                run.SaveInto(dataDir!);
                Console.WriteLine($"Saved day {report.Day} into {dataDir}");
            }
        });

        run.Player.Hiccups.ForEach(Console.WriteLine);
        // Repeats of one message count once.
        var errors = run.Errors.Distinct().ToList();
        Console.WriteLine(errors.Count == 0 ? "No errors logged." : $"{errors.Count} errors logged:\n{string.Join('\n', errors)}");
        return errors.Count == 0 ? 0 : 1;
    }
}
