/*
 * Keeps planned road changes per cell and touches the island's roads only when they are applied.
 * PlaceRoad works out the kind a cell should show, and SetPreview adds, changes or drops that
 * cell's preview. ApplyRoads carries the previews out and CancelRoads discards them. After each
 * change the roads on the cell and its four neighbours are updated, since their connections depend
 * on it.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Buildings.Roads;

/// <summary>The road previews of one island, until they are applied or dropped.</summary>
public sealed class IslandRoadBuilder(IsometricGrid grid, BuildingPropertiesList catalogue, Island island)
{
    /// <summary>
    /// None stands for the cell itself, so one loop covers it and its neighbours.
    /// </summary>
    private static readonly Direction[] CellAndNeighbours = [Direction.None, Direction.NE, Direction.NW, Direction.SE, Direction.SW];

    private readonly Dictionary<GridIndex, RoadPreview> _previews = [];

    public event Action<bool>? IsActiveChangedEvent;

    public event Action<GridIndex, RoadPreview>? RoadPreviewBuiltEvent;

    public event Action<GridIndex, RoadPreview>? RoadPreviewUpdatedEvent;

    public event Action<GridIndex, RoadPreview>? RoadPreviewRemovedEvent;

    /// <summary>Raised with the numbers of roads added and removed; a road that changed its kind counts as both.</summary>
    public event Action<int, int>? RoadsAppliedEvent;

    public bool HasChanges => _previews.Count > 0;

    /// <summary>
    /// Only passes the value on; the builder keeps no active state of its own.
    /// </summary>
    public void SetActive(bool isActive) => IsActiveChangedEvent?.Invoke(isActive);

    public RoadPreview? GetPreviewRoad(GridIndex index) => _previews.GetValueOrDefault(index);

    /// <summary>Toggles one kind on a cell: it is added to what the cell shows, or taken away when already there.</summary>
    public void PlaceRoad(GridIndex index, RoadType roadType)
    {
        if (!grid.IsWithinBounds(index))
        {
            return;
        }

        var road = island.GetRoad(index);
        // A preview wins over the placed road, so repeated toggles build on what the player sees.
        var shown = GetPreviewRoad(index)?.PreviewRoadType ?? road?.RoadType ?? RoadType.None;
        // The exclusive or flips just the bits of the given kind: A on a cell showing B gives A
        // and B, and A once more gives B. None clears the cell instead.
        var wanted = roadType == RoadType.None ? RoadType.None : roadType ^ shown;
        var properties = catalogue.GetRoadProperties(wanted);
        // The placed road is ignored here because the new one would take its place. Clearing needs
        // no open ground.
        if (wanted != RoadType.None && !IsOpen(index, properties, road))
        {
            return;
        }

        SetPreview(index, properties, road);
        UpdateRoadsAround(index);
    }

    public void ApplyRoads()
    {
        int added = 0;
        int removed = 0;
        foreach (var (index, preview) in _previews)
        {
            // The old road goes first, since the check below ignores no road and needs the cell
            // free.
            if (preview.ExistingRoad is { } existing)
            {
                existing.Destroy();
                removed++;
            }

            if (preview.PreviewRoadProperties is { } properties && IsOpen(index, properties, ignoredRoad: null))
            {
                island.PlaceRoad(properties, index);
                added++;
            }
        }

        DropPreviews();
        RoadsAppliedEvent?.Invoke(added, removed);
    }

    public void CancelRoads() => DropPreviews();

    private bool IsOpen(GridIndex index, RoadProperties? properties, Road? ignoredRoad) =>
        properties != null && island.IsOpenArea(new GridArea(index, GridSize.One), properties.SurfaceType, ignoredRoad);

    private void SetPreview(GridIndex index, RoadProperties? properties, Road? road)
    {
        if (GetPreviewRoad(index) is not { } preview)
        {
            // A removal has no properties of its own, so its preview borrows the look of the
            // placed road. With neither, there is nothing to preview.
            if ((properties ?? road?.RoadProperties) is { } look)
            {
                preview = new RoadPreview(look, properties, index, road);
                preview.AddToIsland(island);
                _previews.Add(index, preview);
                RoadPreviewBuiltEvent?.Invoke(index, preview);
            }
        }
        else if (properties == null || properties.RoadType == road?.RoadType)
        {
            // A preview that matches the placed road would change nothing, so it is dropped.
            _previews.Remove(index);
            RoadPreviewRemovedEvent?.Invoke(index, preview);
        }
        else
        {
            preview.UpdateRoadPreviewProperties(properties);
            RoadPreviewUpdatedEvent?.Invoke(index, preview);
        }
    }

    /// <summary>The roads next to the previews lose the connections that only those gave them.</summary>
    private void DropPreviews()
    {
        // The keys are copied because clearing empties them, and the previews must be gone before
        // the roads are updated.
        List<GridIndex> cells = [.. _previews.Keys];
        _previews.Clear();
        cells.ForEach(UpdateRoadsAround);
    }

    private void UpdateRoadsAround(GridIndex index)
    {
        foreach (var side in CellAndNeighbours)
        {
            island.UpdateRoad(index.GetNeighbour(side));
        }
    }
}
