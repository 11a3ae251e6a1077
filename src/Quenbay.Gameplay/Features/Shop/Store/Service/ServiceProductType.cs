namespace Quenbay.Gameplay.Features.Shop.Store.Service;

/// <summary>The kinds of product that the purchase service knows.</summary>
public enum ServiceProductType
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}
