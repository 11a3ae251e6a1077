/*
 * Loads the packs and boxes of one balance group and finds packs by key. The constructor reads the
 * three kinds of pack, joins them in AllPacks and only then builds the boxes, which call back into
 * this object to turn their keys into packs. Saved packs are resolved through the same lookup when
 * they are loaded.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.Quests.Chapters;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.CardPacks.Configuration;

/// <summary>Every card pack and box of the balance.</summary>
[BalancePropertyClass(GroupKey, isBaseKey: true)]
public sealed class BuildingCardPackManagerProperties
{
    private const string GroupKey = "buildingCardPacks";

    public BuildingCardPackManagerProperties(
        IPropertyDictionaryRoot root, BuildingPropertiesList catalogue, IReadOnlyList<ChapterProperties> chapters)
    {
        var group = root.GetPropertyDictionary(GroupKey);
        ShopBuildingCardPackPropertiesList = group.GetAllNestedPropertyDictionariesWithType(
            ShopBuildingCardPackProperties.PropertyTypeKey, node => new ShopBuildingCardPackProperties(node, catalogue, chapters));
        LevelUpBuildingCardPackPropertiesList = group.GetAllNestedPropertyDictionariesWithType(
            LevelUpBuildingCardPackProperties.PropertyTypeKey, node => new LevelUpBuildingCardPackProperties(node, catalogue, chapters));
        SpecialBuildingCardPackPropertiesList = group.GetAllNestedPropertyDictionariesWithType(
            SpecialBuildingCardPackProperties.PropertyTypeKey, node => new SpecialBuildingCardPackProperties(node, catalogue, chapters));
        // Must be set before the boxes are read: their constructor searches this list through the
        // half-built object, and it would still be null.
        AllPacks = [.. ShopBuildingCardPackPropertiesList, .. LevelUpBuildingCardPackPropertiesList, .. SpecialBuildingCardPackPropertiesList];
        BuildingCardPackBoxPropertiesList = group.GetAllNestedPropertyDictionariesWithType(
            BuildingCardPackBoxProperties.PropertyTypeKey, node => new BuildingCardPackBoxProperties(node, this));
    }

    public IReadOnlyList<ShopBuildingCardPackProperties> ShopBuildingCardPackPropertiesList { get; }

    public IReadOnlyList<LevelUpBuildingCardPackProperties> LevelUpBuildingCardPackPropertiesList { get; }

    public IReadOnlyList<SpecialBuildingCardPackProperties> SpecialBuildingCardPackPropertiesList { get; }

    public IReadOnlyList<BuildingCardPackProperties> AllPacks { get; }

    public IReadOnlyList<BuildingCardPackBoxProperties> BuildingCardPackBoxPropertiesList { get; }

    /// <summary>
    /// Searches in the order shop, level-up, special, and the first match wins, so a key shared by
    /// a shop and a special pack finds the shop's. An unknown key is logged and gives null.
    /// </summary>
    public BuildingCardPackProperties? GetBuildingCardPackProperties(string key)
    {
        var pack = AllPacks.FirstOrDefault(candidate => candidate.BaseKey == key);
        if (pack is null)
        {
            Log.Error($"Could not find BuildingCardPackProperties with key '{key}'");
        }

        return pack;
    }

    /// <summary>
    /// OfType drops the nulls of unknown keys, while order and repeats stay. For the keys "a", "x"
    /// and "b" with "x" unknown, the result is the packs of "a" and "b".
    /// </summary>
    public List<BuildingCardPackProperties> GetBuildingCardPackProperties(IEnumerable<string> keys) =>
        [.. keys.Select(GetBuildingCardPackProperties).OfType<BuildingCardPackProperties>()];
}
