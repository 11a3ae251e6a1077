namespace Quenbay.Gameplay.Features.Events.Conditions;

/// <summary>A condition that is only waited for: once it holds, it is no longer watched.</summary>
public abstract class OneWayConditionChecker(Action conditionChanged) : ConditionUtilityBase(conditionChanged)
{
    protected sealed override void Retest()
    {
        if (Conditions)
        {
            StopWatching();
            UpdateConditionMet(true);
        }
    }
}
