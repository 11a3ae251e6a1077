/*
 * Plays the quest popup in a running game, from ongoing quests that move on to larger targets to
 * dailies, their bonus and the change of day at UTC midnight. Progress is made by raising game
 * statistics or through the quest screen helpers, and the results are read both from the quest
 * managers and from what the popup shows. Timing matters: several tests stop while a mark is still
 * flying, so the order of collecting, waiting and switching tabs is part of what they check.
 */
using System.Globalization;
using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.Features.CityLife;
using Quenbay.Gameplay.Features.Quests;
using Quenbay.Gameplay.Features.Quests.Daily;
using Quenbay.Gameplay.Features.Quests.Views;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Testing;
using Quenbay.Testing.Screens;

namespace Quenbay.Gameplay.Tests.Quests;

public sealed class QuestPopupTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each has its own game,
    /// entered and cleared of popups by the constructor and disposed of afterwards.
    /// </summary>
    private readonly GameHarness _game = new();

    public QuestPopupTests()
    {
        _game.EnterCity();
        _game.DismissPopups();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void An_ongoing_quest_is_collected_twice_from_its_entry_and_moves_on_to_larger_targets()
    {
        var roads = _game.Game.QuestsManager.OngoingQuestsManager.OngoingQuests.Single(quest => quest.Identifier == "ongoing_roads");
        AddRoads(roads.TargetAmount);
        _game.Settle(2);
        _game.Click("Quests");
        _game.Settle(0.5);
        var popup = QuestScreens.Popup();
        Assert.Equal(QuestPopup.QuestTab.Ongoing, popup.CurrentRegionTab);
        Assert.Equal("quests_ongoing", popup.AnalyticsScreenName);

        // The targets that follow the first one. Progress is carried over from target to target,
        // so the loop adds only the difference: a quest standing at 40 needs 60 more roads to
        // reach 100. The last pass brings the quest to 100 but does not collect it.
        foreach (var expectedNext in (ReadOnlySpan<long>)[40, 100])
        {
            var cash = _game.State.GetBalance(CurrencyType.Cash);
            // Read before the click, since collecting moves the quest on to its next target.
            var reward = roads.Reward!.Currency;
            var entry = Entry(popup, roads);
            _game.Click(entry.CollectButton);
            _game.Settle(2);
            _game.PlayOutLevelUps();
            Assert.Equal(expectedNext, roads.TargetAmount);
            Assert.Equal(QuestState.InProgress, roads.State);
            // No popup but the quest popup may be left open; anything else would cover the entry
            // that the next pass clicks.
            Assert.Null(_game.Game.PopupManager.OpenedPopupRequests.FirstOrDefault(request => request.PopupType != typeof(QuestPopup)));
            // The balance is compared only when the reward is cash; for another currency the pass
            // rests on the new target and state.
            if (reward.IsMatchingName(CurrencyType.Cash))
            {
                Assert.Equal(cash + reward.Value, _game.State.GetBalance(CurrencyType.Cash));
            }

            AddRoads(expectedNext - roads.Progress);
            QuestScreens.OpenDaily(_game);
            // The quests may reopen on the daily tab, while the next pass collects from the
            // ongoing list.
            if (popup.CurrentRegionTab != QuestPopup.QuestTab.Ongoing)
            {
                _game.Click("quests.ongoing");
                _game.Settle();
            }
        }
    }

    [Fact]
    public void Opened_on_the_achievements_the_list_scrolls_down_to_the_first_that_waits_to_be_collected()
    {
        var ongoing = _game.Game.QuestsManager.OngoingQuestsManager;
        var sailors = ongoing.OngoingQuests.Single(quest => quest.Identifier == "ongoing_sailors");
        // Taps boats until the quest itself reports that it is achieved, so the test does not
        // depend on the target set in the balance.
        while (sailors.State != QuestState.Achieved)
        {
            _game.Game.GameStats.WalkerBalloonTapped(WalkerType.Boat);
        }

        var first = ongoing.OngoingQuests.ToList().FindIndex(quest => quest.State == QuestState.Achieved);
        // The quest has to lie far enough down that the list must scroll to it. The null view
        // checked below confirms that its row has not been created at the start.
        Assert.True(first > 5);
        _game.Settle(2);
        _game.Click("Quests");
        var popup = QuestScreens.Popup();
        int? scrolledTo = null;
        // Subscribed before the game settles, because the scroll happens during that time and the
        // event would otherwise be missed.
        popup.ScrolledToItemEvent += index => scrolledTo = index;
        Assert.Null(popup.OngoingQuestsList.GetView(first));

        _game.Settle(3);

        Assert.Equal(first, scrolledTo);
        Assert.Equal(first, popup.FirstCollectableQuestIndex);
        Assert.Same(ongoing.OngoingQuests[first], popup.OngoingQuestsList.GetView(first)?.Quest);
    }

    [Fact]
    public void Three_collected_dailies_fly_their_marks_to_the_bonus_which_then_pays_out()
    {
        var daily = _game.Game.QuestsManager.DailyQuestsManager;
        Assert.Equal(DailyQuestsManager.MaxDailyQuests, daily.DailyQuests.Count);
        var gold = _game.State.GetBalance(CurrencyType.Gold);

        // Gold is read before this call and compared after it, so the payout of the bonus falls in
        // between.
        QuestScreens.FinishDay(_game);

        Assert.All(daily.DailyQuests, quest => Assert.Equal(QuestState.Completed, quest.State));
        Assert.Equal(QuestState.Completed, daily.AllDailyQuestsQuest!.State);
        Assert.True(daily.AreAllQuestsCompleted);
        Assert.True(_game.State.GetBalance(CurrencyType.Gold) > gold);
        _game.Show(new QuestPopupRequest(openDailyQuests: true));
        var bonus = QuestScreens.Popup().AllDailyQuestsQuestItemView;
        Assert.Contains("Come back tomorrow for more!", _game.ShownTexts());
        // With the bonus paid out, reopening the popup must offer no second collection.
        Assert.False(bonus.CollectButton.Owner.ActiveInHierarchy);
    }

    [Fact]
    public void A_collected_daily_sends_one_mark_to_the_next_free_mark_and_closing_destroys_marks_in_flight()
    {
        var daily = _game.Game.QuestsManager.DailyQuestsManager;
        var first = daily.DailyQuests[0];
        QuestScreens.Achieve(_game, first);
        _game.DismissPopups();
        _game.Show(new QuestPopupRequest(openDailyQuests: true));
        var popup = QuestScreens.Popup();
        QuestScreens.CollectDaily(_game, popup.DailyQuestItems[0]);
        _game.RunUntil(() => popup.FlyingCheckmarkCount == 1, 3);

        // Closing takes the mark away in mid-flight, but the collection does not hang on its
        // landing: the quest is completed and today's count stands at 1.
        _game.Game.PopupManager.CloseAllPopups(instant: true);
        Assert.Equal(0, popup.FlyingCheckmarkCount);
        Assert.Equal(QuestState.Completed, first.State);
        Assert.Equal(1, _game.Game.GameStats.DailyQuestsCompletedToday.Value);
    }

    // The bonus is drawn again from its quest, which counts the collection already, whenever the daily tab comes back: a mark
    // still on its way must not count it a second time.
    [Fact]
    public void Looking_at_the_achievements_and_back_while_a_mark_flies_fills_one_mark_for_one_daily()
    {
        var daily = _game.Game.QuestsManager.DailyQuestsManager;
        QuestScreens.Achieve(_game, daily.DailyQuests[0]);
        _game.DismissPopups();
        _game.Show(new QuestPopupRequest(openDailyQuests: true));
        var popup = QuestScreens.Popup();
        QuestScreens.CollectDaily(_game, popup.DailyQuestItems[0]);
        _game.RunUntil(() => popup.FlyingCheckmarkCount == 1, 3);

        // Coming back to the daily tab redraws the bonus from a progress of 1, which fills the
        // first mark. If the flying mark were then counted as well, the second would be filled
        // too.
        _game.Click("quests.ongoing");
        _game.Click("quests.daily");
        _game.Settle(2);

        Assert.Equal(1, daily.AllDailyQuestsQuest!.Progress);
        Assert.Equal([true, false, false], Marks(popup));
        Assert.Equal(0, popup.FlyingCheckmarkCount);
    }

    /// <summary>
    /// A daily collected just before UTC midnight is still playing its collect animation, or its mark is still flying, when the new
    /// day's quests come: it must fill nothing on the new bonus, and the new quests' entries must show their own state at once.
    /// </summary>
    [Theory]
    [InlineData(0.9, false)]
    [InlineData(1.4, true)]
    public void A_daily_collected_as_midnight_comes_fills_nothing_on_the_new_days_bonus(double secondsBeforeMidnight, bool markInFlight)
    {
        var daily = _game.Game.QuestsManager.DailyQuestsManager;
        QuestScreens.Achieve(_game, daily.DailyQuests[0]);
        _game.DismissPopups();
        _game.Show(new QuestPopupRequest(openDailyQuests: true));
        var popup = QuestScreens.Popup();
        // Skips to the given number of seconds before the day ends, so that the collection runs
        // close to midnight while the old quests are still in place.
        _game.Skip(_game.Game.QuestsManager.TimeLeft - TimeSpan.FromSeconds(secondsBeforeMidnight));
        QuestScreens.CollectDaily(_game, popup.DailyQuestItems[0]);
        if (markInFlight)
        {
            _game.RunUntil(() => popup.FlyingCheckmarkCount == 1, 3);
        }

        Assert.Equal(markInFlight ? 1 : 0, popup.FlyingCheckmarkCount);
        // Guards the timing of the test itself: the old day must still be running, with at most
        // half a second left. Starting from 0.9 seconds, collecting must therefore have used at
        // least 0.4, and the two seconds that follow are sure to cross midnight.
        Assert.InRange(_game.Game.QuestsManager.TimeLeft, TimeSpan.FromTicks(1), TimeSpan.FromSeconds(0.5));

        _game.Settle(2);
        Assert.True(_game.Game.QuestsManager.TimeLeft > TimeSpan.FromHours(23));
        Assert.Equal([false, false, false], Marks(popup));
        // Checks both directions: a new quest that is achieved shows its button, and one that is
        // not must not keep the button of the quest collected before it.
        Assert.All(popup.DailyQuestItems, item => Assert.Equal(item.Quest!.State == QuestState.Achieved, item.CollectButton.Owner.ActiveInHierarchy));
        Assert.Equal(0, daily.AllDailyQuestsQuest!.Progress);
    }

    [Fact]
    public void A_daily_reward_shows_half_until_a_video_doubles_it_in_the_collect_popup_and_then_pays_in_full_once()
    {
        var daily = _game.Game.QuestsManager.DailyQuestsManager;
        // A daily that pays cash is chosen so that its reward can be read off the cash balance at
        // the end.
        var quest = daily.DailyQuests.First(candidate => candidate.Reward!.Currency.IsMatchingName(CurrencyType.Cash))!;
        QuestScreens.Achieve(_game, quest);
        _game.DismissPopups();
        _game.Show(new QuestPopupRequest(openDailyQuests: true));
        var entry = QuestScreens.Popup().DailyQuestItems.Single(item => item.Quest == quest);
        var full = quest.Reward!.MultipliedCurrency.Value;
        // Before the video the entry shows half of the multiplied reward; a full reward of 1,000
        // would stand there as 500.
        Assert.Equal(full / 2, RewardShown(entry));

        _game.Click(entry.CollectButton);
        _game.Settle(0.6);
        _game.AwaitServices();
        _game.Click("WatchVideoButton");
        _game.WatchAd();
        _game.Settle(2);
        Assert.Equal(full, RewardShown(entry));

        // Taken after the video, so that only the collection lies between the two balances and the
        // difference must be exactly the full reward.
        var cash = _game.State.GetBalance(CurrencyType.Cash);
        var heard = Sounds.HeardDuring(() =>
        {
            _game.Click("collect");
            _game.Settle(2);
        });
        Assert.Equal(cash + full, _game.State.GetBalance(CurrencyType.Cash));
        Assert.Equal(QuestState.Completed, quest.State);
        Assert.Contains(heard, sound => sound.Name == "questcomplete");
        Assert.False(entry.CollectButton.Owner.ActiveInHierarchy);
    }

    [Fact]
    public void After_UTC_midnight_the_day_brings_a_new_set_from_the_next_group_and_the_open_tab_shows_it()
    {
        var daily = _game.Game.QuestsManager.DailyQuestsManager;
        // Copied into a list of its own, so that the old quests can still be compared once the
        // manager holds the new ones.
        var before = daily.DailyQuests.ToList();
        _game.Show(new QuestPopupRequest(openDailyQuests: true));
        var popup = QuestScreens.Popup();

        // One minute past the end of the day leaves a little under 24 hours on the new countdown,
        // which is why the texts below are expected to begin with "23h".
        _game.Skip(_game.Game.QuestsManager.TimeLeft + TimeSpan.FromMinutes(1));
        _game.Settle();

        Assert.Equal(DailyQuestsManager.MaxDailyQuests, daily.DailyQuests.Count);
        Assert.DoesNotContain(daily.DailyQuests, before.Contains);
        // Compares in order as well, so each entry of the open popup must have been bound to the
        // new quest at its place.
        Assert.Equal(daily.DailyQuests, popup.DailyQuestItems.Select(item => item.Quest!));
        Assert.True(_game.Game.QuestsManager.TimeLeft > TimeSpan.FromHours(23));

        _game.Click("quests.ongoing");
        _game.Settle(0.5);
        Assert.Equal("quests_ongoing", popup.AnalyticsScreenName);
        // The countdown belongs to the daily tab alone: it has to vanish with the switch to the
        // ongoing quests and return with the switch back.
        Assert.DoesNotContain(_game.ShownTexts(), text => text.StartsWith("23h", StringComparison.Ordinal));
        _game.Click("quests.daily");
        _game.Settle(0.5);
        Assert.Equal("quests_daily", popup.AnalyticsScreenName);
        Assert.Contains(_game.ShownTexts(), text => text.StartsWith("23h", StringComparison.Ordinal));

        // A quest of the past day must no longer follow the statistics, so its progress stays put
        // when profit is collected and a road is added.
        var moved = before[0].Progress;
        _game.Game.GameStats.ProfitCollected();
        _game.Game.GameStats.RoadAdded(RoadType.Road);
        Assert.Equal(moved, before[0].Progress);
    }

    /// <summary>
    /// Lists whether each mark of the bonus is filled, in the order in which the children are
    /// found; one collected daily gives true, false, false.
    /// </summary>
    private static List<bool> Marks(QuestPopup popup) =>
        [.. popup.AllDailyQuestsQuestItemView.Owner.GetAllInChildren<QuestItemCheckmark>().Select(mark => mark.Filled)];

    /// <summary>
    /// Finds the reward by its look: a text such as "1,500" parses to 1500, while words and
    /// anything with other signs become -1 and drop out. The entry must show exactly one positive
    /// number, or Single throws.
    /// </summary>
    private static long RewardShown(QuestItemView entry) =>
        entry.Owner.GetAllInChildren<VorrText>(includeInactive: false)
            .Select(text => long.TryParse(text.Text, NumberStyles.AllowThousands, CultureInfo.GetCultureInfo("en-US"), out var value) ? value : -1)
            .Single(value => value > 0);

    /// <summary>
    /// Returns the entry the popup itself names as the first to collect, and fails unless it
    /// belongs to the given quest. The quest must thus be achieved and stand before any other that
    /// waits.
    /// </summary>
    private static QuestItemView Entry(QuestPopup popup, Quest quest)
    {
        var index = popup.FirstCollectableQuestIndex;
        Assert.True(index >= 0);
        var entry = popup.GetFirstCollectableQuestItem();
        Assert.NotNull(entry);
        Assert.Same(quest, entry.Quest);
        return entry;
    }

    /// <summary>
    /// Reports the roads one at a time to the statistics without building any; a count of zero or
    /// less adds nothing.
    /// </summary>
    private void AddRoads(long count)
    {
        for (var road = 0; road < count; road++)
        {
            _game.Game.GameStats.RoadAdded(RoadType.Road);
        }
    }
}
