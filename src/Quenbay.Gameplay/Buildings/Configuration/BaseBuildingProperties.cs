/*
 * Adds to a grid tile's record a rarity and the key under which its name is translated, both read
 * from the balance node during construction. Subclasses can override the name and the legendary
 * look.
 */
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Buildings.Configuration;

/// <summary>The record of a tile that has a name and a rarity.</summary>
public abstract class BaseBuildingProperties(IPropertyDictionary node) : GridTileProperties(node)
{
    private const string StringReferenceKey = "stringReference";
    private const string RarityKey = "rarity";

    /// <summary>
    /// Falls back to the base key in brackets: a node keyed bakery without this entry gets
    /// [bakery].
    /// </summary>
    [BalanceProperty(StringReferenceKey, RequiredKey = false)]
    public string StringReference { get; } = node.GetOptionalProperty(StringReferenceKey, $"[{node.BaseKey}]");

    [BalanceProperty(RarityKey)]
    public BuildingRarity BuildingRarity { get; } = node.GetProperty<BuildingRarity>(RarityKey);

    public virtual bool IsVisuallyLegendary => BuildingRarity == BuildingRarity.Legendary;

    public virtual ILocalizedString LocalizedName => Localization.Key(StringReference);
}
