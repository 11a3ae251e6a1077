/*
 * Pairs a chapter's display name with the query that picks its buildings, both read from one node
 * at construction. The query is stored unresolved, and the album and the card collection apply it
 * when they need it.
 */
using Quenbay.Gameplay.Features.CardPacks.Configuration;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Features.CardPacks.Album;

/// <summary>A part of an album: the buildings that match one query.</summary>
[BalancePropertyClass(PropertyTypeKey, isBaseKey: false)]
[BalanceHiddenProperty(SymbolKey, typeof(string))]
public sealed class BuildingCardCollectionChapterProperties(IPropertyDictionary node)
{
    public const string PropertyTypeKey = "collectionChapter";

    private const string SymbolKey = "symbol";
    private const string BuildingQueryKey = "buildingQuery";

    /// <summary>
    /// The symbol goes in as literal text and is not looked up for translation, so "II" would
    /// appear as it stands.
    /// </summary>
    public ILocalizedString LocalizedName { get; } =
        Localization.Format(Localization.Key("chapter_x"), Localization.Literal(node.GetProperty<string>(SymbolKey)));

    [BalanceProperty(BuildingQueryKey)]
    public BuildingQuery BuildingQuery { get; } = node.GetProperty<BuildingQuery>(BuildingQueryKey);
}
