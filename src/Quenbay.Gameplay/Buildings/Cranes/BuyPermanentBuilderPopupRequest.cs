using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.Views.Hud.Builders;

namespace Quenbay.Gameplay.Buildings.Cranes;

/// <summary>Offers a builder for good, for real money.</summary>
public sealed class BuyPermanentBuilderPopupRequest(VorrStoreProduct storeProduct) : PopupRequest(typeof(BuyPermanentBuilderPopup))
{
    public VorrStoreProduct StoreProduct { get; } = storeProduct;
}
