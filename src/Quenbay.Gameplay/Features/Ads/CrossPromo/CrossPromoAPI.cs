/*
 * Stands between the game and the promotion client. Each getter asks the client's rules only while
 * the client is held, its shape is enabled and rules are present.
 */
namespace Quenbay.Gameplay.Features.Ads.CrossPromo;

/// <summary>The promotion package's entry point for the game.</summary>
public sealed class CrossPromoAPI
{
    private CrossPromoBehaviour? _client;

    private CrossPromoAPI(CrossPromoBehaviour client) => _client = client;

    public CrossPromoBehaviour? Client => _client;

    /// <summary>None without an app id to promote from.</summary>
    public static CrossPromoAPI? Create(CrossPromoConfig config) =>
        CheckConfig(config) ? new CrossPromoAPI(CrossPromoBehaviour.Create(config)) : null;

    public static bool CheckConfig(CrossPromoConfig config) => !string.IsNullOrEmpty(config.AppId);

    /// <summary>
    /// Null can also mean that the rules are not there yet, so it is no lasting answer.
    /// </summary>
    public CrossPromoAd? GetInterstitial() =>
        _client is { Config.EnableInterstitials: true, Rules: { } rules } ? rules.GetInterstitial() : null;

    public List<CrossPromoAd>? GetBanners() => _client is { Config.EnableBanners: true, Rules: { } rules } ? rules.GetBanners() : null;

    public List<CrossPromoAd>? GetIcons() => _client is { Config.EnableIcons: true, Rules: { } rules } ? rules.GetIcons() : null;

    public void Release()
    {
        // Once the client is dropped the getters return null, and a second call does nothing.
        _client?.Release();
        _client = null;
    }
}
