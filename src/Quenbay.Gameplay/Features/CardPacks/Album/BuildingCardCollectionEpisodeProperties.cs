/*
 * Forms the top of the tree of episodes, albums and chapters that is read from the balance.
 * CreateAll builds an episode for each node of its type; an episode builds its albums, and they
 * build their chapters, so one call yields the whole tree.
 */
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Features.CardPacks.Album;

/// <summary>A shelf of albums.</summary>
[BalancePropertyClass(PropertyTypeKey, isBaseKey: false)]
[BalanceHiddenProperty(StringReferenceKey, typeof(string))]
public sealed class BuildingCardCollectionEpisodeProperties(IPropertyDictionary node)
{
    private const string PropertyTypeKey = "collectionEpisode";
    private const string StringReferenceKey = "stringReference";

    public ILocalizedString LocalizedName { get; } = Localization.Key(node.GetProperty<string>(StringReferenceKey));

    public IReadOnlyList<BuildingCardCollectionAlbumProperties> AlbumProperties { get; } = node.GetAllNestedPropertyDictionariesWithType(
        BuildingCardCollectionAlbumProperties.PropertyTypeKey, album => new BuildingCardCollectionAlbumProperties(album));

    /// <summary>
    /// Searches the root by type, not inside a named group as the card packs do.
    /// </summary>
    public static IReadOnlyList<BuildingCardCollectionEpisodeProperties> CreateAll(IPropertyDictionaryRoot root) =>
        root.GetPropertyDictionariesWithType(PropertyTypeKey, episode => new BuildingCardCollectionEpisodeProperties(episode));
}
