/*
 * Drives the heads-up display through a simulated game and checks what it shows against the game
 * state: currency bars, regions, level-ups, the story banner, the logo, city warnings and the
 * warehouse badge. The constructor enters the city and keeps the HUD view. A test then changes
 * balances, buildings or popups through the harness, advances frames or time, and reads the
 * widgets or the warning state. Time has to be advanced before an animated value is read, because
 * flights, counters and slides progress with the frames. Tests that watch for a brief wrong value
 * sample each frame instead of looking just at the end.
 */
using Quenbay.Engine.Text;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Features.Shop;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Rewards;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Widgets;
using Quenbay.Gameplay.Views.Hud;
using Quenbay.Gameplay.Views.Hud.Buttons;
using Quenbay.Gameplay.Views.Hud.Logo;
using Quenbay.Gameplay.Views.Hud.Regions;
using Quenbay.Gameplay.Views.Hud.Stats;
using Quenbay.Gameplay.Views.Hud.StoryChapter;
using Quenbay.Gameplay.Views.World.Plings;
using Quenbay.Testing;
using static Quenbay.Gameplay.Views.Hud.Stats.HUDProgressBar;

namespace Quenbay.Gameplay.Tests.Hud;

/// <summary>
/// xUnit creates a new instance for each test case, each theory row included, so no test inherits
/// balances, popups or buildings from another. Dispose then ends that case's game.
/// </summary>
public sealed class HudTests : IDisposable
{
    private readonly GameHarness _game = new();
    private readonly HUDView _hud;

    /// <summary>
    /// The city has to be entered before the lookup, as the HUD view is searched for in the scene.
    /// The view found here is kept for the whole test, so tests that rebuild the HUD or restart the
    /// game look their widgets up again or read the game state instead.
    /// </summary>
    public HudTests()
    {
        _game.EnterCity();
        _game.Settle(3);
        _hud = Scenes.Find<HUDView>()!;
    }

    /// <summary>
    /// Searches the scene on each read and throws unless exactly one cash bar is found. A test that
    /// hides the bar should hold it in a local first, as the next one does.
    /// </summary>
    private HUDCurrencyBar Cash => Scenes.FindAll<HUDCurrencyBar>().Single(bar => bar.CurrencyType == CurrencyType.Cash);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Coins_raise_the_cash_bar_as_they_land_and_a_bar_shown_again_mid_flight_ends_on_the_true_balance()
    {
        var cash = Cash;
        var before = cash.CurrentValue;
        // The 500 is sent as five flying icons. The state gets the money through this call, while
        // the bar is expected to wait for the icons, which is why it still reads the old value one
        // frame later.
        _game.State.EarnCurrencies(Currency.CashCurrency(500), CurrenciesEarnedReason.Quest, new FlyingCurrenciesData(null, 5));
        _game.Step();
        Assert.Equal(before, cash.CurrentValue);

        _game.Step(3);
        // Hiding the bar for one frame and showing it again happens while icons are still in the
        // air, so the bar must catch up with the balance without also adding the icons that land
        // afterwards.
        cash.Owner.SetActive(false);
        _game.Step();
        cash.Owner.SetActive(true);
        var balance = _game.State.GetBalance(CurrencyType.Cash);
        var shown = new List<decimal>();
        for (var frame = 0; frame < 240; frame++)
        {
            _game.Step();
            shown.Add(cash.CurrentValue);
        }

        // Checking each of the 240 frames catches a passing overshoot that the final value would
        // hide. A bar that jumped to the full balance on being shown and then added 100 for a late
        // icon would fail here.
        Assert.All(shown, value => Assert.True(value <= balance, $"{value} shown of {balance}"));
        Assert.Equal(balance, cash.CurrentValue);

        // Spending has no flight data, so the bar should simply come down by 200 from the balance
        // read earlier.
        _game.State.SpendCurrencies(Currency.CashCurrency(200), CurrenciesSpentReason.BuildingUpgrade);
        _game.Settle(2);
        Assert.Equal(balance - 200, cash.CurrentValue);
    }

