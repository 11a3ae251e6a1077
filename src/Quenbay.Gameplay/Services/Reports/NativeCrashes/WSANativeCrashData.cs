namespace Quenbay.Gameplay.Services.Reports.NativeCrashes;

/// <summary>The report of a native crash.</summary>
public sealed record WSANativeCrashData(IReadOnlyList<string> ScreenViewBreadcrumbs, WSANativeExceptionData ExceptionData)
{
    public string UserKey { get; } = ExceptionReporter.UserKey;
}
