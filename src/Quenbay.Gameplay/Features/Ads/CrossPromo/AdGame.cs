using Quenbay.Foundation.Formats.JsonText;
using Quenbay.Gameplay.Services.Native;

namespace Quenbay.Gameplay.Features.Ads.CrossPromo;

/// <summary>A game that the rules promote.</summary>
public sealed class AdGame(JsonHelper json, string ownAppId)
{
    private readonly string? _urlScheme = json.GetString("url_scheme", null);

    public uint Id { get; } = json.GetUInt("id", 0);

    /// <summary>Interstitial views of this game per local day; 0 or less: no cap.</summary>
    public int MaxViews { get; } = json.GetInt("cap", 0);

    public string? Name { get; } = json.GetString("name", null);

    public string? AppId { get; } = json.GetString("app_id", null);

    public string? DownloadUrl { get; } = json.GetString("download_url", null);

    public bool IsCurrentGame => AppId == ownAppId;

    public bool IsInstalled => AppId is { } appId && InstallChecker.IsAppInstalled(appId, _urlScheme);
}
