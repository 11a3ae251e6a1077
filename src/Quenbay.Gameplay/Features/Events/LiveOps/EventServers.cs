using Quenbay.Foundation;
using Quenbay.Gameplay.Services;
using Quenbay.Gameplay.Services.Server;

namespace Quenbay.Gameplay.Features.Events.LiveOps;

/// <summary>Finds the servers of the event list and its artwork: those of the settings, or else the calendar that the host brings.</summary>
public static class EventServers
{
    /// <summary>Answered in process. The name can never resolve, so nothing leaves the machine by mistake.</summary>
    public const string CalendarUrl = "http://calendar.invalid/";

    public static string LiveOpsUrl => Resolve(AppSettings.Current.LiveOpsUrl);

    public static string ContentDeliveryUrl => Resolve(AppSettings.Current.ContentDeliveryUrl);

    public static HttpRequest Get(string url) => Route(HttpRequest.Get(url));

    public static HttpRequest Post(string url, WebForm form) => Route(HttpRequest.PostForm(url, form));

    private static string Resolve(string setting) =>
        string.IsNullOrWhiteSpace(setting) && PlatformServices.Current.EventCalendar is not null ? CalendarUrl : setting;

    private static HttpRequest Route(HttpRequest request)
    {
        if (request.Url.StartsWith(CalendarUrl, StringComparison.Ordinal))
        {
            request.Handler = PlatformServices.Current.EventCalendar;
        }

        return request;
    }
}
