using System.Collections;
using Quenbay.Engine.Platform;
using Quenbay.Engine.Routines;

namespace Quenbay.Engine.Objects;

/// <summary>A piece of behaviour on a <see cref="SceneObject"/>, driven by the engine through its lifecycle callbacks.</summary>
public abstract class Component
{
    private List<Routine>? _routines;
    private bool _enabled = true;
    private bool _created;
    private bool _started;

    public SceneObject Owner { get; private set; } = null!;

    public Transform Transform => Owner.Transform;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            RefreshEnabled();
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && Owner is { ActiveInHierarchy: true };

    /// <summary>True from <see cref="OnEnable"/> until <see cref="OnDisable"/>.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal int UpdateSlot = -1;
    internal int LateUpdateSlot = -1;

    /// <summary>Runs the routine's first step now and the rest on later frames, until the owner is deactivated.</summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(this, steps);
        if (IsDestroyed || !Owner.ActiveInHierarchy)
        {
            Log.Error($"{this} cannot start a routine while it is inactive.");
            routine.Stop();
            return routine;
        }

        (_routines ??= []).Add(routine);
        RoutineScheduler.Start(routine);
        return routine;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopRoutine(IEnumerator? steps)
    {
        for (var i = 0; i < _routines?.Count; i++)
        {
            if (_routines[i].Steps == steps)
            {
                _routines[i].Stop();
                return;
            }
        }
    }

    public void StopAllRoutines()
    {
        while (_routines is [.., var last])
        {
            last.Stop();
        }
    }

    public override string ToString() => $"{Owner?.Name} ({GetType().Name})";

    /// <summary>Runs once, when the owner is first active.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, before the first update.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>
    /// Runs once, when the component goes, whether or not its owner was ever active: a view that was set up while hidden lets go
    /// there of the longer-lived objects it follows. For a component that was never active <see cref="OnCreate"/> has not run,
    /// and this step must cope with what it would have made.
    /// </summary>
    protected virtual void OnDestroy() { }

    /// <summary>The owner, or one of its ancestors, has a new parent.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>A child of the owner was added, removed, reordered or switched.</summary>
    protected virtual void OnChildrenChanged() { }

    protected virtual void OnApplicationPause(bool paused) { }

    protected virtual void OnApplicationFocus(bool focused) { }

    protected virtual void OnApplicationQuit() { }

    internal void AttachTo(SceneObject owner) =>
        Owner = Owner is null ? owner : throw new InvalidOperationException($"{this} already has an owner.");

    internal void Forget(Routine routine) => _routines?.Remove(routine);

    internal void CreateIfActive()
    {
        if (!_created && !IsDestroyed && Owner.ActiveInHierarchy)
        {
            _created = true;
            Send(Callback.Create);
        }
    }

    internal void RefreshEnabled()
    {
        var live = _created && IsActiveAndEnabled;
        if (live == IsLive)
        {
            return;
        }

        IsLive = live;
        if (live)
        {
            if (_started)
            {
                Lifecycle.BeginUpdating(this);
            }
            else
            {
                Lifecycle.StartLater(this);
            }

            Send(Callback.Enable);
        }
        else
        {
            Lifecycle.EndUpdating(this);
            Send(Callback.Disable);
        }
    }

    internal void StartIfLive()
    {
        if (IsLive && !_started)
        {
            _started = true;
            Lifecycle.BeginUpdating(this);
            Send(Callback.Start);
        }
    }

    internal void Shutdown()
    {
        if (IsDestroyed)
        {
            return;
        }

        StopAllRoutines();
        Enabled = false;
        IsDestroyed = true;
        Send(Callback.Destroy);
    }

    // One failing component must not stop the others, or the frame.
    internal void Send(Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Update: OnUpdate(); break;
                case Callback.LateUpdate: OnLateUpdate(); break;
                case Callback.Create: OnCreate(); break;
                case Callback.Enable: OnEnable(); break;
                case Callback.Start: OnStart(); break;
                case Callback.Disable: OnDisable(); break;
                case Callback.Destroy: OnDestroy(); break;
                case Callback.ParentChanged: OnParentChanged(); break;
                case Callback.ChildrenChanged: OnChildrenChanged(); break;
                case Callback.Pause: OnApplicationPause(Application.IsPaused); break;
                case Callback.Focus: OnApplicationFocus(Application.IsFocused); break;
                case Callback.Quit: OnApplicationQuit(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
