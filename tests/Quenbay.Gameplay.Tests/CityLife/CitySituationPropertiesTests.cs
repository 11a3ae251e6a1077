/*
 * Starts a game with extra configuration lines and checks which city situations are read from it
 * and how large a reward they create.
 */
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.CityLife;

public sealed class CitySituationPropertiesTests
{
    /// <summary>
    /// Each added group fails one condition: cellarFire has the right type but is disabled, flood
    /// is enabled but of another type. The last line makes gold the only possible pick, so a
    /// reward's size can be read from gold alone.
    /// </summary>
    private const string ExtraGroups = """
        citySituations.cellarFire.type = fireOutbreak
        citySituations.cellarFire.enabled = false
        citySituations.cellarFire.cooldownInMinutes = 1~2
        citySituations.cellarFire.durationInSeconds = 10
        citySituations.cellarFire.rewardWeights = [Gold,1]
        citySituations.flood.type = flood
        citySituations.flood.enabled = true
        citySituations.fireOutbreak.rewardWeights = [Gold,1]
        """;

    [Theory]
    [InlineData("citySituations.fireOutbreak.rewardAmount = 0~0", 0)]
    [InlineData("citySituations.fireOutbreak.rewardAmount = 4~4", 4)]
    public void Only_enabled_fire_outbreaks_are_read_and_a_reward_is_as_many_single_units_as_its_picks(string amount, int units)
    {
        using var game = new GameFixture($"{ExtraGroups}\n{amount}");

        // Four picks must give 4 gold, and a range of 0~0 none.
        var situation = Assert.Single(game.Game.Properties.CitySituationsProperties.CitySituations);
        Assert.Equal("fireOutbreak", situation.Identifier);
        Assert.Equal(units, situation.CreateReward().GetValue(CurrencyType.Gold));
        Assert.Single(game.Game.CitySituationsManager.CitySituations);
    }
}
