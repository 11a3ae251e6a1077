using Quenbay.Foundation;

namespace Quenbay.Gameplay.Features.Ads.CrossPromo;

/// <summary>
/// The game's hold on the promotion package, which it starts once per account when the build names both its own store identifier
/// and a promotion server. Without them there are no promotions, and nothing asks for any.
/// </summary>
public sealed class CrossPromo
{
    private CrossPromoAPI? _api;

    public CrossPromo()
    {
        if (AppSettings.Current.CrossPromoUrl.Length > 0)
        {
            _api = CrossPromoAPI.Create(new CrossPromoConfig(
                AppSettings.Current.AppIdentifier, EnableInterstitials: true, EnableBanners: true, EnableIcons: true, UseSmallAssets: false));
        }
    }

    public bool IsInitialized => _api is not null;

    public CrossPromoAPI? Api => _api;

    public CrossPromoAd? Interstitial => _api?.GetInterstitial();

    public List<CrossPromoAd>? Banners => _api?.GetBanners();

    public List<CrossPromoAd>? Icons => _api?.GetIcons();

    public void Release()
    {
        _api?.Release();
        _api = null;
    }
}
