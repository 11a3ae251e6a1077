using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;

namespace Quenbay.Testing.Servers;

/// <summary>A small HTTP server on a free loopback port that records what it is asked and answers as a test tells it to.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly ConcurrentDictionary<string, Func<ServerRequest, ServerReply>> _routes = new();
    private readonly ConcurrentQueue<ServerRequest> _requests = new();

    public LoopbackServer()
    {
        _listener.Start();
        Url = $"http://{_listener.LocalEndpoint}";
        _ = Task.Run(AcceptAsync);
    }

    public string Url { get; }

    /// <summary>Answers requests whose path ends with the given text, on a background thread. Any other path gets a 404.</summary>
    public void On(string pathEnd, Func<ServerRequest, ServerReply> answer) => _routes[pathEnd] = answer;

    /// <inheritdoc cref="On(string, Func{ServerRequest, ServerReply})"/>
    public void On(string pathEnd, ServerReply reply) => On(pathEnd, _ => reply);

    /// <summary>The requests so far whose path ends with the given text, oldest first.</summary>
    public IReadOnlyList<ServerRequest> RequestsTo(string pathEnd) => [.. _requests.Where(request => request.PathEndsWith(pathEnd))];

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Dispose();
    }

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            _ = ServeAsync(await _listener.AcceptTcpClientAsync(_stop.Token));
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using (client)
        {
            var stream = client.GetStream();
            var request = await ReadRequestAsync(stream);
            _requests.Enqueue(request);
            var reply = _routes.FirstOrDefault(route => request.PathEndsWith(route.Key)).Value?.Invoke(request) ?? ServerReply.Status(404);
            if (reply.NeverComes)
            {
                await Task.Delay(Timeout.Infinite, _stop.Token);
            }

            var headers = string.Concat(reply.Headers.Select(header => $"{header.Key}: {header.Value}\r\n"));
            var head = $"HTTP/1.1 {reply.StatusCode} Reply\r\nContent-Length: {reply.Body.Length}\r\nConnection: close\r\n{headers}\r\n";
            var sentLength = request.Method == "HEAD" ? 0 : reply.IsCutOff ? reply.Body.Length / 2 : reply.Body.Length;
            await stream.WriteAsync((byte[])[.. Encoding.ASCII.GetBytes(head), .. reply.Body.AsSpan(0, sentLength)], _stop.Token);
        }
    }

    private async Task<ServerRequest> ReadRequestAsync(NetworkStream stream)
    {
        // Latin-1 maps each byte to one character, so a binary body survives the reader.
        using var reader = new StreamReader(stream, Encoding.Latin1, detectEncodingFromByteOrderMarks: false, leaveOpen: true);
        var requestLine = (await reader.ReadLineAsync(_stop.Token) ?? "").Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        while ((await reader.ReadLineAsync(_stop.Token))?.Split(':', 2) is [var name, var value])
        {
            headers[name] = value.Trim();
        }

        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"), CultureInfo.InvariantCulture)];
        if (body.Length > 0)
        {
            await reader.ReadBlockAsync(body, _stop.Token);
        }

        return new ServerRequest(requestLine[0], requestLine[1], headers, Encoding.Latin1.GetBytes(body));
    }
}
