namespace Quenbay.Gameplay.Services.Telemetry.Sheet;

/// <summary>Marks a class whose operations are analytics events, for the tool that lists them.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class AnalyticsEventSheetAttribute : Attribute;
