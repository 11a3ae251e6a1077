using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Buildings.Forge;

/// <summary>One lane of the forge: its recipe and the prices of its slots.</summary>
[BalancePropertyClass(PropertyTypeKey, isBaseKey: false)]
public sealed class ForgeLaneProperties(IPropertyDictionary node)
{
    public const string PropertyTypeKey = "forgeLane";

    private const string UnlockLevelKey = "unlockLevel";
    private const string SlotsKey = "slots";

    /// <summary>Names the lane in the save.</summary>
    public string Identifier { get; } = node.BaseKey;

    [BalanceProperty(UnlockLevelKey)]
    public int UnlockLevel { get; } = node.GetProperty<int>(UnlockLevelKey);

    /// <summary>The price of each slot in turn; an amount of 0 marks a free one.</summary>
    [BalanceProperty(SlotsKey)]
    public IReadOnlyList<Currency> Slots { get; } = node.GetPropertyList<Currency>(SlotsKey);

    public CurrencyConversionProperties CurrencyConversionProperties { get; } =
        node.GetAllNestedPropertyDictionariesWithType(
            CurrencyConversionProperties.PropertyTypeKey, recipe => new CurrencyConversionProperties(recipe)).FirstOrDefault()
        ?? throw new FormatException($"The forge lane '{node.BaseKey}' has no recipe.");
}
