/*
 * Holds the outcome of a failed request, with short constructors that fill in the result type, and
 * composes a readable message from it.
 */
namespace Quenbay.Gameplay.Services.Server;

/// <summary>Why a request to a server failed.</summary>
public sealed record VorrWebRequestError(
    HttpResult WebRequestResultType, bool HasTimedOut, long ResponseCode, string Error, string Context = "")
{
    public const long NoResponseCode = -1;

    public VorrWebRequestError(long responseCode, string error)
        : this(HttpResult.ProtocolError, false, responseCode, error)
    {
    }

    public VorrWebRequestError(string error)
        : this(HttpResult.ConnectionError, false, NoResponseCode, error)
    {
    }

    /// <summary>
    /// Context "sync", error "Not found" and code 404 give "[sync] Not found [HTTP code: 404]"; an
    /// empty context or NoResponseCode drops its part.
    /// </summary>
    public string Message =>
        (Context.Length > 0 ? $"[{Context}] " : "") + Error + (ResponseCode != NoResponseCode ? $" [HTTP code: {ResponseCode}]" : "");
}
