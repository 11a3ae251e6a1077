/*
 * Reads one island's balance record from a property node, once, in the property initialisers.
 * CreateAll asks the root for the nodes of the island type and passes a factory that wraps a node
 * in an instance. The key constants serve both the attributes and the reads, so the declared key
 * cannot drift from the one that is read.
 */
using Quenbay.Gameplay.Features.Quests.Chapters;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.World.Islands;

/// <summary>The balance of one island: when it unlocks and how happy it makes the city by itself.</summary>
[BalancePropertyClass(PropertyTypeKey, isBaseKey: false)]
public sealed class IslandProperties(IPropertyDictionary node)
{
    public const string PropertyTypeKey = "island";

    private const string IslandIdKey = "islandId";
    private const string UnlockChapterKey = "unlockChapter";
    private const string BaseHappinessKey = "baseHappiness";

    [BalanceProperty(IslandIdKey)]
    public IslandId IslandId { get; } = node.GetProperty<IslandId>(IslandIdKey);

    [BalanceProperty(UnlockChapterKey)]
    public Chapter UnlockChapter { get; } = node.GetProperty<Chapter>(UnlockChapterKey);

    [BalanceProperty(BaseHappinessKey)]
    public int BaseHappiness { get; } = node.GetProperty<int>(BaseHappinessKey);

    public static IReadOnlyList<IslandProperties> CreateAll(IPropertyDictionaryRoot root) =>
        root.GetPropertyDictionariesWithType(PropertyTypeKey, node => new IslandProperties(node));
}
