/*
 * Ties each building rarity to a lower-case name, a text style and a frame gradient, so that
 * labels and frames of one rarity agree in colour. Callers read a row through Of.
 */
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.UI.Gradients;
using Quenbay.Gameplay.UI.Text;

namespace Quenbay.Gameplay.UI.Assets;

/// <summary>The look of each building rarity.</summary>
public sealed class RaritySpriteAssetCollection : AssetCollection<BuildingRarity, BuildingRaritySettings, RaritySpriteAssetCollection>
{
    /// <summary>
    /// Of indexes the table directly with no fallback, so a new rarity needs a row here before its
    /// look is asked for. Legendary, Mythic and Wonder also set UseSpecialFrame; the other rows
    /// leave it at its default.
    /// </summary>
    protected override IEnumerable<(BuildingRarity, BuildingRaritySettings)> Assets =>
    [
        (BuildingRarity.Common, new("common", TextStyleType.GrayStSh, FrameGradientType.Gray)),
        (BuildingRarity.Uncommon, new("uncommon", TextStyleType.GreenDarkStSh, FrameGradientType.Green)),
        (BuildingRarity.Rare, new("rare", TextStyleType.BlueDarkStSh, FrameGradientType.Blue)),
        (BuildingRarity.Epic, new("epic", TextStyleType.PurpleDarkStSh, FrameGradientType.Purple)),
        (BuildingRarity.Legendary, new("legendary", TextStyleType.OrangeDarkStSh, FrameGradientType.Yellow) { UseSpecialFrame = true }),
        (BuildingRarity.Mythic, new("mythic", TextStyleType.RedDarkStSh, FrameGradientType.Red) { UseSpecialFrame = true }),
        (BuildingRarity.Wonder, new("wonder", TextStyleType.PinkGemsStSh, FrameGradientType.PinkYellow) { UseSpecialFrame = true }),
    ];

    /// <summary>Every rarity has its settings.</summary>
    public static BuildingRaritySettings Of(BuildingRarity rarity) => All[rarity];
}
