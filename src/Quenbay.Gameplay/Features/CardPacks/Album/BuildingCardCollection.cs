using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Warehouse;
using Quenbay.Gameplay.Features.Quests.Chapters;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Features.CardPacks.Album;

/// <summary>Remembers which buildings the player has owned, and which of their cards are stuck into the album.</summary>
public sealed class BuildingCardCollection : IStorable
{
    private const string StickerStatesKey = "StickerStates";

    private readonly StorageDictionary _storage;
    private readonly IslandsManager _islandsManager;
    private readonly BuildingPropertiesList _catalogue;
    private readonly ChapterManager _chapterManager;
    private readonly Dictionary<string, StickerState> _stickerStates;
    private readonly HashSet<string> _albumBuildings;

    public BuildingCardCollection(
        StorageDictionary storage,
        Properties properties,
        IslandsManager islandsManager,
        BuildingWarehouseManager warehouse,
        BuildingPropertiesList catalogue,
        ChapterManager chapterManager)
    {
        _storage = storage;
        _islandsManager = islandsManager;
        _catalogue = catalogue;
        _chapterManager = chapterManager;
        _stickerStates = storage.GetEnumDictionary<StickerState>(StickerStatesKey);
        _albumBuildings =
        [
            .. from episode in properties.AllBuildingCardCollectionEpisodeProperties
               from album in episode.AlbumProperties
               from building in GetBuildings(album)
               select building.BaseKey,
        ];
        islandsManager.BuildingAddedEvent += (building, _) => MarkAsOwned(building.BuildingProperties);
        warehouse.WarehouseBuildingAddedEvent += slot => MarkAsOwned(slot.BuildingProperties);
    }

    /// <summary>The building, its old state and its new state.</summary>
    public event Action<BuildingProperties, StickerState, StickerState>? StickerStateChangedEvent;

    /// <summary>How many cards wait to be stuck into an album.</summary>
    public int OwnedStickersCount => _stickerStates.Count(entry => entry.Value == StickerState.Owned && _albumBuildings.Contains(entry.Key));

    public StickerState GetStickerState(BuildingProperties building) => _stickerStates.GetValueOrDefault(building.BaseKey);

    public void MarkAsOwned(BuildingProperties building) => Raise(building, StickerState.Owned);

    public void MarkAsSticked(BuildingProperties building) => Raise(building, StickerState.Sticked);

    public BuildingCardCollectionCard GetBuildingCard(BuildingProperties building)
    {
        var best = _islandsManager.FindBuildings<Building>(placed => placed.BuildingProperties == building).MaxBy(placed => placed.CurrentLevel);
        return Card(building, best);
    }

    /// <summary>
    /// The cards of many buildings, each with its highest placed building: the city is searched once for all of them, as a
    /// grown city holds hundreds of buildings and an album holds dozens of cards.
    /// </summary>
    public List<BuildingCardCollectionCard> GetBuildingCards(IEnumerable<BuildingProperties> buildings)
    {
        Dictionary<BuildingProperties, Building> highest = [];
        foreach (var placed in _islandsManager.FindBuildings<Building>())
        {
            // The first of the highest level, as a search for the one building's highest finds it.
            if (!highest.TryGetValue(placed.BuildingProperties, out var best) || placed.CurrentLevel > best.CurrentLevel)
            {
                highest[placed.BuildingProperties] = placed;
            }
        }

        return [.. buildings.Select(building => Card(building, highest.GetValueOrDefault(building)))];
    }

    public List<BuildingCardCollectionCard> GetAlbumBuildings(BuildingCardCollectionAlbumProperties album) => GetBuildingCards(GetBuildings(album));

    public StorageDictionary Serialize()
    {
        _storage.SetEnumDictionary(StickerStatesKey, _stickerStates);
        return _storage;
    }

    private BuildingCardCollectionCard Card(BuildingProperties building, Building? best) =>
        new(this, building, best, _chapterManager.GetChapterByLevel(building.UnlockLevel));

    private IEnumerable<BuildingProperties> GetBuildings(BuildingCardCollectionAlbumProperties album) =>
        album.ChapterProperties.SelectMany(chapter => _catalogue.GetBuildings(chapter.BuildingQuery));

    /// <summary>A state never goes back.</summary>
    private void Raise(BuildingProperties building, StickerState state)
    {
        var previous = GetStickerState(building);
        if (previous < state)
        {
            _stickerStates[building.BaseKey] = state;
            StickerStateChangedEvent?.Invoke(building, previous, state);
        }
    }
}
