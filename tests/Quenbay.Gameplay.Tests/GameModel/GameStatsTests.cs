/*
 * Checks the counters that describe a player's history: days and sessions played, things built or
 * bought, and balloons tapped. Tests report events to GameStats, or reload the game at chosen
 * intervals, then read the counters from its properties or its saved form. Stats is looked up
 * through the fixture each time because a reload brings in the loaded statistics.
 */
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.Features.CityLife;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Statistics;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.GameModel;

public sealed class GameStatsTests : IDisposable
{
    private readonly GameFixture _game = new();

    private GameStats Stats => _game.Game.GameStats;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_streak_grows_day_by_day_and_ends_with_a_missed_one()
    {
        var sessions = new List<(bool, int, int)>();
        // Each number is the days passed before a reload. A session on the day already begun
        // changes nothing, the next day adds one to the streak, and a gap of two days sets it to 0
        // while the days played still rise to 3.
        foreach (var daysAway in new[] { 0, 1, 0, 1, 2 })
        {
            _game.Reload(TimeSpan.FromDays(daysAway));
            sessions.Add((Stats.IsFirstSessionOfDay, Stats.DaysPlayedStreak.Value, Stats.NumberOfDaysPlayed));
        }

        Assert.Equal([(false, 0, 0), (true, 1, 1), (false, 1, 1), (true, 2, 2), (true, 0, 3)], sessions);
        // Six sessions are the fixture's own start and five reloads; the four days are 0 + 1 + 0 +
        // 1 + 2.
        Assert.Equal((6, 4), (Stats.NumberOfTimesPlayed.Value, Stats.TotalDaysSinceCleanGame));
    }

    [Fact]
    public void The_city_is_counted_and_saved_under_its_old_keys()
    {
        Stats.BuildingAdded(BuildingType.Decoration, BuildingRarity.Rare, SurfaceType.Beach);
        Stats.BuildingAdded(BuildingType.Landmark, BuildingRarity.Epic, SurfaceType.Beach);
        Stats.RoadAdded(RoadType.RoadOverWater);
        // Removing a road does not lower the number built, so one road remains counted. Of the two
        // purchases below, only one adds to the gold expansions.
        Stats.RoadRemoved(RoadType.River);
        Stats.ExpansionsPurchased(Currency.GoldCurrency(3));
        Stats.ExpansionsPurchased(Currency.GoldCurrency(0));
        Stats.BuildingFinished("bakery");

        _game.Reload();

        var saved = Stats.Serialize();
        // These keys are the save format, including the small g in "Withgold". Spelled otherwise,
        // the counts in existing saves would no longer be found. The two buildings add just one to
        // each building total here, but both count for the beach.
        Assert.All(
            ["GlobalBuildingsBuilt", "NumberOfGoldBuildingsBuilt", "NumberOfRoadsBuilt", "NumberOfExpansionsPurchasedWithgold"],
            key => Assert.Equal(1, saved.Get(key, 0)));
        Assert.Equal((2, 1), (Stats.TotalNumberOfBuildingsBuiltOnBeach.Value, Stats.GetBuildingCountProperty("bakery").Value));
    }

    [Fact]
    public void Every_walkers_balloon_counts_for_its_kind_and_towards_the_citizens_total()
    {
        // Fetched before the taps, so the property must be live and not a snapshot.
        var cars = Stats.GetWalkerBalloonTapCountProperty(WalkerType.Car);

        Stats.WalkerBalloonTapped(WalkerType.Car);
        Stats.WalkerBalloonTapped(WalkerType.Pedestrian);
        Stats.WalkerBalloonTapped(WalkerType.Boat);

        Assert.Equal((1, 3), (cars.Value, Stats.WalkerBalloonsTappedCount.Value));
    }
}
