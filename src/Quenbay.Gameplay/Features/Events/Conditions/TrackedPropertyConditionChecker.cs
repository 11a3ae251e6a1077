/*
 * Runs the given test on a tracked property and repeats it on each change, until the inherited
 * Retest sees it pass and stops watching; subclasses supply just the property and the test.
 */
using Quenbay.Gameplay.GameModel.Tracking;

namespace Quenbay.Gameplay.Features.Events.Conditions;

/// <summary>Waits for a tracked value to pass a test.</summary>
public abstract class TrackedPropertyConditionChecker<T>(Action changed, TrackedPropertyReadOnly<T> property, Func<T, bool> test)
    : OneWayConditionChecker(changed)
{
    protected override bool Conditions => test(property.Value);

    protected override void StartWatching() => property.ValueChangedEvent += OnValueChanged;

    protected override void StopWatching() => property.ValueChangedEvent -= OnValueChanged;

    private void OnValueChanged(T oldValue, T newValue) => Retest();
}
