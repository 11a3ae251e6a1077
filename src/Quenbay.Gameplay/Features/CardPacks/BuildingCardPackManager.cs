/*
 * Runs the life of an earned pack. A purchase or a level-up has the generator draw a collection;
 * EarnCardPack adds it to the unconsumed list, raises the earned event for each pack and requests
 * the popup. ConsumeRewards later moves the buildings into the warehouse and drops the collection.
 * The list is saved, and the constructor requests the popup again if anything is left in it, so
 * uncollected rewards survive a restart. The other methods tell what packs can hold and which ones
 * the shop offers.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Warehouse;
using Quenbay.Gameplay.Features.CardPacks.Configuration;
using Quenbay.Gameplay.Features.CardPacks.Requests;
using Quenbay.Gameplay.Features.Quests.Chapters;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.CardPacks;

/// <summary>Earns card packs, keeps them until they are opened, and then puts their buildings into the warehouse.</summary>
public sealed class BuildingCardPackManager : IStorable
{
    private const string UnconsumedRewardsKey = "UnconsumedRewards";

    private readonly StorageDictionary _storage;
    private readonly BuildingCardPackManagerProperties _properties;
    private readonly BuildingWarehouseManager _warehouse;
    private readonly PopupManager _popupManager;
    private readonly ChapterManager _chapterManager;
    private readonly BuildingCardPackGenerator _generator;
    private readonly List<BuildingCardPackCollection> _unconsumedRewards;

    public BuildingCardPackManager(
        StorageDictionary storage,
        BuildingCardPackManagerProperties properties,
        BuildingWarehouseManager warehouse,
        PopupManager popupManager,
        BuildingPropertiesList catalogue,
        ChapterManager chapterManager)
    {
        _storage = storage;
        _properties = properties;
        _warehouse = warehouse;
        _popupManager = popupManager;
        _chapterManager = chapterManager;
        _generator = new BuildingCardPackGenerator(catalogue);
        _unconsumedRewards = storage.GetModels(UnconsumedRewardsKey, node => new BuildingCardPackCollection(node, properties, catalogue));
        // One request covers all the rewards left from an earlier session. The earned event is not
        // raised for them again.
        if (_unconsumedRewards.Count > 0)
        {
            RequestEarnPopup(openCollectionViewOnCollect: true);
        }
    }

    /// <summary>Raised for each pack before the popup that opens it is requested.</summary>
    public event Action<BuildingCardPack>? BuildingCardPackEarnedEvent;

    public IReadOnlyList<ShopBuildingCardPackProperties> ShopBuildingCardPacks => _properties.ShopBuildingCardPackPropertiesList;

    /// <summary>What was earned and not yet collected, oldest first.</summary>
    public IReadOnlyList<BuildingCardPackCollection> UnconsumedRewards => _unconsumedRewards;

    /// <summary>Grants a pack that the caller has already taken the price of.</summary>
    public void PurchaseShopBuildingCardPack(ShopBuildingCardPackProperties pack, bool openCollectionViewOnCollect)
    {
        Analytics.BuildingCardPackBought(pack.BaseKey, pack.CardPackType);
        EarnCardPack(_generator.GenerateBuildingCardPacks(pack), openCollectionViewOnCollect);
    }

    /// <summary>
    /// If no pack is defined for the level, the lookup logs it and nothing is granted.
    /// </summary>
    public void EarnLevelUpBuildingCardPack(int level)
    {
        if (GetLevelUpCardPackProperties(level) is { } pack)
        {
            EarnCardPack(_generator.GenerateBuildingCardPacks(pack), openCollectionViewOnCollect: false);
        }
    }

    /// <summary>
    /// Within the level's chapter, a pack for exactly this level wins over one without a level. If
    /// a chapter has a pack for level 12 and one whose Level is null, level 12 gets the first and
    /// level 13 the second.
    /// </summary>
    public LevelUpBuildingCardPackProperties? GetLevelUpCardPackProperties(int level)
    {
        var chapter = _chapterManager.GetChapterByLevel(level);
        var packs = _properties.LevelUpBuildingCardPackPropertiesList.Where(pack => pack.Chapter == chapter);
        var found = packs.Find(pack => pack.Level == level) ?? packs.Find(pack => pack.Level is null);
        if (found is null)
        {
            Log.Error($"Unable to get a {typeof(LevelUpBuildingCardPackProperties).FullName} for level {level}");
        }

        return found;
    }

    /// <summary>
    /// The collection joins the list before the event is raised, so handlers already find it in
    /// UnconsumedRewards.
    /// </summary>
    public void EarnCardPack(BuildingCardPackCollection collection, bool openCollectionViewOnCollect)
    {
        _unconsumedRewards.Add(collection);
        foreach (var pack in collection.BuildingCardPacks)
        {
            BuildingCardPackEarnedEvent?.Invoke(pack);
        }

        RequestEarnPopup(openCollectionViewOnCollect);
    }

    /// <summary>
    /// Keeps at most one earn popup requested. While one is pending, a further call changes
    /// nothing, and its flag is dropped: if the constructor has asked with true, a level-up that
    /// follows with false leaves true in force.
    /// </summary>
    public void RequestEarnPopup(bool openCollectionViewOnCollect)
    {
        if (!_popupManager.IsPopupRequested<BuildingCardPackEarnPopupRequest>())
        {
            _popupManager.RequestInActiveSequence(new BuildingCardPackEarnPopupRequest(openCollectionViewOnCollect));
        }
    }

    /// <summary>
    /// Pass an instance taken from UnconsumedRewards, and only once: Remove matches by reference,
    /// and the buildings are added whether or not the collection is found in the list.
    /// </summary>
    public void ConsumeRewards(BuildingCardPackCollection collection)
    {
        foreach (var building in collection.GetAllBuildings())
        {
            _warehouse.AddBuilding(building, BuildingObtainSource.CardPack);
        }

        _unconsumedRewards.Remove(collection);
    }

    public bool CanGenerateValidBuildingCardPack(BuildingCardPackProperties pack) => _generator.CanGenerateValidBuildingCardPack(pack);

    public List<BuildingProperties> GetAllBuildingsInPack(BuildingCardPackProperties pack) => _generator.GetAllBuildingsInPack(pack);

    /// <summary>
    /// Duplicates are dropped before weighing, so a building has its weight once, however many of
    /// the pack's queries match it.
    /// </summary>
    public WeightedList<BuildingProperties> GetAllBuildingsInPackAsWeightedList(BuildingCardPackProperties pack) =>
        BuildingCardPackGenerator.Weigh(GetAllBuildingsInPack(pack));

    public bool CanPackContainBuilding(BuildingCardPackProperties pack, string baseKey) =>
        GetAllBuildingsInPack(pack).Exists(building => building.BaseKey == baseKey);

    /// <summary>
    /// Asks the definitions and draws nothing, so a pack is found if it could hold the building.
    /// Guaranteed buildings count without the availability test that the queries get.
    /// </summary>
    public List<ShopBuildingCardPackProperties> FindShopCardPacks(BuildingProperties building) =>
        ShopBuildingCardPacks.Where(pack => pack.GuaranteedBuildings.Contains(building)
            || pack.RandomBuildingQueries.Any(query => query.BuildingPredicate(building, BuildingAvailability.BuildingCardPack)));

    /// <summary>
    /// Searches level-up and special packs too, not just the shop's; an unknown key is logged and
    /// gives null.
    /// </summary>
    public BuildingCardPackProperties? GetCardPackWithBaseKey(string baseKey) => _properties.GetBuildingCardPackProperties(baseKey);

    public List<ShopBuildingCardPackProperties> GetAvailableShopBuildingCardPacks(Chapter chapter, bool shouldIncludeTutorialPacks)
    {
        // The mask is 1 for the shop alone and 3 with tutorial packs. A pack of availability 2
        // passes only with 3, None never passes, and All passes both.
        var offered = BuildingCardPackAvailability.Shop | (shouldIncludeTutorialPacks ? BuildingCardPackAvailability.Tutorial : 0);
        // The validity check makes real draws, so it stands last and runs only for packs that pass
        // the cheaper tests.
        return ShopBuildingCardPacks.Where(
            pack => (pack.Availability & offered) != 0 && pack.Chapter == chapter && CanGenerateValidBuildingCardPack(pack));
    }

    /// <summary>
    /// Compares for equality, not by flag, so a pack offered in both the shop and the tutorial does
    /// not qualify. Gives the first match in balance order, or null.
    /// </summary>
    public ShopBuildingCardPackProperties? GetTutorialCardPack() =>
        ShopBuildingCardPacks.FirstOrDefault(
            pack => pack.Availability == BuildingCardPackAvailability.Tutorial && CanGenerateValidBuildingCardPack(pack));

    public StorageDictionary Serialize()
    {
        _storage.Set(UnconsumedRewardsKey, UnconsumedRewards);
        return _storage;
    }
}
