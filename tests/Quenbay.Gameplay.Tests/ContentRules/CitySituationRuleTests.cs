/*
 * Breaks the shipped fire situation in one way per case, by adding balance lines, and expects
 * CitySituationRule to report a fault that begins with the given text. Other faults may appear
 * beside it without failing the case.
 */
namespace Quenbay.Gameplay.Tests.ContentRules;

public sealed class CitySituationRuleTests
{
    /// <summary>
    /// The second case adds another enabled group under its own key but with the identifier
    /// fireOutbreak, so two records share one identifier. It fills in cooldown, duration and reward
    /// too, so that the identifier is what it tests.
    /// </summary>
    [Theory]
    [InlineData("citySituations.fireOutbreak.enabled = false", "FireOutbreak: no enabled city situation")]
    [InlineData("citySituations.second.type = fireOutbreak\ncitySituations.second.identifier = fireOutbreak\ncitySituations.second.enabled = true\n"
        + "citySituations.second.cooldownInMinutes = 1~2\ncitySituations.second.durationInSeconds = 60\ncitySituations.second.rewardWeights = [Gold,1]",
        "fireOutbreak: 2 city situations share this identifier")]
    [InlineData("citySituations.fireOutbreak.fireAmount = 0~2", "fireOutbreak: a fire needs at least one building")]
    [InlineData("citySituations.fireOutbreak.rewardWeights = [Gold,0]", "citySituations.fireOutbreak.rewardWeights: names no currency")]
    [InlineData("citySituations.fireOutbreak.rewardWeights = [Gold,1|Goold,1]", "citySituations.fireOutbreak.rewardWeights: 'Goold' is no currency")]
    [InlineData("citySituations.fireOutbreak.notificationLocalizationKey = no_such_text", "citySituations.fireOutbreak.notificationLocalizationKey: 'no_such_text'")]
    public void A_fire_that_cannot_break_out_or_pays_or_says_nothing_real_is_reported(string balance, string fault)
    {
        var faults = new CitySituationRule().FindFaults(new ShippedContent(balance + "\n"));

        Assert.Contains(faults, found => found.StartsWith(fault, StringComparison.Ordinal));
    }
}
