namespace Quenbay.Foundation.Timing;

/// <summary>What the trusted clock last confirmed its time against.</summary>
public enum TimestampSource
{
    /// <summary>The device's date and time, which the player can change.</summary>
    Guess = 0,

    /// <summary>The device's time since boot.</summary>
    Device = 1,
    Server = 2,
}
