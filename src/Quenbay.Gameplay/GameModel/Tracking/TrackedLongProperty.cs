/*
 * Steps by 1 unless told otherwise, and notifies followers through UpdateValue.
 */
namespace Quenbay.Gameplay.GameModel.Tracking;

/// <summary>An observable 64-bit counter.</summary>
public sealed class TrackedLongProperty(long value) : TrackedProperty<long>(value)
{
    public void Increment(long delta = 1) => UpdateValue(Value + delta);
}
