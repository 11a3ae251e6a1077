using Quenbay.Foundation;

namespace Quenbay.Gameplay.Views.Hud.Welcome;

/// <summary>The maker's pages on the social sites. Their addresses are settings, empty unless the player's settings name them.</summary>
public static class SocialMediaLinks
{
    public static string FacebookUrl => AppSettings.Current.FacebookUrl;

    public static string InstagramUrl => AppSettings.Current.InstagramUrl;

    public static string TwitterUrl => AppSettings.Current.TwitterUrl;

    public static string YouTubeUrl => AppSettings.Current.YouTubeUrl;

    public static string DiscordUrl => AppSettings.Current.DiscordUrl;

    public static void OpenFacebook() => OpenLink(FacebookUrl);

    public static void OpenInstagram() => OpenLink(InstagramUrl);

    public static void OpenTwitter() => OpenLink(TwitterUrl);

    public static void OpenYouTube() => OpenLink(YouTubeUrl);

    public static void OpenDiscord() => OpenLink(DiscordUrl);

    /// <summary>Whether a page has an address that can be opened; a button to a page without one is not shown.</summary>
    public static bool IsSet(string url) => AppSettings.IsWebAddress(url);

    /// <summary>Opens a web page in the system's browser. An address that is not set does nothing.</summary>
    public static void OpenLink(string url)
    {
        if (IsSet(url))
        {
            Application.OpenUrl(url);
        }
    }
}
