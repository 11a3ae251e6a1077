/*
 * Extends the basic recipe with what a building needs to offer it: the kind of building, the level
 * that unlocks it and the look of its button. CurrencyConversionManager filters by the kind, and
 * CanStartCurrencyConversion checks the level.
 */
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;
using Quenbay.Gameplay.UI.Buttons;

namespace Quenbay.Gameplay.Buildings.Conversions;

/// <summary>A recipe that every building of one kind offers from a certain level on.</summary>
[BalancePropertyClass(PropertyTypeKey, isBaseKey: false)]
public sealed class BuildingCurrencyConversionProperties(IPropertyDictionary node) : CurrencyConversionProperties(node)
{
    /// <summary>
    /// Hides the base class's key, so these records are loaded under their own type, apart from
    /// plain recipes.
    /// </summary>
    public new const string PropertyTypeKey = "buildingCurrencyConversion";

    private const string ConversionTypeKey = "conversionType";
    private const string BuildingUnlockLevelKey = "buildingUnlockLevel";
    private const string ButtonStyleKey = "buttonStyle";

    [BalanceProperty(ConversionTypeKey)]
    public CurrencyConversionType ConversionType { get; } = node.GetProperty<CurrencyConversionType>(ConversionTypeKey);

    /// <summary>
    /// Inclusive: with 5, a building at level 5 may start the recipe and one at level 4 may not.
    /// </summary>
    [BalanceProperty(BuildingUnlockLevelKey)]
    public int BuildingUnlockLevel { get; } = node.GetProperty<int>(BuildingUnlockLevelKey);

    [BalanceProperty(ButtonStyleKey, RequiredKey = false)]
    public ButtonStyleType ButtonStyle { get; } = node.GetOptionalProperty(ButtonStyleKey, ButtonStyleType.Large_Rectangle_White);
}
