namespace Quenbay.Gameplay.Features.Shop.DailyDeals;

/// <summary>The pictures of the special daily deal packs.</summary>
public enum DailyChestType
{
    CollectionPack1 = 0,
    CollectionPack2 = 1,
    CurrencyPack1 = 3,
    CurrencyPack2 = 4,
    SpecialPack1 = 5,
    SpecialPack2 = 6,
    UltimatePack1 = 7,
    UltimatePack2 = 8,
}
