/*
 * Counts through UpdateValue, so each increment reaches the followers, even one of 0.
 */
namespace Quenbay.Gameplay.GameModel.Tracking;

/// <summary>An observable 32-bit counter.</summary>
public sealed class TrackedIntProperty(int value) : TrackedProperty<int>(value)
{
    public void Increment(int delta = 1) => UpdateValue(Value + delta);
}
