using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.Shop.Returning;
using Quenbay.Gameplay.Features.Shop.Views.Returning;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Widgets;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Shop;

public sealed class DailyProgressBarTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_bar_filled_in_while_its_popup_is_hidden_fills_once_the_popup_is_shown()
    {
        var popup = new SceneObject("Hidden popup", active: false);
        var bar = Ui.TemplateOf<DailyProgressPopupMilestoneBar>().Instantiate(popup.Transform);
        var filler = bar.Owner.GetAllInChildren<ProgressBar>(includeInactive: true).Single();

        bar.SetState(DailyRewardState.Pending, from: 0.25f, to: 1, currentDay: 3);
        _game.Settle(3);

        Assert.Empty(_game.Errors);

        popup.SetActive(true);
        _game.Settle(3);

        Assert.Empty(_game.Errors);
        Assert.Equal(1, filler.ShownProgress, 3);
    }

    // Right to left, the cards run from the right: each bar fills from the right towards its reward's rosette on its left end, and
    // today's label rides on the end of the fill.
    [Theory]
    [InlineData("English")]
    [InlineData("Persian")]
    public void A_bar_fills_along_the_reading_line_towards_its_reward(string language)
    {
        Localization.CurrentCulture = Localization.AvailableCultures.Single(culture => culture.Identifier == language);
        var bar = Ui.TemplateOf<DailyProgressPopupMilestoneBar>().Instantiate(new SceneObject("Popup").Transform);
        bar.ShowDayLabel(true);
        bar.SetState(DailyRewardState.Pending, from: 0, to: 0.5f, currentDay: 2);
        _game.Settle(3);

        var root = (RectTransform)bar.Transform;
        var trough = (RectTransform)root.GetChild(0);
        var fill = trough.GetChild(1).Owner.Get<Image>()!;
        fill.UpdateMesh();
        var (drawn, rosette, label) = (fill.ScreenMeshRect, ((RectTransform)root.GetChild(1)).ScreenRect, ((RectTransform)root.GetChild(2)).ScreenRect);
        var leftToRight = language == "English";
        Assert.Equal(0.5f, fill.FillAmount, 3);
        Assert.True(leftToRight == rosette.Center.X > trough.ScreenRect.Center.X, $"the rosette {rosette} on the bar {trough.ScreenRect}");
        Assert.True(leftToRight == drawn.Center.X < trough.ScreenRect.Center.X, $"the fill {drawn} of the bar {trough.ScreenRect}");
        Assert.True(Math.Abs(label.Center.X - (leftToRight ? drawn.XMax : drawn.X)) < label.Width, $"the label {label} off the fill's end {drawn}");
    }

    [Fact]
    public void Today_is_marked_on_the_way_to_the_next_reward_and_not_once_it_is_due()
    {
        _game.EnterCity();
        var track = _game.Game.ReturningRewardsManager.DailyProgressManager;
        _game.ReachLevel(_game.Game.ReturningRewardsManager.UnlockLevel);
        _game.WaitFor<DailyProgressPopup>();
        _game.Settle(3);

        // The first reward is due on the first day: only its own card names the day.
        Assert.Single(_game.ShownTexts(), text => text == "Day 1");

        _game.Game.PopupManager.CloseAllPopups(instant: true);
        track.Collect();
        _game.Game.PopupManager.TakeAll().OfType<CollectVideoMultipliedRewardPopupRequest>().Single().OnCollect!();
        Assert.Equal(DailyRewardState.Upcoming, track.Upcoming[0].State);

        // The next one is a day away: the collected card and the marker of today both name the first day.
        _game.Show(new DailyProgressPopupRequest(track.Upcoming[0], track.Collected.Count, null));
        _game.WaitFor<DailyProgressPopup>();
        _game.Settle(3);
        Assert.Equal(2, _game.ShownTexts().Count(text => text == "Day 1"));
    }
    // Midnight passing while the strip is open queues a second strip for the same reward; collected in the first, that reward is
    // behind the next one, already due, which can still only be collected after the next midnight.
    [Fact]
    public void A_strip_opened_after_the_days_reward_was_collected_counts_a_day_to_the_next_one()
    {
        _game.EnterCity();
        var returning = _game.Game.ReturningRewardsManager;
        var track = returning.DailyProgressManager;
        _game.ReachLevel(returning.UnlockLevel);
        _game.WaitFor<DailyProgressPopup>();
        _game.Skip(returning.TimeLeft + TimeSpan.FromSeconds(1));
        var queued = _game.Game.PopupManager.TakeAll().OfType<DailyProgressPopupRequest>().Last();
        _game.Game.PopupManager.CloseAllPopups(instant: true);
        track.Collect();
        _game.Game.PopupManager.TakeAll().OfType<CollectVideoMultipliedRewardPopupRequest>().Single().OnCollect!();
        Assert.Equal(DailyRewardState.Pending, track.Upcoming[0].State);

        _game.Game.PopupManager.CloseAllPopups(instant: true);
        _game.Show(queued!);
        _game.WaitFor<DailyProgressPopup>();
        _game.Settle(1);
        Assert.Contains("1 day to go", _game.ShownTexts());
    }

    // The collect button throbs while the reward waits; at its widest it must not pass over the share button beside it.
    [Fact]
    public void The_throbbing_collect_button_never_covers_the_share_button()
    {
        _game.EnterCity();
        _game.ReachLevel(_game.Game.ReturningRewardsManager.UnlockLevel);
        _game.WaitFor<DailyProgressPopup>();
        var popup = Widgets.FindAll(nameof(DailyProgressPopup)).First();
        var collect = (RectTransform)Widgets.FindAll("Collect").Single(widget => widget.Name == "Collect" && widget.Transform.IsChildOf(popup.Transform)).Transform;
        var share = (RectTransform)Widgets.FindAll("Share").Single(widget => widget.Name == "Share" && widget.Transform.IsChildOf(popup.Transform)).Transform;
        var (narrowest, widest) = (float.MaxValue, 0f);
        for (var frame = 0; frame < 90; frame++)
        {
            _game.Settle(1);
            (narrowest, widest) = (Math.Min(narrowest, collect.ScreenRect.Width), Math.Max(widest, collect.ScreenRect.Width));
            Assert.False(collect.ScreenRect.Overlaps(share.ScreenRect), $"the collect button {collect.ScreenRect} covers the share button {share.ScreenRect}");
        }

        Assert.True(widest > narrowest * 1.1f, "the collect button did not throb");
    }

    // Today's label hangs under the bar of the next reward; with two rewards collected that card stands over the collect button,
    // which must not cover the label, at any width of the window.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2400, 1080)]
    public void Today_s_label_under_the_strip_stays_clear_of_the_buttons_below_it(int width, int height)
    {
        Screen.Resize(width, height);
        _game.Balance = """
            dailyProgress.day3.enabled = false
            dailyProgress.day4.enabled = false
            """;
        _game.EnterCity();
        var returning = _game.Game.ReturningRewardsManager;
        var track = returning.DailyProgressManager;
        _game.ReachLevel(returning.UnlockLevel);
        for (var day = 1; day <= 2; day++)
        {
            _game.Game.PopupManager.CloseAllPopups(instant: true);
            track.Collect();
            _game.Game.PopupManager.TakeAll().OfType<CollectVideoMultipliedRewardPopupRequest>().Single().OnCollect!();
            _game.Skip(returning.TimeLeft + TimeSpan.FromSeconds(1));
        }

        _game.Game.PopupManager.CloseAllPopups(instant: true);
        Assert.Equal((3, 5, 2), (track.CurrentDay, track.NextUpcomingTarget, track.Collected.Count));
        _game.Show(new DailyProgressPopupRequest(track.Upcoming[0], track.Collected.Count, null));
        _game.WaitFor<DailyProgressPopup>();
        _game.Settle(3);

        var popup = Widgets.FindAll(nameof(DailyProgressPopup)).First();
        var label = Assert.Single(
            popup.GetAllInChildren<DailyProgressPopupMilestoneBar>().Select(bar => (RectTransform)bar.Transform.GetChild(2)),
            rect => rect.Owner.ActiveInHierarchy);
        foreach (var name in new[] { "Collect", "Share" })
        {
            var button = (RectTransform)Widgets.FindAll(name).Single(widget => widget.Name == name && widget.Transform.IsChildOf(popup.Transform)).Transform;
            Assert.False(label.ScreenRect.Overlaps(button.ScreenRect), $"today's label {label.ScreenRect} runs under the button '{name}' at {button.ScreenRect}");
        }
    }
}
