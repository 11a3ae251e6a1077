using Quenbay.Engine.Objects;

namespace Quenbay.Engine.Rendering;

/// <summary>A component with a place in the draw order: by layer, then order, then far to near along z, then age.</summary>
public abstract class Sortable : Component
{
    private static long _created;

    private readonly long _age = _created++;

    /// <summary>One of <see cref="SortingLayers"/>.</summary>
    public int SortingLayer { get; set; }

    public string SortingLayerName
    {
        get => SortingLayers.ToName(SortingLayer);
        set => SortingLayer = SortingLayers.FromName(value);
    }

    public int SortingOrder { get; set; }

    internal SortKey SortKey => new(SortingLayer, SortingOrder, Transform.Position.Z, _age);
}
