namespace Quenbay.Gameplay.GameModel.Economy;

/// <summary>The standard currencies, and the goods that rewards hand out like currencies. A member's name is the currency's name.</summary>
public enum CurrencyType
{
    Unknown = -1,
    Cash = 0,
    Gold = 1,
    XP = 2,
    SilverKey = 3,
    GoldKey = 4,
    Token = 5,
    Crane = 6,
    TempCrane = 7,
    WonderPoint = 8,
    LevelUp = 10,
    Present = 11,
    Ticket = 12,
    WoodenTreasureChest = 13,
    SilverTreasureChest = 14,
    GoldTreasureChest = 15,
    PlatinumTreasureChest = 16,
    DiamondKey = 17,
    SilverOre = 23,
    GoldOre = 24,
    DiamondOre = 25,
    SilverNugget = 26,
    GoldNugget = 27,
    DiamondNugget = 28,
    PaintBucket = 29,
    BuildingCardPack = 30,
    RewardedBuilding = 31,
    StoredBuilding = 32,
}
