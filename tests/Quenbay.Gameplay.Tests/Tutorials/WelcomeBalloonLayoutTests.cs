using System.Reflection;
using Quenbay.Engine;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.Quests.Tutorials.Views;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.Views.World.Overlays;
using Quenbay.Testing;
using Quenbay.Testing.Screens;

namespace Quenbay.Gameplay.Tests.Tutorials;

public sealed class WelcomeBalloonLayoutTests
{
    // The welcome over the world map, its close button included, leaves readable the levels that open the islands around it.
    [Theory]
    [InlineData("English", 1280, 720)]
    [InlineData("English", 960, 600)]
    [InlineData("Arabic", 960, 600)]
    [InlineData("English", 1920, 1080)]
    public void The_welcome_leaves_the_islands_levels_clear(string language, int width, int height)
    {
        using var game = new GameHarness { Language = language };
        Screen.Resize(width, height);
        ScreenBook.All.Show("tutorials/welcome", game);
        game.Settle(1);

        var drawn = BalloonDrawn(game);
        var levels = LevelsOnTheMap(game);
        Assert.NotEmpty(levels);
        Assert.All(levels, level => Assert.False(level.Overlaps(drawn), $"the welcome {drawn} covers the level {level}"));
    }

    // The world map does not turn round for a right-to-left language, so the advisor who shows the second island keeps to its
    // right there too, rather than stand over the level of the island at its lower left; nor does she stand over the level of the
    // island above the new one, at any shape of window.
    public static TheoryData<string, int, int, string> SecondIslandSteps()
    {
        var cases = new TheoryData<string, int, int, string>();
        foreach (var language in new[] { "English", "Arabic" })
        {
            foreach (var (width, height) in new[] { (1024, 768), (960, 720), (960, 600), (1280, 720), (1920, 1080), (800, 1280) })
            {
                foreach (var step in new[] { "map", "open" })
                {
                    cases.Add(language, width, height, step);
                }
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(SecondIslandSteps))]
    public void The_advisor_who_shows_the_second_island_leaves_the_islands_levels_clear(string language, int width, int height, string step)
    {
        using var game = new GameHarness { Language = language };
        Screen.Resize(width, height);
        ScreenBook.All.Show($"tutorials/new-island/{step}", game);
        game.Settle(1);

        var figure = ((RectTransform)game.Tutorials().Dialog.TutorialAdvisorView!.AdvisorImage.Transform).ScreenRect;
        // Her figure fills the middle of its square picture.
        var body = figure with { X = figure.X + (figure.Width * 0.2f), Width = figure.Width * 0.6f, Height = figure.Height * 0.9f };
        var said = BalloonDrawn(game);
        var levels = LevelsOnTheMap(game);
        Assert.NotEmpty(levels);
        Assert.All(levels, level =>
        {
            Assert.False(level.Overlaps(body), $"the advisor {body} covers the level {level}");
            Assert.False(level.Overlaps(said), $"her balloon {said} covers the level {level}");
        });
    }

    // She and her balloon are placed again every frame while a lesson shows, what she keeps in view gathered afresh each time: that
    // makes no garbage, whether the balloon keeps clear of the levels on the world map, of a home and the city's totals, or of the
    // button that it stands just by.
    [Theory]
    [InlineData("tutorials/new-island/open", 1024, 768)]
    [InlineData("tutorials/new-island/open", 800, 1280)]
    [InlineData("tutorials/new-island/map", 1280, 720)]
    [InlineData("tutorials/first-family", 1280, 720)]
    [InlineData("tutorials/story-open", 1280, 720)]
    public void Placing_her_and_her_balloon_adds_no_garbage_to_her_frames(string step, int width, int height)
    {
        using var game = new GameHarness();
        Screen.Resize(width, height);
        ScreenBook.All.Show(step, game);
        game.Settle(1);

        var advisor = game.Tutorials().Dialog.TutorialAdvisorView!;
        var frame = typeof(TutorialAdvisorView).GetMethod("OnLateUpdate", BindingFlags.Instance | BindingFlags.NonPublic)!
            .CreateDelegate<Action>(advisor);
        frame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            frame();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    // The balloon as drawn, its close button included.
    private static Rect BalloonDrawn(GameHarness game)
    {
        var balloon = game.Tutorials().Dialog.TutorialAdvisorView!.DialogBodyText.Transform;
        while (balloon.Owner.Name != "Balloon")
        {
            balloon = balloon.Parent!;
        }

        return balloon.Owner.GetAllInChildren<Image>(includeInactive: false).Where(image => image.Enabled)
            .Select(image => image.RectTransform.ScreenRect).Aggregate(((RectTransform)balloon).ScreenRect, (all, one) => all.Union(one));
    }

    private static List<Rect> LevelsOnTheMap(GameHarness game) => game.World().IslandViews
        .Select(view => view.Owner.Get<OverlayLink>()!.OverlayParent.Owner.GetInChildren<LevelLockedOverlay>())
        .OfType<LevelLockedOverlay>()
        .Where(overlay => overlay.IsVisible)
        .Select(overlay => overlay.Owner.GetAllInChildren<VorrText>().First()!.Transform.Parent)
        .OfType<RectTransform>()
        .Select(capsule => capsule.ScreenRect)
        .ToList();
}
