/*
 * Plays the reward popups through to the balance and checks that each reward is paid as often as
 * it should be. The level tests reach levels, step past other popups and follow LastRewardedLevel,
 * once across a restart. Others cover the general reward popup, alone and stacked, and the reward
 * that a video can multiply, whether collected, closed or left early. One test instead checks the
 * advice given to a shop short of workers. Most waits settle the game first, because payments and
 * follow-up popups come after the click.
 */
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Kinds;
using Quenbay.Gameplay.Features.CardPacks.Requests;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Rewards;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.Views.Hud.BuildingDetails;
using Quenbay.Gameplay.Views.Hud.Rewards;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Hud;

public sealed class RewardPopupTests : IDisposable
{
    private readonly GameHarness _game = new();

    public RewardPopupTests() => _game.EnterCity();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Two_levels_gained_show_two_popups_and_pay_each_reward_once_when_it_closes()
    {
        _game.ReachLevel(3);

        // The level bar asks for the next level when the popup of the one before has closed.
        foreach (var level in (int[])[2, 3])
        {
            // The level's card pack asks to be opened in between.
            _game.RunUntil(() =>
            {
                // The pattern skips null, so an empty screen just means another look. Each look
                // closes at most one popup, until a level-up stands on top.
                if (_game.Game.PopupManager.TopPopupRequest is { } other and not LevelUpPopupRequest)
                {
                    _game.Game.PopupManager.ClosePopup(other, instant: true);
                }

                return _game.Game.PopupManager.TopPopupRequest is LevelUpPopupRequest;
            });
            _game.Settle();

            // Read while the popup is still open, since closing it is what pays. Reading it anew
            // for each level keeps the difference down to that level's reward alone.
            var cash = _game.State.GetBalance(CurrencyType.Cash);
            Assert.Equal(level, Assert.IsType<LevelUpPopupRequest>(_game.Game.PopupManager.TopPopupRequest).Level);
            _game.Click("continue");
            _game.Settle(3);
            Assert.Equal(cash + _game.State.GetLevelProperties(level).Reward.GetValue(CurrencyType.Cash), _game.State.GetBalance(CurrencyType.Cash));
        }

        Assert.Equal(3, _game.Game.LevelUpRewards.LastRewardedLevel);
        Assert.DoesNotContain(_game.Game.PopupManager.OpenedPopupRequests, request => request is LevelUpPopupRequest);
    }

    // A level that opens a chapter with an island shows the chapter and, once its reward is paid, announces the island; a level
    // within a chapter does neither.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_a_level_that_opens_a_chapter_with_an_island_announces_the_island(bool opensIsland)
    {
        var (chapters, islands) = (_game.Game.ChapterManager, _game.Game.IslandsManager);
        // True only when the level before belongs to another chapter and the new chapter unlocks
        // an island; either one alone is not enough.
        bool OpensIsland(int level) => chapters.GetChapterByLevel(level) != chapters.GetChapterByLevel(level - 1)
            && islands.TryGetIslandIdUnlockedByChapter(chapters.GetChapterByLevel(level), out _);
        // Searches levels 3 to 62, and First throws if none fits. A level that opens a chapter
        // without an island also fails OpensIsland, so the false case further demands the same
        // chapter as the level before.
        var level = Enumerable.Range(3, 60).First(level => OpensIsland(level) == opensIsland
            && (opensIsland || chapters.GetChapterByLevel(level) == chapters.GetChapterByLevel(level - 1)));
        _game.ReachLevel(level);
        // Reaching the level may queue popups of its own. They are cleared before the listener is
        // attached, so the list records only what follows from the popup shown by hand.
        _game.Game.PopupManager.CloseAllPopups(instant: true);
        var opened = new List<PopupRequest>();
        _game.Game.PopupManager.PopupOpenedEvent += opened.Add;

        _game.Show(new LevelUpPopupRequest(level));
        _game.Settle(3);
        Assert.Equal(opensIsland, _game.ShownTexts().Contains("A new chapter begins!"));
        _game.Click("continue");

        // The level's card pack asks to be opened first.
        for (var round = 0; round < 10 && !opened.OfType<IslandUnlockedPopupRequest>().Any(); round++)
        {
            // Without an island all ten rounds run, which gives a wrong announcement time to
            // appear; with one the loop ends as soon as it has been seen.
            _game.Settle();
            // ToList takes a copy, so closing popups does not disturb the walk over them.
            foreach (var other in _game.Game.PopupManager.OpenedPopupRequests.Where(request => request is not IslandUnlockedPopupRequest).ToList())
            {
                _game.Game.PopupManager.ClosePopup(other, instant: true);
            }
        }

        Assert.Equal(opensIsland, opened.OfType<IslandUnlockedPopupRequest>().Any());
    }

