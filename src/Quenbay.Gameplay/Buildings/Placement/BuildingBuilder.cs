using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Kinds;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Buildings.Placement;

/// <summary>Places, moves, flips and merges buildings through a preview, for all islands of a group.</summary>
public sealed class BuildingBuilder(IslandGroup islandGroup, MergingProperties mergingProperties)
{
    private BuildingBuilderRequest? _request;

    /// <summary>
    /// Raised with the building being placed if it exists, whether to disable the camera, the preview, and whether to go there.
    /// </summary>
    public event Action<Building?, bool, BuildingPreview, bool>? StartBuildingEvent;

    /// <summary>Raised with the released preview when the builder is idle again.</summary>
    public event Action<BuildingPreview?>? StopBuildingEvent;

    public event Action<Building>? FinishBuildingEvent;

    /// <summary>Raised with the building that stays, the one that goes, and what to call when the merge animation has played.</summary>
    public event Action<Building, Building, Action>? StartMergingEvent;

    public event Action<IGridObject>? PreviewMovedEvent;

    public BuilderMode Mode { get; private set; }

    public bool IsActive => Mode != BuilderMode.Idle;

    public BuildingPreview? BuildingPreview { get; private set; }

    public bool ShowGreyscale => mergingProperties.ShowGreyscale;

    public bool ShowGlowHighlight => mergingProperties.ShowGlowHighlight;

    public bool ShowLargeUpgradeIcon => mergingProperties.ShowLargeUpgradeIcon;

    public bool MoveCameraBackOnCancel => mergingProperties.MoveCameraBackOnCancel;

    public bool MergeLeftIntoRight
    {
        get => mergingProperties.MergeLeftIntoRight;
        set => mergingProperties.MergeLeftIntoRight = value;
    }

    public void StartBuilding(BuildingBuilderRequest request, Island island, GridIndex hintIndex, bool moveCameraToTarget)
    {
        if (!IsActive)
        {
            Mode = BuilderMode.Building;
            ShowPreview(request, island, hintIndex, moveCameraToTarget, request.FindOpenIndex);
        }
    }

    public void StartMoving(MoveBuildingBuilderRequest request, bool moveCameraToTarget)
    {
        if (!IsActive && request.Building is { Island: { } island } building)
        {
            Mode = BuilderMode.Moving;
            ShowPreview(request, island, building.Area.Index, moveCameraToTarget, findOpenIndex: true);
        }
    }

    public void FlipPreviewBuilding() => BuildingPreview?.Flip();

    /// <summary>Puts the building down. The callback gets it, or null; it never comes when the player declines to hire a builder.</summary>
    public void FinishBuild(bool instant, Action<Building?>? callback = null)
    {
        if (_request is not { } request || BuildingPreview is not { CanPlace: true, Island: { } island } preview)
        {
            callback?.Invoke(null);
            return;
        }

        var index = preview.Area.Index;
        if (preview.OriginalBuilding is not { } existing)
        {
            var cost = instant ? request.InstantPrice : Currency.Invalid;
            island.BuyBuilding(request.BuildingProperties, index, cost, instant, preview.IsFlipped, request.ObtainSource, Complete);
        }
        else if (existing.Island == island)
        {
            Complete(island.MoveBuilding(existing, index, preview.IsFlipped));
        }
        else
        {
            existing.RemoveFromIsland();
            island.PlaceBuilding(existing, index, preview.IsFlipped);
            Complete(existing);
        }

        void Complete(Building? building)
        {
            if (building != null)
            {
                OnBuildingPlaced(request, building, island);
            }

            callback?.Invoke(building);
        }
    }

    /// <summary>Merges the building being moved into the one that its preview covers.</summary>
    public void MergeBuildings()
    {
        if (Mode == BuilderMode.Merging ||
            BuildingPreview is not { OverlappedMergableBuilding: { } remaining, OriginalBuilding: { } removed })
        {
            return;
        }

        Mode = BuilderMode.Merging;
        StartMergingEvent?.Invoke(remaining, removed, () => remaining.StartMerge(removed, started =>
        {
            // The building that went in goes, whatever its record says of demolishing it by hand: kept, it would stand
            // beside the one that took over its people and its level.
            if (started)
            {
                removed.DemolishImmediately();
            }

            Stop();
        }));
    }

    /// <summary>Drops the placement. A merge that has begun runs to its end all the same.</summary>
    public void CancelProcess()
    {
        if (Mode == BuilderMode.Merging)
        {
            Release();
        }
        else if (IsActive)
        {
            Stop();
        }
    }

    private void ShowPreview(BuildingBuilderRequest request, Island island, GridIndex index, bool moveCameraToTarget, bool findOpenIndex)
    {
        var (building, properties) = (request.Building, request.BuildingProperties);
        List<Building> mergeable = [];
        if (building is { IsOnIsland: true })
        {
            index = building.Area.Index;
            mergeable = islandGroup.FindBuildings<Building>(candidate =>
                candidate.CanMergeWith(building, out _) && building.CanMergeWith(candidate, out _));
        }
        else if (findOpenIndex)
        {
            index = OpenSpotSearch.FindOpenIndex(island, index, properties.Size, properties.SurfaceType);
        }

        Release();
        _request = request;
        BuildingPreview = new BuildingPreview(
            properties, null, new GridArea(index, properties.Size),
            building?.IsFlipped ?? false, request.BuildingSource, building, mergeable);
        BuildingPreview.AddToIsland(island);
        BuildingPreview.MovedEvent += OnPreviewMoved;
        StartBuildingEvent?.Invoke(building, false, BuildingPreview, moveCameraToTarget);
    }

    private void OnBuildingPlaced(BuildingBuilderRequest request, Building building, Island island)
    {
        if (request.DurationSeconds <= 0 && building is DecorationBuilding { State: BuildingState.WaitingForConstructionFinish })
        {
            building.FinishConstruction(isNewBuilding: true);
        }

        request.OnBuildingBuilt(building);
        FinishBuildingEvent?.Invoke(building);
        if (_request == request && request.CanBuildMore)
        {
            ShowPreview(request, island, building.Area.Index, moveCameraToTarget: true, findOpenIndex: true);
        }
        else
        {
            CancelProcess();
        }
    }

    private void Stop()
    {
        var preview = BuildingPreview;
        Release();
        Mode = BuilderMode.Idle;
        StopBuildingEvent?.Invoke(preview);
    }

    private void Release()
    {
        BuildingPreview?.MovedEvent -= OnPreviewMoved;
        BuildingPreview = null;
        _request = null;
    }

    private void OnPreviewMoved(IGridObject preview) => PreviewMovedEvent?.Invoke(preview);
}
