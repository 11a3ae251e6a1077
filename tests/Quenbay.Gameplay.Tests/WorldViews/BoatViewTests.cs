/*
 * Checks where a boat stands on its path and which way it faces after a given number of seconds,
 * and which set of sprites a heading angle selects. The movement tests build a TestBoat, call one
 * of its update methods directly and read the result at once, without running frames. TestBoat
 * names its sprites after directions, so the name handed to UpdateImage tells the heading.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.Views.World.Boats;

namespace Quenbay.Gameplay.Tests.WorldViews;

public sealed class BoatViewTests
{
    // Up 60 units, then right 30: at 30 units a second, two seconds and one.
    private static readonly Vector3[] Path = [new(0, 0, 0), new(0, 60, 0), new(30, 60, 0)];

    /// <summary>
    /// The seconds are the time left, so the boat is measured back from the dock end. Half a second
    /// is 15 units back from (30, 60), which gives (15, 60); nine seconds would be 270 units on a
    /// path of 90, so it stays at the start.
    /// </summary>
    [Theory]
    [InlineData(0, 30, 60, "right")] // At the dock end.
    [InlineData(0.5, 15, 60, "right")]
    [InlineData(1, 0, 60, "up")] // A corner belongs to the segment before it.
    [InlineData(2, 0, 30, "up")]
    [InlineData(9, 0, 0, "up")] // Waits at the start.
    public void An_arriving_boat_stands_as_far_from_the_dock_as_it_covers_in_the_time_left(float seconds, float x, float y, string heading)
    {
        using var host = new HeadlessHost();
        var boat = TestBoat.Create(Path, Path);
        boat.UpdateBoatArriving(seconds);
        Assert.Equal((new Vector3(x, y, 0), heading), (boat.Position, boat.Side));
    }

    /// <summary>
    /// Here the seconds are the time since casting off, measured from the start: 2.5 seconds are 75
    /// units, 60 up and 15 to the right, which gives (15, 60).
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, "up")]
    [InlineData(1, 0, 30, "up")]
    [InlineData(2, 0, 60, "right")] // A corner belongs to the segment after it.
    [InlineData(2.5, 15, 60, "right")]
    [InlineData(9, 30, 60, "right")] // Stays at the end.
    public void A_leaving_boat_stands_as_far_along_the_way_out_as_it_has_come(float seconds, float x, float y, string heading)
    {
        using var host = new HeadlessHost();
        var boat = TestBoat.Create(Path, Path);
        boat.UpdateBoatLeaving(seconds);
        Assert.Equal((new Vector3(x, y, 0), heading), (boat.Position, boat.Side));
    }

    [Fact]
    public void A_path_of_one_point_leaves_the_boat_where_it_was_and_a_docked_boat_lies_at_its_dock()
    {
        using var host = new HeadlessHost();
        var boat = TestBoat.Create([new(5, 5, 0)], [new(5, 5, 0)]);
        boat.UpdateBoatArriving(1);
        boat.UpdateBoatLeaving(1);
        // One point makes no segment and so no heading, and no image may be set.
        Assert.Equal(0, boat.ImagesShown);
        boat.UpdateBoatDocked();
        // The boat has moved to the dock point, and its docked angle of 180 picks "down" in the
        // first image it shows.
        Assert.Equal((new Vector3(7, 8, 0), "down", 1), (boat.Position, boat.Side, boat.ImagesShown));
    }

    /// <summary>
    /// Eight sectors of 45 degrees, each centred on its heading, so the first ends at 22.5.
    /// Negative angles wrap round: -90 is 270, entry 6, and -170 is 190, nearest to 180, entry 4.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(22, 0)]
    [InlineData(23, 1)]
    [InlineData(-90, 6)]
    [InlineData(180, 4)]
    [InlineData(-170, 4)]
    public void The_frames_come_from_the_sector_of_the_heading(float angle, int entry)
    {
        var sprites = new DirectionalSprites([.. Enumerable.Range(0, 8).Select(i => new[] { Named($"side{i}") })]);
        Assert.Equal($"side{entry}", sprites.GetDirectionalSprite(angle)[0].Name);
    }

    /// <summary>
    /// The sprites share one white texture and differ only in name, which is all the tests read.
    /// </summary>
    private static Sprite Named(string name) => new(name, Sprite.White.Texture, Sprite.White.Region, Sprite.White.Pivot);

    private sealed class TestBoat : PathBoatBaseView
    {
        public Vector3 Position => BoatObject.Transform.Position;

        /// <summary>
        /// Null until the first image is set.
        /// </summary>
        public string? Side { get; private set; }

        public int ImagesShown { get; private set; }

        public static TestBoat Create(Vector3[] pathIn, Vector3[] pathOut)
        {
            var owner = new SceneObject("Dock");
            var boat = owner.Add(new TestBoat());
            var dock = new SceneObject("Dock point", owner.Transform);
            dock.Transform.Position = new Vector3(7, 8, 0);
            // Four sets make sectors of 90 degrees, counted anticlockwise from up: 0 up, 90 left,
            // 180 down, 270 right.
            boat.InitializeBoat(dock.Transform, new SceneObject("Boat", owner.Transform), new DirectionalSprites([[Named("up")], [Named("left")], [Named("down")], [Named("right")]]));
            boat.BoatPathIn = [.. pathIn.Select(point => Point(owner, point))];
            boat.BoatPathOut = [.. pathOut.Select(point => Point(owner, point))];
            boat.DockedAngle = 180;
            boat.BoatObject.Transform.Position = new Vector3(5, 5, 0);
            return boat;
        }

        protected override void UpdateImage(Sprite[] sprites)
        {
            Side = sprites[0].Name;
            ImagesShown++;
        }

        /// <summary>
        /// Empty, so that the boat moves only by the updates a test calls itself.
        /// </summary>
        protected override void UpdateBoatPosition()
        {
        }

        /// <summary>
        /// The paths are lists of transforms, so each corner needs a scene object. Its parent stays
        /// at the origin.
        /// </summary>
        private static Transform Point(SceneObject owner, Vector3 position)
        {
            var point = new SceneObject("Point", owner.Transform);
            point.Transform.Position = position;
            return point.Transform;
        }
    }
}
