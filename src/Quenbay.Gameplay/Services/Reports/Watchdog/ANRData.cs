namespace Quenbay.Gameplay.Services.Reports.Watchdog;

/// <summary>The system's view of a hang: the processes that did not respond, and their threads.</summary>
public sealed record ANRData(IReadOnlyList<ANRProcessData> AnrProcessData, IReadOnlyList<ThreadData> ThreadData);
