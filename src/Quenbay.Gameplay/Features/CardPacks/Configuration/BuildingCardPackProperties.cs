/*
 * Reads what a card pack draws from one balance node and works out once, in the constructor, what
 * follows from that. The random queries and the guaranteed buildings are the source; the card
 * count, the included games, building types and surfaces are gathered from both. The content type
 * is then derived from the gathered sets, and the pack's name from the content type. The Contains
 * methods answer later questions by looking at the same two sources. The properties have no
 * setters, so the order of the constructor's steps is what keeps them consistent.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Utilities;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.Quests.Chapters;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Features.CardPacks.Configuration;

/// <summary>What a card pack draws, and the kind and name that follow from that.</summary>
public abstract class BuildingCardPackProperties
{
    private const string ChapterKey = "chapter";
    private const string RandomBuildingQueriesKey = "randomBuildingQueries";
    private const string GuaranteedBuildingsKey = "guaranteedBuildingsWithBaseKey";
    private const string AssetReferenceKey = "assetReference";

    /// <summary>
    /// The order matters: Gather reads the queries and the guaranteed buildings, and
    /// DeriveContentType reads the sets that Gather returned, so each must be assigned before the
    /// step that uses it.
    /// </summary>
    protected BuildingCardPackProperties(IPropertyDictionary node, BuildingPropertiesList catalogue, IReadOnlyList<ChapterProperties> chapters)
    {
        BaseKey = node.BaseKey;
        Chapter = node.GetProperty<Chapter>(ChapterKey);
        // Null when no configured chapter matches; a pack of content type Chapter then has an
        // empty content name.
        ChapterProperties = chapters.FirstOrDefault(chapter => chapter.Chapter == Chapter);
        RandomBuildingQueries = node.GetPropertyList<BuildingQuery>(RandomBuildingQueriesKey);
        GuaranteedBuildings = catalogue.GetAllBuildingProperties(node.GetPropertyList<string>(GuaranteedBuildingsKey));
        AssetReference = node.GetProperty<string>(AssetReferenceKey);

        // Each guaranteed building is one card, and a query without an amount range adds none. Two
        // guaranteed buildings and one query of 1~2 give a range of 3 to 4.
        CardAmountRange = new Range<int>(
            GuaranteedBuildings.Count + RandomBuildingQueries.Sum(query => query.AmountRange?.Minimum ?? 0),
            GuaranteedBuildings.Count + RandomBuildingQueries.Sum(query => query.AmountRange?.Maximum ?? 0));
        IncludedGames = Gather(query => query.Games, building => building.GameOrigin);
        IncludedBuildingTypes = Gather(query => query.BuildingTypes?.SplitFlags(), building => building.BuildingType);
        IncludedSurfaceTypes = Gather(query => query.SurfaceTypes?.SplitFlags(), building => building.SurfaceType);
        CardPackType = DeriveContentType();
    }

    public string BaseKey { get; }

    [BalanceProperty(ChapterKey)]
    public Chapter Chapter { get; }

    public ChapterProperties? ChapterProperties { get; }

    [BalanceProperty(RandomBuildingQueriesKey)]
    public IReadOnlyList<BuildingQuery> RandomBuildingQueries { get; }

    [BalanceProperty(GuaranteedBuildingsKey, ParseType = typeof(IReadOnlyList<string>))]
    public IReadOnlyList<BuildingProperties> GuaranteedBuildings { get; }

    /// <summary>The name of the pack's art in the card pack asset collection.</summary>
    [BalanceProperty(AssetReferenceKey)]
    public string AssetReference { get; }

    public IReadOnlySet<GameOrigin> IncludedGames { get; }

    public IReadOnlySet<BuildingType> IncludedBuildingTypes { get; }

    public IReadOnlySet<SurfaceType> IncludedSurfaceTypes { get; }

    public Range<int> CardAmountRange { get; }

    public CardPackContentType CardPackType { get; }

    public ILocalizedString CardPackName => Localization.Format(Localization.Key("pack_name"), ContentName ?? Localization.EmptyLocalizedString);

    /// <summary>
    /// Single holds here because the type Game is derived only when exactly one game is included.
    /// Types without an arm of their own take the chapter's title.
    /// </summary>
    private ILocalizedString? ContentName => CardPackType switch
    {
        CardPackContentType.Game => GameOriginAssetCollection.GetAsset(IncludedGames.Single())?.LocalizationKey,
        CardPackContentType.Residential => Localization.Key("shop_residential"),
        CardPackContentType.Commercial => Localization.Key("shop_commercial"),
        CardPackContentType.Community => Localization.Key("shop_community"),
        _ => ChapterProperties?.Title,
    };

    /// <summary>Whether there are random queries and each names the same one game.</summary>
    public bool HasSingleGameOrigin(out GameOrigin gameOrigin)
    {
        // If the first query does not name exactly one game, Vorr1 only fills the out parameter,
        // and the All below fails on that same query. The out value therefore counts only when the
        // method returns true. Guaranteed buildings are not looked at.
        var first = gameOrigin = RandomBuildingQueries is [{ Games: [var game] }, ..] ? game : GameOrigin.Vorr1;
        return RandomBuildingQueries.Count > 0 && RandomBuildingQueries.All(query => query.Games is [var only] && only == first);
    }

    public bool ContainsLevel(int level) =>
        Contains(query => query.LevelRange?.ContainsValue(level), building => building.UnlockLevel == level);

    /// <summary>
    /// The two tests run in opposite directions: a query's types must contain the asked type, while
    /// the asked type must contain a guaranteed building's type. ContainsSurfaceType works the same
    /// way.
    /// </summary>
    public bool ContainsBuildingType(BuildingType type) =>
        Contains(query => query.BuildingTypes?.Contains(type), building => type.Contains(building.BuildingType));

    public bool ContainsSurfaceType(SurfaceType surface) =>
        Contains(query => query.SurfaceTypes?.Contains(surface), building => surface.Contains(building.SurfaceType));

    public bool ContainsBuildingRarity(BuildingRarity rarity) =>
        Contains(query => query.Rarities?.Contains(rarity), building => building.BuildingRarity == rarity);

    public bool ContainsGame(GameOrigin game) => Contains(query => query.Games?.Contains(game), building => building.GameOrigin == game);

    /// <summary>
    /// A query that lacks the condition yields null, which is not equal to true, so it never counts
    /// as a match here, although it would let such buildings through when drawing.
    /// </summary>
    private bool Contains(Func<BuildingQuery, bool?> inQuery, Func<BuildingProperties, bool> inBuilding) =>
        RandomBuildingQueries.Any(query => inQuery(query) == true) || GuaranteedBuildings.Any(inBuilding);

    /// <summary>The values that the pack names; one that names none may hold them all.</summary>
    private HashSet<T> Gather<T>(Func<BuildingQuery, IEnumerable<T>?> ofQuery, Func<BuildingProperties, T> ofBuilding)
        where T : struct, Enum
    {
        HashSet<T> named = [.. RandomBuildingQueries.SelectMany(query => ofQuery(query) ?? []), .. GuaranteedBuildings.Select(ofBuilding)];
        // The fallback takes every declared member of the enum, combined ones such as
        // SurfaceType.All included.
        return named.Count > 0 ? named : [.. Enum.GetValues<T>()];
    }

    /// <summary>
    /// A single game wins over any building type. Decorations are ignored, so Residential with
    /// Decoration is still Residential, while Residential with Commercial, or decorations alone,
    /// falls to Chapter.
    /// </summary>
    private CardPackContentType DeriveContentType()
    {
        if (IncludedGames.Count == 1)
        {
            return CardPackContentType.Game;
        }

        return IncludedBuildingTypes.Where(type => type != BuildingType.Decoration).ToArray() switch
        {
            [BuildingType.Residential] => CardPackContentType.Residential,
            [BuildingType.Commercial] => CardPackContentType.Commercial,
            [BuildingType.Community] => CardPackContentType.Community,
            _ => CardPackContentType.Chapter,
        };
    }
}
