/*
 * Describes a popup's picture as values fixed at creation, together with the size limits for its
 * large and small icons. The picture's source can be a sprite, a building or a paint, and the
 * record itself does not enforce that just one is set.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Dyes;
using Quenbay.Gameplay.UI.Assets;

namespace Quenbay.Gameplay.UI.Popups.Requests;

/// <summary>The picture of a general popup: a sprite, a building or a paint, with an optional small icon on it.</summary>
public sealed record IconSettings
{
    public const float LargeIconMinWidth = 88;
    public const float LargeIconMinHeight = 88;
    public const float LargeIconMaxWidth = 288;
    public const float SmallIconMinWidth = 48;
    public const float SmallIconMinHeight = 48;
    public const float SmallIconMaxWidth = 190;
    public const float SmallIconMaxHeight = 190;

    private const float MaxLargeIconHeight = 288;
    private const float MaxLargeBuildingHeight = 800;

    public Sprite? LargeIcon { get; init; }

    public BaseBuildingProperties? BuildingProperties { get; init; }

    public DyeProperties? DyeProperties { get; init; }

    public Sprite? SmallIcon { get; init; }

    public bool ShowSpecialComponents { get; init; }

    public bool ShowBackground { get; init; }

    public MaterialType MaterialType { get; init; }

    public Color? ColorOverride { get; init; }

    public MaterialType SpecialComponentsMaterialType { get; init; }

    /// <summary>
    /// Worked out on each read, so a copy made with a building added gets the building's limit: 800
    /// high instead of 288. The width limit of 288 is the same for every source.
    /// </summary>
    public float LargeIconMaxHeight => BuildingProperties is null ? MaxLargeIconHeight : MaxLargeBuildingHeight;
}
