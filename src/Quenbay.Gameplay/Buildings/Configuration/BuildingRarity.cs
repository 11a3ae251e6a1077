namespace Quenbay.Gameplay.Buildings.Configuration;

/// <summary>How hard a building is to come by.</summary>
public enum BuildingRarity
{
    Common = 0,
    Uncommon = 1,
    Rare = 2,
    Epic = 3,
    Legendary = 4,
    Mythic = 5,
    Wonder = 6,
}
