/*
 * Adds nothing to the base class but a property type of its own, under which the balance can tell
 * these packs from the others.
 */
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.Quests.Chapters;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.CardPacks.Configuration;

/// <summary>A pack that is only ever named by its key.</summary>
[BalancePropertyClass(PropertyTypeKey, isBaseKey: false)]
public sealed class SpecialBuildingCardPackProperties(
    IPropertyDictionary node, BuildingPropertiesList catalogue, IReadOnlyList<ChapterProperties> chapters)
    : BuildingCardPackProperties(node, catalogue, chapters)
{
    /// <summary>
    /// Has to stay a constant, because the class attribute takes it as an argument.
    /// </summary>
    public const string PropertyTypeKey = "specialBuildingCardPack";
}
