/*
 * Runs one HTTP exchange in the background and hands its outcome to the main thread through
 * Application.Post. Send starts RunAsync, which awaits ExchangeAsync and posts Finish with the
 * reply, while WatchForStall posts itself again frame by frame to enforce the timeout. Whichever
 * outcome reaches Finish first stands, be it a reply, an abort or a timeout. Exchanges under way
 * are also held in a static set, so that a process reset can abort them.
 */
using System.Net.Http.Headers;
using System.Text;
using Quenbay.Engine.Hosting;
using Quenbay.Engine.Routines;

namespace Quenbay.Engine.Platform;

/// <summary>One HTTP exchange that never blocks: yield <see cref="Send"/>, then read the outcome, which only changes between frames.</summary>
public sealed class HttpRequest : Wait, IDisposable
{
    /// <summary>
    /// 64 MiB, or 67,108,864 bytes. It is checked after each chunk is stored, so the buffer can
    /// pass it by at most one 16 KiB read before the exchange fails.
    /// </summary>
    private const int MaximumBodyBytes = 64 << 20;

    private static readonly HashSet<HttpRequest> Live = [];
    /// <summary>
    /// Guards Live, which requests join on the sending thread and may leave on a pool thread.
    /// </summary>
    private static readonly Lock LiveGate = new();
    private static int _inFlight;

    private readonly HttpMethod _method;
    private readonly HttpContent? _content;
    private readonly CancellationTokenSource _abort = new();
    private Reply _reply = new(HttpResult.InProgress);
    /// <summary>
    /// Written by the download, possibly on a pool thread, and read by the stall check on the main
    /// thread.
    /// </summary>
    private volatile float _progress;
    private bool _sent;

    static HttpRequest() => ProcessState.OnReset(AbortAll);

    private HttpRequest(HttpMethod method, string? url, HttpContent? content) => (_method, Url, _content) = (method, url ?? "", content);

    public string Url { get; }

    /// <summary>Seconds without progress after which the request fails; 0 waits for ever.</summary>
    public double Timeout { get; set; }

    /// <summary>Answers this request in place of the host's network.</summary>
    public HttpMessageHandler? Handler { get; set; }

    public override bool IsDone => Result != HttpResult.InProgress;

    public HttpResult Result => _reply.Result;

    public string? Error => _reply.Error;

    /// <summary>0 without a reply.</summary>
    public int StatusCode => _reply.StatusCode;

    /// <summary>
    /// A reply with an error status keeps its body, so this can hold data although Result is
    /// ProtocolError; it is empty when no whole body was read.
    /// </summary>
    public byte[] Data => _reply.Body ?? [];

    /// <summary>The body as UTF-8 text, without the byte-order mark that some servers put before it.</summary>
    public string Text
    {
        get
        {
            var body = Data.AsSpan();
            return Encoding.UTF8.GetString(body.StartsWith(Encoding.UTF8.Preamble) ? body[Encoding.UTF8.Preamble.Length..] : body);
        }
    }

    /// <summary>The downloaded share of the body, 0 to 1.</summary>
    public float Progress => _progress;

    internal static int InFlightCount => Volatile.Read(ref _inFlight);

    public static HttpRequest Get(string? url) => new(HttpMethod.Get, url, null);

    public static HttpRequest Head(string? url) => new(HttpMethod.Head, url, null);

    public static HttpRequest PostForm(string? url, IEnumerable<KeyValuePair<string, string>> fields) =>
        new(HttpMethod.Post, url, new FormUrlEncodedContent(fields));

    public static HttpRequest Post(string? url, byte[] body, string contentType) =>
        new(HttpMethod.Post, url, new ByteArrayContent(body) { Headers = { ContentType = MediaTypeHeaderValue.Parse(contentType) } });

    /// <summary>
    /// Names match in any letter case, because the dictionary is built with OrdinalIgnoreCase. The
    /// result is null until a reply has come, and after a failure that left no headers.
    /// </summary>
    public string? GetResponseHeader(string name) => _reply.Headers?.GetValueOrDefault(name);

