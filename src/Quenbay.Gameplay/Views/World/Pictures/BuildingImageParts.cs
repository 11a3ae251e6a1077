namespace Quenbay.Gameplay.Views.World.Pictures;

/// <summary>The decorations that a <see cref="BuildingImage"/> is built with.</summary>
[Flags]
public enum BuildingImageParts
{
    None = 0,
    CardBackground = 1 << 0,
    Rays = 1 << 1,
    Shadow = 1 << 2,
    SurfaceFloor = 1 << 3,
    RarityIcon = 1 << 4,
    TypeIcon = 1 << 5,
    SurfaceIcon = 1 << 6,
    GameIcon = 1 << 7,
    DyeableIcon = 1 << 8,
    AnimationIcon = 1 << 9,

    /// <summary>Only what the building stands on.</summary>
    Ground = Shadow | SurfaceFloor,
}
