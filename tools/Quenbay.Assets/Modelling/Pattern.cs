namespace Quenbay.Assets.Modelling;

/// <summary>The procedural texture of a material.</summary>
internal enum Pattern
{
    None,
    Siding,
    Brick,
    Paving,
    Lawn,
    Water,
    Glass,
    Planks,
    Metal,
    Rock,
    Ribs,
    Plaster,
    Logs,
    Masonry,
    Panels,
    Lava,

    /// <summary>Plain, and outlined only against the background.</summary>
    Leaf,

    /// <summary>Plain, and never outlined.</summary>
    Vapour,
}
