/*
 * Checks what tween tracks write to the things they move: frame rates, camera rectangles,
 * materials, flags, sprites, positions and scales. Each test hands its tracks to Play, which puts
 * them on the shared target in one running Tweener, and then moves the headless host's clock on by
 * a time with Skip or by frames with Step. The frame counts rest on about 60 frames to a second,
 * so 30 steps are half of a one-second track.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Flipbooks;
using Quenbay.Gameplay.UI.Tweens;

namespace Quenbay.Gameplay.Tests.UI;

public sealed class TweenTrackTests : IDisposable
{
    private const float Second = 1;

    private readonly HeadlessHost _host = new();
    private readonly SceneObject _target = new("target");

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Frame_rate_viewport_and_texture_offset_tracks_interpolate_past_their_end_on_an_overshooting_curve()
    {
        var renderer = _target.Add<SpriteRenderer>();
        var flipbook = _target.Add(new AnimatedSprite(renderer, Sprite.White));
        var camera = _target.Add(new Camera());
        // A straight line from 0 to 1.5 stands at 0.75 halfway through, so the tracks are then
        // three quarters of the way to their goals.
        var overshoot = Curve.Line(0, 1.5f);
        Play(
            new AnimatedSpriteFrameRateTweenerTrack(flipbook, null, 24) { Duration = Second, Curve = overshoot },
            new CameraViewPortRectTweenerTrack(camera, null, new Rect(0.5f, 0, 0.5f, 0.5f)) { Duration = Second, Curve = overshoot },
            new MaterialOffsetTweenerTrack(renderer, new Vector2(0, 0), new Vector2(1, -2)) { Duration = Second, Curve = overshoot });
        _host.Skip(TimeSpan.FromSeconds(Second / 2));

        // The track was given no start, so it begins at the sprite's own 12: 12 + (24 - 12) * 0.75
        // = 21.
        Assert.Equal(12 + (12 * 0.75f), flipbook.FPS, 0.01);
        // Also without a start, the camera goes from the full view of 0, 0, 1, 1: x is 0.5 * 0.75
        // = 0.375 and the width 1 - 0.5 * 0.75 = 0.625.
        Assert.Equal(new Rect(0.375f, 0, 0.625f, 0.625f), camera.Rect);
        Assert.Equal(new Vector2(0.75f, -1.5f), renderer.Material.MainTextureOffset);
        // The default material is shared, so an offset written to it would move other pictures
        // too.
        Assert.Equal(Vector2.Zero, Material.Default.MainTextureOffset);
    }

    [Fact]
    public void Colour_and_offset_tracks_on_one_renderer_change_the_one_material_it_draws_with_and_leave_the_shared_one_alone()
    {
        var renderer = _target.Add<SpriteRenderer>();
        var shared = renderer.Material;
        Play(
            new MaterialColorTweenerTrack(renderer, Color.White, Color.Hex(0xFF0000)) { Duration = Second },
            new MaterialOffsetTweenerTrack(renderer, Vector2.Zero, new Vector2(0.5f, 0)) { Duration = Second });
        _host.Skip(TimeSpan.FromSeconds(2 * Second));

        // Both values must be on the same material. Had each track made a copy for itself, the
        // later copy would have lost the other's change.
        Assert.Equal((Color.Hex(0xFF0000), new Vector2(0.5f, 0)), (renderer.Material.Color, renderer.Material.MainTextureOffset));
        Assert.NotSame(shared, renderer.Material);
        Assert.Equal(Vector2.Zero, shared.MainTextureOffset);
    }

    [Fact]
    public void Flags_come_on_only_at_the_end_and_go_off_at_the_first_step_and_a_sprite_switch_is_never_taken_back()
    {
        var child = new SceneObject("child", _target.Transform);
        child.SetActive(false);
        var image = RectTransform.Create("image").Owner.Add<Image>();
        var (before, after) = (Sprite.FromTexture(Texture.White, Vector2.Zero), Sprite.FromTexture(Texture.White, Vector2.Zero));
        image.Sprite = before;
        var tweener = Play(
            new ObjectToggleTweenerTrack(child, false, true) { Duration = Second },
            new BehaviourToggleTweenerTrack(image, true, false) { Duration = Second },
            new ImageSpriteTweenerTrack(image, after) { Duration = Second });
        // One frame is enough to switch the image off, while the child and the sprite wait for the
        // end.
        _host.Step();
        Assert.Equal((false, false, before), (child.ActiveSelf, image.Enabled, image.Sprite));

        // This makes 57 frames, just short of the second; the ten after it pass the end.
        _host.Step(56);
        Assert.False(child.ActiveSelf);
        _host.Step(10);
        Assert.True(child.ActiveSelf);
        Assert.Same(after, image.Sprite);

        tweener.PlayReverse();
        _host.Step(70);
        // Run backwards, the flags return to their starts, but the sprite track was given no
        // earlier sprite and leaves the new one.
        Assert.Equal((false, true, after), (child.ActiveSelf, image.Enabled, image.Sprite));
    }

    [Fact]
    public void A_track_to_a_moving_object_ends_on_it_and_single_axis_tracks_leave_the_other_axes_alone()
    {
        var mover = RectTransform.Create("mover");
        var goal = new SceneObject("goal").Transform;
        Play(
            new RectTransformPositionTweenerTrack(mover, Vector3.Zero, goal) { Duration = Second },
            new TransformScaleXTweenerTrack(_target.Transform, 1, 3) { Duration = Second },
            new TransformScaleYTweenerTrack(_target.Transform, 1, 5) { Duration = Second / 2 });
        _host.Step(30);
        // The goal moves halfway through the run, so the track has to read its position as it goes
        // and not once at the start.
        goal.Position = new Vector3(100, 50, 0);
        // Halfway, x is 1 + 2 * 0.5 = 2, and y has finished its half second at 5. One frame more
        // or less shifts x by about 2 / 60 = 0.033, which the tolerance of 0.05 lets through.
        Assert.Equal(new Vector3(2, 5, 1), _target.Transform.LocalScale, new Vector3Tolerance());

        _host.Step(40);
        Assert.Equal(new Vector3(100, 50, 0), mover.Position);
        Assert.Equal(new Vector3(3, 5, 1), _target.Transform.LocalScale);
    }

    private Tweener Play(params TweenerTrackBase[] tracks)
    {
        var tweener = _target.Add(new Tweener(tracks.Select(track => track)));
        tweener.Play();
        return tweener;
    }

    private sealed class Vector3Tolerance : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 0.05f;

        /// <summary>
        /// Vectors that count as equal must share a hash code, and nearness cannot be hashed, so
        /// all get the same one.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
