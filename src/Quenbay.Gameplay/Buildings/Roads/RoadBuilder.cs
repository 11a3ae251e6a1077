using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Buildings.Roads;

/// <summary>Road mode for a group of islands: the chosen tool, and applying or dropping the edits of them all.</summary>
public sealed class RoadBuilder(IslandGroup islandGroup)
{
    public event Action<bool>? IsActiveChangedEvent;

    public bool IsActive { get; private set; }

    /// <summary><see cref="RoadType.None"/> is the removal tool.</summary>
    public RoadType SelectedRoadType { get; private set; }

    public bool HasChanges => islandGroup.Islands.Any(island => island.IslandRoadBuilder.HasChanges);

    public void BeginRoad(RoadType roadType)
    {
        SetActive(true);
        SelectedRoadType = roadType;
    }

    public void ApplyRoads()
    {
        ForEachIsland(builder => builder.ApplyRoads());
        EndRoadMode();
    }

    public void CancelRoads()
    {
        // The views drop their previews when the mode ends, so it ends first.
        EndRoadMode();
        ForEachIsland(builder => builder.CancelRoads());
    }

    private void EndRoadMode()
    {
        SelectedRoadType = RoadType.None;
        SetActive(false);
    }

    private void SetActive(bool isActive)
    {
        if (IsActive != isActive)
        {
            IsActive = isActive;
            ForEachIsland(builder => builder.SetActive(isActive));
            IsActiveChangedEvent?.Invoke(isActive);
        }
    }

    private void ForEachIsland(Action<IslandRoadBuilder> action) => islandGroup.Islands.ForEach(island => action(island.IslandRoadBuilder));
}
