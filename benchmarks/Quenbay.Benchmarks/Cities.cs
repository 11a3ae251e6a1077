using System.Diagnostics;
using Quenbay.Gameplay.Buildings;
using Quenbay.Testing;

namespace Quenbay.Benchmarks;

/// <summary>Saved cities to load again and again: each is built once, through the game's own operations, and kept in a folder.</summary>
internal sealed class Cities(FrameClock frames) : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("quenbay-benchmarks-").FullName;
    private readonly Dictionary<int, (string Folder, DateTime SavedAt, int Buildings, int Focus)> _saves = [];

    /// <summary>How many buildings stand in the save with that many full islands.</summary>
    public int BuildingsIn(int fullIslands) => Save(fullIslands).Buildings;

    /// <summary>Loads a copy of the save, as a player who comes back after <paramref name="away"/>, and returns how long it took.</summary>
    public (GameHarness Game, TimeSpan LoadTime) Load(int fullIslands, TimeSpan away = default)
    {
        var (folder, savedAt, _, focus) = Save(fullIslands);
        var copy = Path.Combine(_root, $"run-{Guid.NewGuid():N}");
        CopyFolder(folder, copy);
        var game = new GameHarness(dataFolder: copy);

        // A fresh machine clock that starts after the save: the machine was off for the time away.
        game.Clock.Reboot();
        game.Clock.UtcNow = savedAt + away;
        var watch = Stopwatch.StartNew();
        game.EnterWorldMap();
        watch.Stop();
        game.DismissPopups();
        game.Focus(game.Game.IslandsManager.CurrentIslandGroup.Islands[focus]);
        frames.Restart();
        return (game, watch.Elapsed);
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>The largest islands are built first, so that even one holds as many buildings as a grown city has.</summary>
    private (string Folder, DateTime SavedAt, int Buildings, int Focus) Save(int fullIslands)
    {
        if (!_saves.TryGetValue(fullIslands, out var save))
        {
            Console.Error.WriteLine($"building a save with {fullIslands} full islands");
            var folder = Path.Combine(_root, $"full-{fullIslands}");
            frames.IsShowing = false;
            using var game = new GameHarness(dataFolder: folder);
            game.EnterCity();
            var islands = game.Game.IslandsManager.CurrentIslandGroup.Islands;
            var largest = Enumerable.Range(0, islands.Count)
                .OrderByDescending(index => islands[index].IsometricGrid.Size.U * islands[index].IsometricGrid.Size.V).Take(fullIslands).ToList();
            foreach (var island in largest)
            {
                game.BuildFullCity(island);
            }

            game.DismissPopups();
            game.Settle(5);
            var counts = islands.Select(island => island.FindBuildings<Building>().Count).ToList();
            var buildings = counts.Sum();
            Console.Error.WriteLine($"  buildings on each island: {string.Join(", ", counts)}");
            _saves[fullIslands] = save = (folder, game.Clock.UtcNow, buildings, largest[0]);
            frames.IsShowing = true;
        }

        return save;
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
