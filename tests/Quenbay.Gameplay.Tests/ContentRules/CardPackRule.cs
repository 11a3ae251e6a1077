/*
 * Checks the card packs of the shipped balance against chapters, buildings and albums. FindFaults
 * joins four independent checks into one list: the random queries of all packs, the packs of each
 * chapter, the ways to get each building, and the tutorial's pack. They share only the Properties
 * they read.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Utilities;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.CardPacks;
using Quenbay.Gameplay.Features.CardPacks.Configuration;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Tests.ContentRules;

/// <summary>Every level has its packs, every query can draw, and every building can be won and then found in an album.</summary>
public sealed class CardPackRule : IContentRule
{
    public IEnumerable<string> FindFaults(ShippedContent content) =>
    [
        .. QueryFaults(content.Properties), .. ChapterFaults(content), .. BuildingFaults(content.Properties),
        .. TutorialPackFaults(content.Properties),
    ];

    /// <summary>
    /// A query is sound if it asks for at least one building and some candidate has a positive
    /// weight. Candidates that all weigh zero count as nothing to draw, and a missing AmountRange
    /// fails the pattern too.
    /// </summary>
    private static IEnumerable<string> QueryFaults(Properties properties) =>
        from pack in properties.BuildingCardPackManagerProperties.AllPacks
        from query in pack.RandomBuildingQueries
        let candidates = properties.BuildingPropertiesList.GetBuildings(BuildingAvailability.BuildingCardPack, query)
        where query.AmountRange is not { Minimum: >= 1 } || !candidates.Any(building => building.CardPackWeight > 0)
        select $"{pack.BaseKey}: a query may draw nothing";

    private static IEnumerable<string> ChapterFaults(ShippedContent content)
    {
        var properties = content.Properties;
        var packs = properties.BuildingCardPackManagerProperties;
        var nextLevel = 1;
        foreach (var chapter in properties.ChapterPropertiesList)
        {
            // Chapters must follow each other without gap or overlap, in list order, from level 1.
            // If one ends at level 10, the next must start at 11. The expected level is then taken
            // from the chapter's own end, so one gap does not make every later chapter fail.
            if (chapter.LevelRange.Minimum != nextLevel)
            {
                yield return $"{chapter.BaseKey}: must start at level {nextLevel}";
            }

            nextLevel = chapter.LevelRange.Maximum + 1;
            // A pack tied to a single level does not count: the chapter needs one without a level.
            if (!packs.LevelUpBuildingCardPackPropertiesList.Any(pack => pack.Chapter == chapter.Chapter && pack.Level is null))
            {
                yield return $"{chapter.BaseKey}: has no level-up pack";
            }

            var sold = packs.ShopBuildingCardPackPropertiesList
                .Where(pack => pack.Chapter == chapter.Chapter && pack.Availability == BuildingCardPackAvailability.Shop);
            foreach (var type in Enum.GetValues<CardPackContentType>().Where(type => !sold.Any(pack => pack.CardPackType == type)))
            {
                yield return $"{chapter.BaseKey}: sells no {type} pack";
            }

            if (!sold.Any(pack => pack.Cost.IsMatchingName(CurrencyType.Gold)))
            {
                yield return $"{chapter.BaseKey}: sells no pack for gold";
            }
        }

        // After the loop nextLevel is one past the last chapter, so a balance group for that level
        // means the levels outrun the chapters.
        if (content.Balance.HasPropertyDictionary($"level{nextLevel}"))
        {
            yield return $"level {nextLevel}: is in no chapter";
        }
    }

    private static IEnumerable<string> BuildingFaults(Properties properties)
    {
        var generator = new BuildingCardPackGenerator(properties.BuildingPropertiesList);
        // Every pack in the shop list counts here, whatever its Availability, unlike in
        // ChapterFaults. The query is lazy and runs the generator again for each building looked
        // up.
        var sold = properties.BuildingCardPackManagerProperties.ShopBuildingCardPackPropertiesList.SelectMany(generator.GetAllBuildingsInPack);
        var albums = properties.AllBuildingCardCollectionEpisodeProperties.SelectMany(episode => episode.AlbumProperties);
        foreach (var building in properties.BuildingPropertiesList.AllBuildingProperties)
        {
            if (!albums.Any(album => album.Contains(building)))
            {
                yield return $"{building.BaseKey}: is in no album";
            }

            // Being available from chests is enough by itself; otherwise some pack must be able to
            // contain the building.
            if (!sold.Contains(building) && !building.Availability.Contains(BuildingAvailability.Chest))
            {
                yield return $"{building.BaseKey}: is in no pack or chest";
            }
        }
    }

    private static IEnumerable<string> TutorialPackFaults(Properties properties)
    {
        // The pack and the album are taken by position, so reordering either list can break this
        // rule. Both lists need at least one entry, or the indexing throws.
        var pack = properties.BuildingCardPackManagerProperties.ShopBuildingCardPackPropertiesList[0];
        var firstAlbum = properties.AllBuildingCardCollectionEpisodeProperties[0].AlbumProperties[0];
        // The included types must match exactly, with none missing or added, while the guaranteed
        // buildings must all be of origin Vorr1 and in the first album.
        if (pack is not { BaseKey: "purchase_cardpack_tutorial_pack", Availability: BuildingCardPackAvailability.Tutorial, Cost.Value: 0 }
            || !pack.IncludedBuildingTypes.SetEquals(BuildingType.AllRegularNoDecoBuildings.SplitFlags())
            || !pack.GuaranteedBuildings.All(building => building.GameOrigin == GameOrigin.Vorr1 && firstAlbum.Contains(building)))
        {
            yield return $"{pack.BaseKey}: the first shop pack must be the tutorial's free home, shop and community building";
        }
    }
}
