using Quenbay.Gameplay.Features.Shop.Views;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.Shop;

/// <summary>Opens the shop on one of its tabs.</summary>
public sealed class ShopPopupRequest(ShopMenuTabs tab)
    : PopupRequest(typeof(ShopPopup), showModalBackground: false, hiddenHudRegions: HUDRegionFlags.All)
{
    public ShopMenuTabs Tab { get; } = tab;
}
