using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Dyes;
using Quenbay.Gameplay.Buildings.Kinds;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Buildings.Placement;

/// <summary>The building under the player's finger. It hovers over an island but is never on its grid.</summary>
public sealed class BuildingPreview(
    BuildingProperties buildingProperties, BuildingDyeData? dyeData, GridArea area, bool isFlipped, BuildingSource buildingSource,
    Building? originalBuilding, IReadOnlyList<Building> mergableBuildings) : IGridObject
{
    public event Action<IGridObject>? MovedEvent;

    public event Action<IGridObject>? FlippedEvent;

    public event Action? IslandChangedEvent;

    public BuildingProperties BuildingProperties { get; } = buildingProperties;

    public BuildingDyeData? DyeData { get; } = dyeData;

    /// <summary>The building being moved or taken from the warehouse; null for one that has yet to be built.</summary>
    public Building? OriginalBuilding { get; } = originalBuilding;

    public BuildingSource BuildingSource { get; } = buildingSource;

    public IReadOnlyList<Building> MergableBuildings { get; } = mergableBuildings;

    /// <summary>The merge target that the preview covers cell for cell.</summary>
    public Building? OverlappedMergableBuilding { get; set; }

    /// <summary>Setting it tells nobody and looks for no merge target; <see cref="MoveTo"/> does both.</summary>
    public GridArea Area { get; set; } = area;

    public bool IsFlipped
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                FlippedEvent?.Invoke(this);
            }
        }
    } = isFlipped;

    public Island? Island { get; private set; }

    public IslandId IslandId => Island?.IslandId ?? IslandId.None;

    public string UniqueIdentifier => "Preview";

    public string BaseKey => BuildingProperties.BaseKey;

    public SurfaceType SurfaceType => BuildingProperties.SurfaceType;

    public bool CanPlace =>
        Island?.IslandSetup.GameOrigin == BuildingProperties.GameOrigin && Island.IsOpenArea(Area, SurfaceType, OriginalBuilding);

    /// <summary>How far a landmark would reach; 0 for any other building.</summary>
    public int BoostTiles =>
        (OriginalBuilding as LandmarkBuilding)?.BoostTiles ?? (BuildingProperties as LandmarkBuildingProperties)?.BoostTilesPerLevel[0] ?? 0;

    public void AddToIsland(Island? island)
    {
        Island = island;
        IslandChangedEvent?.Invoke();
    }

    public void MoveTo(GridIndex index)
    {
        Area = Area with { Index = index };
        OverlappedMergableBuilding = FindMergeTarget();
        MovedEvent?.Invoke(this);
    }

    public void Flip() => IsFlipped = !IsFlipped;

    public void RefreshUniqueIdentifier()
    {
    }

    public StorageDictionary Serialize() => throw new InvalidOperationException("A BuildingPreview should not be serialized!");

    // The building that stays absorbs the one that goes, so both must be willing: a twin busy with an exchange would otherwise be
    // offered, play the merge and then refuse it.
    private Building? FindMergeTarget() =>
        OriginalBuilding is { IsOnIsland: true } &&
        Island?.IsometricGrid.FindGridObject(Area.Index) is Building target &&
        target.Area == Area &&
        OriginalBuilding.CanMergeWith(target, out _) &&
        target.CanMergeWith(OriginalBuilding, out _)
            ? target
            : null;
}
