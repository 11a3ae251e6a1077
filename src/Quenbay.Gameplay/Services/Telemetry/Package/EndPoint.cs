using Quenbay.Foundation;

namespace Quenbay.Gameplay.Services.Telemetry.Package;

/// <summary>The addresses of the analytics collector; empty while none is set.</summary>
public static class EndPoint
{
    public static string AnalyticsEndPoint => AppSettings.Address(AppSettings.Current.AnalyticsUrl, "events");

    public static string PropertiesEndPoint => AppSettings.Address(AppSettings.Current.AnalyticsUrl, "get_properties");
}