    // Both rebuild or hide the bar while its coins are on their way; the coins that land after must not be counted twice.
    [Fact]
    public void A_language_change_and_a_popup_over_flying_coins_leave_the_bars_on_the_balance()
    {
        // Finds the bar anew at each call, because a reference taken before the language switch
        // could belong to the HUD that was replaced.
        HUDCurrencyBar Bar(CurrencyType type) => Scenes.FindAll<HUDCurrencyBar>().Single(bar => bar.CurrencyType == type);
        _game.State.EarnCurrencies(Currency.CashCurrency(500), CurrenciesEarnedReason.Quest, new FlyingCurrenciesData(null, 5));
        _game.State.EarnCurrencies(Currency.GoldCurrency(50), CurrenciesEarnedReason.Quest, new FlyingCurrenciesData(null, 5));
        _game.Step(2);
        _game.Model.Device.Settings.SwitchLanguage("German");
        _game.Step(2);
        _game.Show(new ShopPopupRequest(ShopMenuTabs.Gold));
        // This gold is earned while the shop popup covers the HUD, so the gold bar has to account
        // for 50 from before the popup and 7 from under it.
        _game.State.EarnCurrencies(Currency.GoldCurrency(7), CurrenciesEarnedReason.Quest, new FlyingCurrenciesData(null, 3));
        _game.Settle(4);
        _game.Game.PopupManager.CloseAllPopups(instant: true);

        var balance = (_game.State.GetBalance(CurrencyType.Cash), _game.State.GetBalance(CurrencyType.Gold));
        // Keeps the highest value each bar showed. Equality with the balance proves two things at
        // once: the bar got there, and it did not go above it in any sampled frame. The last
        // assertion adds that it also stayed there.
        var most = (0m, 0m);
        for (var frame = 0; frame < 300; frame++)
        {
            _game.Step();
            most = (Math.Max(most.Item1, Bar(CurrencyType.Cash).CurrentValue), Math.Max(most.Item2, Bar(CurrencyType.Gold).CurrentValue));
        }

        Assert.Equal(balance, most);
        Assert.Equal(balance, (Bar(CurrencyType.Cash).CurrentValue, Bar(CurrencyType.Gold).CurrentValue));
    }

    [Fact]
    public void The_temporary_builders_bar_loses_an_expired_builder_at_once()
    {
        var cranes = _game.Game.CraneManager;
        cranes.AddTemporaryCranes(1);
        // The hour between the two additions gives the builders different expiry times, so one can
        // run out while the other remains.
        _game.Skip(TimeSpan.FromHours(1));
        cranes.AddTemporaryCranes(1);
        var bar = Widgets.FindAll("TemporaryBuilders").Single();
        // Picks the label by its slash, and throws if the bar has none or several such labels.
        string Shown() => bar.GetAllInChildren<TextGraphic>().Single(label => label.Text.Contains('/')).Text;
        bar.SetActive(false);
        bar.SetActive(true);
        _game.Step();
        Assert.Equal("2/2", Shown());

        // Skips to one second past the earliest expiry. The later builder still has about an hour
        // left, so the count must drop from 2/2 to 1/1, and a single frame is allowed for the
        // label to follow.
        _game.Skip(TimeSpan.FromSeconds(cranes.AllTemporaryCranes.Min(crane => crane.RemainingTimeSeconds) + 1));
        _game.Step();
        Assert.Equal(1, cranes.TotalTemporaryCranes);
        Assert.True(bar.ActiveInHierarchy);
        Assert.Equal("1/1", Shown());
    }

    [Fact]
    public void A_region_shows_again_only_once_no_request_hides_it()
    {
        var updater = Scenes.Find<HUDRegionUpdater>()!;
        var regions = Scenes.FindAll<HUDRegion>().ToDictionary(region => region.HudRegionType);
        bool Visible(HUDRegionType type) => regions[type].IsVisible;

        var first = new HUDRegionHideRequest("First", HUDRegionFlags.All);
        var second = new HUDRegionHideRequest("Second", HUDRegionFlags.All);
        // The instant flags let visibility be read straight away, with no frames stepped for a
        // fade. Withdrawing the first request leaves the second in force, so the region must stay
        // hidden until that one is withdrawn too.
        updater.RequestHide(first, hideInstant: true);
        updater.RequestHide(second, hideInstant: true);
        updater.RequestShow(first, showInstant: true);
        Assert.False(Visible(HUDRegionType.ShopButton));

        updater.RequestShow(second, showInstant: true);
        Assert.True(Visible(HUDRegionType.ShopButton));

        // What a popup hides when it names nothing: the level, the wallets, the totals and the toggles stay.
        var popup = new HUDRegionHideRequest("Popup", new HUDRegionFlags() | HUDRegionFlags.Bottom | HUDRegionFlags.TopLeftButtons | HUDRegionFlags.TopRightButtons);
        updater.RequestHide(popup, hideInstant: true);
        Assert.Equal(
            (false, false, true, true, true, true),
            (Visible(HUDRegionType.ShopButton), Visible(HUDRegionType.SettingsButton), Visible(HUDRegionType.Level),
                Visible(HUDRegionType.CurrencyBars), Visible(HUDRegionType.PopulationBars), Visible(HUDRegionType.MagnifyingGlassButton)));
    }

