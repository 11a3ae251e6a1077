namespace Quenbay.Foundation.Timing;

/// <summary>
/// Moments of the past on the trusted clock, such as when something was last shown, answered or opened. One stamped while that
/// clock ran ahead (a guess from a device set ahead, corrected later) lies in the future once the clock is set right, and would
/// hold back what counts from it for the time the clock was ahead: it counts as now instead.
/// </summary>
public static class PastMoments
{
    /// <summary>The moment, never later than the trusted now; a later one is brought back to now where it is kept as well.</summary>
    public static DateTime NotLaterThanNow(ref DateTime moment)
    {
        var now = AntiCheatDateTime.UtcNow;
        if (moment > now)
        {
            moment = now;
        }

        return moment;
    }
}
