/*
 * Checks how a Tweener runs its tracks: handing over, offsets, looping, reversing, cutting short,
 * warnings and allocation. Each test adds tweeners to one target whose x position is the value
 * moved, built with Move on a linear curve so that the expected values can be worked out by hand.
 * The headless host moves time on and collects the warnings.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.UI.Tweens;

namespace Quenbay.Gameplay.Tests.UI;

public sealed class TweenerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _target = new("target");

    private float X => _target.Transform.LocalPosition.X;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Tracks_on_one_property_hand_over_and_a_track_of_no_length_jumps_to_its_end()
    {
        // The later track is listed first, so the delays must decide the order. The second holds x
        // at its start of 5 until 0.1 s and then jumps to 10; the first, given no start, takes
        // over from 10 at 0.2 s and is halfway to 30, at 20, after 0.3 s.
        var tweener = _target.Add(new Tweener(Move(null, 30, delay: 0.2f, 0.2f), Move(5, 10, delay: 0.1f, 0)));
        var finishes = 0;
        tweener.FinishedPlaying += _ => finishes++;

        tweener.Play();
        Assert.Equal(5, X);
        _host.Skip(TimeSpan.FromSeconds(0.3));
        Assert.Equal(20, X, 0.01);
        _host.Step(30);

        Assert.Equal((30, 1, true), (X, finishes, tweener.IsAtEnd));
    }

    /// <summary>
    /// The run is 2 s long. An offset of -1 is raised to 0, and 5 is cut to 2, or wrapped to 5 - 2
    /// * 2 = 1 when looping. Only the run put at its end reports a finish on the next frame.
    /// </summary>
    [Theory]
    [InlineData(false, -1, 0)]
    [InlineData(false, 5, 2)]
    [InlineData(true, 5, 1)]
    public void A_run_started_at_an_offset_keeps_to_its_length_or_wraps_round_it(bool loop, float offset, float time)
    {
        var tweener = _target.Add(new Tweener(Move(0, 20, delay: 0, 2)) { Loop = loop });
        var finishes = 0;
        tweener.FinishedPlaying += _ => finishes++;

        tweener.PlayWithOffset(offset);
        Assert.Equal((time, time * 10), (tweener.Time, X));
        _host.Step();

        Assert.Equal(!loop && time >= 2 ? 1 : 0, finishes);
    }

    [Fact]
    public void A_reversed_run_gives_a_track_before_its_delay_its_start_and_a_cut_short_run_still_ends_every_track()
    {
        var reversed = _target.Add(new Tweener(Move(4, 10, delay: 1, 1)));
        reversed.PlayReverse();
        Assert.Equal(10, X);
        // Running back from 2 s, the time is now 0.5 s, before the track's delay of 1 s, so x
        // holds the track's start.
        _host.Skip(TimeSpan.FromSeconds(1.5));
        Assert.Equal(4, X);

        // The run stops after 1 s of a 2 s track, and x still goes to 20 rather than staying at
        // the 10 it had reached.
        var shortened = _target.Add(new Tweener(Move(0, 20, delay: 0, 2)) { AnimationTime = 1 });
        shortened.Play();
        _host.Skip(TimeSpan.FromSeconds(1.1));
        Assert.Equal((false, 20f), (shortened.IsPlaying, X));

        // A tweener with no tracks still finishes, and once only, so a caller waiting for the
        // event is not left hanging.
        var empty = _target.Add(new Tweener());
        var finishes = 0;
        empty.FinishedPlaying += _ => finishes++;
        empty.Play();
        _host.Step(5);
        Assert.Equal((1, true), (finishes, empty.IsAtEnd));
    }

    [Fact]
    public void Stopping_a_stopped_tweener_or_resetting_a_playing_one_only_warns()
    {
        var tweener = _target.Add(new Tweener(Move(0, 20, delay: 0, 2)));
        tweener.Stop();
        tweener.Play();
        _host.Skip(TimeSpan.FromSeconds(1));
        tweener.Reset(resetToEnd: true);
        tweener.Play();

        Assert.Equal(["Tweener isn't playing.", "Can't reset while playing.", "Tweener is already playing."], _host.Warnings);
        // The refused reset and second Play changed nothing: the run is still at 1 s of 2, with x
        // at 10.
        Assert.Equal((true, 10f, 1f), (tweener.IsPlaying, X, tweener.Time));
    }

    [Fact]
    public void A_looping_tween_allocates_nothing()
    {
        _target.Add(new Tweener(Move(0, 1, 0, 0.1f)) { Loop = true, PlayOnStart = true });
        // The first frames may allocate while code is compiled and the run is set up, so they stay
        // out of the count. The 100 frames measured span many rounds of 0.1 s, so wrapping round
        // is covered too.
        _host.Step(20);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _host.Step(100);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// A null start means that the track begins from the value x has when its turn comes.
    /// </summary>
    private TransformLocalPositionXTweenerTrack Move(float? from, float to, float delay, float duration) =>
        new(_target.Transform, from, to) { Delay = delay, Duration = duration, Curve = Curve.Linear };
}
