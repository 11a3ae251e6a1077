using Quenbay.Gameplay.GameModel.Configuration;

namespace Quenbay.Gameplay.Buildings.Conversions;

/// <summary>The settings and the recipes of the conversions in buildings.</summary>
public sealed class CurrencyConversionsProperties
{
    public CurrencyConversionsProperties(IPropertyDictionaryRoot root)
    {
        var node = root.GetPropertyDictionary("currencyConversions");
        Enabled = node.GetProperty<bool>("enabled");
        GoldSpeedUpType = node.GetProperty<GoldSpeedUpType>("goldSpeedUp");
        MaximumAmountOfVideosPerDay = node.GetProperty<int>("maximumAmountOfVideosPerDay");
        AllCurrencyConversionProperties =
            root.GetPropertyDictionariesWithType("buildingCurrencyConversion", recipe => new BuildingCurrencyConversionProperties(recipe));
    }

    public bool Enabled { get; }

    public GoldSpeedUpType GoldSpeedUpType { get; }

    public int MaximumAmountOfVideosPerDay { get; }

    public IReadOnlyList<BuildingCurrencyConversionProperties> AllCurrencyConversionProperties { get; }
}
