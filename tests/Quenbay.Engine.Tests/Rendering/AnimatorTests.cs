/*
 * Checks that an animator keeps triggers and events when a frame lasts longer than its clips, and
 * that a clip cut short starts afresh. States are chained on one animator, the host skips 0.3
 * seconds at a time, and the events' callbacks fill a shared list.
 */
using Quenbay.Engine.Animation;
using Quenbay.Engine.Hosting;
using Quenbay.Engine.Objects;

namespace Quenbay.Engine.Tests.Rendering;

public sealed class AnimatorTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Animator _animator = new SceneObject("Chest").Add<Animator>();
    private readonly List<string> _events = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void An_early_trigger_waits_for_its_state_and_a_long_frame_loses_no_event()
    {
        var lid = 0f;
        _animator.AddState("Enter", 0.1f).AtEnd(() => _events.Add("entered")).Then("Idle");
        _animator.AddState("Idle").On("Open", "Opening");
        _animator.AddState("Opening", 0.2f).Pose(t => lid = t).AtEnd(() => _events.Add("open")).At(0.1f, () => _events.Add("ajar")).Then("Idle");

        // Set while "Enter" plays, which has no transition for it, so it must be kept until "Idle"
        // can take it.
        _animator.SetTrigger("Open");
        for (var i = 0; i < 8; i++)
        {
            _host.Skip(TimeSpan.FromSeconds(0.3));
        }

        // "ajar" comes before "open" although it was added later: events fire by their time in the
        // clip.
        Assert.Equal(["entered", "ajar", "open"], _events);
        Assert.Equal(("Idle", 1), (_animator.CurrentState!.Name, lid));
    }

    [Fact]
    public void An_event_that_switches_the_object_off_ends_the_clip_which_starts_over_when_it_is_back()
    {
        _animator.AddState("Play", 0.2f).At(0.1f, () => _events.Add("first"))
            .At(0.1f, () => _animator.Owner.SetActive(false))
            .AtEnd(() => _events.Add("late"));

        _host.Skip(TimeSpan.FromSeconds(0.3));
        _animator.Owner.SetActive(true);
        _host.Skip(TimeSpan.FromSeconds(0.3));

        // Each run stops at 0.1 seconds, so the end at 0.2 never fires. The second "first" shows
        // that the clip restarted from zero.
        Assert.Equal(["first", "first"], _events);
        Assert.Empty(_host.Errors);
    }
}