    [Fact]
    public void Region_flags_combine_in_place_and_keep_the_regions_past_the_32nd_bit_apart()
    {
        var flags = new HUDRegionFlags();
        // The | operator changes its left operand and returns that same object. A chain of flags
        // therefore has to start from a new HUDRegionFlags, as the popup request in the previous
        // test does, or a shared set would be altered.
        Assert.Same(flags, flags | HUDRegionFlags.ToFlag(HUDRegionType.CitySituationButton));
        Assert.True(flags.Contains(HUDRegionType.CitySituationButton));
        // Shifting a 32-bit 1 by 45 uses just the low five bits of the count, 45 - 32 = 13, and
        // would land on the other button's bit. The flags need a 64-bit shift to keep the two
        // apart.
        Assert.False(flags.Contains(HUDRegionType.UpgradesButton), "Bit 45 is not bit 13.");
        Assert.True(HUDRegionFlags.TopRight.Contains(HUDRegionType.CitySituationButton));
        Assert.True(HUDRegionFlags.TopLeft.Contains(HUDRegionType.CurrencyConversionPedestalButton));

        var all = HUDRegionFlags.All;
        Assert.Equal(0UL, (~all).Flags);
        // Reads All again after the complement was taken, to show that ~ did not clear the bits of
        // the shared value.
        Assert.Equal(ulong.MaxValue, HUDRegionFlags.All.Flags);
    }

    [Fact]
    public void Two_levels_at_once_play_one_after_the_other_while_the_hud_takes_no_taps()
    {
        var popups = _game.Game.PopupManager;
        var level = _game.State.Level;
        var shown = new List<int>();
        // Popups other than level-ups are recorded as 0 and filtered out at the end, so popups
        // brought by a reward do not disturb the comparison of order and count.
        popups.PopupOpenedEvent += request => shown.Add(request is LevelUpPopupRequest levelUp ? levelUp.Level : 0);
        var input = _hud.Owner.Get<CanvasGroup>()!;

        // One balance change crosses two thresholds. From level 1, for example, it goes straight
        // to the experience for level 3, and the popups for 2 and 3 must still come separately.
        _game.SetBalance(Currency.XPCurrency(_game.State.GetLevelProperties(level + 2).XpNeeded));
        for (var popup = 1; popup <= 2; popup++)
        {
            _game.RunUntil(() => ShowsLevelUp(popups));
            Assert.False(input.Interactable);
            Assert.Equal(level + popup, _hud.HUDLevelView.CurrentlyShowingLevel);
            popups.CloseAllOpenPopups(instant: true);
        }

        // The popup being gone is not enough: the level view must also have stopped waiting for a
        // level-up before the HUD can be expected to take taps again.
        _game.RunUntil(() => !ShowsLevelUp(popups) && !_hud.HUDLevelView.IsWaitingForLevelUp);
        Assert.Equal([level + 1, level + 2], shown.Where(shownLevel => shownLevel > 0));
        Assert.True(input.Interactable);
    }

    // A level's reward is paid as its popup closes; a kill before the next save loses that payment, so the levels play again.
    [Fact]
    public void Levels_shown_before_a_kill_play_again_and_each_pays_once()
    {
        var level = _game.State.Level;
        // Cash starts at zero so that the final balance is exactly the sum of the level rewards.
        // The save that follows holds the experience for three levels but none of their payments.
        _game.SetBalance(Currency.CashCurrency(0), Currency.XPCurrency(_game.State.GetLevelProperties(level + 3).XpNeeded));
        _game.Model.StorageController.Save();
        _game.RunUntil(() => ShowsLevelUp(_game.Game.PopupManager));
        _game.Game.PopupManager.CloseAllOpenPopups(instant: true);
        // The first level is now paid in memory, after the save. The kill that follows discards
        // this payment, which sets up the case where it must be paid again.
        Assert.Equal(level + 1, _game.Game.LevelUpRewards.LastRewardedLevel);

        _game.Restart(kill: true);
        _game.EnterCity();
        _game.PlayOutLevelUps();
        _game.DismissPopups();

        // Range takes a start and a count, so from level 1 this sums the cash rewards of levels 2,
        // 3 and 4. A level skipped would leave the balance short of the sum, and one paid twice
        // would exceed it.
        var rewards = Enumerable.Range(level + 1, 3).Sum(shown => _game.State.GetLevelProperties(shown).Reward.GetValue(CurrencyType.Cash));
        Assert.Equal((level + 3, rewards), (_game.Game.LevelUpRewards.LastRewardedLevel, _game.State.GetBalance(CurrencyType.Cash)));
    }

