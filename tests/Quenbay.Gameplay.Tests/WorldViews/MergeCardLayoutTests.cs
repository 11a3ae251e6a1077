using Quenbay.Engine;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.Views.Hud.StoryChapter;
using Quenbay.Gameplay.Views.World.Placement;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Testing;
using Quenbay.Testing.Screens;

namespace Quenbay.Gameplay.Tests.WorldViews;

public sealed class MergeCardLayoutTests
{
    // The card over a building dragged onto its twin is large enough to read, so near the top of the view it must come down to stay
    // whole; the further the twin sits towards the top, the more it has to give.
    [Theory]
    [InlineData(1280, 720, 0)]
    [InlineData(1280, 720, 3)]
    [InlineData(960, 600, 3)]
    [InlineData(1920, 1080, 5)]
    public void The_merge_card_stays_whole_on_the_screen_over_a_twin_near_the_top(int width, int height, int cellsBelow)
    {
        using var game = new GameHarness();
        Screen.Resize(width, height);
        ScreenBook.All.Show("placement/merge", game);
        var overlay = Scenes.Find<MergeInfoOverlay>()!;
        var twin = overlay.Overlappedbuilding!.Area.Index;
        game.LookAt(new GridIndex(twin.U + cellsBelow, twin.V + cellsBelow), 420);
        game.Settle();

        var card = (RectTransform)overlay.Owner.GetAllInChildren<Canvas>().First()!.Transform;
        var drawn = card.ScreenRect;
        Assert.True(drawn.Width > width / 5f, $"The card is {drawn.Width} pixels wide, too small to read");
        Assert.True(drawn.Min.Y >= 0 && drawn.Max.Y <= height, $"The card at {drawn} leaves the {width}x{height} screen");
    }

    // The card's smallest words, the names of its lines, are drawn large enough to read on the smallest window; where the view draws
    // them larger anyway, it keeps its own size over the building.
    [Theory]
    [InlineData(960, 540, 12, 12.5f)]
    [InlineData(1024, 768, 12, 14)]
    [InlineData(1366, 768, 12, 14)]
    [InlineData(1920, 1080, 17, 20)]
    public void The_merge_card_is_drawn_large_enough_to_read(int width, int height, float least, float most)
    {
        using var game = new GameHarness();
        Screen.Resize(width, height);
        ScreenBook.All.Show("placement/merge", game);
        game.Settle();

        var card = Scenes.Find<MergeInfoOverlay>()!.Card;
        var caption = card.ScreenRect.Width / card.Rect.Width * (float)FontSize.Size36;
        Assert.True(caption >= least - 0.05f, $"At {width}x{height} the card's line names are {caption} pixels high, too small to read");
        Assert.True(caption <= most, $"At {width}x{height} the card's line names are {caption} pixels high, grown past its own size");
    }

    // The HUD is drawn over the world, so a card that passed under the wallets would lose its first line to them: in the
    // merge tutorial, whose twin lies high on a small window, and over a twin at the very top of the view, also in an upright
    // window, whose corners are stacked from the level down to the wallets.
    [Theory]
    [InlineData("tutorials/merge/highlight-stats", 960, 540, 0)]
    [InlineData("tutorials/merge/highlight-stats", 960, 600, 0)]
    [InlineData("tutorials/merge/highlight-stats", 1280, 720, 0)]
    [InlineData("tutorials/merge/highlight-stats", 1024, 768, 0)]
    [InlineData("tutorials/merge/highlight-stats", 1920, 1080, 0)]
    [InlineData("placement/merge", 960, 600, 6)]
    [InlineData("placement/merge", 1680, 720, 6)]
    [InlineData("tutorials/merge/highlight-stats", 800, 1280, 0)]
    [InlineData("placement/merge", 608, 1080, 8, 6, 350)]
    public void The_merge_card_stays_clear_of_the_hud_top_corners(
        string state, int width, int height, int cellsBelow, int? cellsRight = null, float zoom = 420)
    {
        using var game = new GameHarness();
        Screen.Resize(width, height);
        ScreenBook.All.Show(state, game);
        var overlay = Scenes.Find<MergeInfoOverlay>()!;
        if (cellsBelow > 0)
        {
            var twin = overlay.Overlappedbuilding!.Area.Index;
            game.LookAt(new GridIndex(twin.U + cellsBelow, twin.V + (cellsRight ?? cellsBelow)), zoom);
        }

        game.Settle();

        var card = ((RectTransform)overlay.Owner.GetAllInChildren<Canvas>().First()!.Transform).ScreenRect;
        var corners = new[] { "Level", "CurrencyBars", "PopulationBars", "MagnifyingGlassButton", "SettingsButton" }
            .SelectMany(Widgets.FindAll).Select(widget => ((RectTransform)widget.Transform).ScreenRect).Where(drawn => !drawn.IsEmpty).ToList();
        Assert.True(corners.Count >= 2, "The HUD's top corners are not on the screen");
        Assert.All(corners, corner => Assert.False(corner.Overlaps(card), $"The card at {card} runs under the HUD at {corner}"));
        Assert.True(card.Min.Y >= 0 && card.Max.Y <= height && card.Min.X >= 0 && card.Max.X <= width, $"The card at {card} leaves the screen");
    }

