using Quenbay.Foundation.Routines;

namespace Quenbay.Gameplay.GameModel.Tracking;

public delegate void ValueChangedHandler<in T>(T oldValue, T newValue);

/// <summary>A value that others can follow but not change.</summary>
public abstract class TrackedPropertyReadOnly<T>(T value)
{
    public event ValueChangedHandler<T>? ValueChangedEvent;

    public T Value { get; private set; } = value;

    public override string ToString() => Value?.ToString() ?? "";

    /// <summary>Raises the event even when the value stays the same.</summary>
    protected void SetValue(T newValue)
    {
        var oldValue = Value;
        Value = newValue;
        ValueChangedEvent?.Invoke(oldValue, newValue);
    }
}