    // The bar is still moving to the first experience when the level is reached; the level-up must not wait for more experience.
    [Fact]
    public void A_level_reached_while_the_bar_moves_plays_once_the_bar_stops()
    {
        var popups = _game.Game.PopupManager;
        var level = _game.State.Level;
        _game.State.EarnCurrencies(Currency.XPCurrency(1), CurrenciesEarnedReason.Quest, new FlyingCurrenciesData(null, 1));
        // Waits for the single icon to land, then steps five frames so the bar is caught in motion
        // when the next experience arrives.
        _game.RunUntil(() => !_hud.HUDLevelView.CurrencyAnimationTarget.IsFlyingCurrencyPlaying);
        _game.Step(5);

        // The remaining experience is read after the first point was earned, so the total lands
        // exactly on the threshold. Zero icons means that no later landing can prompt the
        // level-up.
        _game.State.EarnCurrencies(
            Currency.XPCurrency(_game.State.GetRemainingXpForLevel()), CurrenciesEarnedReason.Quest, new FlyingCurrenciesData(null, 0));
        // The ten-second limit turns a level-up that waits for more experience into a failure.
        _game.RunUntil(() => ShowsLevelUp(popups), limitSeconds: 10);

        Assert.Equal(level + 1, _hud.HUDLevelView.CurrentlyShowingLevel);
        Assert.False(_hud.Owner.Get<CanvasGroup>()!.Interactable);
    }

    // A multiplied batch says its multiplier once, as its first icon lands; the icon must still be there when the bar's bump ends.
    [Theory]
    [InlineData(1, 2f, 1)]
    [InlineData(3, 3f, 1)]
    [InlineData(3, 1f, 0)]
    public void Multiplied_experience_says_its_multiplier_once_per_batch(int icons, float multiplier, int plings)
    {
        var level = _hud.HUDLevelView;
        // A pling stays visible over many frames, so the set counts each object once. Three icons
        // with a multiplier of 3 must give one pling, and a multiplier of 1 gives none.
        var seen = new HashSet<Pling>();
        _game.State.EarnCurrencies(Currency.XPCurrency(3), CurrenciesEarnedReason.Quest, new FlyingCurrenciesData(null, icons, multiplier));
        for (var frame = 0; frame < 240; frame++)
        {
            _game.Step();
            seen.UnionWith(level.Owner.GetAllInChildren<Pling>(includeInactive: false));
        }

        Assert.Equal(plings, seen.Count);
    }

    [Fact]
    public void A_level_up_waiting_behind_a_popup_comes_back_when_every_popup_is_closed_and_the_hud_takes_taps_again()
    {
        var popups = _game.Game.PopupManager;
        var level = _game.State.Level;
        var input = _hud.Owner.Get<CanvasGroup>()!;
        _game.Show(new LanguageSelectPopupRequest());

        _game.SetBalance(Currency.XPCurrency(_game.State.GetLevelProperties(level + 1).XpNeeded));
        // The level-up must be requested but not open, since the language popup is in front.
        // Closing all popups then hits it while it is still waiting, and it has to be requested
        // again for the next wait to succeed.
        _game.RunUntil(() => popups.IsPopupRequested<LevelUpPopupRequest>());
        Assert.False(popups.OpenedPopupRequests.Any(request => request is LevelUpPopupRequest));
        popups.CloseAllPopups(instant: true);

        _game.RunUntil(() => ShowsLevelUp(popups));
        popups.CloseAllOpenPopups(instant: true);
        _game.RunUntil(() => !ShowsLevelUp(popups) && !_hud.HUDLevelView.IsWaitingForLevelUp);
        Assert.Equal(level + 1, _hud.HUDLevelView.CurrentlyShowingLevel);
        Assert.True(input.Interactable);
    }

