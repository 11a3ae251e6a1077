namespace Quenbay.Foundation;

/// <summary>The addresses, links and keys of <c>settings.json</c>. All are empty by default, so that nothing leaves the machine.</summary>
public sealed record AppSettings
{
    static AppSettings()
    {
        ProcessState.OnReset(() => Current = new AppSettings());
    }

    public static AppSettings Current { get; set; } = new();

    /// <summary>The game server: user properties, actions, error reports and the time.</summary>
    public string GameServerUrl { get; init; } = "";

    public string AnalyticsUrl { get; init; } = "";

    public string ConsentUrl { get; init; } = "";

    public string AbGroupsUrl { get; init; } = "";

    public string LiveOpsUrl { get; init; } = "";

    public string ContentDeliveryUrl { get; init; } = "";

    public string CrossPromoUrl { get; init; } = "";

    public string TermsOfUseUrl { get; init; } = "";

    public string PrivacyPolicyUrl { get; init; } = "";

    public string FaqUrl { get; init; } = "";

    /// <summary>The game's page in the store.</summary>
    public string UpdateUrl { get; init; } = "";

    /// <summary>The game's package identifier in the store.</summary>
    public string AppIdentifier { get; init; } = "";

    public string SupportEmailAddress { get; init; } = "";

    public string FeedbackEmailAddress { get; init; } = "";

    public string FacebookUrl { get; init; } = "";

    public string InstagramUrl { get; init; } = "";

    public string TwitterUrl { get; init; } = "";

    public string YouTubeUrl { get; init; } = "";

    public string DiscordUrl { get; init; } = "";

    public string AttributionAppToken { get; init; } = "";

    public string AttributionLevelUpEventId { get; init; } = "";

    public string AttributionPurchaseEventId { get; init; } = "";

    /// <summary>Makes the test store report the VIP subscription as active.</summary>
    public bool TestStoreVip { get; init; }

    /// <summary>Whether the text is a whole web address, one that a request or a browser can be pointed at.</summary>
    public static bool IsWebAddress(string text) => Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    /// <summary>
    /// Whether the text is one plain mail address: one that carries its own subject or recipients would change the mail that is
    /// written to it.
    /// </summary>
    public static bool IsMailAddress(string text) =>
        text.IndexOf('@') is > 0 and var at && at < text.Length - 1 && !text.Any(c => char.IsWhiteSpace(c) || c is '?' or '&' or ',' or ';' or '#');

    /// <summary>The address of a path on a server; empty while the server is not set, which makes a request fail without a socket.</summary>
    public static string Address(string serverUrl, string path = "") =>
        string.IsNullOrWhiteSpace(serverUrl) ? "" : $"{serverUrl.Trim().TrimEnd('/')}/{path.TrimStart('/')}";
}
