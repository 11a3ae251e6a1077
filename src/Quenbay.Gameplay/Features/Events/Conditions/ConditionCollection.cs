using Quenbay.Foundation.Collections;

namespace Quenbay.Gameplay.Features.Events.Conditions;

/// <summary>The gate of one step. Its conditions are passed one at a time, in order, and one that has passed stays passed.</summary>
/// <param name="actionToTrigger">The owner's attempt at the step; it runs again, possibly nested, whenever an answer changes.</param>
public sealed class ConditionCollection(Action actionToTrigger) : IDisposable
{
    private readonly List<ConditionUtilityBase> _conditions = [];

    public void AddCondition(ConditionUtilityConstructor constructor)
    {
        if (constructor(actionToTrigger) is { } condition)
        {
            _conditions.Add(condition);
        }
    }

    /// <summary>False also when a nested attempt has taken the step meanwhile, so that it is taken only once.</summary>
    public bool TryPassConditions()
    {
        Reset();
        var unmet = _conditions.Find(condition => !condition.ConditionsMet);
        unmet?.Enable();
        return unmet is null;
    }

    public bool GetConditionsPassed() => _conditions.TrueForAll(condition => condition.ConditionsMet);

    public List<ConditionUtilityBase> GetConditions() => [.. _conditions];

    public void Reset() => _conditions.ForEach(condition => condition.Disable());

    public void Dispose()
    {
        _conditions.ForEach(condition => condition.Release());
        _conditions.Clear();
    }
}
