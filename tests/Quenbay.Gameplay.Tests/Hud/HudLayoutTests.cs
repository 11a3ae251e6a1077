using Quenbay.Engine;
using Quenbay.Engine.UI;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Sales;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Gameplay.Features.Events.Wonders;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Timers;
using Quenbay.Gameplay.UI.Widgets;
using Quenbay.Gameplay.Views.Hud.Buttons;
using Quenbay.Gameplay.Views.Hud.EventButtons;
using Quenbay.Gameplay.Views.Hud.Regions;
using Quenbay.Gameplay.Views.Hud.Stats;
using Quenbay.Gameplay.Views.World.Islands;
using Quenbay.Gameplay.Views.World.Overlays;
using Quenbay.StandIns;
using Quenbay.Testing;
using Quenbay.Testing.Screens;

namespace Quenbay.Gameplay.Tests.Hud;

public sealed class HudLayoutTests
{
    [Theory]
    [InlineData("English")]
    [InlineData("Arabic")]
    public void The_corner_groups_keep_their_buttons_against_the_screen_edges_in_either_reading_direction(string language)
    {
        using var game = new GameHarness { Language = language };
        Screen.Resize(1280, 720);
        game.EnterCity();
        game.Settle(3);

        // The row of buttons under the wallets starts where the wallets start, its buttons at the row's reading start, and the
        // toggles' column stands under the button nearest the right edge, whichever way the rows run.
        var wallets = Region("CurrencyBars").ScreenRect;
        var row = ((RectTransform)Region("Quests").Parent!).ScreenRect;
        var buttons = Drawn((RectTransform)Region("Quests").Parent!);
        Assert.Equal(wallets.X, row.X, 1);
        Assert.Equal(language == "Arabic" ? row.XMax : row.X, language == "Arabic" ? buttons.XMax : buttons.X, 1);
        var options = Drawn((RectTransform)Region("SettingsButton").Parent!);
        Assert.Equal(options.XMax, Region("MagnifyingGlassButton").ScreenRect.XMax, 1);
        Assert.Equal(options.XMax, Region("PhotoModeToggle").ScreenRect.XMax, 1);

        // A timer under a button at the edge stays on the screen.
        var timers = Widgets.FindAll("TopLeft").Single().GetAllInChildren<DelayedActionView>()
            .Where(timer => timer.Owner.ActiveInHierarchy).Select(timer => ((RectTransform)timer.Transform).ScreenRect).ToList();
        Assert.NotEmpty(timers);
        Assert.All(timers, timer => Assert.True(timer.X >= 0, $"{timer} runs off the screen"));

        // The level's badge leads its bar, as the wallets' icons lead theirs: on the right in a right-to-left language.
        var level = (RectTransform)Widgets.FindAll("HUDLevelView").Single(widget => widget.ActiveInHierarchy).Transform;
        var (bar, badge) = (((RectTransform)level.GetChild(0)).ScreenRect, ((RectTransform)level.GetChild(1)).ScreenRect);
        Assert.True(language == "Arabic" == badge.Center.X > bar.Center.X, $"the badge {badge} and the bar {bar}");
        Assert.True(Math.Abs(level.ScreenRect.X - wallets.X) <= 1, $"the level {level.ScreenRect} leaves the wallets' edge {wallets.X}");
        foreach (var wallet in new[] { "Gold", "Cash" })
        {
            var capsule = (RectTransform)Widgets.FindAll(wallet).Single(widget => widget.ActiveInHierarchy).Transform;
            var (pill, icon) = (((RectTransform)capsule.GetChild(0)).ScreenRect, ((RectTransform)capsule.GetChild(1)).ScreenRect);
            Assert.True(language == "Arabic" == icon.Center.X > pill.Center.X, $"the {wallet} icon {icon} and its capsule {pill}");
        }


        // A switch that is on has its knob at the end of the reading line.
        ScreenBook.All.Show("settings/main", game);
        var switches = Widgets.FindAll("Switch").Where(widget => widget.ActiveInHierarchy).Select(widget => (RectTransform)widget.Transform).ToList();
        Assert.NotEmpty(switches);
        Assert.All(switches, toggle =>
        {
            Assert.True(toggle.Owner.Get<AnimatedToggle>()!.IsActive);
            var knob = ((RectTransform)toggle.GetChild(1)).ScreenRect;
            Assert.True(language == "Arabic" == knob.Center.X < toggle.ScreenRect.Center.X, $"the knob {knob} of {toggle.ScreenRect}");
        });
    }

