/*
 * Drives sprite flipbooks by hand-fed time and reads back which frame the picture shows. The plain
 * modes run on the one renderer that the test class holds, through the Flipbook and Shown helpers;
 * the synced tests build two copies of their own from the same frames and compare them. The last
 * two tests put a VIPAnimation on top, which picks between two sets of frames by the player's VIP
 * state.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.UI.Flipbooks;
using Quenbay.Gameplay.UI.Screens;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Testing;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Tests.UI;

public sealed class FlipbookTests : IDisposable
{
    // Slower than any step below, so that every step of 0.3 s shows the next frame when one is due.
    private const float FramesPerSecond = 4;

    private readonly HeadlessHost _host = new();
    private readonly SpriteRenderer _renderer = new SceneObject("Flipbook").Add<SpriteRenderer>();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// With a wait, Loop rests on its last frame, PingEndPong at both ends and PingPongEnd on the
    /// first frame alone. In the second row frame 2 appears at 0.6 s and is held for four samples,
    /// and frame 0 follows at 1.8 s. Single stays on its last frame and stops playing.
    /// </summary>
    [Theory]
    [InlineData(AnimationMode.Loop, 4, 0, "1 2 3 0 1 2 3 0 1 2")]
    [InlineData(AnimationMode.Loop, 3, 1, "1 2 2 2 2 0 1 2 2 2")]
    [InlineData(AnimationMode.PingEndPong, 3, 1, "0 0 0 0 1 2 2 2 2 1")]
    [InlineData(AnimationMode.PingPongEnd, 3, 1, "0 0 0 0 1 2 1 0 0 0")]
    [InlineData(AnimationMode.Single, 5, 0, "1 2 3 4 4 4 4 4 4 4")]
    public void Each_mode_shows_its_frames_in_its_order_with_its_pauses(AnimationMode mode, int count, float wait, string expected)
    {
        var flipbook = Flipbook(count, mode, wait);

        Assert.Equal(expected, string.Join(' ', Enumerable.Range(0, 10).Select(_ => Shown(flipbook, 0.3))));
        Assert.Equal(mode != AnimationMode.Single, flipbook.IsPlaying);
    }

    [Fact]
    public void A_long_hitch_steps_one_frame_and_swapped_frames_keep_their_place()
    {
        var flipbook = Flipbook(10, AnimationMode.Loop, 0);
        // Five seconds would be twenty frames at this rate, but a single hitch moves on by one.
        Assert.Equal(1, Shown(flipbook, 5));
        Array.ForEach(new int[4], _ => Shown(flipbook, 0.3));

        var fewer = Frames(4);
        // Four more steps have led to frame 5 of 10. The place is kept in proportion, so halfway
        // through ten becomes frame 2 of four; wrapping round would give 1 and stopping at the end
        // 3.
        flipbook.ReplaceSprites(fewer);
        Assert.Same(fewer[2], _renderer.Sprite);

        // Choosing the mode it has changes nothing; another one starts over from the first frame.
        flipbook.AnimationMode = AnimationMode.Loop;
        Assert.Same(fewer[2], _renderer.Sprite);
        flipbook.AnimationMode = AnimationMode.PingEndPong;
        Assert.Same(fewer[0], _renderer.Sprite);
    }

    [Fact]
    public void Synced_copies_started_at_different_times_show_the_same_frame()
    {
        var frames = Frames(6);
        (SpriteRenderer Picture, AnimatedSprite Flipbook) Copy(string name)
        {
            var picture = new SceneObject(name).Add<SpriteRenderer>();
            var flipbook = new AnimatedSprite(picture, frames) { FPS = 8, SyncInterval = 2, AnimationMode = AnimationMode.SyncedLoop };
            return (picture, picture.Owner.Add(flipbook));
        }

        var early = Copy("early");
        _host.Advance(TimeSpan.FromSeconds(0.3));
        // With a clock of its own this copy would trail by 0.3 s, more than two frames at 8 frames
        // a second.
        var late = Copy("late");

        // A pass of six frames lasts 0.75 s of every 2 s; both copies run through it, and rest on its last frame, together.
        var seen = new HashSet<int>();
        // Forty samples of 0.1 s cover two whole intervals of 2 s, the running part and the rest
        // alike.
        for (var sample = 0; sample < 40; sample++)
        {
            _host.Advance(TimeSpan.FromSeconds(0.1));
            Assert.Equal((early.Picture.Sprite, early.Flipbook.IsPlaying), (late.Picture.Sprite, late.Flipbook.IsPlaying));
            seen.Add(Array.IndexOf(frames, late.Picture.Sprite!));
        }

        // Two copies that both stood still would agree as well, so all six frames must have been
        // seen.
        Assert.Equal(6, seen.Count);
    }

    [Fact]
    public void Synced_copies_keep_to_their_frame_rate_so_that_one_joining_late_in_a_pass_shows_the_frame_of_the_others()
    {
        // At 60 frames a second a twelfth of a second is no whole number of frames: timed from the frame it came on, every flip
        // would come late and the first copy would fall behind the pass that the second one joins.
        var frames = Frames(12);
        SpriteRenderer Copy(string name)
        {
            var picture = new SceneObject(name).Add<SpriteRenderer>();
            picture.Owner.Add(new AnimatedSprite(picture, frames) { FPS = 12, SyncInterval = 2, AnimationMode = AnimationMode.SyncedLoop });
            return picture;
        }

        var early = Copy("early");
        // A pass of twelve frames at 12 a second lasts 1 s, so the second copy joins near its end,
        // and the twelve steps below run over into the rest.
        _host.Advance(TimeSpan.FromSeconds(0.9));
        var late = Copy("late");

        for (var frame = 0; frame < 12; frame++)
        {
            _host.Step();
            Assert.Equal(Array.IndexOf(frames, early.Sprite!), Array.IndexOf(frames, late.Sprite!));
        }
    }

    [Fact]
    public void A_vip_animation_follows_the_players_vip_state_while_it_is_shown()
    {
        using var game = Commerce.StartGame();
        var (vip, plain) = (Frames(6), Frames(3));
        var picture = Picture((Sprite?)null, 100, 100).Ref(out Engine.UI.Image image);
        var flipbook = new AnimatedSpriteImage(image, plain);
        var animation = new VIPAnimation(flipbook, vip, plain);
        animation.Initialize(game.Game.VIPGameManager);
        picture.With(flipbook).With(animation).Show(GameCanvas.Create("Test", GameCanvas.HudOrder).Transform);
        animation.Show();
        game.Step(2);
        Assert.Same(plain, flipbook.Sprites);

        BuyVip(game);
        Assert.True(game.Game.VIPGameManager.IsVIP);
        // The frames change while the animation is on show, with no second call to Show.
        Assert.Same(vip, flipbook.Sprites);
        Assert.Contains(image.Sprite!, vip);

        // Shown again, it takes the state as it is now.
        animation.Hide();
        // Putting the wrong frames in by hand means that the VIP ones can come back only through
        // Show.
        flipbook.ReplaceSprites(plain);
        animation.Show();
        Assert.Same(vip, flipbook.Sprites);
    }

    [Fact]
    public void A_vip_animation_shown_before_it_has_a_manager_plays_the_frames_of_other_players()
    {
        var (vip, plain) = (Frames(6), Frames(3));
        var image = Engine.UI.RectTransform.Create("image").Owner.Add<Engine.UI.Image>();
        // It starts with the VIP frames, so finding the plain ones below proves that Show replaced
        // them although Initialize was never called.
        var flipbook = image.Owner.Add(new AnimatedSpriteImage(image, vip));
        var animation = image.Owner.Add(new VIPAnimation(flipbook, vip, plain));

        animation.Show();
        _host.Step();

        Assert.Same(plain, flipbook.Sprites);
        Assert.Contains(image.Sprite!, plain);
    }

    private static void BuyVip(GameFixture game)
    {
        var store = game.Model.Dozurod.GameServer.IAPStore;
        var product = store.FindProduct(candidate => candidate.Category == StoreProductCategory.VIP, includeUnavailable: true)!;
        store.InitiatePurchase(product);
        // The purchase has to get through the services, and the game then needs time to take it
        // in, before the caller reads the VIP state.
        game.AwaitServices();
        game.Advance(TimeSpan.FromSeconds(1));
    }

    /// <summary>
    /// The frames share one white texture but are separate sprites, which is what lets the tests
    /// tell them apart.
    /// </summary>
    private static Sprite[] Frames(int count) => [.. Enumerable.Range(0, count).Select(_ => Sprite.FromTexture(Texture.White, Vector2.Zero))];

    /// <summary>
    /// The flipbook goes onto the shared renderer, so a test should make one only; a second would
    /// write to the same picture.
    /// </summary>
    private AnimatedSprite Flipbook(int count, AnimationMode mode, float wait)
    {
        var flipbook = _renderer.Owner.Add(new AnimatedSprite(_renderer, Frames(count)) { FPS = FramesPerSecond });
        (flipbook.AnimationMode, flipbook.WaitAtEndSeconds) = (mode, wait);
        _host.Step();
        return flipbook;
    }

    /// <summary>
    /// Gives the index of the frame on show after the time has passed, or -1 if the renderer holds
    /// none of the flipbook's sprites.
    /// </summary>
    private int Shown(AnimatedSpriteBase flipbook, double seconds)
    {
        _host.Skip(TimeSpan.FromSeconds(seconds));
        return flipbook.Sprites.ToList().IndexOf(_renderer.Sprite!);
    }
}
