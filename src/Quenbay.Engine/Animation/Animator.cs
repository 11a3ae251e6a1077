/*
 * Plays one state's clip at a time and moves between states by name. OnUpdate first tests the
 * transitions, AnyState's before the current state's, then Advance poses the clip and raises the
 * events that have come due. Enter and Stop both change _entries, which is how Advance notices
 * that a clip or handler has changed the state under it. A target is looked up only when it is
 * entered, so a transition may name a state added later, but an unknown name throws then.
 */
using Quenbay.Engine.Objects;
using Quenbay.Engine.Platform;

namespace Quenbay.Engine.Animation;

/// <summary>A state machine of coded clips, steered by triggers and parameters. It starts from its first state whenever it is enabled.</summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, AnimatorState> _states = [];
    private readonly Dictionary<string, float> _parameters = [];
    private readonly HashSet<string> _triggers = [];
    private AnimatorState? _firstState;
    private int _nextEvent;
    private int _entries;
    private bool _hasPlayedThrough;
    private bool _isStopped;

    /// <summary>Its transitions apply in every state, before that state's own.</summary>
    public AnimatorState AnyState { get; } = new(nameof(AnyState), 0);

    public AnimatorState? CurrentState { get; private set; }

    /// <summary>Seconds into the current state's clip.</summary>
    public float StateTime { get; private set; }

    public float Speed { get; set; } = 1;

    public bool UseUnscaledTime { get; set; }

    public AnimatorState AddState(string name, float duration = 0)
    {
        var state = new AnimatorState(name, duration);
        _states.Add(name, state);
        _firstState ??= state;
        return state;
    }

    /// <summary>A trigger stays set until a transition uses it.</summary>
    public void SetTrigger(string name) => _triggers.Add(name);

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    public bool GetBool(string name) => GetFloat(name) != 0;

    public void SetFloat(string name, float value) => _parameters[name] = value;

    public float GetFloat(string name) => _parameters.GetValueOrDefault(name);

    /// <summary>Jumps to the start of a state.</summary>
    public void Play(string stateName) => Enter(_states[stateName]);

    /// <summary>Freezes the pose and raises nothing more until the next <see cref="Play"/>.</summary>
    public void Stop()
    {
        _isStopped = true;
        _entries++;
    }

    protected override void OnEnable() => EnterFirstState();

    protected override void OnUpdate()
    {
        // Covers states added after the animator was enabled, when OnEnable had none to enter.
        EnterFirstState();
        if (_isStopped || CurrentState is null || Speed == 0)
        {
            return;
        }

        _ = TryLeave(AnyState) || TryLeave(CurrentState);
        // CurrentState is read again because a transition may just have replaced it. A speed
        // parameter that was never set counts as 1 here, though GetFloat returns 0 for it.
        var stateSpeed = CurrentState.SpeedParameter is { } parameter ? _parameters.GetValueOrDefault(parameter, 1) : 1;
        Advance(CurrentState, (UseUnscaledTime ? Time.UnscaledDelta : Time.Delta) * Speed * stateSpeed);
    }

    protected override void OnDisable()
    {
        Stop();
        CurrentState = null;
        _triggers.Clear();
    }

    private void EnterFirstState()
    {
        if (CurrentState is null && _firstState is not null)
        {
            Enter(_firstState);
        }
    }

    private void Enter(AnimatorState state)
    {
        (CurrentState, StateTime, _nextEvent, _hasPlayedThrough, _isStopped) = (state, 0, 0, false, false);
        _entries++;
        state.Clip?.Invoke(0);
    }

    private bool TryLeave(AnimatorState state)
    {
        foreach (var (target, trigger, waitsForEnd, condition) in state.Transitions)
        {
            // The trigger is tested last because Remove uses it up: a transition held back by its
            // condition or by the clip's end leaves it set.
            if ((_hasPlayedThrough || !waitsForEnd) && condition?.Invoke() != false && (trigger is null || _triggers.Remove(trigger)))
            {
                Play(target);
                return true;
            }
        }

        return false;
    }

    private void Advance(AnimatorState state, float delta)
    {
        if (_hasPlayedThrough && !state.IsLooping)
        {
            return;
        }

        var entry = _entries;
        var time = StateTime + delta;
        StateTime = Math.Min(time, state.Duration);
        state.Clip?.Invoke(StateTime);

        // An event's handler may jump to another state or switch the animator off.
        while (entry == _entries && _nextEvent < state.Events.Count && state.Events[_nextEvent].Time <= StateTime)
        {
            // The index moves on before the call, so a handler that plays a state keeps the zero
            // that Enter gave it.
            state.Events[_nextEvent++].Raise();
        }

        if (entry == _entries && time >= state.Duration)
        {
            _hasPlayedThrough = true;
            // With a duration of 2, a time of 2.25 poses the clip at 2, raises the events up to
            // there and wraps to 0.25 for the next frame. A zero duration is left out, as its
            // remainder would be NaN.
            if (state is { IsLooping: true, Duration: > 0 })
            {
                (StateTime, _nextEvent) = (time % state.Duration, 0);
            }
        }
    }
}