    // The game may go while a level's popup shows: that level and the ones after it play again on the next start, each paid once.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Levels_gained_at_once_are_each_paid_once_across_a_restart_in_the_middle(bool killed)
    {
        // Levels are counted from wherever the city starts. With a start of 1, the levels gained
        // are 2, 3 and 4.
        var start = _game.State.Level;
        var gold = _game.State.GetBalance(CurrencyType.Gold);
        _game.ReachLevel(start + 3);
        var cash = _game.State.GetBalance(CurrencyType.Cash);

        Assert.Equal(start + 1, ShownLevelUp());
        _game.Click("continue");
        _game.Settle(3);
        // The second popup is left open and uncollected, so the restart falls between one paid
        // level and two unpaid ones.
        Assert.Equal(start + 2, ShownLevelUp());
        if (killed)
        {
            // A phone sends a game to the background before it ends it.
            _game.Minimise(TimeSpan.FromSeconds(1));
        }

        _game.Restart(TimeSpan.FromMinutes(5), killed);
        _game.EnterCity();
        // Only the first level's popup was closed, so only that level counts as rewarded. With a
        // start of 1 this is 2, and the popups for 3 and 4 must come again.
        Assert.Equal(start + 1, _game.Game.LevelUpRewards.LastRewardedLevel);
        foreach (var level in (int[])[start + 2, start + 3])
        {
            Assert.Equal(level, ShownLevelUp());
            _game.Click("continue");
            _game.Settle(3);
        }

        _game.PlayOutLevelUps();
        Assert.Equal(start + 3, _game.Game.LevelUpRewards.LastRewardedLevel);
        // Sums the rewards of the three gained levels. A level paid twice over the restart, or
        // lost in it, would put the balance off this sum.
        long Paid(CurrencyType type) => Enumerable.Range(start + 1, 3).Sum(level => (long)_game.State.GetLevelProperties(level).Reward.GetValue(type));
        Assert.Equal((cash + Paid(CurrencyType.Cash), gold + Paid(CurrencyType.Gold)), (_game.State.GetBalance(CurrencyType.Cash), _game.State.GetBalance(CurrencyType.Gold)));
    }

    // The level's card pack asks to be opened in between.
    private int ShownLevelUp()
    {
        // Waits until a level-up popup is on top and returns its level. The popup stays open, so
        // the caller has to click "continue" before asking for the next one.
        var popups = _game.Game.PopupManager;
        _game.RunUntil(() =>
        {
            if (popups.TopPopupRequest is { } other and not LevelUpPopupRequest)
            {
                popups.ClosePopup(other, instant: true);
            }

            return popups.TopPopupRequest is LevelUpPopupRequest;
        });
        _game.Settle();
        return Assert.IsType<LevelUpPopupRequest>(popups.TopPopupRequest).Level;
    }

