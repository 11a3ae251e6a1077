/*
 * Holds the player's ticks and turns the manager's stored buildings into sorted groups. Each
 * change to the ticks runs ApplyFilter, which publishes a new list and then raises the event that
 * toggles and the visible page follow. The result is a snapshot: buildings stored or taken later
 * appear at the next change or ResetAll.
 */
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Warehouse;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Views.Hud.Warehouse.Filters;

public delegate void FilterChangedHandler();

/// <summary>The stored buildings of one kind, narrowed by the ground and origin that the player ticked, grouped and sorted.</summary>
public sealed class BuildingWarehouseFilter
{
    private readonly BuildingWarehouseManager _buildingWarehouseManager;
    private readonly BuildingType _buildingType;
    /// <summary>
    /// An empty set puts no limit on the ground, and the same holds for the origins. Values within
    /// one set are alternatives, while a building must pass both sets.
    /// </summary>
    private readonly HashSet<SurfaceType> _allowedSurfaceTypes = [];
    private readonly HashSet<GameOrigin> _allowedGameOrigins = [];

    public BuildingWarehouseFilter(BuildingWarehouseManager buildingWarehouseManager, BuildingType buildingType)
    {
        (_buildingWarehouseManager, _buildingType) = (buildingWarehouseManager, buildingType);
        ApplyFilter();
    }

    public event FilterChangedHandler? FilterChangedEvent;

    public IReadOnlySet<SurfaceType> AllowedSurfaceTypes => _allowedSurfaceTypes;

    public IReadOnlySet<GameOrigin> AllowedGameOrigins => _allowedGameOrigins;

    /// <summary>
    /// Replaced as a whole by ApplyFilter rather than edited, so a reader that holds an older list
    /// does not see it change.
    /// </summary>
    public IReadOnlyList<GroupedWarehouseBuildings> FilteredAndGroupedBuildings { get; private set; } = [];

    public bool IsClear => _allowedSurfaceTypes.Count == 0 && _allowedGameOrigins.Count == 0;

    // Buildings that stand on any land show as soon as one kind of land is ticked.
    public void AddAllowedSurfaceType(SurfaceType surfaceType)
    {
        _allowedSurfaceTypes.Add(surfaceType);
        if (IsLand(surfaceType))
        {
            _allowedSurfaceTypes.Add(SurfaceType.AnyTypeOfLand);
        }

        ApplyFilter();
    }

    /// <summary>
    /// The companion entry goes with the last land type. With two kinds of land ticked the set
    /// holds three entries; unticking one leaves two, and unticking the other leaves none, so
    /// IsClear is true again.
    /// </summary>
    public void RemoveAllowedSurfaceType(SurfaceType surfaceType)
    {
        _allowedSurfaceTypes.Remove(surfaceType);
        if (!_allowedSurfaceTypes.Any(type => type != SurfaceType.AnyTypeOfLand && IsLand(type)))
        {
            _allowedSurfaceTypes.Remove(SurfaceType.AnyTypeOfLand);
        }

        ApplyFilter();
    }

    public void AddAllowedGameOrigin(GameOrigin gameOrigin)
    {
        _allowedGameOrigins.Add(gameOrigin);
        ApplyFilter();
    }

    public void RemoveAllowedGameOrigin(GameOrigin gameOrigin)
    {
        _allowedGameOrigins.Remove(gameOrigin);
        ApplyFilter();
    }

    /// <summary>
    /// Regroups and raises the event even if nothing was ticked, which the page relies on to pick
    /// up changes in the warehouse.
    /// </summary>
    public void ResetAll()
    {
        _allowedSurfaceTypes.Clear();
        _allowedGameOrigins.Clear();
        ApplyFilter();
    }

    /// <summary>Rarer first, then by name of record, then higher levels first.</summary>
    public static int SortComparison(GroupedWarehouseBuildings left, GroupedWarehouseBuildings right)
    {
        // Right is compared with left to put the higher rarity first; the level below is turned
        // round in the same way, so level 3 comes before level 1.
        var byRarity = right.BuildingProperties.BuildingRarity.CompareTo(left.BuildingProperties.BuildingRarity);
        if (byRarity != 0)
        {
            return byRarity;
        }

        // Names compare by the current culture, so their order can differ between languages.
        var byKey = string.Compare(left.BuildingProperties.BaseKey, right.BuildingProperties.BaseKey, StringComparison.CurrentCulture);
        return byKey != 0 ? byKey : right.Level.CompareTo(left.Level);
    }

    /// <summary>
    /// True when each bit of the type lies within AnyTypeOfLand. That value passes its own test, so
    /// RemoveAllowedSurfaceType has to leave it out when it looks for remaining land.
    /// </summary>
    private static bool IsLand(SurfaceType surfaceType) => (surfaceType & SurfaceType.AnyTypeOfLand) == surfaceType;

    private void ApplyFilter()
    {
        var groups = new List<GroupedWarehouseBuildings>();
        foreach (var slot in _buildingWarehouseManager.StoredBuildings)
        {
            if (!Admits(slot))
            {
                continue;
            }

            var group = groups.Find(existing => existing.Holds(slot));
            if (group is null)
            {
                // A new group gets its first slot straight away below, so no published group is
                // empty and GetStoredBuilding can take the first entry.
                groups.Add(group = new GroupedWarehouseBuildings(slot.BuildingProperties, slot.Level));
            }

            group.AddBuilding(slot);
        }

        groups.Sort(SortComparison);
        // Set before the event, because the listeners read the new list while it is being raised.
        FilteredAndGroupedBuildings = groups;
        FilterChangedEvent?.Invoke();
    }

    // Membership is plain: a building for any land matches only through the land types' companion entry.
    private bool Admits(BuildingWarehouseSlot slot)
    {
        var properties = slot.BuildingProperties;
        return !slot.IsReward
            && properties.BuildingType == _buildingType
            && (_allowedSurfaceTypes.Count == 0 || _allowedSurfaceTypes.Contains(properties.SurfaceType))
            && (_allowedGameOrigins.Count == 0 || _allowedGameOrigins.Contains(properties.GameOrigin));
    }
}
