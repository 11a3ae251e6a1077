namespace Quenbay.Foundation.Timing;

/// <summary>Questions that views ask of a countdown.</summary>
public static class DelayedActionExtensions
{
    /// <summary>Whether the VIP mode speeds this countdown up.</summary>
    public static bool IsVIP(this IDelayedAction? delayedAction) => delayedAction is DelayedAction { TimeGroup: TimeGroup.VIPTime };
}
