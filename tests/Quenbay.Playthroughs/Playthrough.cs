using Quenbay.Gameplay.World.Expansions;
using Quenbay.Testing;

namespace Quenbay.Playthroughs;

/// <summary>Where a player stands at the end of a day.</summary>
public sealed record DayReport(int Day, int Level, long Experience, long Cash, long Gold, int Islands, int Land, int Buildings, int StoryChapters);

/// <summary>
/// A new player's first weeks: one long first session, then three short visits a day, with the game quit in between. It watches for
/// logged errors and for stretches with nothing to do.
/// </summary>
public sealed class Playthrough : IDisposable
{
    /// <summary>When in the day the visits begin, in hours after midnight.</summary>
    private static readonly double[] VisitHours = [8, 13, 20];

    private readonly GameHarness _game;
    private DateTime _firstDay;

    /// <param name="tutorials">Whether the player is taught as a new player is; otherwise it starts as one who has seen every lesson.</param>
    public Playthrough(int seed = 1, bool tutorials = true)
    {
        _game = new GameHarness(seed) { PlaysTutorials = tutorials };
        Player = new Player(_game);
    }

    public Player Player { get; }

    public GameHarness Game => _game;

    public List<DayReport> Days { get; } = [];

    public int Day { get; private set; }

    public TimeSpan VisitLength { get; init; } = TimeSpan.FromMinutes(5);

    /// <summary>Starts a new game and plays its first session; the clock then stands at the end of it.</summary>
    /// <param name="firstDay">The date of the first day; by default the stepped clock's own.</param>
    public void PlayFirstSession(TimeSpan length, DateTime? firstDay = null)
    {
        _firstDay = (firstDay ?? _game.Clock.UtcNow).Date;
        _game.Clock.UtcNow = _firstDay.AddHours(VisitHours[0]);
        _game.EnterCity();
        Player.Play(length);
    }

    /// <summary>
    /// Plays the rest of the current day's visits and the following days, up to the end of the given day. After each day's last visit
    /// the callback may look at the game before it is quit for the night.
    /// </summary>
    public void PlayUntilDay(int lastDay, Action<DayReport>? onDay = null)
    {
        while (Day <= lastDay)
        {
            var start = _firstDay.AddDays(Day);
            foreach (var hour in VisitHours)
            {
                var visit = start.AddHours(hour);
                if (visit < _game.Clock.UtcNow)
                {
                    continue;
                }

                // Each visit starts the game afresh, as a player who closed it in between would.
                Player.WatchIdle = false;
                _game.Restart(visit - _game.Clock.UtcNow);
                _game.EnterCity();
                Player.Play(VisitLength);
            }

            var report = Report();
            var story = _game.Game.StoryChaptersManager.ActiveChapter;
            var quests = story?.ActiveTask?.Quests.Select(quest => $"{quest.Identifier} {quest.Progress}/{quest.TargetAmount}");
            Player.Echo?.WriteLine(
                $"day {Day}: story at {story?.ActiveTask?.Identifier ?? story?.Identifier ?? "its end"} {string.Join(", ", quests ?? [])}; " +
                $"waiting to be built: {string.Join(", ", _game.Game.BuildingWarehouseManager.StoredBuildings.Select(slot => slot.BuildingProperties.BaseKey))}");
            Days.Add(report);
            onDay?.Invoke(report);
            Day++;
        }
    }

    public DayReport Report()
    {
        var game = _game.Game;
        var islands = game.IslandsManager.CurrentIslandGroup.Islands;
        return new DayReport(
            Day,
            game.GameState.Level,
            game.GameState.GetBalance(Gameplay.GameModel.Economy.CurrencyType.XP),
            game.GameState.GetBalance(Gameplay.GameModel.Economy.CurrencyType.Cash),
            game.GameState.GetBalance(Gameplay.GameModel.Economy.CurrencyType.Gold),
            islands.Count(island => island.Unlocked),
            islands.Sum(island => island.ExpansionManager.NumberOfBoughtExpansions),
            game.IslandsManager.GetTotalBuildingCount(),
            game.StoryChaptersManager.StoryChapters.Count(chapter => chapter.Completed));
    }

    public IReadOnlyList<string> Errors => _game.Errors;

    /// <summary>Saves the game as it stands and copies its files into the folder, where the desktop game can open them.</summary>
    public void SaveInto(string folder)
    {
        _game.Model.StorageController.Save();
        foreach (var file in Directory.EnumerateFiles(_game.DataFolder, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(folder, Path.GetRelativePath(_game.DataFolder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }

    public void Dispose() => _game.Dispose();
}
