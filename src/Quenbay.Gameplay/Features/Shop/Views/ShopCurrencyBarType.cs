namespace Quenbay.Gameplay.Features.Shop.Views;

/// <summary>Which currency bars the shop shows above a tab.</summary>
public enum ShopCurrencyBarType
{
    Normal = 0,
    Keys = 1,
}
