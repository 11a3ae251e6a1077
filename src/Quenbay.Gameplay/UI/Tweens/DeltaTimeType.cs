namespace Quenbay.Gameplay.UI.Tweens;

/// <summary>Which frame time advances a tween.</summary>
public enum DeltaTimeType
{
    Unscaled = 0,
    Scaled = 1,
}
