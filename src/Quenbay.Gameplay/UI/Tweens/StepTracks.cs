namespace Quenbay.Gameplay.UI.Tweens;

/// <summary>Switches a flag that is on only at its "true" end: it comes on at the last moment and goes off at the first.</summary>
public class FlagTrack<T>(T component, bool? from, bool to, Func<T, bool> read, Action<T, bool> write)
    : TweenerTrack<T, bool, bool>(component, from, to, read)
{
    public override void UpdateComponentValue(float evaluatedTime)
    {
        var isOn = Mathf.Approximately(Mathf.LerpUnclamped(From ? 1 : 0, To ? 1 : 0, evaluatedTime), 1);
        if (isOn != Read())
        {
            write(Component, isOn);
        }
    }
}

/// <summary>Applies a value when the track ends, and never takes it back.</summary>
public class SwitchTrack<T, TValue>(T component, TValue to, Action<T, TValue> write)
    : TweenerTrack<T, bool, TValue>(component, false, to, static _ => false)
{
    public override void UpdateComponentValue(float evaluatedTime)
    {
        if (Mathf.Approximately(evaluatedTime, 1))
        {
            write(Component, To);
        }
    }
}

/// <summary>Changes nothing; it only makes the run last longer.</summary>
public sealed class DelayTweenerTrack : TweenerTrackBase
{
    public override void UpdateComponentValue(float evaluatedTime)
    {
    }

    protected override void ResetComponentValue()
    {
    }
}

/// <summary>Activates or deactivates an object.</summary>
public sealed class ObjectToggleTweenerTrack(SceneObject target, bool? from, bool to)
    : FlagTrack<SceneObject>(target, from, to, o => o.ActiveSelf, (o, on) => o.SetActive(on));

/// <summary>Enables or disables a component.</summary>
public sealed class BehaviourToggleTweenerTrack(Component target, bool? from, bool to)
    : FlagTrack<Component>(target, from, to, c => c.Enabled, (c, on) => c.Enabled = on);
