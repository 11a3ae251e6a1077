/*
 * Adds a price and an availability to the contents that the base class reads, all from the same
 * node. CardPackInfoPopup takes Cost as the price of one pack and works out its larger offers from
 * it.
 */
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.Quests.Chapters;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Features.CardPacks.Configuration;

/// <summary>A pack that is for sale.</summary>
[BalancePropertyClass(PropertyTypeKey, isBaseKey: false)]
public sealed class ShopBuildingCardPackProperties(
    IPropertyDictionary node, BuildingPropertiesList catalogue, IReadOnlyList<ChapterProperties> chapters)
    : BuildingCardPackProperties(node, catalogue, chapters)
{
    public const string PropertyTypeKey = "shopBuildingCardPack";

    private const string CostKey = "cost";
    private const string AvailabilityKey = "availability";

    /// <summary>
    /// Initialisers run before the base constructor, so they can use the node but none of the base
    /// properties.
    /// </summary>
    [BalanceProperty(CostKey)]
    public Currency Cost { get; } = node.GetProperty<Currency>(CostKey);

    [BalanceProperty(AvailabilityKey)]
    public BuildingCardPackAvailability Availability { get; } = node.GetProperty<BuildingCardPackAvailability>(AvailabilityKey);
}
