namespace Quenbay.Gameplay.Buildings;

/// <summary>How a tile came into the game.</summary>
public enum BuildingObtainSource
{
    Unknown = 0,
    SpecialBuilding = 2,
    ShopPurchase = 3,
    Reward = 4,
    CardPack = 5,
    RoadBuilder = 6,
}
