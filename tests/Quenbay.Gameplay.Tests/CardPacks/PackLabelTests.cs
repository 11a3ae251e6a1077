/*
 * Checks the label that tells how many Epic buildings a pack holds, worked out from its guaranteed
 * buildings and its query.
 */
using Quenbay.Gameplay.Features.CardPacks.Views.Shop;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.CardPacks;

public sealed class PackLabelTests
{
    /// <summary>
    /// The wording follows the sure minimum and the possible maximum. The guaranteed villa plus 1
    /// to 2 drawn gives 2 to 3, so "At least 2"; 0 to 2 gives "Up to 2". With Rare also allowed no
    /// Epic is sure, so 3 cards give "Up to 3". A query without amountRange counts as one card.
    /// </summary>
    [Theory]
    [InlineData("[villa]", "(amountRange=1~2&rarities=[Epic])", "At least 2 Epic buildings")]
    [InlineData("[]", "(amountRange=1&rarities=[Epic])", "1 Epic building")]
    [InlineData("[]", "(amountRange=0~2&rarities=[Epic])", "Up to 2 Epic buildings")]
    [InlineData("[]", "(amountRange=3&rarities=[Rare,Epic])", "Up to 3 Epic buildings")]
    [InlineData("[]", "(rarities=[Epic])", "1 Epic building")]
    [InlineData("[]", "(rarities=[Rare,Epic])", "Up to 1 Epic building")]
    public void A_pack_tells_how_many_Epic_buildings_it_brings_and_never_promises_none_that_it_may_hold(
        string guaranteed, string query, string expected)
    {
        using var game = new GameFixture($"""
            buildingCardPacks.test_label.type = specialBuildingCardPack
            buildingCardPacks.test_label.chapter = Chapter01
            buildingCardPacks.test_label.assetReference = mixed
            buildingCardPacks.test_label.guaranteedBuildingsWithBaseKey = {guaranteed}
            buildingCardPacks.test_label.randomBuildingQueries = [{query}]
            """);
        var pack = game.Game.BuildingCardPackManager.GetCardPackWithBaseKey("test_label")!;

        Assert.True(CardPackEpicLabel.IsShown(pack));
        Assert.Equal(expected, CardPackEpicLabel.Describe(pack).Translate());
    }
}
