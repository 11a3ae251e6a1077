using Quenbay.Foundation.Timing;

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

        game.Wait(11);

        Assert.Equal([TimeGroup.RealTime, TimeGroup.GameTime, TimeGroup.VIPTime], ran);
    }
}
