/*
 * Tests the random draw of a pack's cards: the guaranteed building leads, the queries fill the
 * rest by weight, and the total keeps to the pack's range. The Packs text defines two packs for
 * the fixture, which the tests find by base key: test_weighted gives one guaranteed and one drawn
 * card, test_every five drawn ones. Each test passes a pack to a BuildingCardPackGenerator many
 * times over and judges the lists of buildings that come back.
 */
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.CardPacks;
using Quenbay.Gameplay.Features.CardPacks.Configuration;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.CardPacks;

public sealed class DrawTests : IDisposable
{
    // Two weighted candidates of the one query (cottage and beach hut both open at level 1), and a guaranteed bakery.
    private const string Packs = """
        buildingCardPacks.test_weighted.type = specialBuildingCardPack
        buildingCardPacks.test_weighted.chapter = Chapter01
        buildingCardPacks.test_weighted.assetReference = mixed
        buildingCardPacks.test_weighted.guaranteedBuildingsWithBaseKey = [bakery]
        buildingCardPacks.test_weighted.randomBuildingQueries = [(amountRange=1&levelRange=1~7&rarities=[Common]&buildingTypes=Residential)]
        buildingCardPacks.test_every.type = specialBuildingCardPack
        buildingCardPacks.test_every.chapter = Chapter01
        buildingCardPacks.test_every.assetReference = mixed
        buildingCardPacks.test_every.guaranteedBuildingsWithBaseKey = []
        buildingCardPacks.test_every.randomBuildingQueries = [(amountRange=5&levelRange=1~7&rarities=[Common]&buildingTypes=Residential)]
        """;

    private readonly GameFixture _game = new(Packs, seed: 7);

    public void Dispose() => _game.Dispose();

    private BuildingCardPackManager Manager => _game.Game.BuildingCardPackManager;

    [Fact]
    public void Over_many_draws_the_cards_come_as_often_as_their_weights_say_and_the_guaranteed_one_always()
    {
        var pack = Manager.GetCardPackWithBaseKey("test_weighted")!;
        var generator = new BuildingCardPackGenerator(_game.Game.Properties.BuildingPropertiesList);
        var candidates = Manager.GetAllBuildingsInPackAsWeightedList(pack);
        var counts = new Dictionary<BuildingProperties, int>();
        const int Draws = 4000;
        for (var i = 0; i < Draws; i++)
        {
            // With one guaranteed building and a query for one, index 0 is the bakery and index 1
            // the card drawn by weight, which is the one counted.
            var drawn = generator.GenerateBuildingCardPack(pack).Buildings;
            Assert.Equal("bakery", drawn[0].BaseKey);
            Assert.Equal(2, drawn.Count);
            counts[drawn[1]] = counts.GetValueOrDefault(drawn[1]) + 1;
        }

        var queried = pack.RandomBuildingQueries[0];
        foreach (var (building, count) in counts)
        {
            Assert.True(queried.BuildingPredicate(building, BuildingAvailability.BuildingCardPack), building.BaseKey);
            // The odds cover the whole pack, bakery included, so they are rescaled to the drawn
            // card alone. If the bakery had odds of 0.5 and a building 0.3, that building would be
            // expected 0.3 * 4000 / 0.5 = 2400 times, and 2040 to 2760 would pass.
            var expected = candidates.GetOdds(building) * Draws / (1 - candidates.GetOdds(pack.GuaranteedBuildings[0]));
            Assert.InRange(count, expected * 0.85, expected * 1.15);
        }

        Assert.DoesNotContain(counts.Keys, building => building.CardPackWeight <= 0);
    }

    [Fact]
    public void A_query_draws_each_candidate_once_before_any_comes_again()
    {
        var pack = Manager.GetCardPackWithBaseKey("test_every")!;
        // Buildings without a positive weight are left out, as they cannot be drawn and would make
        // the first round look longer than it is.
        var candidates = _game.Game.Properties.BuildingPropertiesList
            .GetBuildings(BuildingAvailability.BuildingCardPack, pack.RandomBuildingQueries[0])
            .Where(building => building.CardPackWeight > 0)
            .ToList();
        var generator = new BuildingCardPackGenerator(_game.Game.Properties.BuildingPropertiesList);

        for (var i = 0; i < 50; i++)
        {
            var drawn = generator.GenerateBuildingCardPack(pack).Buildings;
            Assert.Equal(5, drawn.Count);
            // Repeats are allowed only once the candidates run out: with 2 candidates just the
            // first 2 of the 5 cards must differ, with 7 all 5 must.
            var firstRound = drawn.Take(Math.Min(candidates.Count, 5)).ToList();
            Assert.Equal(firstRound.Count, firstRound.Distinct().Count());
        }
    }

    [Fact]
    public void Shop_packs_of_every_chapter_draw_their_promised_number_of_cards()
    {
        foreach (var pack in Manager.ShopBuildingCardPacks)
        {
            // The number of cards may vary within the range, so each pack is drawn 20 times.
            for (var i = 0; i < 20; i++)
            {
                var count = new BuildingCardPackGenerator(_game.Game.Properties.BuildingPropertiesList).GenerateBuildingCardPack(pack).Buildings.Count;
                Assert.InRange(count, pack.CardAmountRange.Minimum, pack.CardAmountRange.Maximum);
            }
        }
    }
}
