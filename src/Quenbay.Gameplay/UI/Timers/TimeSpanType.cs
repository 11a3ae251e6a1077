namespace Quenbay.Gameplay.UI.Timers;

/// <summary>How much of a duration is spelt out.</summary>
public enum TimeSpanType
{
    Normal = 0,
    Short = 1,
    Full = 2,
}
