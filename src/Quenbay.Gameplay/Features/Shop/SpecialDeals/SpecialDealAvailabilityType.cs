namespace Quenbay.Gameplay.Features.Shop.SpecialDeals;

/// <summary>Whether a deal still starts after the player has bought one.</summary>
public enum SpecialDealAvailabilityType
{
    OnlyIfNoDealPurchased = 0,
    Always = 1,
}
