using System.Collections;
using System.Text.RegularExpressions;
using Quenbay.Foundation.Formats.JsonText;

namespace Quenbay.Gameplay.Features.Ads.CrossPromo;

/// <summary>One promotion of the rules, with its picture in the image cache.</summary>
public sealed partial class Ad
{
    private readonly CrossPromoStatistics _statistics;
    private readonly CrossPromoBehaviour _client;
    private readonly int _cap;
    private bool _isDownloading;
    private bool _downloadFailed;

    public Ad(JsonHelper json, AdType type, IReadOnlyList<AdGame> games, CrossPromoStatistics statistics, CrossPromoBehaviour client, bool useSmallAssets)
    {
        (_statistics, _client, Type) = (statistics, client, type);
        Id = json.GetUInt("id", 0);
        Weight = json.GetInt("weight", 0);
        _cap = json.GetInt("cap", 0);
        var gameId = json.GetUInt("game", 0);
        Game = games.FirstOrDefault(game => game.Id == gameId);
        ImageUrl = (useSmallAssets ? json.GetString("asset_small", null) : null) ?? json.GetString("asset", "");
        ImageFile = ImageFileName(ImageUrl) is { } fileName ? Path.Combine(client.CacheDir, fileName) : null;
    }

    public uint Id { get; }

    public AdGame? Game { get; }

    public AdType Type { get; }

    public float Weight { get; }

    public string ImageUrl { get; }

    /// <summary>Where the picture is kept; none when its address is no web address of a plain picture file.</summary>
    public string? ImageFile { get; }

    public bool Downloaded => ImageFile is { } file && File.Exists(file);

    /// <summary>The picture's file name without its extension, which tells the store which picture brought the player.</summary>
    public string CreativeName
    {
        get
        {
            if (ImageUrl.Length == 0)
            {
                return "";
            }

            var name = ImageUrl[(ImageUrl.LastIndexOf('/') + 1)..];
            return name.LastIndexOf('.') is var dot and >= 0 ? name[..dot] : name;
        }
    }

    public bool IsMaxedOut =>
        (_cap > 0 && _statistics.GetAdViewsToday(Id) >= _cap)
        || (Type == AdType.Interstitial && Game is { MaxViews: > 0 } game && _statistics.GetGameViewsToday(game.Id) >= game.MaxViews);

    /// <summary>Ready to be shown: its picture is here, its caps are not reached, and it promotes another game.</summary>
    public bool IsViewable =>
        Downloaded && !IsMaxedOut && Game is { IsCurrentGame: false } game && (Type != AdType.Interstitial || !game.IsInstalled);

    /// <summary>
    /// The cache folder also holds the promotion's own save file, so a server's address may only name a plain picture file there:
    /// an http(s) address whose last segment is a file name ending in ".png" or ".jpg".
    /// </summary>
    public static string? ImageFileName(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            return null;
        }

        var segment = Uri.UnescapeDataString(uri.AbsolutePath[(uri.AbsolutePath.LastIndexOf('/') + 1)..]);
        return PlainImageFileName().IsMatch(segment) ? segment : null;
    }

    /// <summary>Fetches the picture unless it is here, is on its way, or failed before.</summary>
    public IEnumerator Download()
    {
        if (Downloaded || _downloadFailed || _isDownloading)
        {
            yield break;
        }

        if (ImageFile is not { } file)
        {
            _downloadFailed = true;
            CrossPromoDebug.Logger.LogWarning($"Refused the picture address '{ImageUrl}'.");
            yield break;
        }

        _isDownloading = true;
        yield return _client.DownloadRoutine(ImageUrl, file, (success, _) => _downloadFailed = !success);
        _isDownloading = false;
    }

    [GeneratedRegex("^[A-Za-z0-9][A-Za-z0-9_.-]*\\.(png|jpg)$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex PlainImageFileName();
}
