using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Shop.Store;

namespace Quenbay.Gameplay.Features.Shop.Bundles;

/// <summary>The normal and the sale product of a paid treasure chest.</summary>
public sealed class ChestShopProductBundle(EventQuerier eventQuerier, VorrStoreProduct normalProduct, VorrStoreProduct? saleProduct)
    : ShopProductBundleBase(eventQuerier, normalProduct, saleProduct);
