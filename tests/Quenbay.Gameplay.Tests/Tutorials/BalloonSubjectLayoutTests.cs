using Quenbay.Engine;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.CardPacks.Views.Buying;
using Quenbay.Gameplay.Features.Quests.Story.Views;
using Quenbay.Gameplay.Features.Quests.Tutorials.Views;
using Quenbay.Gameplay.Features.Shop;
using Quenbay.Gameplay.Features.Shop.Views;
using Quenbay.Gameplay.Features.Shop.Views.Contents;
using Quenbay.Gameplay.Features.Wheel.Views;
using Quenbay.Gameplay.World.Islands;
using Quenbay.Gameplay.Views.Hud;
using Quenbay.Gameplay.Views.World.Islands;
using Quenbay.Gameplay.Views.World.Overlays;
using Quenbay.Gameplay.Views.World.Placement;
using Quenbay.Testing;
using Quenbay.Testing.Screens;

namespace Quenbay.Gameplay.Tests.Tutorials;

/// <summary>A step that speaks of something on the screen leaves it in view, at every window shape, whichever way its balloon must go.</summary>
public sealed class BalloonSubjectLayoutTests
{
    private static readonly (int Width, int Height)[] Sizes = [(960, 600), (1024, 768), (1280, 720), (1920, 1080), (800, 600)];

    [Theory]
    [InlineData("tutorials/story-tasks")]
    [InlineData("tutorials/story-rewards")]
    [InlineData("tutorials/pack-info")]
    [InlineData("tutorials/merge/highlight-stats")]
    [InlineData("tutorials/wheel/explain")]
    public void The_balloon_and_the_advisor_leave_what_the_step_speaks_of_in_view(string step)
    {
        using var game = new GameHarness();
        ScreenBook.All.Show(step, game);
        foreach (var (width, height) in Sizes)
        {
            Screen.Resize(width, height);
            game.Settle(1);
            var subject = Subject(step).ScreenRect;
            if (step == "tutorials/wheel/explain")
            {
                // The wheel is round: the corners of its square are empty, and it is the square inside the circle that must show.
                var inset = subject.Width * (1 - (1 / MathF.Sqrt(2))) / 2;
                subject = new Rect(subject.X + inset, subject.Y + inset, subject.Width - (2 * inset), subject.Height - (2 * inset));
            }

            var balloon = BalloonScreenRect(game);
            var at = $"At {width}x{height}";
            Assert.False(balloon.Overlaps(subject), $"{at} the balloon {balloon} covers {subject}");
            Assert.True(
                balloon.Min.X >= 0 && balloon.Max.X <= width && balloon.Min.Y >= 0 && balloon.Max.Y <= height, $"{at} the balloon {balloon} leaves the window");
            var figure = ((RectTransform)game.Tutorials().Dialog.TutorialAdvisorView!.AdvisorImage.Transform).ScreenRect;
            var face = new Rect(figure.X + (figure.Width * 0.3f), figure.Y + (figure.Height * 0.5f), figure.Width * 0.4f, figure.Height * 0.4f);
            Assert.False(face.Overlaps(subject), $"{at} the advisor {face} stands over {subject}");
        }
    }

    // What stands beside a step's subject stays in view as well: the narrator of the story beside its tasks, the card-pack page's
    // title and the names of its packs, the city's totals at the top of the screen over the first home, and on a new island its
    // totals and its name in the corner.
    [Theory]
    [InlineData("tutorials/story-tasks", "English")]
    [InlineData("tutorials/story-tasks", "Arabic")]
    [InlineData("tutorials/card-pack-reminder/packs", "English")]
    [InlineData("tutorials/card-pack-reminder/packs", "German")]
    [InlineData("tutorials/card-pack-reminder/packs", "Arabic")]
    [InlineData("tutorials/free-pack", "English")]
    [InlineData("tutorials/free-pack", "Arabic")]
    [InlineData("tutorials/build-outro", "English")]
    [InlineData("tutorials/build-outro", "Arabic")]
    [InlineData("tutorials/shop-outro", "German")]
    [InlineData("tutorials/builders-done", "German")]
    [InlineData("tutorials/first-family", "English")]
    [InlineData("tutorials/first-family", "Arabic")]
    [InlineData("tutorials/new-island/packs", "English")]
    [InlineData("tutorials/new-island/packs", "German")]
    [InlineData("tutorials/new-island/packs", "Arabic")]
    public void The_balloon_and_the_advisor_leave_in_view_what_stands_beside_the_subject(string step, string language)
    {
        using var game = new GameHarness { Language = language };
        ScreenBook.All.Show(step, game);
        foreach (var (width, height) in Sizes)
        {
            Screen.Resize(width, height);
            game.Settle(1);
            var window = new Rect(0, 0, width, height);
            var kept = AlsoInView(step).Select(kept => kept.ScreenRect).Where(kept => kept.Width > 0 && kept.Overlaps(window)).ToList();
            Assert.NotEmpty(kept);
            var balloon = BalloonScreenRect(game);
            var figure = ((RectTransform)game.Tutorials().Dialog.TutorialAdvisorView!.AdvisorImage.Transform).ScreenRect;
            var face = new Rect(figure.X + (figure.Width * 0.3f), figure.Y + (figure.Height * 0.5f), figure.Width * 0.4f, figure.Height * 0.4f);
            foreach (var rect in kept)
            {
                Assert.False(balloon.Overlaps(rect), $"At {width}x{height} the balloon {balloon} covers {rect}");
                Assert.False(face.Overlaps(rect), $"At {width}x{height} the advisor {face} stands over {rect}");
            }
        }
    }

