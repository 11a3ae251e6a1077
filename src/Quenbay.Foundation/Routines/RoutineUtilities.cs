using System.Collections;
using Quenbay.Foundation.Utilities;

namespace Quenbay.Foundation.Routines;

/// <summary>Receives a form post's outcome: the reply, or what went wrong.</summary>
public delegate void WebRunnerCallbackType(bool success, string? text);

/// <summary>Ready-made routines for web requests and waits.</summary>
public static class RoutineUtilities
{
    private const int PostTimeoutSeconds = 60;

    public static IEnumerator SendWebRequestRoutine(HttpRequest request, Action<HttpRequest>? callback)
    {
        using (request)
        {
            yield return request.Send();
            callback?.Invoke(request);
        }
    }

    public static IEnumerator PostRoutine(string url, IEnumerable<KeyValuePair<string, string>> form, WebRunnerCallbackType? callback)
    {
        var request = HttpRequest.PostForm(url, form);
        request.Timeout = PostTimeoutSeconds;
        return SendWebRequestRoutine(request, done =>
        {
            if (!done.IsError())
            {
                callback?.Invoke(true, done.Text);
                return;
            }

            var message = string.IsNullOrEmpty(done.Text) ? $"{done.Error}" : $"{done.Error}: {done.Text}";
            Log.Warning(message);
            callback?.Invoke(false, message);
        });
    }

    public static IEnumerator YieldSeconds(float seconds, bool realTime)
    {
        yield return WaitFor(seconds, realTime);
    }

    /// <summary>What to yield for a wait that lasts at least until the next frame.</summary>
    internal static object? WaitFor(float seconds, bool realTime) =>
        seconds <= 0 ? null : realTime ? new WaitForRealSeconds(seconds) : new WaitForSeconds(seconds);
}
