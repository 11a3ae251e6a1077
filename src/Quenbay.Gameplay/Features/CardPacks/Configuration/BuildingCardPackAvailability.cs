namespace Quenbay.Gameplay.Features.CardPacks.Configuration;

/// <summary>When the shop offers a pack.</summary>
[Flags]
public enum BuildingCardPackAvailability
{
    All = -1,
    None = 0,
    Shop = 1,
    Tutorial = 2,
}
