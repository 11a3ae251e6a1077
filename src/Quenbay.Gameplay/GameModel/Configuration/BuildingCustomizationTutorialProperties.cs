/*
 * Takes the tutorial's dye from a group the caller has already found, since the only constructor
 * wants the group and not the root; the value is read once, during construction.
 */
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.GameModel.Configuration;

/// <summary>What the tutorial about painting buildings gives the player.</summary>
[BalancePropertyClass(PropertiesBaseKey, isBaseKey: true)]
public sealed class BuildingCustomizationTutorialProperties(IPropertyDictionary group)
{
    public const string PropertiesBaseKey = "buildingCustomizationTutorial";

    private const string GiftedDyeKey = "giftedDye";

    [BalanceProperty(GiftedDyeKey)]
    public string GiftedDye { get; } = group.GetProperty<string>(GiftedDyeKey);
}