    // A story quest keeps counting after its task is done, so the task's news can come again while the banner slides away.
    [Fact]
    public void The_story_banner_taken_back_while_it_slides_away_stays_its_time_and_comes_again_later()
    {
        var banner = Scenes.Find<HUDStoryChapterTaskCompletedBannerView>(includeInactive: true)!;
        _game.DismissPopups();
        // These buildings bring the story task to completion. The level-ups and popups they cause
        // are played out and the banner is given eight seconds to leave, so the next cottage
        // starts from a hidden banner.
        foreach (var key in (ReadOnlySpan<string>)["cottage", "bakery", "town_hall"])
        {
            _game.Build(key);
        }

        _game.PlayOutLevelUps();
        _game.DismissPopups();
        _game.Settle(8);
        Assert.False(banner.IsShowing);

        _game.Build("cottage");
        _game.Settle(0.1);
        Assert.True(banner.IsShowing);

        // Six seconds on, it has begun to slide away when more of the quest's count comes in.
        _game.Settle(6.02);
        _game.Build("cottage");
        // About nine seconds have passed since the banner appeared, but three since the last
        // cottage. It is still up because the new count restarted its stay; five seconds later it
        // must be gone.
        _game.Settle(3);
        Assert.True(banner.IsShowing);

        _game.Settle(5);
        Assert.False(banner.IsShowing);
        _game.Build("cottage");
        _game.Settle(0.5);
        Assert.True(banner.IsShowing);
    }

    // At the top level the experience stops at the last threshold, so "0 XP to the next level" would promise a level that is not there.
    [Fact]
    public void The_experience_bubble_counts_towards_the_next_level_and_says_so_once_the_top_level_is_reached()
    {
        var bubble = _hud.HUDLevelView.XPNeededView;
        string Shown()
        {
            // Show is called before each reading, so the text reflects the level and experience of
            // that moment. The N0 format in the expected text groups thousands, as in 1,250 under
            // English settings.
            bubble.Show();
            return Widgets.FindAll("XPNeededView").Single().GetAllInChildren<TextGraphic>().Single().Text;
        }

        var remaining = _game.State.GetRemainingXpForLevel();
        Assert.Equal($"<color=#FFDC30>{remaining:N0}</color> XP to the next level", Shown());

        _game.ReachLevel(_game.State.MaxLevel);
        Assert.True(_game.State.ReachedMaxLevel);
        Assert.Equal("You have reached the highest level", Shown());
    }

    // The emblem names the game of the island in view, follows the view to an island of another game and back, and leaves the
    // world map, where no island is in view, to come back with the view to the island it left there.
    [Fact]
    public void The_game_logo_names_the_island_in_view_and_stays_off_the_world_map()
    {
        var logo = Scenes.Find<HUDGameLogo>(includeInactive: true)!;
        // Returns null while the emblem is inactive, which lets the test tell a hidden logo from
        // one that shows the wrong name.
        string? Shown() => logo.Owner.ActiveInHierarchy
            ? logo.Owner.GetAllInChildren<TextGraphic>(includeInactive: false).Single().Text
            : null;
        Assert.Equal("Sunny Bay", Shown());

        var second = _game.OpenIsland(1);
        // Level-ups and popups are cleared before the view moves, so that they cannot get in the
        // way of the move to the second island.
        _game.PlayOutLevelUps();
        _game.DismissPopups();
        _game.Focus(second);
        _game.Settle(2);
        Assert.Equal("Amber Dunes", Shown());

        // The world map, then the first island: once coming from the other game's island, once from the first island itself.
        for (var visit = 0; visit < 2; visit++)
        {
            _game.ShowWorldMap();
            _game.Settle(2);
            Assert.Null(Shown());

            _game.Focus(_game.FirstIsland());
            _game.Settle(2);
            Assert.Equal("Sunny Bay", Shown());
        }
    }

    // A level's reward may bring popups of its own, which a player would close first.
    private static bool ShowsLevelUp(PopupManager popups)
    {
        // Has a side effect: each call closes open popups that are not level-ups, so a RunUntil on
        // it also clears the way. ToList copies the requests first, as closing one may change the
        // list being walked.
        foreach (var request in popups.OpenedPopupRequests.Where(request => request is not LevelUpPopupRequest).ToList())
        {
            popups.ClosePopup(request, instant: true);
        }

        return popups.OpenedPopupRequests.Any(request => request is LevelUpPopupRequest);
    }

