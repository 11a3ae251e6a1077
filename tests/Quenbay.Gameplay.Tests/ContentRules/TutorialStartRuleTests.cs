/*
 * Builds ShippedContent with one overriding balance line per case and expects TutorialStartRule to
 * report a fault that begins with the given text.
 */
namespace Quenbay.Gameplay.Tests.ContentRules;

public sealed class TutorialStartRuleTests
{
    [Theory]
    [InlineData("cottage.checkForRoad = false", "cottage: the tutorial's home needs no road")]
    [InlineData("cottage.constructionDurationSeconds = [10,3600,40,80,150,150,150,150,150,300]", "cottage: the tutorial waits 3600 s")]
    [InlineData("cottage.constructionXP = [10,900000,25,40,60,60,60,60,60,200]", "storyChapters.home.roofs: the tutorial's")]
    public void A_tutorial_home_that_would_hold_the_first_minutes_up_is_reported(string balance, string fault)
    {
        var faults = new TutorialStartRule().FindFaults(new ShippedContent(balance + "\n")).ToList();

        // Other faults may stand beside it, and the rest of the wording is free to change.
        Assert.Contains(faults, found => found.StartsWith(fault, StringComparison.Ordinal));
    }
}