    // The banner of a finished story task hangs below the wallets for a few seconds, and in a language of long words, on a 4:3
    // window, it reached over the card's first line.
    [Theory]
    [InlineData("German", 1024, 768)]
    [InlineData("Arabic", 1024, 768)]
    public void The_merge_card_stays_clear_of_the_banner_of_a_finished_story_task(string language, int width, int height)
    {
        using var game = new GameHarness { Language = language };
        Screen.Resize(width, height);
        ScreenBook.All.Show("placement/merge", game);
        game.Settle();

        var banner = Scenes.Find<HUDStoryChapterTaskCompletedBannerView>()!;
        Assert.True(banner.IsShowing, "The sample shows no finished story task");
        var card = ((RectTransform)Scenes.Find<MergeInfoOverlay>()!.Owner.GetAllInChildren<Canvas>().First()!.Transform).ScreenRect;
        var drawn = ((RectTransform)banner.Transform).ScreenRect;
        Assert.False(drawn.Overlaps(card), $"The card at {card} runs under the banner at {drawn}");

        // It steps aside rather than come down over the building that it tells of, and goes back once the banner has gone.
        banner.Owner.SetActive(false);
        game.Step(1);
        var unbannered = ((RectTransform)Scenes.Find<MergeInfoOverlay>()!.Owner.GetAllInChildren<Canvas>().First()!.Transform).ScreenRect;
        Assert.True(MathF.Abs(unbannered.Y - card.Y) < 1 && MathF.Abs(unbannered.X - card.X) < unbannered.Width / 2,
            $"The card at {card} has left its place at {unbannered}");
        Assert.True(card.Min.Y >= 0 && card.Max.Y <= height && card.Min.X >= 0 && card.Max.X <= width, $"The card at {card} leaves the screen");
    }

    // The lesson's last balloon, which asks for the merge button, stands between the card and the popup's buttons: it hides neither
    // the stats that the step before showed nor the button that the hand points at.
    [Theory]
    [InlineData(960, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_balloon_asking_for_the_merge_button_leaves_the_merge_card_and_the_button_clear(int width, int height)
    {
        using var game = new GameHarness();
        Screen.Resize(width, height);
        ScreenBook.All.Show("tutorials/merge/merge-button", game);
        game.Settle(30);

        var card = ((RectTransform)Scenes.Find<MergeInfoOverlay>()!.Owner.GetAllInChildren<Canvas>().First()!.Transform).ScreenRect;
        var button = Scenes.Find<BuildConfirmPopup>()!.MergeButtonMask.ScreenRect;
        var said = game.BalloonRect();
        Assert.False(said.Overlaps(card), $"The balloon at {said} covers the merge card at {card}");
        Assert.False(said.Overlaps(button), $"The balloon at {said} covers the merge button at {button}");
    }

    // Grown to be read on a small window, the card leaves less room: the lesson's balloon and hand still leave the card's stats,
    // which the lesson shows, and the merge button, which it asks for, in view, at the smallest window, at 4:3 and on wide windows,
    // whichever way the language reads; the words about the stats leave the whole card in view, and those about the button the
    // popup's other buttons.
    [Theory]
    [InlineData("English")]
    [InlineData("Arabic")]
    public void The_merge_lesson_leaves_the_stats_and_the_merge_button_in_view(string language)
    {
        foreach (var step in new[] { "tutorials/merge/highlight-stats", "tutorials/merge/merge-button" })
        {
            using var game = new GameHarness { Language = language };
            ScreenBook.All.Show(step, game);
            foreach (var (width, height) in new[] { (960, 540), (1024, 768), (1366, 768), (1920, 1080) })
            {
                Screen.Resize(width, height);
                game.Settle(1);
                var overlay = Scenes.Find<MergeInfoOverlay>()!;
                var (card, stats) = (overlay.Card.ScreenRect, overlay.TutorialMask.ScreenRect);
                var popup = Scenes.Find<BuildConfirmPopup>()!;
                var said = game.BalloonRect();
                var at = $"In {step} at {width}x{height} the balloon {said}";
                Assert.False(said.Overlaps(stats), $"{at} covers the stats {stats}");
                Assert.True(said.Min.X >= 0 && said.Max.X <= width && said.Min.Y >= 0 && said.Max.Y <= height, $"{at} leaves the window");
                if (step.EndsWith("highlight-stats", StringComparison.Ordinal))
                {
                    Assert.False(said.Overlaps(card), $"{at} covers the card {card}");
                    continue;
                }

                var hand = game.Tutorials().Pointer.HandScreenRect;
                Assert.False(said.Overlaps(popup.ButtonBar.ScreenRect), $"{at} covers the popup's buttons {popup.ButtonBar.ScreenRect}");
                Assert.False(said.Overlaps(hand), $"{at} covers the hand {hand}");
                Assert.False(hand.Overlaps(stats), $"In {step} at {width}x{height} the hand {hand} covers the stats {stats}");
            }
        }
    }
}
