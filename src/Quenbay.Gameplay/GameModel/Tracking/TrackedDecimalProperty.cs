/*
 * Adds through UpdateValue, so followers are called even for a delta of 0.
 */
namespace Quenbay.Gameplay.GameModel.Tracking;

/// <summary>An observable exact sum.</summary>
public sealed class TrackedDecimalProperty(decimal value) : TrackedProperty<decimal>(value)
{
    public void Increment(decimal delta) => UpdateValue(Value + delta);
}
