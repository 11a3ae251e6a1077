/*
 * Holds the drawn buildings of a pack with the definition they came from, and carries both through
 * a save. A new pack starts with an empty storage, while a loaded one resolves its saved keys
 * against the balance and the catalogue. The cards themselves are saved, so loading never draws
 * again.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.CardPacks.Configuration;

namespace Quenbay.Gameplay.Features.CardPacks;

/// <summary>A pack whose cards have been drawn.</summary>
public sealed class BuildingCardPack : IStorable
{
    private const string BuildingsKey = "Buildings";
    private const string CardPackPropertiesKey = "CardPackProperties";

    private readonly StorageDictionary _storage;

    public BuildingCardPack(BuildingCardPackProperties properties, IReadOnlyList<BuildingProperties> buildings)
    {
        _storage = new StorageDictionary();
        BuildingCardPackProperties = properties;
        Buildings = buildings;
    }

    public BuildingCardPack(StorageDictionary storage, BuildingCardPackManagerProperties packs, BuildingPropertiesList catalogue)
    {
        _storage = storage;
        // An unknown key is logged and gives null instead of throwing, so the buildings below are
        // still loaded.
        BuildingCardPackProperties = packs.GetBuildingCardPackProperties(storage.Get(CardPackPropertiesKey, ""));
        Buildings = catalogue.GetAllBuildingProperties(storage.GetList<string>(BuildingsKey));
    }

    /// <summary>Null for a saved pack whose definition has left the balance; its cards are still granted.</summary>
    public BuildingCardPackProperties? BuildingCardPackProperties { get; }

    public IReadOnlyList<BuildingProperties> Buildings { get; }

    public StorageDictionary Serialize()
    {
        _storage.Set(BuildingsKey, Buildings);
        // Without a definition the key is left alone, so the one that was loaded stays in the
        // storage.
        if (BuildingCardPackProperties is not null)
        {
            _storage.Set(CardPackPropertiesKey, BuildingCardPackProperties.BaseKey);
        }

        return _storage;
    }
}