    /// <summary>
    /// The callback must run once in both cases; the flag decides only whether the popup itself
    /// adds the 2 gold to the balance.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void A_reward_is_given_by_the_popup_only_when_asked_and_collected_once(bool giveReward, long expectedGold)
    {
        _game.SetBalance(Currency.GoldCurrency(0));
        var collected = 0;
        var reward = new Reward(new Currencies([Currency.GoldCurrency(2), new("TempCrane", 2)]));
        _game.Show(new ReceiveRewardPopupRequest(reward, CurrenciesEarnedReason.Quest, _ => collected++, giveReward: giveReward));
        _game.Settle(6);

        // The amount of 2 for "TempCrane" must appear as two entries with the same label, not as
        // one entry with a count.
        Assert.Equal(2, _game.ShownTexts().Count(text => text == "Temporary builder"));
        _game.Click("collect");
        _game.Settle();

        Assert.Equal((1, expectedGold), (collected, _game.State.GetBalance(CurrencyType.Gold)));
    }

    [Fact]
    public void Rewards_shown_one_over_another_are_each_given_once()
    {
        // Gold bought several times over before a restart comes back as that many rewards at once, each in the one reward popup.
        _game.SetBalance(Currency.GoldCurrency(0));
        // Separate counters show which reward was collected; a single total of 2 could hide one
        // given twice and the other not at all.
        int[] collected = [0, 0];
        _game.Show(new ReceiveRewardPopupRequest(new Reward(new Currencies([Currency.GoldCurrency(2)])), CurrenciesEarnedReason.IAP, _ => collected[0]++));
        _game.Show(new ReceiveRewardPopupRequest(new Reward(new Currencies([Currency.GoldCurrency(3)])), CurrenciesEarnedReason.IAP, _ => collected[1]++));

        for (var shown = 0; shown < 4 && _game.Game.PopupManager.TopPopupRequest is ReceiveRewardPopupRequest; shown++)
        {
            // Each round collects the popup on top, which uncovers the one beneath. The limit of
            // four rounds ends the loop even if a popup refuses to go, and the checks below then
            // fail.
            _game.Settle(6);
            _game.Click("collect");
            _game.Settle();
        }

        Assert.Equal([1, 1], collected);
        // Both rewards together make 2 + 3 = 5 gold.
        Assert.Equal(5, _game.State.GetBalance(CurrencyType.Gold));
        Assert.Null(_game.Game.PopupManager.TopPopupRequest);
    }

    [Fact]
    public void A_shop_short_of_workers_in_a_full_town_advises_more_homes_and_shows_one()
    {
        // On a road: a shop off the roads is advised a road whatever the town lacks.
        var shop = (CommercialBuilding)_game.Build("bakery");
        shop.LayRoadAlongside();
        // The warehouse gets a stall as well as a home. The last check wants a single residential
        // entry in the request, so a popup listing both would fail.
        _game.Game.BuildingWarehouseManager.AddBuilding(_game.Record("fruit_stall"), BuildingObtainSource.Reward);
        _game.Game.BuildingWarehouseManager.AddBuilding(_game.Record("cottage"), BuildingObtainSource.Reward);
        _game.Settle();
        // These two checks hold the preconditions of the advice: every home is full and the shop
        // still lacks workers. Without them a failure below could come from the set-up.
        Assert.Equal(_game.State.GlobalPopulation.Value, _game.State.GlobalHousing.Value);
        Assert.True(shop.Employees < shop.MaxEmployees);
        var opened = new List<PopupRequest>();
        _game.Game.PopupManager.PopupOpenedEvent += opened.Add;

        shop.OnPressed();
        _game.WaitFor<BuildingPopup>();
        _game.Settle();
        Assert.Contains("Room for more citizens", _game.ShownTexts());
        _game.Click("ShowMe");
        _game.Settle();

        var shown = Assert.Single(opened.OfType<BuildingCollectionPopupRequest>());
        Assert.IsType<ResidentialBuildingProperties>(Assert.Single(shown.Buildings));
    }