    // The words that ask for a tap on a button of the HUD, the story's or the shop's, stand by it, not across the screen from it,
    // whichever way the HUD reads and however wide the window.
    [Theory]
    [InlineData("tutorials/story-open", "English")]
    [InlineData("tutorials/story-open", "German")]
    [InlineData("tutorials/story-open", "Arabic")]
    [InlineData("tutorials/open-shop", "English")]
    [InlineData("tutorials/card-pack-reminder/shop", "English")]
    [InlineData("tutorials/card-pack-reminder/shop", "German")]
    [InlineData("tutorials/card-pack-reminder/shop", "Arabic")]
    public void The_words_about_a_button_of_the_hud_stand_by_it(string step, string language)
    {
        using var game = new GameHarness { Language = language };
        ScreenBook.All.Show(step, game);
        foreach (var (width, height) in Sizes.Append((2560, 900)))
        {
            Screen.Resize(width, height);
            game.Settle(1);
            var hud = Scenes.Find<HUDView>()!;
            var button = (step == "tutorials/story-open" ? hud.StoryChapterButtonMaskTransform : hud.ShopButton).ScreenRect;
            var balloon = BalloonScreenRect(game);
            var at = $"At {width}x{height}";
            Assert.False(balloon.Overlaps(button), $"{at} the balloon {balloon} covers the button {button}");
            Assert.False(balloon.Overlaps(game.Tutorials().Pointer.HandScreenRect), $"{at} the balloon {balloon} covers the hand");
            // It may stand beyond the hand that points at the button.
            var pointed = button.Union(game.Tutorials().Pointer.HandScreenRect);
            var gap = Math.Max(Math.Max(balloon.X - pointed.XMax, pointed.X - balloon.XMax), Math.Max(balloon.Y - pointed.YMax, pointed.Y - balloon.YMax));
            Assert.True(gap < height * 0.06f, $"{at} the balloon {balloon} stands {gap} from the button and the hand {pointed}");
            Assert.True(balloon.Min.X >= 0 && balloon.Max.X <= width && balloon.Min.Y >= 0, $"{at} the balloon {balloon} leaves the window");
        }
    }

    // Standing small in the corner of a new island, she keeps beside its name, however long the name runs in the player's language.
    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    public void On_a_new_island_the_advisor_stands_beside_its_name(string language)
    {
        using var game = new GameHarness { Language = language };
        ScreenBook.All.Show("tutorials/new-island/packs", game);
        foreach (var (width, height) in Sizes)
        {
            Screen.Resize(width, height);
            game.Settle(1);
            var name = Scenes.Find<HUDView>()!.GameLogoTransform.ScreenRect;
            var figure = ((RectTransform)game.Tutorials().Dialog.TutorialAdvisorView!.AdvisorImage.Transform).ScreenRect;
            var body = new Rect(figure.X + (figure.Width * 0.15f), figure.Y, figure.Width * 0.7f, figure.Height * 0.9f);
            Assert.False(body.Overlaps(name), $"At {width}x{height} the advisor {body} stands over the island's name {name}");
        }
    }

