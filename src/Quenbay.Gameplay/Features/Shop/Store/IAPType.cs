namespace Quenbay.Gameplay.Features.Shop.Store;

/// <summary>Whether a product is used up or held for a time.</summary>
public enum IAPType
{
    Consumable = 0,
    Subscription = 1,
}
