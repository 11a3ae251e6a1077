using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.GameModel;

/// <summary>
/// Players keep their cities across versions. Saves/1.0 is the data folder of a young city at level 5 as version 1.0 wrote it:
/// 33 buildings on the first island, 321 gold and 45,678 cash. Every later version must load it; never write over it.
/// Version 1.0 had no tutorials yet, so the save holds no tutorial progress and the intro tutorial begins when it loads.
/// </summary>
public sealed class OldSaveTests : IDisposable
{
    private static readonly DateTime SavedAt = new(639394884270998916, DateTimeKind.Utc);

    private readonly string _folder = Directory.CreateTempSubdirectory("quenbay-old-save-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_city_saved_by_the_first_version_loads_whole()
    {
        var fixture = Path.Combine(AppContext.BaseDirectory, "GameModel", "Saves", "1.0");
        foreach (var file in Directory.EnumerateFiles(fixture, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(_folder, Path.GetRelativePath(fixture, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        using var game = new GameHarness(dataFolder: _folder);
        game.Clock.Reboot();
        game.Clock.UtcNow = SavedAt + TimeSpan.FromHours(1);
        game.EnterCity();

        Assert.Equal(
            (5, 33, 321L),
            (game.State.Level, game.FirstIsland().FindBuildings<Building>().Count, game.State.GetBalance(CurrencyType.Gold)));
        Assert.True(game.State.GetBalance(CurrencyType.Cash) >= 45678);
        Assert.Empty(game.Errors);
    }
}
