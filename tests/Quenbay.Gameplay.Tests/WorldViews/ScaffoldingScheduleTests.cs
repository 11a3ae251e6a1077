using Quenbay.Gameplay.Views.World.Construction;

namespace Quenbay.Gameplay.Tests.WorldViews;

public sealed class ScaffoldingScheduleTests
{
    // A 4 x 3 building of three layers: 14 pieces a layer, 126 steps up and 126 down.
    private const int Layers = 3;
    private const int Pieces = 14;
    private const int Steps = 126;

    [Theory]
    [InlineData(10, 10, 0, false)] // Nothing stands yet at the start.
    [InlineData(10, 10 - (4.5 / 126), 1, false)] // The first piece, one step in.
    [InlineData(10, 5.5, 126, false)] // The last piece 4.5 s in; the building a step later.
    [InlineData(10, 5.5 - (4.5 / 126), 126, true)]
    [InlineData(10, 5, 126, true)] // Then down over the last 5 s.
    [InlineData(10, 2.5, 126 + 63, true)]
    [InlineData(10, 0, 2 * 126, true)]
    [InlineData(600, 600 - 59.5, 126, false)] // Up over the first 59.5 s of ten minutes...
    [InlineData(600, 300, 126, true)] // ...standing full in between...
    [InlineData(600, 30, 126 + 63, true)] // ...and down over the last minute.
    [InlineData(1, 1, 126, true)] // A second or less is too short to step: all of it at once.
    [InlineData(0.4, 0.4, 126, true)]
    [InlineData(1, 0.2, 126 + 75, true)]
    public void The_scaffolding_follows_the_time_left_alone(double duration, double timeLeft, int steps, bool buildingUp)
    {
        var schedule = new ScaffoldingSchedule(duration, Layers, Pieces);
        Assert.Equal((steps, buildingUp), (schedule.StepsDone(timeLeft), schedule.IsBuildingUp(timeLeft)));
    }

    [Fact]
    public void Layers_go_up_frame_by_frame_from_the_bottom_and_come_down_from_the_top()
    {
        var schedule = new ScaffoldingSchedule(10, Layers, Pieces);
        Assert.Equal([-1, -1, -1], Stages(0));
        Assert.Equal([0, -1, -1], Stages(1));
        Assert.Equal([2, -1, -1], Stages(Pieces * 3));
        Assert.Equal([2, 0, -1], Stages((Pieces * 3) + 1));
        Assert.Equal([2, 2, 2], Stages(Steps));
        Assert.Equal([2, 2, 1], Stages(Steps + 1));
        Assert.Equal([2, 2, -1], Stages(Steps + (Pieces * 3)));
        Assert.Equal([-1, -1, -1], Stages(2 * Steps));

        int[] Stages(int steps) => [.. Enumerable.Range(0, Layers).Select(layer => schedule.StageOf(layer, 0, steps))];
    }
}
