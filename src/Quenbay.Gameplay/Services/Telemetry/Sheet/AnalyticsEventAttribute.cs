namespace Quenbay.Gameplay.Services.Telemetry.Sheet;

/// <summary>Describes an analytics event of no special kind.</summary>
public sealed class AnalyticsEventAttribute(params string[] parameters) : BaseAnalyticsEventAttribute("Generic Event", parameters);
