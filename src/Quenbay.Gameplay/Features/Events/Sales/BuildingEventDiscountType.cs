namespace Quenbay.Gameplay.Features.Events.Sales;

/// <summary>Which of a building's two prices a sale concerns; saved by value.</summary>
public enum BuildingEventDiscountType
{
    PurchasePrice = 0,
    InstantPrice = 1,
    PurchaseAndInstantPrice = 2,
}
