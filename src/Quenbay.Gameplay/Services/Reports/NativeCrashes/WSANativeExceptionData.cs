using Quenbay.Foundation.Utilities;

namespace Quenbay.Gameplay.Services.Reports.NativeCrashes;

/// <summary>The failure behind a native crash.</summary>
public sealed record WSANativeExceptionData(string ExceptionMessage, string ExceptionStackTrace)
{
    public string GameVersion => VorrGameConstants.Version;
}
