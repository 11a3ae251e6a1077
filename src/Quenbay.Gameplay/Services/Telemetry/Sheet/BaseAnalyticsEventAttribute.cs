namespace Quenbay.Gameplay.Services.Telemetry.Sheet;

/// <summary>Describes one analytics event for the tool that lists them.</summary>
[AttributeUsage(AttributeTargets.Method)]
public abstract class BaseAnalyticsEventAttribute(string eventType, string[] parameters) : Attribute
{
    public string EventType { get; } = eventType;

    public IReadOnlyList<string> Parameters { get; } = parameters;

    public string Note { get; set; } = "";
}
