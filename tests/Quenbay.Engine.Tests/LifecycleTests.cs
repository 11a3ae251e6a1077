/*
 * Checks when scene objects and their components are created, enabled, started, updated, disabled
 * and destroyed, and how scenes own and place objects. Probe components write their callbacks into
 * the shared call list, and Expect compares that list in exact order and then empties it. Deferred
 * work such as starting, updating, destroying and scene loading happens only when the headless
 * host is stepped, so the place of each Step call is part of what a test checks.
 */
using Quenbay.Engine.Hosting;
using Quenbay.Engine.Objects;

namespace Quenbay.Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_tree_comes_alive_children_first_and_dies_after_the_frame()
    {
        // The parent starts inactive so that the whole tree can be built in silence; the child is
        // active itself but is held back by its parent.
        var parent = new SceneObject("parent", active: false);
        parent.Add(new Probe(_calls));
        new SceneObject("child", parent.Transform).Add(new Probe(_calls));
        Assert.Empty(_calls);

        parent.SetActive(true);
        Expect("child create", "parent create", "child enable", "parent enable");

        parent.Destroy();
        Assert.True(parent.IsAlive());
        // Destroy only marks the tree, so it still starts and updates once in the first step
        // before it is torn down. The second step must add nothing. Only the destroy calls run
        // parent first.
        _host.Step(2);
        Expect("child start", "parent start", "child update", "parent update", "child disable", "parent disable", "parent destroy", "child destroy");
        Assert.False(parent.IsAlive());
    }

    [Fact]
    public void Components_never_active_hear_only_their_destroy_step_when_their_scene_goes_or_they_are_destroyed()
    {
        Scenes.Register("Town", _ =>
        {
            var shown = new SceneObject("shown");
            new SceneObject("hidden", shown.Transform, active: false).Add(new Probe(_calls));
            new SceneObject("alone", active: false).Add(new Probe(_calls));
        });
        var load = Scenes.Load("Town");
        _host.Step();
        var loose = new SceneObject("loose", active: false);
        loose.Add(new Probe(_calls));
        loose.KeepAcrossScenes();
        Assert.Empty(_calls);

        Scenes.Unload(load.Scene);
        loose.Destroy();
        _host.Step();

        // No disable is expected, because these components were never enabled. The loose object
        // was kept across scenes, so it is its own Destroy that ends it, not the unloading.
        Expect("alone destroy", "hidden destroy", "loose destroy");
    }

    [Fact]
    public void A_component_may_deactivate_its_object_while_being_activated()
    {
        var owner = new SceneObject("o", active: false);
        // The callback runs inside OnCreate, before OnEnable, so the first activation must stop
        // after "create". The second one goes straight to "enable", since a component is created
        // only once.
        owner.Add(new Probe(_calls) { Created = () => owner.SetActive(false) });

        owner.SetActive(true);
        _host.Step();
        Expect("o create");

        owner.SetActive(true);
        Expect("o enable");
    }

    [Fact]
    public void A_failing_component_is_logged_and_the_others_go_on()
    {
        var owner = new SceneObject("o", active: false);
        // This probe gets a list of its own, because it records "create" before it throws and
        // would otherwise add a line to the expected calls.
        owner.Add(new Probe([]) { Created = () => throw new InvalidOperationException("broken") });
        owner.Add(new Probe(_calls));

        owner.SetActive(true);

        Expect("o create", "o enable");
        Assert.Contains("broken", Assert.Single(_host.Errors));
    }

    [Fact]
    public void A_held_back_scene_is_built_once_allowed_and_takes_only_its_own_objects_with_it()
    {
        SceneObject? prop = null, lasting = null;
        Scenes.Register("Town", _ =>
        {
            (prop, lasting) = (new SceneObject("prop"), new SceneObject("lasting"));
            lasting.KeepAcrossScenes();
        });
        var load = Scenes.LoadAdditive("Town");
        load.AllowActivation = false;
        _host.Step(3);
        // After three frames the scene's builder has still not run, so prop is null, and the
        // progress waits at ReadyProgress.
        Assert.Equal((null, SceneLoad.ReadyProgress), (prop, load.Progress));

        load.AllowActivation = true;
        _host.Step();
        Scenes.Unload(load.Scene);
        _host.Step();

        Assert.Equal((true, true, false), (prop!.IsDestroyed, lasting.IsAlive(), load.Scene.IsValid));
    }

    [Fact]
    public void World_placement_follows_the_ancestors_and_can_be_kept_across_a_move()
    {
        var parent = new SceneObject("parent").Transform;
        var child = new SceneObject("child", parent).Transform;
        child.LocalPosition = new Vector3(1, 0, 2);
        Assert.Equal(new Vector3(1, 0, 2), child.Position);

        (parent.LocalPosition, parent.LocalScale, parent.LocalRotation) = (new Vector3(10, 0, 1), new Vector3(2), 90);
        child.SetParent(null, keepWorld: true);

        // The child's (1, 0) is doubled to (2, 0), turned by 90 degrees to (0, 2) and moved by 10
        // to (10, 2). Its depth is moved but not scaled: 2 + 1 = 3. The distance allows for
        // rounding in the rotation.
        Assert.True(Vector3.Distance(new Vector3(10, 2, 3), child.LocalPosition) < 1e-4f);
        Assert.Equal((90, new Vector3(2)), (child.LocalRotation, child.LocalScale));
    }

    private void Expect(params string[] calls)
    {
        Assert.Equal(calls, _calls);
        // Emptying the list lets the next Expect cover only the calls made since this one.
        _calls.Clear();
    }

    private sealed class Probe(List<string> calls) : Component
    {
        /// <summary>
        /// Runs after "create" has been recorded, so a callback that throws or deactivates the
        /// owner does not hide that call.
        /// </summary>
        public Action? Created { get; init; }

        protected override void OnCreate()
        {
            Record("create");
            Created?.Invoke();
        }

        protected override void OnEnable() => Record("enable");

        protected override void OnStart() => Record("start");

        protected override void OnUpdate() => Record("update");

        protected override void OnDisable() => Record("disable");

        protected override void OnDestroy() => Record("destroy");

        private void Record(string call) => calls.Add($"{Owner.Name} {call}");
    }
}
