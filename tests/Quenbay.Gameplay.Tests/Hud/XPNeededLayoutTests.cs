using Quenbay.Engine.UI;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Hud;

public sealed class XPNeededLayoutTests
{
    // The bubble opens beside the level bar; on a narrow screen the population bar comes close, and under the bar stand the
    // builders and the cash, whose numbers it must not hide. Right-to-left languages turn the wallets' order round and bring
    // the city bars' other end near it.
    [Theory]
    [InlineData(1280, 720, "English")]
    [InlineData(1024, 768, "English")]
    [InlineData(2520, 1080, "English")]
    [InlineData(1024, 768, "Arabic")]
    [InlineData(1280, 720, "Persian")]
    public void The_experience_bubble_hides_neither_the_wallets_nor_the_city_bars(int width, int height, string language)
    {
        using var game = new GameHarness { Language = language };
        Screen.Resize(width, height);
        game.EnterCity();
        game.Settle(3);

        game.Tap("HUDLevelView");
        game.Settle(2);

        var bubble = Rect("XPNeededView");
        Assert.True(bubble.Width > 0 && bubble.XMax <= width, $"{bubble} is not on the screen");
        foreach (var other in new[] { "HUDGameStateCityStatsBars", "Cash", "Gold" })
        {
            Assert.False(bubble.Overlaps(Rect(other)), $"the bubble {bubble} covers {other} {Rect(other)} at {width}x{height}");
        }
    }

    private static Rect Rect(string name) =>
        ((RectTransform)Widgets.FindAll(name).Single(widget => widget.ActiveInHierarchy).Transform).ScreenRect;
}
