/*
 * Parses building queries from text and checks which buildings the resulting predicate accepts,
 * and which texts make the parser throw. The matching theory takes its building by key from a
 * started game's properties and asks the predicate with and without an availability, expecting the
 * same answer from both.
 */
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.CardPacks.Configuration;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.CardPacks;

public sealed class QueryTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    // cottage: Common residential of Vorr1 on any land, level 1; beach_hut: the same on beach; sphinx: Legendary landmark, level 14.
    [Theory]
    [InlineData("()", "cottage", true)]
    [InlineData("BuildingQuery()", "sphinx", true)]
    [InlineData("(amountRange=2)", "sphinx", true)]
    [InlineData("(rarities=[])", "cottage", false)]
    [InlineData("(rarities=[common])", "cottage", true)]
    [InlineData("(levelRange=1)", "cottage", true)]
    [InlineData("(levelRange=2~14)", "sphinx", true)]
    [InlineData("(levelRange=2~13)", "sphinx", false)]
    [InlineData("(buildingTypes=AllRegularNoDecoBuildings)", "cottage", true)]
    [InlineData("(buildingTypes=AllRegularNoDecoBuildings)", "sphinx", false)]
    [InlineData("(surfaceTypes=Water)", "cottage", false)]
    [InlineData("(surfaceTypes=Grass)", "cottage", true)]
    [InlineData("(surfaceTypes=Grass)", "beach_hut", false)]
    [InlineData("(games=[Vorr2])", "cottage", false)]
    [InlineData("(unknown=1&games=[Vorr1])", "cottage", true)]
    public void A_query_matches_the_buildings_that_meet_every_condition_it_names(string text, string baseKey, bool matches)
    {
        // The rows pin the rules: an empty list matches nothing while an absent condition lets
        // anything through, an unknown key is skipped, and range ends are inclusive, so level 14
        // passes 2~14 and fails 2~13.
        var building = _game.Game.Properties.BuildingPropertiesList.GetBuildingProperties(baseKey)!;

        Assert.Equal(matches, BuildingQuery.Parse(text).BuildingPredicate(building));
        Assert.Equal(matches, BuildingQuery.Parse(text).BuildingPredicate(building, BuildingAvailability.BuildingCardPack));
    }

    /// <summary>
    /// Any exception type will do, but a text with one bad part must not yield a partly filled
    /// query.
    /// </summary>
    [Theory]
    [InlineData("rarities=[Rare]")]
    [InlineData(")(")]
    [InlineData("(rarities)")]
    [InlineData("(a=1=2)")]
    [InlineData("(games=[Vorr1]&games=[Vorr2])")]
    [InlineData("(levelRange=1~2~3)")]
    [InlineData("(rarities=Rare)")]
    public void A_malformed_query_fails_whole(string text) => Assert.ThrowsAny<Exception>(() => BuildingQuery.Parse(text));
}
