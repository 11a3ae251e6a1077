/*
 * Wraps a form post in a routine that polls it once a frame and aborts it when progress stands
 * still for too long. SendWebRequest must run to its end before Error or Text is read, and the
 * owner disposes the object after that.
 */
using System.Collections;
using Quenbay.Foundation.Timing;
using Quenbay.Foundation.Utilities;

namespace Quenbay.Gameplay.Services.Server;

/// <summary>A form post that gives up when its download stops making progress.</summary>
public sealed class VorrWebRequest : IDisposable
{
    private readonly string _context;
    private readonly HttpRequest _request;
    private readonly int _timeoutSeconds;

    private VorrWebRequest(string context, HttpRequest request, int timeoutSeconds)
    {
        _context = context;
        _request = request;
        _timeoutSeconds = timeoutSeconds;
    }

    public VorrWebRequestError? Error { get; private set; }

    public bool IsError => Error is not null;

    public string ErrorMessage => Error?.Message ?? "";

    /// <summary>The body of the reply.</summary>
    public string Text => _request.Text;

    /// <summary>Prepares a post; a time-out of zero or less waits for as long as it takes.</summary>
    public static VorrWebRequest Post(string context, string url, IEnumerable<KeyValuePair<string, string>> form, int timeoutSeconds) =>
        new(context, HttpRequest.PostForm(url, form), timeoutSeconds);

    public IEnumerator SendWebRequest()
    {
        Error = null;
        // The result is not yielded, since waiting on it would leave no chance to check progress
        // between frames.
        _request.Send();
        var startTime = AntiCheatDateTime.UtcNow;
        var lastProgressTime = startTime;
        var lastProgress = 0f;
        while (!_request.IsDone)
        {
            var now = AntiCheatDateTime.UtcNow;
            if (!Mathf.Approximately(_request.Progress, lastProgress))
            {
                // Any change of progress restarts the wait. With a limit of 10 seconds, progress
                // at second 8 moves the deadline to second 18, so a slow but moving download is
                // not cut off.
                lastProgressTime = now;
                lastProgress = _request.Progress;
            }

            if (_timeoutSeconds > 0 && (now - lastProgressTime).TotalSeconds >= _timeoutSeconds)
            {
                _request.Abort();
                // Measured from the start, not from the last progress, so it can exceed the limit:
                // 18 in the case above.
                var seconds = (now - startTime).TotalSeconds;
                Fail($"{nameof(VorrWebRequest)} custom timeout at {lastProgress * 100}% progress after {seconds} seconds", hasTimedOut: true);
                yield break;
            }

            yield return null;
        }

        if (_request.IsError())
        {
            Fail(_request.Error ?? "", hasTimedOut: false);
        }
    }

    public void Dispose()
    {
        _request.Dispose();
        // Clears the failure as well, so IsError is false afterwards; read the outcome before
        // disposing.
        Error = null;
    }

    private void Fail(string text, bool hasTimedOut)
    {
        // A status of zero or less means that no HTTP answer came, and is replaced by the marker
        // that keeps a code out of the message.
        var responseCode = _request.StatusCode > 0 ? _request.StatusCode : VorrWebRequestError.NoResponseCode;
        Error = new VorrWebRequestError(_request.Result, hasTimedOut, responseCode, text, _context);
    }
}
