using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.UI.Buttons;

namespace Quenbay.Gameplay.Buildings.Conversions;

/// <summary>A recipe that every building of one kind offers from a certain level on.</summary>
public sealed class BuildingCurrencyConversionProperties(IPropertyDictionary node) : CurrencyConversionProperties(node)
{
    public CurrencyConversionType ConversionType { get; } = node.GetProperty<CurrencyConversionType>("conversionType");

    public int BuildingUnlockLevel { get; } = node.GetProperty<int>("buildingUnlockLevel");

    public ButtonStyleType ButtonStyle { get; } = node.GetOptionalProperty("buttonStyle", ButtonStyleType.Large_Rectangle_White);
}