    /// <summary>Starts the request. Without a web address it fails on the next frame and opens no socket.</summary>
    public HttpRequest Send()
    {
        if (_sent)
        {
            throw new InvalidOperationException("A request can be sent only once.");
        }

        _sent = true;
        if (Uri.TryCreate(Url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
        {
            // The task can be dropped because ExchangeAsync turns its exceptions into replies.
            _ = RunAsync(Handler ?? EngineLoop.Host.HttpHandler, uri);
            // The first check runs at once and ends the watch if Timeout is 0, so a Timeout set
            // after that has no effect.
            WatchForStall(0, Time.UnscaledNow);
        }
        else
        {
            // Posted rather than finished here, so that a caller sees the request in progress
            // first, as with a real exchange.
            Application.Post(() => Finish(new Reply(HttpResult.ConnectionError, Url.Length == 0 ? "No address is set" : "Malformed address")));
        }

        return this;
    }

    public void Abort() => Fail("Request aborted");

    public void Dispose() => Abort();

    private void Fail(string error)
    {
        if (!IsDone)
        {
            // The outcome is set before the cancellation, so the reply that the cancelled exchange
            // posts later is ignored and this error stays.
            Finish(new Reply(HttpResult.ConnectionError, error));
            _abort.Cancel();
        }
    }

    private void Finish(Reply reply)
    {
        if (!IsDone)
        {
            _reply = reply;
        }
    }

    /// <summary>
    /// With a Timeout of 10, progress last seen to move at second 12 fails the request on the first
    /// frame at or after second 22. Any change in progress restarts the count, so a slow but moving
    /// download may take longer than Timeout in all.
    /// </summary>
    private void WatchForStall(float lastProgress, double since)
    {
        if (IsDone || Timeout <= 0)
        {
            return;
        }

        if (lastProgress == Progress && Time.UnscaledNow - since >= Timeout)
        {
            Fail("Request timeout");
            return;
        }

        // One read serves both the comparison and the next check; with two, the download could
        // advance in between and that step would go unnoticed.
        var progress = Progress;
        var progressedAt = progress == lastProgress ? since : Time.UnscaledNow;
        // RunPostedActions takes only as many actions as were queued when it began, so this runs
        // once a frame and does not loop within one.
        Application.Post(() => WatchForStall(progress, progressedAt));
    }

    /// <summary>A stopped or killed engine leaves no exchange open: its sockets go with it, as a quitting process's would.</summary>
    private static void AbortAll()
    {
        HttpRequest[] live;
        lock (LiveGate)
        {
            // Works on a copy, because cancelling can resume an exchange on this very thread, and
            // its Live.Remove would change the set during the loop.
            live = [.. Live];
        }

        foreach (var request in live)
        {
            request.Fail("The engine stopped");
        }
    }

    private async Task RunAsync(HttpMessageHandler handler, Uri uri)
    {
        Interlocked.Increment(ref _inFlight);
        lock (LiveGate)
        {
            Live.Add(this);
        }

        var reply = await ExchangeAsync(handler, uri).ConfigureAwait(false);
        lock (LiveGate)
        {
            Live.Remove(this);
        }

        // The reply is queued before the count drops, so once InFlightCount is 0 the outcomes of
        // all exchanges are already posted.
        Application.Post(() => Finish(reply));
        Interlocked.Decrement(ref _inFlight);
    }

    private async Task<Reply> ExchangeAsync(HttpMessageHandler handler, Uri uri)
    {
        // Stays 0 until a response arrives, which tells the catch block how far the exchange got:
        // a refused connection gives ConnectionError, while a 200 whose body breaks off gives
        // DataProcessingError with status 200.
        var status = 0;
        try
        {
            // The handler belongs to the host or the caller and may serve other requests, so it
            // must outlive this one.
            using var client = new HttpMessageInvoker(handler, disposeHandler: false);
            using var request = new HttpRequestMessage(_method, uri) { Content = _content };
            using var response = await client.SendAsync(request, _abort.Token).ConfigureAwait(false);
            status = (int)response.StatusCode;
            var body = await ReadBodyAsync(response.Content).ConfigureAwait(false);
            // Response headers come first, so they win over a content header of the same name.
            var headers = response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated)
                .DistinctBy(header => header.Key)
                .ToDictionary(header => header.Key, header => header.Value.ToString(), StringComparer.OrdinalIgnoreCase);
            return response.IsSuccessStatusCode
                ? new Reply(HttpResult.Success, null, status, body, headers)
                : new Reply(HttpResult.ProtocolError, $"HTTP/{response.Version} {status} {response.ReasonPhrase}", status, body, headers);
        }
        catch (Exception exception)
        {
            return new Reply(status == 0 ? HttpResult.ConnectionError : HttpResult.DataProcessingError, exception.Message, status);
        }
    }

    /// <summary>
    /// Reads in chunks so that progress shows and the size limit holds. When the length is unknown,
    /// 1 MiB is added to the bytes so far as a guess: 1 MiB received shows 0.5 and 3 MiB shows
    /// 0.75.
    /// </summary>
    private async Task<byte[]> ReadBodyAsync(HttpContent content)
    {
        using var stream = await content.ReadAsStreamAsync(_abort.Token).ConfigureAwait(false);
        using var body = new MemoryStream();
        var buffer = new byte[16 << 10];
        while (await stream.ReadAsync(buffer, _abort.Token).ConfigureAwait(false) is > 0 and var read)
        {
            body.Write(buffer, 0, read);
            if (body.Length > MaximumBodyBytes)
            {
                throw new InvalidDataException("The reply is too large");
            }

            // A body of unknown length still shows that it is moving.
            _progress = (float)body.Length / (content.Headers.ContentLength ?? body.Length + (1 << 20));
        }

        // Reached only at the end of the stream, so an empty body or one of unknown length also
        // ends at 1.
        _progress = 1;
        return body.ToArray();
    }

    /// <summary>
    /// Holds a whole outcome in one immutable object, so that Finish changes result, status, body
    /// and headers in a single assignment.
    /// </summary>
    private sealed record Reply(
        HttpResult Result, string? Error = null, int StatusCode = 0, byte[]? Body = null, Dictionary<string, string>? Headers = null);
}
