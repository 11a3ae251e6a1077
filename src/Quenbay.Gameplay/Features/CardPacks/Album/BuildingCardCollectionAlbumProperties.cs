/*
 * Turns one album node of the balance into its art name, optional game, chapters and display name,
 * all read once in the constructor. The chapters hold queries instead of buildings: Contains tests
 * a building against their predicates, while BuildingCardCollection runs the same queries through
 * the catalogue to list the cards.
 */
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Features.CardPacks.Album;

/// <summary>One sticker album and the chapters that fill it.</summary>
[BalancePropertyClass(PropertyTypeKey, isBaseKey: false)]
[BalanceHiddenProperty(StringReferenceKey, typeof(string), RequiredKey = false)]
public sealed class BuildingCardCollectionAlbumProperties
{
    public const string PropertyTypeKey = "collectionAlbum";

    private const string AssetReferenceKey = "assetReference";
    private const string GameKey = "game";
    private const string StringReferenceKey = "stringReference";

    public BuildingCardCollectionAlbumProperties(IPropertyDictionary node)
    {
        AssetReference = node.GetProperty<string>(AssetReferenceKey);
        GameOrigin = node.GetOptionalProperty(GameKey, GameOrigin.AnyOrNone);
        ChapterProperties = node.GetAllNestedPropertyDictionariesWithType(
            BuildingCardCollectionChapterProperties.PropertyTypeKey, chapter => new BuildingCardCollectionChapterProperties(chapter));
        // GameOrigin must be set before this, as the switch reads it. A non-empty string reference
        // wins even if a game is set; without one, AnyOrNone gives an empty name, and another game
        // puts its number into "quenbay_x", so an origin of value 3 passes 3.
        LocalizedName = (node.GetOptionalProperty(StringReferenceKey, ""), GameOrigin) switch
        {
            ({ Length: > 0 } key, _) => Localization.Key(key),
            (_, GameOrigin.AnyOrNone) => Localization.EmptyLocalizedString,
            _ => Localization.Format(Localization.Key("quenbay_x"), Localization.Integer((int)GameOrigin)),
        };
    }

    /// <summary>The name of the album's art in the album asset collection.</summary>
    [BalanceProperty(AssetReferenceKey)]
    public string AssetReference { get; }

    [BalanceProperty(GameKey, RequiredKey = false)]
    public GameOrigin GameOrigin { get; }

    public IReadOnlyList<BuildingCardCollectionChapterProperties> ChapterProperties { get; }

    public ILocalizedString LocalizedName { get; }

    /// <summary>
    /// One matching chapter is enough, and an album without chapters contains nothing.
    /// </summary>
    public bool Contains(BuildingProperties building) => ChapterProperties.Any(chapter => chapter.BuildingQuery.BuildingPredicate(building));
}
