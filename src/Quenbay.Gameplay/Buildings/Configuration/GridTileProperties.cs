/*
 * Reads the settings shared by placeable things from a balance node once, at construction, and
 * exposes them read-only. Identity rests on BaseKey alone: the operators, Equals and GetHashCode
 * all go by it, and saves refer to it. Subclasses pass their node up through the primary
 * constructor.
 */
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Buildings.Configuration;

/// <summary>The balance record of anything that can be placed. Records are equal when their base keys are.</summary>
[BalanceHiddenProperty(BlocksXKey, typeof(int))]
[BalanceHiddenProperty(BlocksYKey, typeof(int))]
public abstract class GridTileProperties(IPropertyDictionary node)
{
    private const string BlocksXKey = "blocksX";
    private const string BlocksYKey = "blocksY";
    private const string MirrorableKey = "mirrorable";
    private const string SurfaceKey = "surface";

    /// <summary>The name by which saves refer to this kind of tile.</summary>
    public string BaseKey { get; } = node.BaseKey;

    public string? Type { get; } = node.Type;

    /// <summary>
    /// Built from two separate keys, which the class declares as hidden balance properties because
    /// no single property carries them.
    /// </summary>
    public GridSize Size { get; } = new(node.GetProperty<int>(BlocksXKey), node.GetProperty<int>(BlocksYKey));

    [BalanceProperty(MirrorableKey, RequiredKey = false)]
    public bool CanMirror { get; } = node.GetOptionalProperty(MirrorableKey, true);

    [BalanceProperty(SurfaceKey)]
    public SurfaceType SurfaceType { get; } = node.GetProperty<SurfaceType>(SurfaceKey);

    public virtual bool CanShowOnReadOnlyGrid => true;

    /// <summary>
    /// Two nulls are equal, and records of different subclasses are too if their keys match; the
    /// key comparison is case-sensitive.
    /// </summary>
    public static bool operator ==(GridTileProperties? left, GridTileProperties? right) => left?.BaseKey == right?.BaseKey;

    public static bool operator !=(GridTileProperties? left, GridTileProperties? right) => !(left == right);

    public override bool Equals(object? obj) => obj is GridTileProperties other && this == other;

    /// <summary>
    /// Must hash exactly what equality compares, or equal records would be missed in dictionaries
    /// and sets.
    /// </summary>
    public override int GetHashCode() => BaseKey.GetHashCode();

    public override string ToString() => BaseKey;
}
