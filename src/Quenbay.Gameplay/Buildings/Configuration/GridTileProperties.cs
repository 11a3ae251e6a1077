using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Buildings.Configuration;

/// <summary>The balance record of anything that can be placed. Records are equal when their base keys are.</summary>
public abstract class GridTileProperties(IPropertyDictionary node)
{
    /// <summary>The name by which saves refer to this kind of tile.</summary>
    public string BaseKey { get; } = node.BaseKey;

    public string? Type { get; } = node.Type;

    public GridSize Size { get; } = new(node.GetProperty<int>("blocksX"), node.GetProperty<int>("blocksY"));

    public bool CanMirror { get; } = node.GetOptionalProperty("mirrorable", true);

    public SurfaceType SurfaceType { get; } = node.GetProperty<SurfaceType>("surface");

    public virtual bool CanShowOnReadOnlyGrid => true;

    public static bool operator ==(GridTileProperties? left, GridTileProperties? right) => left?.BaseKey == right?.BaseKey;

    public static bool operator !=(GridTileProperties? left, GridTileProperties? right) => !(left == right);

    public override bool Equals(object? obj) => obj is GridTileProperties other && this == other;

    public override int GetHashCode() => BaseKey.GetHashCode();

    public override string ToString() => BaseKey;
}
