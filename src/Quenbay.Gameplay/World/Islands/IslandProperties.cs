using Quenbay.Gameplay.Features.Quests.Chapters;
using Quenbay.Gameplay.GameModel.Configuration;

namespace Quenbay.Gameplay.World.Islands;

/// <summary>The balance of one island: when it unlocks and how happy it makes the city by itself.</summary>
public sealed class IslandProperties(IPropertyDictionary node)
{
    public const string PropertyTypeKey = "island";

    public IslandId IslandId { get; } = node.GetProperty<IslandId>("islandId");

    public Chapter UnlockChapter { get; } = node.GetProperty<Chapter>("unlockChapter");

    public int BaseHappiness { get; } = node.GetProperty<int>("baseHappiness");

    public static IReadOnlyList<IslandProperties> CreateAll(IPropertyDictionaryRoot root) =>
        root.GetPropertyDictionariesWithType(PropertyTypeKey, node => new IslandProperties(node));
}
