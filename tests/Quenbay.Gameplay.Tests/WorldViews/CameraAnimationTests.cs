/*
 * Runs camera animations frame by frame without a game around them. A CameraAnimationBuilder
 * describes a move, CameraOperatorView queues and plays it, and TestCamera supplies what the view
 * needs: plain properties for zoom and position, and an OnUpdate that applies the animation.
 * Stepping the HeadlessHost drives that update, so the tests advance the host and read the
 * properties in between.
 */
using Quenbay.Gameplay.Views.World.Cameras;
using Quenbay.Gameplay.Views.World.Cameras.Animations;

namespace Quenbay.Gameplay.Tests.WorldViews;

public sealed class CameraAnimationTests
{
    [Theory]
    [InlineData(30, 0.58)]
    [InlineData(100, 0.97)]
    [InlineData(1000, 1.72)]
    public void A_fling_lasts_as_long_as_a_speed_shrinking_each_frame_takes_to_die_and_moves_the_way_it_was_thrown(float speed, double seconds)
    {
        using var host = new HeadlessHost();
        var camera = TestCamera.Create();
        camera.Fling(new Vector2(speed, 0));
        var frames = 0;
        // The cap of 1000 frames ends the loop for a fling that never dies, which the range below
        // then reports: 0.58 seconds, give or take 0.03, is about 33 to 36 frames at 60 a second.
        while (camera.IsAnimating && frames < 1000)
        {
            host.Step();
            frames++;
        }

        Assert.InRange(frames / 60.0, seconds - 0.03, seconds + 0.03);
        Assert.True(camera.CameraPosition.X > 0, "The camera moves with the fling.");
        Assert.Equal(0, camera.CameraPosition.Y);
    }

    [Fact]
    public void A_move_waits_for_the_running_one_starts_from_where_that_one_ended_and_stopping_all_drops_the_rest()
    {
        using var host = new HeadlessHost();
        var camera = TestCamera.Create();
        List<string> ended = [];
        camera.StartAnimation(new CameraAnimationBuilder(0.5f).SetPosition(null, new Vector2(100, 0)).SetFinishedCallback(done => ended.Add($"first {done}")));
        camera.StartAnimation(new CameraAnimationBuilder(0.5f).SetZoom(null, 4).SetFinishedCallback(done => ended.Add($"second {done}")));
        camera.StartAnimation(new CameraAnimationBuilder(0.5f).SetZoom(null, 8).SetFinishedCallback(done => ended.Add($"third {done}")));

        // Halfway through the first move of half a second X is near 50, and the zoom is still 1
        // because the second move waits its turn.
        host.Advance(TimeSpan.FromSeconds(0.25));
        Assert.InRange(camera.CameraPosition.X, 40, 60);
        Assert.Equal(1, camera.Zoom);
        host.Advance(TimeSpan.FromSeconds(0.3));
        Assert.Equal(["first True"], ended);
        Assert.Equal(new Vector2(100, 0), camera.CameraPosition);

        // At 0.75 seconds the second move is about halfway from 1 to 4, near 2.5.
        host.Advance(TimeSpan.FromSeconds(0.2));
        var zoom = camera.Zoom;
        Assert.InRange(zoom, 2, 3.5);
        camera.StopAllAnimations();
        host.Advance(TimeSpan.FromSeconds(1));
        // The third move never began, so its callback stays silent, while the one cut short
        // reports False.
        Assert.Equal(["first True", "second False"], ended);
        Assert.False(camera.IsAnimating);
        Assert.Equal(zoom, camera.Zoom);
        // The hooks frame the whole run and not each move: two moves began, yet both counts are 1.
        Assert.Equal((1, 1), (camera.Started, camera.Finished));
    }

    [Fact]
    public void A_follow_keeps_up_with_a_moving_object_for_its_whole_length()
    {
        using var host = new HeadlessHost();
        var camera = TestCamera.Create();
        var boat = new SceneObject("Boat");
        camera.StartAnimation(new CameraAnimationBuilder(1).SetFollowTarget(boat.Transform, new Vector2(0, 10)));
        for (var frame = 1; frame <= 30; frame++)
        {
            // The object moves before the step, so the camera has to reach the new spot in the
            // same frame, at (3, 10) in the first.
            boat.Transform.Position = new Vector3(frame * 3, 0, 0);
            host.Step();
            Assert.Equal(new Vector2(frame * 3, 10), camera.CameraPosition);
        }
    }

    [Fact]
    public void Position_follow_and_velocity_exclude_one_another_and_a_zoom_goes_with_any()
    {
        var target = new SceneObject("Target").Transform;
        var builder = new CameraAnimationBuilder(1).SetVelocity(Vector2.One).SetPosition(null, Vector2.UnitX).SetZoom(2, 3);
        Assert.Equal((null, Vector2.UnitX, 3f), (builder.Velocity, builder.ToPosition, builder.ToZoom));
        builder.SetFollowTarget(target);
        Assert.Equal((null, target, Vector2.Zero, 3f), (builder.ToPosition, builder.FollowTarget, builder.FollowOffset, builder.ToZoom));
        builder.SetVelocity(Vector2.One);
        Assert.Equal((null, Vector2.One), (builder.FollowTarget, builder.Velocity));
    }

    private sealed class TestCamera : CameraOperatorView
    {
        public override float Zoom { get; set; } = 1;

        public override Vector2 CameraPosition { get; set; }

        public int Started { get; private set; }

        public int Finished { get; private set; }

        public static TestCamera Create() => new SceneObject(nameof(TestCamera)).Add(new TestCamera());

        public void Fling(Vector2 velocity) => SetVelocityAnimation(velocity);

        /// <summary>
        /// Left unscaled, so that the speeds given in a test reach the animation as they are.
        /// </summary>
        public override Vector2 ScaleVelocity(Vector2 velocity) => velocity;

        protected override void OnUpdate() => ApplyCameraAnimation();

        protected override void OnAnimationStarted() => Started++;

        protected override void OnAnimationFinished() => Finished++;
    }
}
