/*
 * Keeps an ordered list of slots, which the constructor loads from the save and Serialize writes
 * back. Buildings come in through two AddBuilding overloads, one for an existing building and one
 * for a reward known only by its record, and leave through RemoveSlot; an event follows each of
 * these changes. The find and count methods are filters over that same list. Separately,
 * OpenWarehouse and CloseWarehouse hold a popup sequence and a subscription that brings the
 * warehouse popup back after others close.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Tiles;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Buildings.Warehouse;

/// <summary>Holds the buildings that stand on no island, and keeps its popup open while the player places them.</summary>
public sealed class BuildingWarehouseManager
{
    private const string StoredBuildingsKey = "StoredBuildings";

    private readonly StorageDictionary _storage;
    private readonly PopupManager _popupManager;
    private readonly List<BuildingWarehouseSlot> _slots = [];

    // Slots of buildings that the balance lacks. They stay in the save, in case it gets them back.
    private readonly List<StorageDictionary> _unknownSlots = [];
    private PopupSequence? _popupSequence;

    public BuildingWarehouseManager(
        StorageDictionary storage, BuildingPropertiesList catalogue, GridTileFactory tileFactory, PopupManager popupManager)
    {
        _storage = storage;
        _popupManager = popupManager;
        foreach (var node in storage.GetModels(StoredBuildingsKey, node => node))
        {
            if (BuildingWarehouseSlot.TryLoad(node, catalogue, tileFactory) is { } slot)
            {
                // Added directly and not through AddSlot, so loading raises no added event.
                _slots.Add(slot);
            }
            else
            {
                _unknownSlots.Add(node);
            }
        }
    }

    public event Action<BuildingWarehouseSlot>? WarehouseBuildingAddedEvent;

    public event Action<BuildingWarehouseSlot>? WarehouseBuildingRemovedEvent;

    /// <summary>Every slot, rewards included, in the order in which they came.</summary>
    public IReadOnlyList<BuildingWarehouseSlot> StoredBuildings => _slots;

    public int BuildingCount => _slots.Count;

    public int StoredBuildingCount => GetBuildingCount(slot => !slot.IsReward);

    /// <summary>Takes a building off its island. Whether it may be stored is for the caller to check.</summary>
    public void AddBuilding(Building building)
    {
        // A reward slot has no building, so its side of the comparison is null and does not match.
        if (_slots.Exists(slot => slot.Building?.UniqueIdentifier == building.UniqueIdentifier))
        {
            Log.Error("A building with a duplicate unique identifer has already been added to the warehouse!");
            // The rejected building still leaves the island, but it gets no slot and raises no
            // event; the slot that was there first stays as it is.
            if (building.IsOnIsland)
            {
                building.DemolishImmediately();
            }

            return;
        }

        // Comes before the slot is added, so that listeners of the added event meet a building
        // that is already prepared.
        building.PrepareForWarehouse();
        AddSlot(new BuildingWarehouseSlot(building));
    }

    public void AddBuilding(BuildingProperties properties, BuildingObtainSource obtainSource) =>
        AddSlot(new BuildingWarehouseSlot(properties, obtainSource));

    public void RemoveSlot(BuildingWarehouseSlot slot)
    {
        // A slot that is not in the list, such as one removed earlier, is ignored without an
        // event.
        if (_slots.Remove(slot))
        {
            WarehouseBuildingRemovedEvent?.Invoke(slot);
        }
    }

    public BuildingWarehouseSlot? FindBuilding(Func<BuildingWarehouseSlot, bool> predicate) => _slots.FirstOrDefault(predicate);

    public List<BuildingWarehouseSlot> FindBuildings(Func<BuildingWarehouseSlot, bool> predicate) => _slots.Where(predicate);

    public BuildingWarehouseSlot? FindStoredBuilding(string baseKey) => FindBuilding(Holding(baseKey, isReward: false));

    public BuildingWarehouseSlot? FindRewardedBuilding(string baseKey) => FindBuilding(Holding(baseKey, isReward: true));

    public List<BuildingWarehouseSlot> GetWarehouseSlots(BuildingType buildingType) =>
        FindBuildings(slot => buildingType.Contains(slot.BuildingProperties.BuildingType));

    public int GetBuildingCount(Func<BuildingWarehouseSlot, bool> predicate) => _slots.Count(predicate);

    /// <summary>
    /// Counts stored and rewarded buildings together: with two put away and one reward of the same
    /// key it gives 3, where the two methods below give 2 and 1.
    /// </summary>
    public int GetBuildingCount(string baseKey) => GetBuildingCount(slot => slot.BuildingProperties.BaseKey == baseKey);

    public int GetStoredBuildingCount(string baseKey) => GetBuildingCount(Holding(baseKey, isReward: false));

    public int GetRewardedBuildingCount(string baseKey) => GetBuildingCount(Holding(baseKey, isReward: true));

    /// <summary>Shows the warehouse, and again whenever the other popups have closed, until <see cref="CloseWarehouse"/>.</summary>
    public void OpenWarehouse()
    {
        if (_popupSequence == null)
        {
            // The sequence has to outlive its last request, because OnPopupClosed puts further
            // ones into it. While the field is set, another call to OpenWarehouse does nothing.
            _popupSequence = new PopupSequence(mayDisposeWhenEmpty: false);
            _popupManager.PopupClosedEvent += OnPopupClosed;
            _popupManager.RequestInSequence(_popupSequence, new BuildingWarehousePopupRequest());
        }
    }

    public void CloseWarehouse()
    {
        // The handler goes first, so that a popup closing from here on does not bring the
        // warehouse back. If the warehouse is not open, the whole method has no effect.
        _popupManager.PopupClosedEvent -= OnPopupClosed;
        _popupSequence?.SetDisposable();
        _popupSequence = null;
    }

    public void Serialize()
    {
        // Unknown nodes go behind the known ones, so slots loaded as A, unknown, B are saved as A,
        // B, unknown, and the unknown one keeps that later place if it is recognised again.
        List<StorageDictionary> nodes = [.. _slots.Select(slot => slot.Serialize()), .. _unknownSlots];
        _storage.Set(StoredBuildingsKey, nodes, node => node);
    }

    private static Func<BuildingWarehouseSlot, bool> Holding(string baseKey, bool isReward) =>
        slot => slot.IsReward == isReward && slot.BuildingProperties.BaseKey == baseKey;

    private void AddSlot(BuildingWarehouseSlot slot)
    {
        // The slot is in the list before the event, so a listener that reads the counts finds it
        // included.
        _slots.Add(slot);
        WarehouseBuildingAddedEvent?.Invoke(slot);
    }

    private void OnPopupClosed(PopupRequest request, bool instant)
    {
        // The popup is requested again only when the sequence has nothing waiting and no popup is
        // showing. If another is still up, its closing leads here again.
        if (_popupSequence is { HasNextRequest: false } && !_popupManager.IsShowingPopup)
        {
            _popupManager.RequestInSequence(_popupSequence, new BuildingWarehousePopupRequest());
        }
    }
}
