using Quenbay.Engine.Maths;

namespace Quenbay.Engine.Animation;

/// <summary>One state of an <see cref="Animator"/>: a clip written as code, its timed events and the ways out of it.</summary>
public sealed class AnimatorState(string name, float duration)
{
    public string Name { get; } = name;

    public float Duration { get; } = duration;

    internal bool IsLooping { get; private set; }

    internal string? SpeedParameter { get; private set; }

    internal Action<float>? Clip { get; private set; }

    internal List<(float Time, Action Raise)> Events { get; } = [];

    internal List<Transition> Transitions { get; } = [];

    public AnimatorState Looping()
    {
        IsLooping = true;
        return this;
    }

    /// <summary>Multiplies the state's speed by a float parameter.</summary>
    public AnimatorState SpeedFrom(string parameter)
    {
        SpeedParameter = parameter;
        return this;
    }

    /// <summary>Adds to the clip a step that poses things for a progress of 0 to 1, eased by <paramref name="curve"/>.</summary>
    public AnimatorState Pose(Action<float> pose, Curve? curve = null) => Pose(0, Duration, pose, curve);

    /// <summary>As above, for a step that runs between two times of the clip and holds its first and last pose outside them.</summary>
    public AnimatorState Pose(float from, float to, Action<float> pose, Curve? curve = null)
    {
        Clip += seconds =>
        {
            var progress = to > from ? Mathf.InverseLerp(from, to, seconds) : 1;
            pose(curve?.Evaluate(progress) ?? progress);
        };
        return this;
    }

    public AnimatorState At(float seconds, Action raise)
    {
        Events.Insert(Events.Count(other => other.Time <= seconds), (Math.Min(seconds, Duration), raise));
        return this;
    }

    public AnimatorState AtEnd(Action raise) => At(Duration, raise);

    /// <summary>Leaves as soon as the trigger is set, using it up.</summary>
    public AnimatorState On(string trigger, string target, Func<bool>? when = null) => Add(new Transition(target, trigger, false, when));

    /// <summary>Leaves as soon as the condition holds.</summary>
    public AnimatorState When(Func<bool> condition, string target) => Add(new Transition(target, null, false, condition));

    /// <summary>Leaves once the clip has played through. The first way out that applies is taken.</summary>
    public AnimatorState Then(string target, Func<bool>? when = null) => Add(new Transition(target, null, true, when));

    private AnimatorState Add(Transition transition)
    {
        Transitions.Add(transition);
        return this;
    }

    internal sealed record Transition(string Target, string? Trigger, bool WaitsForEnd, Func<bool>? Condition);
}
