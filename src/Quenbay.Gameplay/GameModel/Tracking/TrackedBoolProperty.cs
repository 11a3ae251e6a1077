namespace Quenbay.Gameplay.GameModel.Tracking;

/// <summary>An observable switch; unlike the other tracked values, it reports real changes only.</summary>
public sealed class TrackedBoolProperty(bool value) : TrackedProperty<bool>(value)
{
    public override void UpdateValue(bool newValue)
    {
        if (newValue != Value)
        {
            base.UpdateValue(newValue);
        }
    }
}
