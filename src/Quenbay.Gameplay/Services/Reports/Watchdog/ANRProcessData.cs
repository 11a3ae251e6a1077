namespace Quenbay.Gameplay.Services.Reports.Watchdog;

/// <summary>One process that did not respond.</summary>
public sealed record ANRProcessData(
    string? Condition, string? ShortMessage, string? LongMessage, string? StackTrace, int Pid, string? Tag, int Uid);
