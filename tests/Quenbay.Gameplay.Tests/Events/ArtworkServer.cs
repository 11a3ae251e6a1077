using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Quenbay.StandIns.Events;

namespace Quenbay.Gameplay.Tests.Events;

/// <summary>
/// The shipped calendar's zips behind an asset list of the test's choosing, with failures on demand. The event list always
/// fails, so that only a test's own events run.
/// </summary>
internal sealed class ArtworkServer : HttpMessageHandler
{
    private readonly HttpMessageInvoker _calendar = new(new EventCalendar());
    private readonly List<string> _downloads = [];

    /// <summary>The keys that the asset list offers; none makes the list fail.</summary>
    public string[]? Offered { get; set; }

    /// <summary>Keys whose next download fails.</summary>
    public HashSet<string> Failing { get; } = [];

    public string[] Downloads
    {
        get
        {
            lock (_downloads)
            {
                return [.. _downloads];
            }
        }
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var path = request.RequestUri!.AbsolutePath;
        if (path.EndsWith("/manifest.json", StringComparison.Ordinal) && Offered is { } offered)
        {
            var list = new JsonObject { ["_assets"] = new JsonArray([.. offered.Select(key => (JsonNode)key)]) }.ToJsonString();
            return new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(Encoding.UTF8.GetBytes(list)) };
        }

        if (!path.EndsWith(".zip", StringComparison.Ordinal))
        {
            return new HttpResponseMessage(HttpStatusCode.ServiceUnavailable);
        }

        var key = Path.GetFileName(Path.GetDirectoryName(path))!;
        lock (_downloads)
        {
            _downloads.Add(key);
            if (Failing.Remove(key))
            {
                return new HttpResponseMessage(HttpStatusCode.InternalServerError);
            }
        }

        using var forwarded = new HttpRequestMessage(HttpMethod.Get, request.RequestUri);
        return await _calendar.SendAsync(forwarded, cancellationToken);
    }

    protected override void Dispose(bool disposing)
    {
        _calendar.Dispose();
        base.Dispose(disposing);
    }
}
