using Quenbay.Engine;
using Quenbay.Engine.UI;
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

    // The HUD is drawn over the world, so a card that passed under the wallets would lose its first line to them: in the
    // merge tutorial, whose twin lies high on a small window, and over a twin at the very top of the view, also in an upright
    // window, whose corners are stacked from the level down to the wallets.
    [Theory]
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
}
