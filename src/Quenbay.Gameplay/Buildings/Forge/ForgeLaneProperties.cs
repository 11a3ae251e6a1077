using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Buildings.Forge;

/// <summary>One lane of the forge: its recipe and the prices of its slots.</summary>
public sealed class ForgeLaneProperties(IPropertyDictionary node)
{
    /// <summary>Names the lane in the save.</summary>
    public string Identifier { get; } = node.BaseKey;

    public int UnlockLevel { get; } = node.GetProperty<int>("unlockLevel");

    /// <summary>The price of each slot in turn; an amount of 0 marks a free one.</summary>
    public IReadOnlyList<Currency> Slots { get; } = node.GetPropertyList<Currency>("slots");

    public CurrencyConversionProperties CurrencyConversionProperties { get; } =
        node.GetAllNestedPropertyDictionariesWithType("currencyConversion", recipe => new CurrencyConversionProperties(recipe)).FirstOrDefault()
        ?? throw new FormatException($"The forge lane '{node.BaseKey}' has no recipe.");
}
