/*
 * Tests what pack definitions written as balance text turn into: the content type and name of a
 * pack, and the pack a level-up brings. Each test hands its own definitions to a GameFixture and
 * then asks the BuildingCardPackManager for the result.
 */
using Quenbay.Gameplay.Features.CardPacks;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.CardPacks;

public sealed class PackDefinitionTests
{
    /// <summary>
    /// A game shared by the whole pack names it, even for cottages, which are Residential too.
    /// Decorations do not stop a pack from being Residential. Two other types together, a landmark
    /// alone or an empty pack fall back to the chapter.
    /// </summary>
    [Theory]
    [InlineData("[]", "[(amountRange=2&games=[Vorr3])|(amountRange=1&games=[Vorr3]&buildingTypes=Decoration)]", CardPackContentType.Game, "Frostpeak Pack")]
    [InlineData("[]", "[(amountRange=2&buildingTypes=Residential)|(amountRange=1&buildingTypes=Decoration)]", CardPackContentType.Residential, "Residential Pack")]
    [InlineData("[]", "[(amountRange=1&buildingTypes=Residential)|(amountRange=1&buildingTypes=Commercial)]", CardPackContentType.Chapter, "Chapter 1 Pack")]
    [InlineData("[]", "[(amountRange=1&buildingTypes=Landmark)]", CardPackContentType.Chapter, "Chapter 1 Pack")]
    [InlineData("[]", "[]", CardPackContentType.Chapter, "Chapter 1 Pack")]
    [InlineData("[cottage,cottage]", "[]", CardPackContentType.Game, "Sunny Bay Pack")]
    public void A_pack_is_named_after_what_it_holds(string guaranteed, string queries, CardPackContentType type, string name)
    {
        // Only the braces are filled in; the square brackets belong to the list syntax of the
        // balance.
        using var game = new GameFixture($"""
            buildingCardPacks.test_pack.type = specialBuildingCardPack
            buildingCardPacks.test_pack.chapter = Chapter01
            buildingCardPacks.test_pack.assetReference = mixed
            buildingCardPacks.test_pack.guaranteedBuildingsWithBaseKey = {guaranteed}
            buildingCardPacks.test_pack.randomBuildingQueries = {queries}
            """);
        var pack = game.Game.BuildingCardPackManager.GetCardPackWithBaseKey("test_pack")!;

        Assert.Equal(type, pack.CardPackType);
        Assert.Equal(name, pack.CardPackName.Translate());
    }

    [Fact]
    public void A_level_gets_its_own_level_up_pack_before_its_chapters_general_one()
    {
        using var game = new GameFixture("""
            buildingCardPacks.test_level_three.type = levelUpBuildingCardPack
            buildingCardPacks.test_level_three.chapter = Chapter01
            buildingCardPacks.test_level_three.level = 3
            buildingCardPacks.test_level_three.assetReference = level_up
            buildingCardPacks.test_level_three.guaranteedBuildingsWithBaseKey = [cottage,cottage]
            buildingCardPacks.test_level_three.randomBuildingQueries = []
            """);
        var manager = game.Game.BuildingCardPackManager;

        // Level 3 has a pack of its own, level 4 falls back to the chapter's, and level 10,000 has
        // neither. That last lookup returns null and accounts for the single error expected.
        Assert.Equal("test_level_three", manager.GetLevelUpCardPackProperties(3)?.BaseKey);
        Assert.Equal("chapter1_level_up", manager.GetLevelUpCardPackProperties(4)?.BaseKey);
        Assert.Null(manager.GetLevelUpCardPackProperties(10_000));
        Assert.Single(game.Errors);

        // The earned pack must be the level's own, with both copies of the cottage kept.
        manager.EarnLevelUpBuildingCardPack(3);
        Assert.Equal(["cottage", "cottage"], manager.UnconsumedRewards.Single().GetAllBuildings().Select(building => building.BaseKey));
    }
}
