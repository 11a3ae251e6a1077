/*
 * Feeds BalloonRule a shipped balance with a few settings changed and expects the matching fault
 * among its results.
 */
namespace Quenbay.Gameplay.Tests.ContentRules;

public sealed class BalloonRuleTests
{
    /// <summary>
    /// Faults are matched by their beginning, and others may appear beside them. The second row
    /// changes two settings at once, leaving presentBalloon without a group of its type.
    /// </summary>
    [Theory]
    [InlineData("dyeBalloon.enabled = false", "Dye: no enabled walker balloon")]
    [InlineData("cashBalloon.groupType = PresentsEvent\npresentsGroup.groupType = Dye", "presentBalloon.groupType: no walkerBalloonGroup of type PresentsEvent")]
    [InlineData("presentBalloon.amount = 0~2", "presentBalloon.amount: pays")]
    [InlineData("presentBalloon.currencyType = Cash", "presentBalloon.currencyType: Cash belongs to no event")]
    [InlineData("walkerBalloons.spawnDelaySeconds = 9~3", "walkerBalloons: needs room")]
    public void A_broken_balloon_record_is_reported(string balance, string fault)
    {
        var faults = new BalloonRule().FindFaults(new ShippedContent(balance + "\n"));

        Assert.Contains(faults, found => found.StartsWith(fault, StringComparison.Ordinal));
    }
}
