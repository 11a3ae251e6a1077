/*
 * Reads a wonder's record from its property node. Each nested dictionary of the recipe type
 * becomes a WonderConversionProperties, and the recipes are put in order of duration while the
 * record is constructed.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Buildings.Locks;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Buildings.Wonders;

/// <summary>The record of a wonder and its recipes.</summary>
[BalancePropertyClass(PropertyTypeKey, isBaseKey: false)]
public sealed class WonderBuildingProperties(IPropertyDictionary node) : TimeLockedBuildingProperties(node), ILevelLockedBuildingProperties
{
    public const string PropertyTypeKey = "wonder";

    /// <summary>The shortest first.</summary>
    public IReadOnlyList<WonderConversionProperties> ConversionProperties { get; } = node
        .GetAllNestedPropertyDictionariesWithType(
            WonderConversionProperties.PropertyTypeKey, recipe => new WonderConversionProperties(recipe))
        .OrderBy(recipe => recipe.Duration);

    /// <summary>
    /// Level 1 whatever the node holds, so the configuration has no say in it here.
    /// </summary>
    public int UnlockLevel => 1;
}