    // A warning that gives way to another is cleared first; the next one waits out the rest between warnings, on real time.
    [Fact]
    public void A_warning_that_changes_is_cleared_and_the_next_shows_only_after_the_rest()
    {
        var bars = _hud.CityProgressBars;
        var state = _game.State;
        var population = Scenes.FindAll<HUDProgressBar>().Single(bar => bar.Owner.Name == "Population");
        Assert.Equal(WarningState.RoomForHousing, bars.CurrentWarningState);

        // Each call adds the difference to the current total, which sets housing to 10, happiness
        // to 10 and jobs to 15 whatever the city started with.
        state.AddGlobalHousing(10 - state.GlobalHousing.Value);
        state.AddGlobalHappiness(10 - state.GlobalHappiness.Value);
        state.AddGlobalJobs(15 - state.GlobalJobs.Value);
        Assert.Equal(WarningState.NotEnoughCitizens, HUDGameStateCityStatsBars.ComputeWarningState(10, 10, 15));
        // The totals already call for citizens, yet the bars show no warning. No frame is stepped
        // in between, so the old warning must be cleared as the totals change.
        Assert.Equal((WarningState.None, false), (bars.CurrentWarningState, population.ShowsWarning));

        var rest = TimeSpan.FromMinutes(state.CityStatsWarningCooldownMinutes);
        // The rest is skipped in two halves: after the first the new warning must still be held
        // back, and after the second the full cooldown has passed and it must show.
        _game.Skip(rest / 2);
        _game.Step();
        Assert.Equal(WarningState.None, bars.CurrentWarningState);

        _game.Skip(rest / 2);
        _game.Step();
        Assert.Equal((WarningState.NotEnoughCitizens, true), (bars.CurrentWarningState, population.ShowsWarning));
    }

    [Fact]
    public void An_empty_city_shows_empty_bars_and_a_content_face_and_asks_for_homes()
    {
        var happiness = Scenes.FindAll<HUDProgressBar>().Single(bar => bar.Owner.Name == "Happiness");
        var population = Scenes.FindAll<HUDProgressBar>().Single(bar => bar.Owner.Name == "Population");
        var bars = Scenes.Find<HUDGameStateCityStatsBars>()!;

        Assert.Equal((0, 0), (_game.State.GlobalHousing.Value, _game.State.GlobalJobs.Value));
        Assert.Equal(0, happiness.Progress);
        Assert.Equal("icons/happiness", bars.HappinessSprite?.Name);
        // The table at the end of the class gives no warning for three zeros, so this request for
        // homes cannot come from ComputeWarningState being given zero for happiness as well.
        Assert.Equal((WarningState.RoomForHousing, true), (bars.CurrentWarningState, population.ShowsWarning));
    }

    // The empty city asks for homes. With none in the warehouse that can go on an open island the tip leads to the card packs; a
    // home that arrives there is offered at once, without waiting for the totals to change, and when it leaves the tip goes back
    // to the card packs.
    [Fact]
    public void The_warning_tip_offers_a_home_from_the_warehouse_while_one_waits_there_and_the_card_packs_otherwise()
    {
        var warehouse = _game.Game.BuildingWarehouseManager;
        var opened = new List<PopupRequest>();
        _game.Game.PopupManager.PopupOpenedEvent += opened.Add;

        // Opens the tooltip on the population bar, checks its text, taps its button and returns
        // the one popup that opened. The list is cleared first so earlier popups do not count, and
        // everything is closed afterwards so the next call starts with a free HUD.
        PopupRequest TapWarningTip(string button)
        {
            opened.Clear();
            _game.Click("Population");
            _game.Settle();
            Assert.Contains("Room for more citizens", _game.ShownTexts());
            Assert.Contains(button, _game.ShownTexts());
            _game.Click("WarningTooltipButton");
            _game.Settle();
            var request = Assert.Single(opened);
            _game.Game.PopupManager.CloseAllPopups(instant: true);
            _game.Settle();
            return request;
        }

        Assert.Equal(ShopMenuTabs.CardPacks, Assert.IsType<ShopPopupRequest>(TapWarningTip("Go to the shop")).Tab);

        // A home of an island still locked has nowhere to go.
        warehouse.AddBuilding(_game.Record("adobe_hut"), BuildingObtainSource.CardPack);
        _game.Settle(3);
        Assert.IsType<ShopPopupRequest>(TapWarningTip("Go to the shop"));

        warehouse.AddBuilding(_game.Record("cottage"), BuildingObtainSource.CardPack);
        _game.Settle(3);
        var offer = Assert.IsType<Features.CardPacks.Requests.BuildingCollectionPopupRequest>(TapWarningTip("Show me"));
        // The warehouse also holds the adobe_hut at this point, so a single entry shows that the
        // offer leaves out homes that cannot be placed yet.
        Assert.Equal("cottage", Assert.Single(offer.Buildings).BaseKey);

        // Removes the cottage but leaves the adobe_hut, so the tip must return to the shop even
        // though the warehouse is not empty.
        warehouse.RemoveSlot(warehouse.FindRewardedBuilding("cottage")!);
        _game.Settle(3);
        Assert.IsType<ShopPopupRequest>(TapWarningTip("Go to the shop"));
    }

