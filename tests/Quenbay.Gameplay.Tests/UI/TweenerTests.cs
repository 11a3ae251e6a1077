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

    [Fact]
    public void A_looping_tween_allocates_nothing()
    {
        _target.Add(new Tweener(Move(0, 1, 0, 0.1f)) { Loop = true, PlayOnStart = true });
        _host.Step(20);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _host.Step(100);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private TransformLocalPositionXTweenerTrack Move(float? from, float to, float delay, float duration) =>
        new(_target.Transform, from, to) { Delay = delay, Duration = duration, Curve = Curve.Linear };
}
