namespace Quenbay.Gameplay.Features.Shop.SpecialDeals;

/// <summary>How a deal's popup offers it.</summary>
public enum SpecialDealButtonType
{
    Default = 0,
}
