/*
 * Runs three shared UI building blocks inside a game harness: an object pool, a state machine that
 * shows and hides a widget, and the full-screen cinematic cover. The nested Item, ItemPool and
 * Machine are the smallest subclasses that let a test see inside, by counting or listing the
 * callbacks they receive. Time moves on only when a test steps or settles the harness, so a state
 * read straight after a call is the one that the call itself set.
 */
using Quenbay.Gameplay.UI.Core;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Screens;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Testing;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Tests.UI;

public sealed class BehaviourBaseTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_pool_hands_back_its_idle_copies_and_pre_made_ones_are_never_counted_as_used()
    {
        var root = Stack().Show(GameCanvas.Create("Test", GameCanvas.HudOrder).Transform);
        var pool = root.Owner.Add<ItemPool>();
        var list = Stack().Show(root.Rect);
        _game.Step();

        var first = pool.Pop(list.Rect);
        pool.Push(first);
        // A copy that already waits in the pool must not be taken back twice: the count below
        // stays at 1.
        pool.Push(first);
        Assert.Equal((1, false, pool.Transform), (first.Deinitialized, first.Owner.ActiveSelf, first.Transform.Parent));

        // The copy that waited comes back under its new parent, alive; a second one is made only when none waits.
        Assert.Same(first, pool.Pop(list.Rect));
        Assert.Equal((true, list.Rect), (first.Owner.ActiveInHierarchy, first.Transform.Parent));
        var second = pool.Pop(list.Rect);
        Assert.NotSame(first, second);

        // Both copies are out here, so this brings two back, and asking for three idle ones then
        // has to leave exactly three, not three more.
        pool.PushAll();
        pool.EnsureAvailableInstances(3);
        Item[] idle = [.. pool.Transform.Children.Select(child => child.Owner.Get<Item>()).OfType<Item>()];
        Assert.Equal(3, idle.Length);
        Assert.All(idle, item => Assert.False(item.Owner.ActiveSelf));
        // Nothing is out now, so no copy may be deinitialized again: first stays at 2, from its
        // own push and the earlier PushAll, and second at 1.
        pool.PushAll();
        Assert.Equal((2, 1), (first.Deinitialized, second.Deinitialized));
    }

    [Fact]
    public void A_visible_state_machine_turns_back_at_once_and_ends_hidden_when_switched_off_from_outside()
    {
        var widget = Icon("game", 100);
        var machine = widget.Owner.Add(new Machine { Tweener = Motion.Fade(widget) });
        var holder = Stack(widget).Show(GameCanvas.Create("Test", GameCanvas.HudOrder).Transform);
        _game.Step();

        // From nothing, hiding plays the hide animation to its end.
        machine.Hide();
        Assert.Equal(VisibleStatus.AnimatingToHide, machine.VisibleState);
        _game.Settle();
        Assert.Equal((VisibleStatus.Hidden, false), (machine.VisibleState, machine.Owner.ActiveSelf));

        machine.Show();
        Assert.Equal((VisibleStatus.AnimatingToShow, true), (machine.VisibleState, machine.Owner.ActiveSelf));
        // No frame has passed since Show, so there is nothing to play backwards and the machine is
        // Hidden at once, unlike the animated hide above.
        machine.Hide();
        Assert.Equal(VisibleStatus.Hidden, machine.VisibleState);

        machine.Show();
        machine.Show();
        _game.Settle();
        machine.Hide();
        // The same turn-back from the other side: fully shown, told to hide and then to show
        // within one frame, it is Showing again without an animation.
        machine.Show();
        Assert.Equal(VisibleStatus.Showing, machine.VisibleState);

        // The parent is switched off, not the machine, which must still end Hidden instead of
        // waiting in a state that no animation will finish.
        holder.Owner.SetActive(false);
        Assert.Equal(VisibleStatus.Hidden, machine.VisibleState);
        // In order: the first hide played out, the show turned back, the doubled Show that reports
        // once, the hide turned back, and the parent switched off.
        Assert.Equal(["hidden", "hidden", "shown", "shown", "hidden"], machine.Calls);
    }

    [Fact]
    public void The_cinematic_cover_asks_for_the_spinner_only_once_fully_shown_and_stays_the_one_cover()
    {
        _game.Services().Install();
        var cover = CinematicEffect.Create();
        _game.Step();
        Assert.False(cover.IsShowing);

        // Turned back half way, the cover fades out again without ever asking for the spinner.
        cover.ShowAnimated(scaleUp: true);
        _game.Settle(0.6);
        Assert.False(SpinnerShown());
        cover.HideAnimated(scaleUp: true);
        Assert.True(cover.IsShowing);
        Assert.False(SpinnerShown());
        _game.Settle(1.5);
        Assert.False(cover.IsShowing);

        cover.ShowAnimated(scaleUp: false);
        _game.Settle(1.5);
        Assert.True(cover.IsShowing && SpinnerShown());

        // The spinner stays while anyone else still wants it.
        SpinnerManager.PushSpinnerRequest(this);
        // Asking twice counts as one request for the same owner, which is why the single pop below
        // is enough to take the spinner away.
        SpinnerManager.PushSpinnerRequest(this);
        cover.HideInstant();
        Assert.True(SpinnerShown());
        SpinnerManager.PopSpinnerRequest(this);
        Assert.False(SpinnerShown() || cover.IsShowing);

        // The newcomer gives way, not the cover in use: after a step it is destroyed, with an
        // error logged, and Instance is still the first.
        var duplicate = CinematicEffect.Create();
        _game.Step();
        Assert.Same(cover, CinematicEffect.Instance);
        Assert.False(duplicate.IsAlive());
        Assert.Contains(_game.Errors, error => error.Contains("Another instance of 'CinematicEffect' already exists! This object will be destroyed"));
    }

    /// <summary>
    /// Looks for the widget in the scene instead of asking SpinnerManager, so a request that shows
    /// nothing would not pass.
    /// </summary>
    private static bool SpinnerShown() => Widgets.FindAll("Spinner").Any(spinner => spinner.ActiveInHierarchy);

    public sealed class Item : Component, IObjectPoolElement, ITemplated
    {
        /// <summary>
        /// Goes up with each call from the pool, so a copy taken back twice shows as a count one
        /// too high.
        /// </summary>
        public int Deinitialized { get; private set; }

        public Widget Build() => Icon("game", 50);

        public void Deinitialize() => Deinitialized++;
    }

    private sealed class ItemPool() : ObjectPool<Item>(TemplateOf<Item>());

    private sealed class Machine : VisibleStateMachine
    {
        public List<string> Calls { get; } = [];

        protected override void OnShown() => Calls.Add("shown");

        protected override void OnHidden() => Calls.Add("hidden");
    }
}
