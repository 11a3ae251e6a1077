namespace Quenbay.Gameplay.Features.Shop;

/// <summary>The tabs of the shop.</summary>
public enum ShopMenuTabs
{
    Gold = 0,
    Cash = 1,
    Chests = 2,
    DailyDeals = 3,
    CardPacks = 4,
}
