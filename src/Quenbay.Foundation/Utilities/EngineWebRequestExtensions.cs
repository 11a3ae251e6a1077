namespace Quenbay.Foundation.Utilities;

/// <summary>The outcome of a web request as a plain flag.</summary>
public static class EngineWebRequestExtensions
{
    public static bool IsError(this HttpRequest request) => request.Result != HttpResult.Success;
}
