namespace Quenbay.Foundation.Routines;

/// <summary>A call to make after a delay, and again at the repeat rate when it has one.</summary>
internal readonly record struct PendingInvoke(Action Action, float Time, float? RepeatRate, bool RealTime);
