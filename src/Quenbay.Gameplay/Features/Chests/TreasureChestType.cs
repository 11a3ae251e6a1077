namespace Quenbay.Gameplay.Features.Chests;

/// <summary>The kinds of treasure chest; only the wooden one is free.</summary>
public enum TreasureChestType
{
    Wooden = 0,
    Silver = 1,
    Gold = 2,
    Platinum = 3,
}
