namespace Quenbay.Playthroughs;

public sealed class FirstSessionTests
{
    [Fact]
    public void A_new_player_always_has_something_to_do_and_reaches_level_five_and_new_land_in_half_an_hour()
    {
        using var run = new Playthrough();
        run.PlayFirstSession(TimeSpan.FromMinutes(30));

        var report = run.Report();
        Assert.True(report.Level >= 5, $"Level {report.Level} after half an hour.\n{string.Join('\n', run.Player.Journal)}");
        Assert.True(report.Land >= 1, $"No land bought in half an hour.\n{string.Join('\n', run.Player.Journal)}");
        Assert.True(run.Player.LongestIdle <= TimeSpan.FromMinutes(1), $"Idle for {run.Player.LongestIdle}.\n{string.Join('\n', run.Player.Journal)}");

        // The first lessons end within the session, which lets the city's balloons and fires begin.
        Assert.True(run.Game.Game.TutorialStatus.InitialTutorialFinished, $"The first lessons did not end.\n{string.Join('\n', run.Player.Journal)}");
        Assert.Empty(run.Errors);
    }
}

public sealed class FirstDaysTests
{
    [Fact]
    public void Three_short_visits_a_day_open_the_second_island_within_two_days()
    {
        using var run = new Playthrough();
        run.PlayFirstSession(TimeSpan.FromMinutes(30));
        run.PlayUntilDay(1);

        Assert.True(run.Days[^1].Islands >= 2, $"{run.Days[^1]}\n{string.Join('\n', run.Player.Journal)}");

        // The first chapters ask for balloons to be tapped, a river's boat among them: the player finds them where the story shows.
        Assert.True(run.Days[^1].StoryChapters >= 3, $"{run.Days[^1]}\n{string.Join('\n', run.Player.Journal)}");
        Assert.Empty(run.Errors);
    }
}
