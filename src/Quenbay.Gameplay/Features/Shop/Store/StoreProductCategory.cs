namespace Quenbay.Gameplay.Features.Shop.Store;

/// <summary>Which feature sells a product.</summary>
public enum StoreProductCategory
{
    Unknown = 0,
    Shop = 1,
    ShopSale = 2,

    /// <summary>Never bought: only shown as the crossed-out price of an offer.</summary>
    OriginalPrice = 3,
    StarterPack = 4,
    Chest = 5,
    ChestOTO = 6,
    CraneBuy = 7,
    VIP = 11,
    CardPacks = 12,
    SpecialDeal = 13,
    SpecialDailyDeal = 14,
}