    [Fact]
    public void The_warehouse_badge_counts_stored_buildings_and_not_the_rewarded_cards_that_fly_to_it()
    {
        var warehouse = _game.Game.BuildingWarehouseManager;
        warehouse.AddBuilding(_game.Record("cottage"), BuildingObtainSource.Reward);
        warehouse.AddBuilding(_game.Record("fruit_stall"), BuildingObtainSource.Reward);
        _game.Settle(4);
        Assert.Null(WarehouseBadge());

        // A building that was built and then put away counts as stored, unlike the records added
        // with the Reward source. Of the four buildings added in this test, the badge must count
        // this one alone.
        warehouse.AddBuilding(_game.Build("bakery"));
        warehouse.AddBuilding(_game.Record("cottage"), BuildingObtainSource.Reward);
        _game.Settle(4);

        Assert.Equal((1, "1"), (warehouse.StoredBuildingCount, WarehouseBadge()));
    }

    // The badge counts up to the first stored building and down from the last one: never, frame by frame, does it read 0.
    [Fact]
    public void The_warehouse_badge_never_reads_0_while_it_counts_to_or_from_one_building()
    {
        var warehouse = _game.Game.BuildingWarehouseManager;
        var shown = new List<string?>();
        // Samples the badge for 300 frames and appends to one shared list, so the closing check
        // for "0" covers both the count up and the count down. A null entry means that no badge
        // was visible in that frame.
        void Watch()
        {
            for (var frame = 0; frame < 300; frame++)
            {
                _game.Step();
                shown.Add(WarehouseBadge());
            }
        }

        warehouse.AddBuilding(_game.Build("bakery"));
        Watch();
        Assert.Equal("1", shown[^1]);

        warehouse.RemoveSlot(warehouse.FindStoredBuilding("bakery")!);
        Watch();
        Assert.Null(shown[^1]);
        Assert.DoesNotContain("0", shown);
    }

    /// <summary>
    /// Returns the text of the visible badge, or null when none is active. More than one active
    /// badge, or a badge without exactly one visible label, throws.
    /// </summary>
    private static string? WarehouseBadge() =>
        Scenes.Find<HUDWarehouseButton>()!.Owner.GetAllInChildren<BadgeView>(includeInactive: false)
            .Select(badge => badge.Owner.GetAllInChildren<TextGraphic>(includeInactive: false).Single().Text).SingleOrDefault();

    /// <summary>
    /// Rows are happiness, housing, jobs, and the order of the checks matters. With 8, 10, 12 both
    /// happiness and citizens fall short, and happiness wins. With 20, 10, 8 there is spare
    /// happiness, but the lack of jobs is reported before room for housing. Equal totals give no
    /// warning.
    /// </summary>
    [Theory]
    [InlineData(8, 10, 12, WarningState.NotEnoughHappiness)]
    [InlineData(20, 10, 12, WarningState.NotEnoughCitizens)]
    [InlineData(20, 10, 8, WarningState.RoomForJobs)]
    [InlineData(12, 10, 10, WarningState.RoomForHousing)]
    [InlineData(10, 10, 10, WarningState.None)]
    [InlineData(0, 0, 0, WarningState.None)]
    public void The_totals_raise_the_first_warning_of_the_table(int happiness, int housing, int jobs, WarningState expected) =>
        Assert.Equal(expected, HUDGameStateCityStatsBars.ComputeWarningState(happiness, housing, jobs));
}
