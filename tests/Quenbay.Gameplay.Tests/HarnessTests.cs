/*
 * Checks that a harness click lands on a reachable button, but times out on a list row until the
 * wheel has scrolled the list.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Testing;
using Quenbay.Testing.Screens;

namespace Quenbay.Gameplay.Tests;

public sealed class HarnessTests
{
    [Fact]
    public void A_widget_is_clicked_only_when_a_player_could_reach_it()
    {
        using var game = new GameHarness();
        ScreenBook.All.Show("engine/ui", game);

        game.Click("Page/Button");
        Assert.Contains("Clicked", game.ShownTexts());

        Assert.Contains("takes no click", Assert.Throws<TimeoutException>(() => game.Click("Row 12")).Message);
        game.Wheel(-10, Widgets.FindAll("List").Single().ScreenPoint());
        game.Settle();
        // Needs no assert: the same click threw before the scroll, and throwing again would fail
        // the test.
        game.Click("Row 12");
    }
}
