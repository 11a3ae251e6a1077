namespace Quenbay.Gameplay.Features.Events.Conditions;

public delegate ConditionUtilityBase? ConditionUtilityConstructor(Action conditionChanged);

/// <summary>One condition, which reports changes of its answer while it is enabled and keeps the last one afterwards.</summary>
public abstract class ConditionUtilityBase(Action conditionChanged)
{
    private bool _enabled;

    public bool ConditionsMet { get; private set; }

    protected abstract bool Conditions { get; }

    /// <summary>A condition that already holds reports so at once, from inside this call.</summary>
    public void Enable()
    {
        if (_enabled)
        {
            return;
        }

        _enabled = true;
        ConditionsMet = false;
        StartWatching();
        Retest();
    }

    public void Disable()
    {
        if (_enabled)
        {
            _enabled = false;
            StopWatching();
        }
    }

    public void Release() => Disable();

    protected virtual void StartWatching()
    {
    }

    protected virtual void StopWatching()
    {
    }

    protected virtual void Retest() => UpdateConditionMet(Conditions);

    protected void UpdateConditionMet(bool met)
    {
        // A notification that was already under way can still reach a checker that has just been disabled.
        if (_enabled && met != ConditionsMet)
        {
            ConditionsMet = met;
            conditionChanged();
        }
    }
}
