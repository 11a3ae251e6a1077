namespace Quenbay.Gameplay.Features.Shop.DailyDeals;

/// <summary>How a daily deal is paid for.</summary>
public enum DailyDealType
{
    Invalid = 0,
    Video = 1,
    Cash = 2,
    Gold = 3,
    Special = 4,
}
