using Quenbay.Gameplay.Features.Ads.CrossPromo.Views;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.Ads.CrossPromo;

/// <summary>Shows one promotion of another game.</summary>
public sealed class PromoPopupRequest(CrossPromoAd ad) : PopupRequest(typeof(PromoPopup))
{
    public CrossPromoAd Ad { get; } = ad;

    /// <summary>A promotion released while its popup waited has no picture left to show.</summary>
    public override bool IsValid => Ad.IsValid;
}
