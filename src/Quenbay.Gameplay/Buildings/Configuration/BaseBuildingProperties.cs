using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Buildings.Configuration;

/// <summary>The record of a tile that has a name and a rarity.</summary>
public abstract class BaseBuildingProperties(IPropertyDictionary node) : GridTileProperties(node)
{
    public string StringReference { get; } = node.GetOptionalProperty("stringReference", $"[{node.BaseKey}]");

    public BuildingRarity BuildingRarity { get; } = node.GetProperty<BuildingRarity>("rarity");

    public virtual bool IsVisuallyLegendary => BuildingRarity == BuildingRarity.Legendary;

    public virtual ILocalizedString LocalizedName => Localization.Key(StringReference);
}