    public static TheoryData<string, int, int> LanguagesAndWindows()
    {
        var cases = new TheoryData<string, int, int>();
        foreach (var language in new[] { "English", "Arabic", "German", "Persian" })
        {
            foreach (var (width, height) in new[] { (960, 600), (1280, 720), (1920, 1080) })
            {
                cases.Add(language, width, height);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(LanguagesAndWindows))]
    public void Timers_under_the_buttons_by_the_wallets_clear_each_other_the_neighbouring_buttons_and_the_screen_edge(
        string language, int width, int height)
    {
        using var game = new GameHarness { Language = language };
        Screen.Resize(width, height);

        // An event and a special deal: two timers in one row, beside the chapter's progress bar.
        ScreenBook.All.Show("hud/special-deal-button", game);

        var row = (RectTransform)Scenes.FindAll<HUDRegion>(includeInactive: true).Single(region => region.HudRegionType == HUDRegionType.SpecialDealButton).Transform.Parent!;
        var slots = row.Children.OfType<RectTransform>().Where(slot => slot.Owner.ActiveSelf).ToList();
        var timers = slots.SelectMany(slot => slot.Owner.GetAllInChildren<DelayedActionView>().Where(timer => timer.Owner.ActiveInHierarchy)
            .Select(timer => (slot, rect: ((RectTransform)timer.Transform).ScreenRect))).ToList();
        Assert.True(timers.Count >= 2, $"only {timers.Count} timers are shown");
        foreach (var (slot, timer) in timers)
        {
            Assert.True(timer.X >= 0, $"{timer} runs off the screen");
            var others = slots.Where(other => other != slot)
                .SelectMany(other => other.Owner.GetAllInChildren<Graphic>().Where(graphic => graphic.Owner.ActiveInHierarchy && graphic.Enabled))
                .Select(graphic => (graphic.Owner.Name, rect: graphic.RectTransform.ScreenRect))
                .Where(other => other.rect.Width > 0 && other.rect.Overlaps(timer));
            Assert.Empty(others);
        }
    }

    // The offers that come and go under the wallets, each with its timer, move none of the buttons already there: the quests
    // keep their place at the reading start, whichever line the offers take.
    [Theory]
    [InlineData("English", 1600, 900)]
    [InlineData("Persian", 1600, 900)]
    [InlineData("Arabic", 1280, 720)]
    [InlineData("Persian", 960, 600)]
    public void Offers_that_come_and_go_under_the_wallets_leave_the_quests_in_their_place(string language, int width, int height)
    {
        using var game = new GameHarness { Language = language };
        Screen.Resize(width, height);
        ScreenBook.All.Show("hud/special-deal-button", game);
        game.PlayOutLevelUps();
        game.Game.PopupManager.CloseAllPopups(instant: true);
        game.Settle();

        var quests = Region("Quests");
        var row = (RectTransform)quests.Parent!;
        var offers = row.Children.OfType<RectTransform>()
            .Where(slot => slot.Owner.ActiveSelf && slot.ScreenRect.Width > 0 && slot.Owner.Name is "SpecialDealButton" or "EventButtons").ToList();
        Assert.NotEmpty(offers);
        var withOffers = quests.ScreenRect;
        foreach (var offer in offers)
        {
            offer.Owner.SetActive(false);
        }

        game.Settle();
        Assert.True(quests.Owner.ActiveInHierarchy, "the quests are hidden");
        var without = quests.ScreenRect;
        Assert.True(Math.Abs(without.X - withOffers.X) < 1 && Math.Abs(without.Y - withOffers.Y) < 1,
            $"the quests stand at {without} without the offers, at {withOffers} with them");
    }

    // A fire and a video offer beside the support and settings buttons: each offer's timer and the video's badge keep clear of
    // the buttons beside them and of the toggles below, whichever way the row reads.
    [Theory]
    [MemberData(nameof(LanguagesAndWindows))]
    public void The_offers_at_the_top_right_their_timers_and_badges_clear_the_buttons_and_toggles_around_them(string language, int width, int height)
    {
        using var game = new GameHarness { Language = language };
        Screen.Resize(width, height);
        ScreenBook.All.Show("hud/offers", game);

        HUDRegionType[] corner =
        [
            HUDRegionType.CitySituationButton, HUDRegionType.HUDVideoButton, HUDRegionType.QVPButton, HUDRegionType.SettingsButton,
            HUDRegionType.MagnifyingGlassButton, HUDRegionType.UpgradesButton, HUDRegionType.PhotoModeToggle,
        ];
        var pieces = Scenes.FindAll<HUDRegion>().Where(region => corner.Contains(region.HudRegionType) && region.Owner.ActiveInHierarchy)
            .SelectMany(region => region.Owner.GetAllInChildren<Graphic>()
                .Where(graphic => graphic.Owner.ActiveInHierarchy && graphic.Enabled && graphic.Owner.Name != "Particles")
                .Select(graphic => (region.HudRegionType, graphic.Owner.Name, rect: graphic.RectTransform.ScreenRect)))
            .Where(piece => piece.rect.Width > 0)
            .ToList();
        Assert.Equal(corner.Length, pieces.Select(piece => piece.HudRegionType).Distinct().Count());
        foreach (var (region, name, rect) in pieces)
        {
            Assert.True(rect.X >= 0 && rect.XMax <= width && rect.Y >= 0 && rect.YMax <= height, $"{region}'s {name} at {rect} leaves the window");
            var covered = pieces.Where(other => other.HudRegionType != region && other.rect.Overlaps(rect)).Select(other => $"{other.HudRegionType}'s {other.Name} {other.rect}");
            Assert.True(!covered.Any(), $"{region}'s {name} at {rect} lies on {string.Join(", ", covered)}");
        }
    }

    // The bar at the screen's edge stands over the support and settings buttons: the population bar in a right-to-left language,
    // the happiness bar in a left-to-right one. Its warning and its description hang inwards of both buttons, which stay in view
    // and take their taps, with the tail reaching back to the bar, from the smallest window to the largest.
    [Theory]
    [InlineData("Arabic", 960, 540, "Population", "WarningTooltip")]
    [InlineData("Arabic", 1366, 768, "Population", "WarningTooltip")]
    [InlineData("Arabic", 1920, 1080, "Population", "WarningTooltip")]
    [InlineData("German", 960, 540, "Happiness", "DescriptionTooltip")]
    [InlineData("English", 1920, 1080, "Happiness", "DescriptionTooltip")]
    public void The_tips_of_the_bar_over_the_settings_leave_the_settings_and_support_buttons_free(
        string language, int width, int height, string barName, string tipName)
    {
        using var game = new GameHarness { Language = language };
        Screen.Resize(width, height);
        game.EnterCity();
        game.Settle(3);
        game.Click(barName);
        game.Settle();

        var bar = Scenes.FindAll<HUDProgressBar>().Single(bar => bar.Owner.Name == barName).Owner;
        var tip = (RectTransform)Widgets.FindAll(tipName).Single(widget => widget.ActiveInHierarchy && widget.Transform.IsChildOf(bar.Transform)).Transform;
        var tail = tip.Owner.GetAllInChildren<Image>(includeInactive: false).Single(image => image.Sprite == Skin.BalloonTail).RectTransform.ScreenRect;
        var barRect = ((RectTransform)bar.Transform).ScreenRect;
        Assert.True(tail.XMax > barRect.X && tail.X < barRect.XMax, $"the tail {tail} does not reach back to the bar {barRect}");
        foreach (var name in new[] { "Support", "Settings" })
        {
            var button = Widgets.FindAll(name).Single(widget => widget.ActiveInHierarchy);
            var rect = ((RectTransform)button.Transform).ScreenRect;
            Assert.False(tip.ScreenRect.Overlaps(rect), $"the {tipName} {tip.ScreenRect} covers the {name} button {rect}");
            Assert.False(tail.Overlaps(rect), $"the tail {tail} covers the {name} button {rect}");
        }

        game.Click("Settings");
        game.Settle();
        Assert.IsType<SettingsPopupRequest>(game.Game.PopupManager.TopPopupRequest);
    }

    // A grown city runs a special deal and live events beside the quest, story and forge buttons: the row goes on under itself
    // rather than across the middle of the screen, where the world map's islands and their labels lie; on a narrow screen it
    // keeps to the left third, also after the window was resized to it.
    [Theory]
    [InlineData("English", 960, 600, 960, 600)]
    [InlineData("Arabic", 960, 600, 960, 600)]
    [InlineData("English", 1280, 720, 1024, 768)]
    public void The_buttons_under_the_wallets_go_on_in_a_second_line_rather_than_past_the_wallets(
        string language, int width, int height, int resizedWidth, int resizedHeight)
    {
        using var game = new GameHarness { Language = language };
        Screen.Resize(width, height);
        ScreenBook.All.Show("islands/map-built", game);
        Screen.Resize(resizedWidth, resizedHeight);
        game.Settle();

        var wallets = Region("CurrencyBars").ScreenRect;
        var limit = Math.Min(wallets.XMax, wallets.X + (0.36f * resizedWidth));
        var row = (RectTransform)Region("Quests").Parent!;
        var buttons = row.Children.OfType<RectTransform>().Where(slot => slot.Owner.ActiveSelf && slot.ScreenRect.Width > 0)
            .Select(slot => (slot.Owner.Name, rect: slot.ScreenRect)).ToList();
        Assert.True(buttons.Count >= 5, $"only {buttons.Count} buttons are shown");
        foreach (var (name, rect) in buttons)
        {
            Assert.True(rect.X >= wallets.X - 1 && rect.XMax <= limit + 1, $"{name} at {rect} reaches past {limit}, by the wallets at {wallets}");
            Assert.DoesNotContain(buttons, other => other.Name != name && other.rect.Overlaps(rect));
        }

        var quests = Region("Quests").ScreenRect;
        var below = buttons.Where(button => button.rect.YMax < quests.Y).ToList();
        Assert.Contains(below, button => button.Name == "EventButtons");
        var start = language == "Arabic" ? below.Max(button => button.rect.XMax) - quests.XMax : below.Min(button => button.rect.X) - quests.X;
        Assert.True(Math.Abs(start) < 1, $"the second line does not start at the reading start of the first, the quests at {quests}");
    }

    // The event buttons under the first row keep the same distance between neighbours as the buttons above them: each button's
    // room already takes in the timer that hangs under it.
    [Theory]
    [InlineData("English", 1600, 900)]
    [InlineData("German", 1024, 768)]
    [InlineData("Persian", 1280, 720)]
    public void Event_buttons_stand_as_far_apart_as_the_buttons_above_them(string language, int width, int height)
    {
        using var game = new GameHarness { Language = language };
        Screen.Resize(width, height);
        ScreenBook.All.Show("hud/event-buttons", game);

        static List<Rect> Shown(RectTransform row) => row.Children.OfType<RectTransform>()
            .Where(child => child.Owner.ActiveInHierarchy && child.ScreenRect.Width > 0).Select(child => child.ScreenRect).OrderBy(rect => rect.X).ToList();
        static List<float> Gaps(List<Rect> row) => row.GroupBy(rect => MathF.Round(rect.Y))
            .SelectMany(line => line.Zip(line.Skip(1), (left, right) => right.X - left.XMax)).ToList();

        var above = Shown((RectTransform)Region("Quests").Parent!).Where(rect => Math.Abs(rect.Y - Region("Quests").ScreenRect.Y) < 1).ToList();
        var events = Shown((RectTransform)Scenes.Find<EventButtonsView>()!.Transform);
        Assert.True(above.Count >= 2 && Gaps(events).Count >= 1, $"{above.Count} buttons above, {events.Count} events");
        var gap = Gaps(above).Min();
        Assert.All(Gaps(events), between => Assert.True(Math.Abs(between - gap) < 1, $"events stand {between} apart, the buttons above {gap}"));
    }

    // Three live events at once, beside a grown city's special deal and forge: the events' buttons go on in lines of their own
    // within the left third rather than past it, and in a right-to-left language, whose lines start against the row's far
    // edge, they no longer push the quests out onto the world map's island labels either. On a 4:3 window the longer
    // right-to-left timers leave the events no room beside the forge, and their last line comes down to the lower island's
    // label.
    [Theory]
    [InlineData("Arabic", 1024, 768, false)]
    [InlineData("Arabic", 1280, 720, true)]
    [InlineData("English", 1024, 768, true)]
    [InlineData("English", 1920, 1080, true)]
    public void Many_events_keep_the_buttons_under_the_wallets_off_the_island_labels(string language, int width, int height, bool clearOfLowerLabel)
    {
        using var game = new GameHarness { Language = language, Services = () => StandInServices.Create() };
        Screen.Resize(width, height);
        ScreenBook.All.Show("islands/map-built", game);
        var now = AntiCheatDateTime.UtcNow;
        game.Game.EventRoster.CreateOrUpdateEventOrganizer(
            EventType.Wonders,
            new RequestableAssetEventOrganizerSpecs<WondersEventSpecs>(
                new("R-900", ""), new EventSchedule(now - TimeSpan.FromHours(1), now + TimeSpan.FromDays(3), PreStartDate: now - TimeSpan.FromHours(2)), "", ""));
        game.RunUntil(() => Scenes.Find<EventButtonsView>() is { EventButtonViews.Count: >= 3 });
        game.Game.PopupManager.CloseAllPopups(instant: true);
        game.Settle(2);

        var wallets = Region("CurrencyBars").ScreenRect;
        var limit = Math.Min(wallets.XMax, wallets.X + (0.36f * width));
        var row = (RectTransform)Region("Quests").Parent!;
        var buttons = row.Owner.GetAllInChildren<HUDRegion>().Select(region => (RectTransform)region.Transform)
            .Concat(Scenes.FindAll<EventButtonBaseView>().Select(button => (RectTransform)button.Transform))
            .Where(button => button.Owner.ActiveInHierarchy && button.ScreenRect.Width > 0).ToList();
        var labels = Scenes.FindAll<IslandLockView>().Select(island => island.ShownLevel).OfType<LevelLockedOverlay>()
            .Select(level => level.LabelScreenRect).ToList();
        Assert.NotEmpty(labels);
        foreach (var button in buttons)
        {
            var rect = button.ScreenRect;
            Assert.True(rect.XMax <= limit + 1, $"{button.Owner.Name} at {rect} reaches past {limit}");
            Assert.DoesNotContain(labels, label => label.Overlaps(rect) && (clearOfLowerLabel || label.Y > height / 2));
        }
    }

    // A sale of cash and gold hangs a tag under each wallet; the wallet's amount and the buttons under the wallets, a grown
    // city's many, stay clear of it.
    [Theory]
    [InlineData("English", 1280, 720)]
    [InlineData("German", 960, 600)]
    public void The_sale_tags_under_the_wallets_cover_neither_their_amounts_nor_the_buttons_below_them(string language, int width, int height)
    {
        using var game = new GameHarness { Language = language };
        Screen.Resize(width, height);
        ScreenBook.All.Show("islands/map-built", game);
        game.Game.EventDirector.StartEvent(
            EventType.CurrencyIAPSale, 24 * 3600, new CurrencyIAPSaleEventSpecs("R-1", null, CurrencyIAPSaleEvent.IAPSaleType.CashAndGold));
        game.Settle();

        var tags = Scenes.FindAll<HUDSaleBannerView>().Where(tag => tag.Owner.ActiveInHierarchy).Select(tag => ((RectTransform)tag.Transform).ScreenRect).ToList();
        Assert.Equal(2, tags.Count);
        var row = (RectTransform)Region("Quests").Parent!;
        // A button's attention glow is a soft square wider than the button, clear at its corners.
        var drawn = row.Owner.GetAllInChildren<Graphic>().Where(graphic => graphic.Owner.ActiveInHierarchy && graphic.Enabled && graphic.Owner.Name != "Attention")
            .Select(graphic => (graphic.Owner.Name, rect: graphic.RectTransform.ScreenRect)).Where(graphic => graphic.rect.Width > 0).ToList();
        Assert.True(drawn.Count > 5, $"only {drawn.Count} pieces are drawn under the wallets");
        foreach (var tag in tags)
        {
            var covered = drawn.Where(graphic => graphic.rect.Overlaps(tag)).Select(graphic => $"{graphic.Name} {graphic.rect}");
            Assert.True(!covered.Any(), $"the tag at {tag} covers {string.Join(", ", covered)}");
        }

        foreach (var wallet in new[] { "CashBar", "GoldBar" })
        {
            var bar = Widgets.FindAll(wallet).Single(widget => widget.ActiveInHierarchy);
            var tag = ((RectTransform)bar.GetAllInChildren<HUDSaleBannerView>().Single().Transform).ScreenRect;
            var label = ((RectTransform)bar.Transform).GetChild(0).Owner.GetAllInChildren<VorrText>().Single(text => text.Text.Length > 0);
            label.UpdateMesh();
            var amount = label.ScreenMeshRect;
            Assert.False(amount.Overlaps(tag), $"the {wallet}'s tag at {tag} covers its amount at {amount}");
        }
    }

    [Fact]
    public void On_a_large_or_dense_window_the_hud_keeps_its_share_of_the_height_and_its_place_in_the_corners()
    {
        var small = CornerPieces(1280, 720, 96);

        // The layout scales with the window's height, whatever the display's density: every piece is as tall for its
        // window, and keeps its distance from the nearer side edge.
        foreach (var (width, height, dpi) in new[] { (2560, 1440, 192f), (3840, 2160, 96f), (3440, 1440, 96f) })
        {
            var large = CornerPieces(width, height, dpi);
            var scale = height / 720f;
            foreach (var (name, rect) in small)
            {
                var grown = large[name];
                var nearLeft = rect.Center.X < 640;
                var where = $"{name} at {width}x{height}, {dpi} dpi";
                Assert.True(Math.Abs((rect.Height * scale) - grown.Height) < 1, $"{where} is {grown.Height} high");
                Assert.True(Math.Abs((rect.Y * scale) - grown.Y) < 1, $"{where} stands at {grown.Y}");
                var edge = nearLeft ? grown.X : width - grown.XMax;
                Assert.True(Math.Abs(((nearLeft ? rect.X : 1280 - rect.XMax) * scale) - edge) < 1, $"{where} is {edge} from its edge");
            }
        }
    }

    // A window manager may let the window stand upright, narrower than any shape the layouts are made for: the HUD is then laid out
    // as on a 4:3 window, fitted to the width, and every piece stays inside.
    [Fact]
    public void An_upright_window_keeps_the_hud_inside_it_laid_out_as_the_narrowest_window_across_its_width()
    {
        var narrowest = CornerPieces(1024, 768, 96);
        foreach (var (width, height) in new[] { (800, 1280), (960, 1440), (900, 900) })
        {
            var upright = CornerPieces(width, height, 96);
            var scale = width / 1024f;
            foreach (var (name, rect) in upright)
            {
                var where = $"{name} at {width}x{height}";
                Assert.True(rect.X >= 0 && rect.XMax <= width && rect.Y >= 0 && rect.YMax <= height, $"{where} is at {rect}, off the window");
                Assert.True(Math.Abs((narrowest[name].Height * scale) - rect.Height) < 1, $"{where} is {rect.Height} high");
            }
        }
    }

    private static Dictionary<string, Rect> CornerPieces(int width, int height, float dpi)
    {
        using var game = new GameHarness();
        Screen.Resize(width, height, dpi);
        game.EnterCity();
        game.Settle(1);
        return new[] { "Level", "CurrencyBars", "Quests", "PopulationBars", "SettingsButton", "PhotoModeToggle", "ShopButton", "GameLogo" }
            .ToDictionary(name => name, name => Region(name).ScreenRect);
    }

    private static RectTransform Region(string name) =>
        (RectTransform)Widgets.FindAll(name).Single(widget => widget.Get<HUDRegion>() is not null).Transform;

    // What a row's shown children cover, whatever room the row itself is given.
    private static Rect Drawn(RectTransform row) => row.Children.OfType<RectTransform>()
        .Where(child => child.Owner.ActiveSelf && child.ScreenRect.Width > 0)
        .Select(child => child.ScreenRect)
        .Aggregate((first, second) => first.Union(second));
}
