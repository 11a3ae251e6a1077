namespace Quenbay.Gameplay.GameModel.Tracking;

/// <summary>The owner's side of a value that others follow.</summary>
public abstract class TrackedProperty<T>(T value) : TrackedPropertyReadOnly<T>(value)
{
    public virtual void UpdateValue(T newValue) => SetValue(newValue);
}
