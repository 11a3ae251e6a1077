namespace Quenbay.Gameplay.Services.Telemetry.Package;

/// <summary>The version of the analytics package, sent with every event.</summary>
public static class PluginVersion
{
    public const string Version = "1.3.0";
}
