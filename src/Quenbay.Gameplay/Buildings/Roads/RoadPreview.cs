using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Buildings.Roads;

/// <summary>A road cell that is being laid or removed. It belongs to an island but is never on its grid.</summary>
public sealed class RoadPreview(RoadProperties roadProperties, RoadProperties? previewRoadProperties, GridIndex index, Road? existingRoad)
    : Road(new StorageDictionary(), roadProperties, index)
{
    public event Action? RoadTypeChangedEvent;

    /// <summary>The road that the cell will get; null for a removal.</summary>
    public RoadProperties? PreviewRoadProperties { get; private set; } = previewRoadProperties;

    public Road? ExistingRoad { get; } = existingRoad;

    public RoadType PreviewRoadType => PreviewRoadProperties?.RoadType ?? RoadType.None;

    public bool IsDestroyPreview => PreviewRoadType == RoadType.None;

    public override RoadType RoadType => PreviewRoadProperties?.RoadType ?? base.RoadType;

    public override RoadType InteractionMask => PreviewRoadProperties?.InteractionMask ?? base.InteractionMask;

    public override bool CanAddToGrid => false;

    public void UpdateRoadPreviewProperties(RoadProperties? properties)
    {
        PreviewRoadProperties = properties;
        UpdateWithNeighbours();
        RoadTypeChangedEvent?.Invoke();
    }

    public override StorageDictionary Serialize() => throw new InvalidOperationException("A RoadPreview should not be serialized!");
}
