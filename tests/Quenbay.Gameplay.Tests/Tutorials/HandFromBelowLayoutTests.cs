using Quenbay.Engine;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Views.Hud.BuildingDetails;
using Quenbay.Testing;
using Quenbay.Testing.Screens;

namespace Quenbay.Gameplay.Tests.Tutorials;

/// <summary>
/// Where what lies just above a button is what the step explains, the hand points up at the button from below: the album card's
/// counts and happiness over its Build button, the caption naming the level over the Upgrade button, the shop's counters over
/// its tabs, a pack's count and chapter over its buy button. The words about the upgrade leave its caption and buttons in view
/// as well, and the stats beside the picture.
/// </summary>
public sealed class HandFromBelowLayoutTests
{
    private static readonly (int Width, int Height)[] Sizes = [(960, 600), (1024, 768), (1280, 720), (1920, 1080)];

    [Theory]
    [InlineData("tutorials/select-building", "English")]
    [InlineData("tutorials/select-building", "Arabic")]
    [InlineData("tutorials/upgrade", "English")]
    [InlineData("tutorials/upgrade", "German")]
    [InlineData("tutorials/upgrade", "Arabic")]
    [InlineData("tutorials/card-pack-reminder/tab", "English")]
    [InlineData("tutorials/pack-info", "English")]
    [InlineData("tutorials/pack-info", "Arabic")]
    public void The_hand_points_up_from_below_and_leaves_what_lies_above_the_button_in_view(string step, string language)
    {
        using var game = new GameHarness { Language = language };
        ScreenBook.All.Show(step, game);
        var pointer = game.Tutorials().Pointer;
        foreach (var (width, height) in Sizes)
        {
            Screen.Resize(width, height);
            game.Settle(1);
            var at = $"At {width}x{height}";
            Assert.True(pointer.IsShown, $"{at} the hand is gone");
            var button = pointer.TargetScreenRect;
            var tip = pointer.FingertipScreenPoint;
            Assert.True(button.Contains(tip), $"{at} the fingertip {tip} misses the button {button}");

            // Screen points run up from the bottom: the hand's picture stays below the button's middle.
            var hand = pointer.HandScreenRect;
            Assert.True(hand.YMax <= button.Center.Y, $"{at} the hand {hand} rises over the button {button} and what lies above it");

            if (step == "tutorials/upgrade")
            {
                var popup = Scenes.Find<BuildingPopup>()!;
                var offer = popup.UpgradeOfferTransform.ScreenRect;
                var balloon = game.BalloonRect();
                Assert.False(balloon.Overlaps(offer), $"{at} the balloon {balloon} covers the upgrade's caption and buttons {offer}");

                // Where the window is too narrow for the balloon to rest beside the stats, it moves over the popup's other
                // buttons rather than over the reward the upgrade pays.
                var stats = popup.StatsTransform.ScreenRect;
                Assert.False(balloon.Overlaps(stats), $"{at} the balloon {balloon} covers the stats {stats}");
                var quit = game.Tutorials().Dialog.TutorialAdvisorView!.QuitButton;
                if (quit.ActiveInHierarchy)
                {
                    Assert.False(((RectTransform)quit.Transform).ScreenRect.Overlaps(offer), $"{at} the balloon's quit button covers the upgrade {offer}");
                }
            }
        }
    }
}
