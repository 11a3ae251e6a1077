/*
 * Groups packs so that they are earned, saved and collected as one unit. The primary constructor
 * takes packs that are already drawn, and the storage constructor rebuilds each from its saved
 * node.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.CardPacks.Configuration;

namespace Quenbay.Gameplay.Features.CardPacks;

/// <summary>Packs that were earned together and are opened in one go.</summary>
public sealed class BuildingCardPackCollection(IReadOnlyList<BuildingCardPack> buildingCardPacks) : IStorable
{
    private const string BuildingCardPacksKey = "BuildingCardPacks";

    public BuildingCardPackCollection(StorageDictionary storage, BuildingCardPackManagerProperties packs, BuildingPropertiesList catalogue)
        : this(storage.GetModels(BuildingCardPacksKey, node => new BuildingCardPack(node, packs, catalogue)))
    {
    }

    public IReadOnlyList<BuildingCardPack> BuildingCardPacks { get; } = buildingCardPacks;

    /// <summary>
    /// A pack whose definition is null fails the type test and does not count.
    /// </summary>
    public bool ContainsLevelUpPacks => BuildingCardPacks.Any(pack => pack.BuildingCardPackProperties is LevelUpBuildingCardPackProperties);

    /// <summary>
    /// Keeps repeats, so a building drawn in two packs is listed, and later granted, twice.
    /// </summary>
    public List<BuildingProperties> GetAllBuildings() => [.. BuildingCardPacks.SelectMany(pack => pack.Buildings)];

    /// <summary>
    /// Fills a new storage on each call, as the collection keeps none of its own.
    /// </summary>
    public StorageDictionary Serialize()
    {
        var storage = new StorageDictionary();
        storage.Set(BuildingCardPacksKey, BuildingCardPacks);
        return storage;
    }
}
