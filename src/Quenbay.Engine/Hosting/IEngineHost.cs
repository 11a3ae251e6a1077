using System.Globalization;

namespace Quenbay.Engine.Hosting;

/// <summary>What the engine needs from the program that runs it.</summary>
public interface IEngineHost
{
    IHostClock Clock { get; }

    /// <summary>Where saves and preferences are kept.</summary>
    string DataFolder { get; }

    /// <summary>Where files that can be fetched again are kept.</summary>
    string CacheFolder { get; }

    /// <summary>Where the shipped resources lie.</summary>
    string ContentFolder { get; }

    CultureInfo SystemCulture { get; }

    bool IsNetworkReachable { get; }

    HttpMessageHandler HttpHandler { get; }

    /// <summary>Hands an http, https or mailto address to the system.</summary>
    void OpenUrl(Uri url);
}
