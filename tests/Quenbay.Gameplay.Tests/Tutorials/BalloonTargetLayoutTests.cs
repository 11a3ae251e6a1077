using Quenbay.Engine;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.Shop;
using Quenbay.Gameplay.Features.Shop.Views;
using Quenbay.Gameplay.Features.Shop.Views.Contents;
using Quenbay.Testing;
using Quenbay.Testing.Screens;

namespace Quenbay.Gameplay.Tests.Tutorials;

/// <summary>No step's balloon stands over what the step asks the player to press: what the mask lights up, or the hand and its target.</summary>
public sealed class BalloonTargetLayoutTests
{
    private static readonly (int Width, int Height)[] Sizes = [(960, 540), (1024, 768), (1366, 768), (1920, 1080)];

    // Every step of every lesson, as a player meets it, at the smallest window, a 4:3 one and two wide ones. On a paid chest at 4:3
    // the balloon stood over the edge of the chest the hand points at, over its name in a right-to-left language.
    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    [InlineData("Arabic")]
    public void The_balloon_leaves_what_the_step_lights_up_and_points_at_in_view(string language)
    {
        var faults = new List<string>();
        foreach (var step in ScreenBook.All.Names.Where(name => name.StartsWith("tutorials/", StringComparison.Ordinal)).ToList())
        {
            using var game = new GameHarness { Language = language };
            ScreenBook.All.Show(step, game);
            foreach (var (width, height) in Sizes)
            {
                Screen.Resize(width, height);
                game.Settle(1);
                var view = game.Tutorials();
                if (view.Dialog is not { IsDialogShowing: true, TutorialAdvisorView: { } advisor })
                {
                    continue;
                }

                var said = game.BalloonRect();
                said = advisor.QuitButton.ActiveInHierarchy ? said.Union(((RectTransform)advisor.QuitButton.Transform).ScreenRect) : said;
                var at = $"{step} at {width}x{height}: the balloon {said}";
                if (view.Pointer.IsShown && view.Pointer.TargetScreenRect.Union(view.Pointer.HandScreenRect) is var pointed && said.Overlaps(pointed))
                {
                    faults.Add($"{at} covers the hand and its target {pointed}");
                }

                if (view.Mask.IsShown && said.Overlaps(view.Mask.TargetScreenRect))
                {
                    faults.Add($"{at} covers what the mask lights up {view.Mask.TargetScreenRect}");
                }
            }
        }

        Assert.Empty(faults);
    }

    // Asked to open a chest, the player reads which chest is which: the balloon leaves the shop's tabs and every chest's name on
    // the screen readable, the one the hand points at first of all, whichever way the language reads.
    [Theory]
    [InlineData("tutorials/paid-chest/open", "English")]
    [InlineData("tutorials/paid-chest/open", "Arabic")]
    [InlineData("tutorials/free-chest/open", "German")]
    public void Over_the_chests_the_balloon_leaves_the_tabs_and_the_chests_names_readable(string step, string language)
    {
        using var game = new GameHarness { Language = language };
        ScreenBook.All.Show(step, game);
        foreach (var (width, height) in Sizes)
        {
            Screen.Resize(width, height);
            game.Settle(1);
            var shop = Scenes.Find<ShopPopup>()!;
            var chests = shop.GetShopContent<ShopPopupTreasureChestContent>(ShopMenuTabs.Chests)!;
            var window = new Rect(0, 0, width, height);
            var kept = Enum.GetValues<ShopMenuTabs>().Select(tab => shop.GetTutorialTabTarget(tab))
                .Concat(chests.ChestNames).Select(kept => kept.ScreenRect).Where(kept => kept.Width > 0 && window.Contains(kept.Center)).ToList();
            Assert.True(kept.Count >= 7, $"At {width}x{height} the shop shows only {kept.Count} tabs and names");
            var said = game.BalloonRect();
            foreach (var rect in kept)
            {
                Assert.False(said.Overlaps(rect), $"At {width}x{height} the balloon {said} covers {rect}");
            }
        }
    }
}
