/*
 * Gathers the conversion settings from their own group and the recipes from across the balance
 * root. CurrencyConversionManager takes the result, groups the recipes and applies the daily video
 * limit and the gold rule.
 */
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Buildings.Conversions;

/// <summary>The settings and the recipes of the conversions in buildings.</summary>
[BalancePropertyClass(GroupKey, isBaseKey: true)]
public sealed class CurrencyConversionsProperties
{
    private const string GroupKey = "currencyConversions";
    private const string EnabledKey = "enabled";
    private const string GoldSpeedUpKey = "goldSpeedUp";
    private const string MaximumAmountOfVideosPerDayKey = "maximumAmountOfVideosPerDay";

    public CurrencyConversionsProperties(IPropertyDictionaryRoot root)
    {
        var node = root.GetPropertyDictionary(GroupKey);
        Enabled = node.GetProperty<bool>(EnabledKey);
        GoldSpeedUpType = node.GetProperty<GoldSpeedUpType>(GoldSpeedUpKey);
        MaximumAmountOfVideosPerDay = node.GetProperty<int>(MaximumAmountOfVideosPerDayKey);
        // Recipes are separate records found by their type, not entries of the settings group,
        // hence the call on root instead of node.
        AllCurrencyConversionProperties =
            root.GetPropertyDictionariesWithType(
                BuildingCurrencyConversionProperties.PropertyTypeKey, recipe => new BuildingCurrencyConversionProperties(recipe));
    }

    [BalanceProperty(EnabledKey)]
    public bool Enabled { get; }

    /// <summary>
    /// Decides whether gold may speed up a conversion always, only after the day's videos are
    /// spent, or not at all.
    /// </summary>
    [BalanceProperty(GoldSpeedUpKey)]
    public GoldSpeedUpType GoldSpeedUpType { get; }

    /// <summary>
    /// Compared with one count held by the manager, so all buildings share the allowance.
    /// </summary>
    [BalanceProperty(MaximumAmountOfVideosPerDayKey)]
    public int MaximumAmountOfVideosPerDay { get; }

    public IReadOnlyList<BuildingCurrencyConversionProperties> AllCurrencyConversionProperties { get; }
}
