namespace Quenbay.Gameplay.Buildings.Conversions;

/// <summary>When gold may finish a conversion; <see cref="Addition"/> is once the day's videos are used up.</summary>
public enum GoldSpeedUpType
{
    Enabled = 0,
    Disabled = 1,
    Addition = 2,
}
