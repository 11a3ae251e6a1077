/*
 * Loads saves in which a timer value has been spoiled and checks that the city still opens and its
 * timers still end. Each test gives StartWithSaveEdit a callback that edits the save's root, and a
 * captured flag lets that callback act only around the one Reload under test. The tests then wait
 * one second longer than the time that is due and look at what has run by then.
 */
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Placement;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.CityModel;

/// <summary>The store loads a save whose digest no longer matches as it stands, so a damaged timer value must not lock the city.</summary>
public sealed class DamagedClockSaveTests
{
    [Theory]
    [InlineData("LastSessionTime", long.MaxValue)]
    [InlineData("GameTimeline", double.NaN)]
    [InlineData("GameTimeline", -1.0)]
    [InlineData("RealTimeline", double.PositiveInfinity)]
    public void A_damaged_time_keeper_value_still_loads_and_time_runs_on_every_timeline(string key, object damaged)
    {
        var damage = false;
        using var game = TestCity.StartWithSaveEdit(root =>
        {
            if (damage)
            {
                var keeper = root.GetStorageDict("TimeKeeper");
                // The boxed type decides where the damage goes: a long replaces the value under
                // the key itself, while a double goes into the TimeScale of the timeline stored
                // under that key.
                if (damaged is long instant)
                {
                    keeper.Set(key, instant);
                }
                else
                {
                    keeper.GetStorageDict(key).Set("TimeScale", (double)damaged);
                }
            }
        });

        damage = true;
        game.Reload();
        damage = false;
        var ran = new List<TimeGroup>();
        foreach (var group in new[] { TimeGroup.RealTime, TimeGroup.GameTime, TimeGroup.VIPTime })
        {
            game.Game.TimeKeeper.ScheduleAction(() => ran.Add(group), 10, group);
        }

        // One second past the delay of 10, so an action still missing here means that its timeline
        // stands still or runs too slowly.
        game.Wait(11);

        Assert.Equal([TimeGroup.RealTime, TimeGroup.GameTime, TimeGroup.VIPTime], ran);
    }

    // A countdown's scale or remaining time that is not a usable number, or a timeline number that names no timeline, made its
    // timer unschedulable, which threw out of the game's loading at every start, or left it waiting for ever.
    [Theory]
    [InlineData(double.NaN, 30.0, TimeGroup.VIPTime)]
    [InlineData(0.0, 30.0, TimeGroup.VIPTime)]
    [InlineData(1.0, double.NaN, TimeGroup.VIPTime)]
    [InlineData(1.0, 30.0, (TimeGroup)0)]
    [InlineData(1.0, 30.0, (TimeGroup)7)]
    public void A_countdown_saved_with_a_damaged_scale_remaining_time_or_timeline_still_loads_and_ends(
        double scale, double remaining, TimeGroup timeGroup)
    {
        var damage = false;
        using var game = TestCity.StartWithSaveEdit(root =>
        {
            if (damage && root.TryGetStorageDict("IslandsManager", out var islands))
            {
                var grid = islands.GetStorageDict("Episode01").GetStorageDict("Vorr1_A").GetStorageDict("IsometricGrid");
                // Grid entries are keyed by something other than the building, so the house is
                // found by its PrefabName; Single fails the test if the save holds none or
                // several.
                var process = grid.InternalDictionary.Keys.Select(grid.GetStorageDict).Single(node => node.Get("PrefabName", "") == "house")
                    .GetStorageDict("GridTile").GetStorageDict("ConstructionUpspeedableProcess");
                process.Set("TimeScale", scale);
                process.Set("CompletionTime", remaining);
                process.Set("TimeGroup", (int)timeGroup);
            }
        });
        game.SetBalance(Currency.CashCurrency(1000));
        game.FirstIsland().PlaceNewBuilding(
            game.Record("house"), new GridIndex(1, 1), instant: false, isFlipped: false, BuildingObtainSource.Reward, useTemporaryCrane: false);

        damage = true;
        game.Reload();
        damage = false;
        // The countdown has to be over after 31 seconds in the undamaged measure of 30, even where
        // the saved remaining time was NaN.
        game.Wait(31);

        Assert.Equal([BuildingState.WaitingForConstructionFinish], game.FirstIsland().FindBuildings<Building>().Select(house => house.State));
    }
}
