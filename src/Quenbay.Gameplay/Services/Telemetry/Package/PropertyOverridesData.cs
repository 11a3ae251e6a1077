namespace Quenbay.Gameplay.Services.Telemetry.Package;

/// <summary>The collector's tuning reply; a value that it leaves out is zero.</summary>
public sealed record PropertyOverridesData(int ChunkSize, int MaxQueueLength, float SendIntervalSeconds);
