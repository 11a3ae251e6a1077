/*
 * Resolves building references in balance nodes in two steps: the node yields one or more base
 * keys, and the catalogue turns them into records. Single lookups can give null, so callers must
 * handle a key without a building.
 */
using Quenbay.Gameplay.GameModel.Configuration;

namespace Quenbay.Gameplay.Buildings.Configuration;

/// <summary>Lets any balance record refer to buildings by their base keys.</summary>
public static class PropertyDictionaryExtensions
{
    public static BuildingProperties? GetBuildingProperties(this IPropertyDictionary node, BuildingPropertiesList catalogue, string key) =>
        catalogue.GetBuildingProperties(node.GetProperty<string>(key));

    /// <summary>
    /// Unlike GetBuildingProperties, supplies a default key when the node has none; the catalogue
    /// still decides what comes back.
    /// </summary>
    public static BuildingProperties? GetOptionalBuildingProperties(
        this IPropertyDictionary node, BuildingPropertiesList catalogue, string key) =>
        catalogue.GetBuildingProperties(node.GetOptionalProperty(key, ""));

    public static List<BuildingProperties> GetBuildingPropertiesList(
        this IPropertyDictionary node, BuildingPropertiesList catalogue, string key) =>
        catalogue.GetAllBuildingProperties(node.GetPropertyList<string>(key));

    /// <summary>
    /// Differs from the required variant only in how the keys are read.
    /// </summary>
    public static List<BuildingProperties> GetOptionalBuildingPropertiesList(
        this IPropertyDictionary node, BuildingPropertiesList catalogue, string key) =>
        catalogue.GetAllBuildingProperties(node.GetOptionalPropertyList<string>(key));
}
