namespace Quenbay.Gameplay.Services.Reports.Watchdog;

/// <summary>One thread at the moment of a hang.</summary>
public sealed record ThreadData(string? Name, long Id, bool IsAlive, bool IsInterrupted, string? State, string? StackTrace);
