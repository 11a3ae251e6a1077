using Quenbay.Engine;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Views.World.Expansions;
using Quenbay.Testing;
using Quenbay.Testing.Screens;

namespace Quenbay.Gameplay.Tests.Tutorials;

/// <summary>A lesson's rim and hand mark their target without hiding what stands round it, at every window shape.</summary>
public sealed class LessonRimLayoutTests
{
    private static readonly (int Width, int Height)[] Sizes = [(960, 600), (1024, 768), (1280, 720), (1920, 1080)];

    // The gold button of the buy-land popup sits between the cash button with its price, the time the cash way takes, and the hint.
    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    [InlineData("Arabic")]
    public void The_rim_and_hand_on_the_gold_button_leave_its_neighbours_readable(string language)
    {
        using var game = new GameHarness { Language = language };
        ScreenBook.All.Show("tutorials/expansion/buy", game);
        var popup = Scenes.Find<BuyExpansionPopup>()!;
        foreach (var (width, height) in Sizes)
        {
            Screen.Resize(width, height);
            game.Settle(1);
            var tools = game.Tutorials();
            var rim = tools.Mask.Rim.ScreenRect;
            var hand = tools.Pointer.HandScreenRect;
            var at = $"At {width}x{height}";
            Assert.True(popup.BuyWithGoldMaskTransform.ScreenRect.Contains(tools.Pointer.FingertipScreenPoint), $"{at} the fingertip misses the button");
            foreach (var neighbour in popup.BesideBuyWithGold.Select(rect => rect.ScreenRect))
            {
                Assert.False(rim.Overlaps(neighbour), $"{at} the rim {rim} covers {neighbour}");
                Assert.False(hand.Overlaps(neighbour), $"{at} the hand {hand} covers {neighbour}");
            }
        }
    }
}