    // The words about a task's rewards stand by them and leave in view the tasks that earn them and the bar that counts those, in
    // whichever language, however wide its balloon runs.
    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    [InlineData("Arabic")]
    public void The_words_about_the_rewards_leave_the_tasks_and_their_bar_in_view(string language)
    {
        using var game = new GameHarness { Language = language };
        ScreenBook.All.Show("tutorials/story-rewards", game);
        var popup = Scenes.Find<StoryChapterPopup>()!;
        foreach (var (width, height) in Sizes.Append((800, 1280)))
        {
            Screen.Resize(width, height);
            game.Settle(1);
            var balloon = BalloonScreenRect(game);
            foreach (var kept in new[] { popup.RewardRectTransform, popup.ObjectiveRectTransform, popup.TaskBarRectTransform })
            {
                Assert.False(balloon.Overlaps(kept.ScreenRect), $"At {width}x{height} the balloon {balloon} covers {kept.Owner.Name} {kept.ScreenRect}");
            }

            var rewards = popup.RewardRectTransform.ScreenRect;
            var gap = Math.Max(Math.Max(balloon.X - rewards.XMax, rewards.X - balloon.XMax), Math.Max(balloon.Y - rewards.YMax, rewards.Y - balloon.YMax));
            Assert.True(gap < height * 0.1f, $"At {width}x{height} the balloon {balloon} stands {gap} from the rewards {rewards}");
        }
    }

    // The news of a new island, on the world map, leaves the island and the city's totals at the top in view: at 4:3 the balloon
    // would stand over the totals, upright over the island.
    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    [InlineData("Arabic")]
    public void The_news_of_a_new_island_leaves_the_island_and_the_totals_in_view(string language)
    {
        using var game = new GameHarness { Language = language };
        ScreenBook.All.Show("tutorials/new-island/map", game);
        foreach (var (width, height) in Sizes.Append((800, 1280)))
        {
            Screen.Resize(width, height);
            game.Settle(1);
            var camera = game.IslandCamera().CameraToOperate;
            var bounds = game.World().GetIslandView(IslandId.Vorr2_A)!.IslandBounds.Bounds;
            var (low, high) = (camera.WorldToScreenPoint(new Vector3(bounds.Min, 0)), camera.WorldToScreenPoint(new Vector3(bounds.Max, 0)));
            var island = Rect.FromMinMax(Vector2.Min(low, high), Vector2.Max(low, high));
            var totals = ((RectTransform)Scenes.Find<HUDView>()!.CityProgressBars.Transform).ScreenRect;
            var balloon = BalloonScreenRect(game);
            Assert.False(balloon.Overlaps(island), $"At {width}x{height} the balloon {balloon} covers the new island {island}");
            Assert.False(balloon.Overlaps(totals), $"At {width}x{height} the balloon {balloon} covers the totals {totals}");
            Assert.True(balloon.Min.X >= 0 && balloon.Max.X <= width && balloon.Min.Y >= 0 && balloon.Max.Y <= height, $"At {width}x{height} the balloon {balloon} leaves the window");
        }
    }

    // Words that ask for a tap on something over the islands leave it in view, and the city's totals and the first buttons under
    // the wallets readable, in either reading direction and on a wide window too: the first island on the world map, with the
    // levels of the locked ones, and the twin of the first merge. On the world map a 4:3 window brings the islands near each
    // other: there the balloon moves across into the gap between two levels.
    [Theory]
    [InlineData("tutorials/open-island", "English")]
    [InlineData("tutorials/open-island", "German")]
    [InlineData("tutorials/open-island", "Arabic")]
    [InlineData("tutorials/merge/tap-building", "English")]
    [InlineData("tutorials/merge/tap-building", "Arabic")]
    public void The_words_over_the_islands_leave_what_they_ask_for_and_the_top_of_the_hud_in_view(string step, string language)
    {
        using var game = new GameHarness { Language = language };
        ScreenBook.All.Show(step, game);
        foreach (var (width, height) in Sizes.Append((2560, 1080)))
        {
            Screen.Resize(width, height);
            game.Settle(1);
            var hud = Scenes.Find<HUDView>()!;
            var kept = Scenes.FindAll<IslandLockView>().Select(island => island.ShownLevel).OfType<LevelLockedOverlay>()
                .Select(level => level.LabelScreenRect)
                .Append(game.Tutorials().Mask.Opening.ScreenRect)
                .Append(((RectTransform)hud.CityProgressBars.Transform).ScreenRect)
                .Append(((RectTransform)hud.HUDQuestButtons.Transform).ScreenRect)
                .Append(hud.StoryChapterButtonMaskTransform.ScreenRect)
                .ToList();
            Assert.True(kept.Count >= (step == "tutorials/open-island" ? 7 : 4), $"only {kept.Count} things to keep in view");
            var balloon = BalloonScreenRect(game);
            foreach (var rect in kept)
            {
                Assert.False(balloon.Overlaps(rect), $"At {width}x{height} the balloon {balloon} covers {rect}");
            }
        }
    }

