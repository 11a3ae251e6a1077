using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.Quests.Chapters;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.CardPacks.Configuration;

/// <summary>A pack that comes with a new level.</summary>
[BalancePropertyClass(PropertyTypeKey, isBaseKey: false)]
public sealed class LevelUpBuildingCardPackProperties(
    IPropertyDictionary node, BuildingPropertiesList catalogue, IReadOnlyList<ChapterProperties> chapters)
    : BuildingCardPackProperties(node, catalogue, chapters)
{
    public const string PropertyTypeKey = "levelUpBuildingCardPack";

    private const string LevelKey = "level";

    /// <summary>Without one, the pack serves every level of its chapter that has none of its own.</summary>
    [BalanceProperty(LevelKey, RequiredKey = false)]
    public int? Level { get; } = node.GetOptionalProperty<int>(LevelKey, null);
}
