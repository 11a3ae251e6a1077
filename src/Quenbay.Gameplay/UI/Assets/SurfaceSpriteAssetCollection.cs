/*
 * Pairs each surface type with an icon and a floor colour; the two general land types are written
 * out with neither, and the rest go through Ground.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.UI.Assets;

/// <summary>The icon and floor colour of each kind of ground.</summary>
public sealed class SurfaceSpriteAssetCollection : AssetCollection<SurfaceType, SurfaceSprites, SurfaceSpriteAssetCollection>
{
    protected override IEnumerable<(SurfaceType, SurfaceSprites)> Assets =>
    [
        (SurfaceType.All, new(null, Color.Clear)),
        (SurfaceType.AnyTypeOfLand, new(null, Color.Clear)),
        Ground(SurfaceType.Grass, 0x8CCB44),
        Ground(SurfaceType.Beach, 0xFBE7B0),
        Ground(SurfaceType.Water, 0x30D0DC),
        Ground(SurfaceType.Sand, 0xF0B866),
        Ground(SurfaceType.Rock, 0x9C98A6),
        Ground(SurfaceType.Mud, 0x8A6038),
        Ground(SurfaceType.Snow, 0xEEF6FF),
        Ground(SurfaceType.Jungle, 0x2A9C4E),
    ];

    /// <summary>
    /// The icon's path comes from the member's name, so renaming a member means renaming its icon:
    /// Grass gives "icons/surface_grass". The invariant lower case keeps the path the same in every
    /// culture.
    /// </summary>
    private static (SurfaceType, SurfaceSprites) Ground(SurfaceType type, uint floor) =>
        (type, new(SpriteLibrary.Get($"icons/surface_{type.ToString().ToLowerInvariant()}"), Color.Hex(floor)));
}