    // Where the balloon must stand over her corner to leave the story's tasks in view, as on a 4:3 window, she stands in front of
    // it rather than hidden behind her own words.
    [Fact]
    public void Where_the_balloon_stands_over_her_corner_the_advisor_stands_in_front_of_it()
    {
        using var game = new GameHarness();
        ScreenBook.All.Show("tutorials/story-tasks", game);
        Screen.Resize(1024, 768);
        game.Settle(1);
        var advisor = game.Tutorials().Dialog.TutorialAdvisorView!;
        var balloon = Balloon(advisor);
        var figure = ((RectTransform)advisor.AdvisorImage.Transform).ScreenRect;
        Assert.True(balloon.ScreenRect.Overlaps(figure), $"the balloon {balloon.ScreenRect} and the advisor {figure} stand apart");

        // Of two widgets under one parent, the later is drawn over the earlier.
        Assert.Same(balloon.Parent, advisor.Advisor.Parent);
        Assert.True(advisor.Advisor.SiblingIndex > balloon.SiblingIndex, "the advisor is drawn behind her balloon");
    }

    // The fingertip touches the buy button itself rather than hovering over it.
    [Fact]
    public void On_the_pack_info_step_the_fingertip_rests_on_the_buy_button()
    {
        using var game = new GameHarness();
        ScreenBook.All.Show("tutorials/pack-info", game);
        foreach (var (width, height) in Sizes)
        {
            Screen.Resize(width, height);
            game.Settle(1);
            var button = Scenes.Find<CardPackInfoPopup>()!.TutorialMask.ScreenRect;
            var tip = game.Tutorials().Pointer.FingertipScreenPoint;
            Assert.True(button.Contains(tip), $"At {width}x{height} the fingertip {tip} misses the button {button}");
        }
    }

    private static RectTransform Subject(string step) => step switch
    {
        "tutorials/story-tasks" => Scenes.Find<StoryChapterPopup>()!.ObjectiveRectTransform,
        "tutorials/story-rewards" => Scenes.Find<StoryChapterPopup>()!.RewardRectTransform,
        "tutorials/pack-info" => Scenes.Find<CardPackInfoPopup>()!.Cards,
        "tutorials/wheel/explain" => (RectTransform)Scenes.Find<WheelOfFortunePopup>()!.ActiveWheelOfFortune!.Transform,
        _ => Scenes.Find<MergeInfoOverlay>()!.Card,
    };

    private static IEnumerable<RectTransform> AlsoInView(string step) => step switch
    {
        "tutorials/story-tasks" => [Scenes.Find<StoryChapterPopup>()!.NarratorRectTransform],
        "tutorials/build-outro" or "tutorials/shop-outro" or "tutorials/builders-done" or "tutorials/first-family" => [(RectTransform)Scenes.Find<HUDView>()!.CityProgressBars.Transform],
        "tutorials/new-island/packs" => [(RectTransform)Scenes.Find<HUDView>()!.CityProgressBars.Transform, Scenes.Find<HUDView>()!.GameLogoTransform],
        _ => Scenes.Find<ShopPopup>()!.GetShopContent<ShopPopupCardPacksContent>(ShopMenuTabs.CardPacks)!.TitleAndPackNames,
    };

    private static RectTransform Balloon(TutorialAdvisorView advisor)
    {
        var balloon = advisor.DialogBodyText.Transform;
        while (balloon.Owner.Name != "Balloon")
        {
            balloon = balloon.Parent!;
        }

        return (RectTransform)balloon;
    }

    private static Rect BalloonScreenRect(GameHarness game)
    {
        var advisor = game.Tutorials().Dialog.TutorialAdvisorView!;
        var said = Balloon(advisor).ScreenRect;
        return advisor.QuitButton.ActiveInHierarchy ? said.Union(((RectTransform)advisor.QuitButton.Transform).ScreenRect) : said;
    }
}