    [Fact]
    public void A_reward_that_may_not_be_dismissed_offers_no_close_button_and_one_that_may_does()
    {
        var reward = new VideoMultipliedReward(_game.Game.VideoAds3Manager, Currency.GoldCurrency(20), 2, default);
        var collected = 0;
        _game.Show(new CollectVideoMultipliedRewardPopupRequest(reward, () => collected++, dismissable: false));
        var popup = Scenes.Find<CollectVideoMultipliedRewardPopup>()!;
        _game.Settle();
        // Widgets named "close" are looked for only beneath this popup, so one elsewhere on the
        // screen cannot sway the result.
        Assert.DoesNotContain(Widgets.FindAll("close"), widget => widget.Transform.IsChildOf(popup.Owner.Transform));

        _game.Click("Collect");
        _game.Settle();
        Assert.Equal(1, collected);
        Assert.False(_game.Game.PopupManager.IsShowingPopup);

        _game.Show(new CollectVideoMultipliedRewardPopupRequest(reward, () => collected++, dismissable: true));
        // The first popup has closed by now, so the one for the second request is looked up
        // afresh.
        popup = Scenes.Find<CollectVideoMultipliedRewardPopup>()!;
        _game.Settle();
        Assert.Contains(Widgets.FindAll("close"), widget => widget.Transform.IsChildOf(popup.Owner.Transform));
    }

    // The daily reward's popup has no close button, so a video given up part way must leave its collect button working.
    [Fact]
    public void A_reward_that_may_not_be_dismissed_is_still_collected_plain_after_its_video_is_left_early()
    {
        var videos = _game.Game.VideoAds3Manager;
        _game.AwaitServices();
        // The video must be ready before the popup is shown, or there would be nothing to play
        // when the multiply button is used.
        _game.RunUntil(() => videos.IsReady);
        // The 20 gold is the amount with the multiplier of 2 applied; left plain, the reward is
        // worth 20 / 2 = 10, as the check at the end shows.
        var reward = new VideoMultipliedReward(videos, Currency.GoldCurrency(20), 2, default);
        // The callback reads the value when the reward is collected, so the list proves both how
        // often it ran and how much was due at that moment.
        var collected = new List<long>();
        _game.Show(new CollectVideoMultipliedRewardPopupRequest(reward, () => collected.Add(reward.Currency.Value), dismissable: false));
        var popup = Scenes.Find<CollectVideoMultipliedRewardPopup>()!;
        popup.OnMultiplyClicked();
        _game.WatchAd(toTheEnd: false);
        _game.Settle();

        // A video left early must not multiply the reward, yet must hand control back so that
        // "Collect" still works.
        Assert.False(reward.IsMultiplied);
        _game.Click("Collect");
        _game.Settle();
        Assert.Equal([10L], collected);
        Assert.False(_game.Game.PopupManager.IsShowingPopup);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reward_multiplied_by_a_video_is_collected_once_by_the_close_button_and_one_left_as_it_was_is_not(bool watch)
    {
        var videos = _game.Game.VideoAds3Manager;
        _game.AwaitServices();
        _game.RunUntil(() => videos.IsReady);
        var reward = new VideoMultipliedReward(videos, Currency.GoldCurrency(20), 2, default);
        var collected = new List<long>();
        _game.Show(new CollectVideoMultipliedRewardPopupRequest(reward, () => collected.Add(reward.Currency.Value), dismissable: true));
        var popup = Scenes.Find<CollectVideoMultipliedRewardPopup>()!;
        if (watch)
        {
            popup.OnMultiplyClicked();
            // Two steps let the video begin without reaching its end.
            _game.Step(2);

            // While the video plays the popup waits for its answer.
            popup.OnCloseClicked();
            // A close pressed during the video is ignored. If it went through, the popup would be
            // gone before the outcome of the video was known.
            Assert.True(_game.Game.PopupManager.IsShowingPopup);
            _game.WatchAd();
            _game.Settle();
            // The popup now shows the multiplied amount, 20 in place of 10.
            Assert.Contains("20", _game.ShownTexts());
        }

        popup.OnCloseClicked();
        _game.Settle();
        // After the video, closing collects the 20 gold once, and the press made while it played
        // adds no second entry. Without the video, closing gives the reward up and the list stays
        // empty.
        Assert.Equal(watch ? [20L] : [], collected);
        Assert.False(_game.Game.PopupManager.IsShowingPopup);
    }
}
