/*
 * Writes a building record to a save as its BaseKey alone and resolves the key through a
 * BuildingPropertiesList on reading. The balance data itself stays out of the save, so a loaded
 * reference yields the record the catalogue holds now.
 */
using Quenbay.Foundation.Saving;

namespace Quenbay.Gameplay.Buildings.Configuration;

/// <summary>Saves references to building records as their base keys.</summary>
public static class BuildingStorageExtensions
{
    public static void Set(this StorageDictionary storage, string key, BuildingProperties building) => storage.Set(key, building.BaseKey);

    public static void Set(this StorageDictionary storage, string key, IReadOnlyList<BuildingProperties> buildings) =>
        storage.Set(key, buildings.Select(building => building.BaseKey).ToList());

    /// <summary>
    /// An absent entry falls back to the default key given here, and the catalogue decides the
    /// result, which may be null.
    /// </summary>
    public static BuildingProperties? GetBuildingProperties(this StorageDictionary storage, string key, BuildingPropertiesList catalogue) =>
        catalogue.GetBuildingProperties(storage.Get(key, ""));

    public static List<BuildingProperties> GetBuildingPropertiesList(
        this StorageDictionary storage, string key, BuildingPropertiesList catalogue) =>
        catalogue.GetAllBuildingProperties(storage.GetList<string>(key));
}
