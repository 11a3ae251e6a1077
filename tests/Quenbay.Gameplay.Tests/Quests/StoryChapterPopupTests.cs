/*
 * Plays the story popup through the HUD and the popup manager: finishing tasks and a chapter, the
 * progress bars, the reward bubble and the layout of the quest list. The popup blocks clicks while
 * its bars play and then brings up the reward by itself, so the tests wait for the next popup
 * rather than open it. Level-ups and other popups are cleared away between steps, because they
 * would stand on top of the one a test is waiting for.
 */
using Quenbay.Engine;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.CardPacks.Views.Pages;
using Quenbay.Gameplay.Features.Quests;
using Quenbay.Gameplay.Features.Quests.Story;
using Quenbay.Gameplay.Features.Quests.Story.Views;
using Quenbay.Gameplay.Features.Shop.Views;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.Views.Hud.Warehouse;
using Quenbay.Testing;
using Quenbay.Testing.Screens;

namespace Quenbay.Gameplay.Tests.Quests;

public sealed class StoryChapterPopupTests : IDisposable
{
    // The first chapter cut down to its first two tasks, so that a test plays it to its end.
    private const string ShortFirstChapter = """
        storyChapters.home.lanes.enabled = false
        storyChapters.home.word.enabled = false
        """;

    /// <summary>
    /// The balance is given when the game is created, before the constructor enters the city, so
    /// the active chapter already has only its two tasks.
    /// </summary>
    private readonly GameHarness _game = new() { Balance = ShortFirstChapter };

    public StoryChapterPopupTests()
    {
        _game.EnterCity();
        _game.DismissPopups();
    }

    private StoryChaptersManager Story => _game.Game.StoryChaptersManager;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_task_is_finished_through_show_me_and_its_chapter_after_it()
    {
        var chapter = Story.ActiveChapter!;
        Assert.Equal("storyChapters.home.roofs", chapter.ActiveTask!.Identifier);
        OpenFromHud();
        var popup = StoryScreens.Popup();
        // With its quests still open, looking at the task must not finish it.
        Assert.Equal("storyChapters.home.roofs", chapter.ActiveTask!.Identifier);

        // Show me closes the story and opens where a home can be had.
        var homes = popup.QuestsView.QuestItems.Single(item => item.Quest!.Properties.QuestType == QuestType.BuildResidentialBuildings);
        _game.Click(homes.ViewButton);
        _game.Settle();
        Assert.False(popup.IsOpen);
        // Any of the three popups will do, since each is a place where a home can be had.
        Assert.Contains(
            _game.Game.PopupManager.TopPopupRequest!.PopupType,
            (Type[])[typeof(ShopPopup), typeof(BuildingWarehousePopup), typeof(BuildingCollectionPopup)]);
        _game.DismissPopups();

        // Together these three buildings achieve all the quests of the first task.
        foreach (var key in (ReadOnlySpan<string>)["cottage", "bakery", "town_hall"])
        {
            _game.Build(key);
        }

        _game.PlayOutLevelUps();
        _game.DismissPopups();
        var cash = _game.State.GetBalance(CurrencyType.Cash);
        OpenFromHud();
        // The bars are now playing the new progress, and the popup cannot be clicked until they
        // have finished. The reward popup then follows without a tap.
        Assert.False(StoryScreens.Popup().CanClick);
        _game.RunUntil(() => _game.Game.PopupManager.TopPopupRequest is ReceiveRewardPopupRequest, 5);
        CollectReward();
        Assert.Equal("storyChapters.home.neighbours", chapter.ActiveTask?.Identifier);
        // At least 800, not exactly, so that other income in the meantime does not fail the test.
        Assert.True(_game.State.GetBalance(CurrencyType.Cash) >= cash + 800);

        // The last task: its reward, then the chapter's, and the next chapter begins.
        _game.DismissPopups();
        _game.Build("family_house");
        _game.Game.GameStats.ProfitCollected();
        _game.Game.GameStats.ProfitCollected();
        _game.PlayOutLevelUps();
        _game.DismissPopups();
        Assert.All(chapter.ActiveTask!.Quests, quest => Assert.Equal(QuestState.Achieved, quest.State));
        Story.OpenStoryChapterPopup();
        _game.Settle(0.5);
        Assert.True(StoryScreens.Popup().IsOpen);
        _game.RunUntil(() => _game.Game.PopupManager.TopPopupRequest is ReceiveRewardPopupRequest, 5, () => $"{_game.Game.PopupManager.TopPopupRequest}");
        CollectReward();
        Assert.True(chapter.CanComplete);
        // The reason is part of the condition because the rewards of a task and of a chapter use
        // the same kind of popup; the type alone could match the wrong one.
        _game.RunUntil(() => _game.Game.PopupManager.TopPopupRequest is ReceiveRewardPopupRequest { CurrenciesEarnedReason: CurrenciesEarnedReason.StoryChapter }, 5);
        CollectReward();
        Assert.True(chapter.Completed);
        Assert.Equal("business", Story.ActiveChapter?.Identifier);
    }

    // The popup is kept from one opening to the next: the task's bar plays only what has changed since the player last looked,
    // and while it plays the popup cannot be closed.
    [Fact]
    public void The_task_bar_plays_a_change_once_and_a_second_look_shows_it_at_once()
    {
        OpenFromHud();
        var popup = StoryScreens.Popup();
        Assert.True(popup.CanClick);
        _game.DismissPopups();

        _game.Build("cottage");
        _game.PlayOutLevelUps();
        _game.DismissPopups();
        // One building moves the task without finishing it, so the bar has a change to play and no
        // reward popup interrupts.
        Assert.InRange(Story.ActiveChapter!.ActiveTask!.CompletionPercentage, 0.01f, 0.99f);
        OpenFromHud();
        Assert.False(popup.CanClick);
        _game.Settle(1);
        Assert.True(popup.CanClick);
        _game.DismissPopups();

        // Opened directly and advanced by only two steps. OpenFromHud would wait half a second, in
        // which a short replay could pass unnoticed.
        Story.OpenStoryChapterPopup();
        _game.Step(2);
        Assert.True(popup is { IsOpen: true, CanClick: true });
    }

    [Fact]
    public void A_reward_bubble_reset_while_it_pops_up_opens_again_at_the_next_tap_on_the_gift()
    {
        OpenFromHud();
        var bubble = StoryScreens.Popup().ChapterProgressView.ChapterRewardView;
        _game.Click("Gift");
        // Long enough for the pop-up animation to start, but not to end.
        _game.Settle(0.05);

        // What closing the popup does to the bubble, here while its pop-up animation still plays.
        bubble.ResetView();
        Assert.False(bubble.Owner.ActiveSelf);
        _game.Click("Gift");
        _game.Settle(0.5);
        Assert.True(bubble.IsShowing);
        Assert.True(bubble.Owner.ActiveInHierarchy);
    }

    /// <summary>
    /// A move from 0.25 to 0.5 plays, while 0.3333333 and 0.33333334 differ only by rounding and
    /// count as equal. A task that can be completed plays even when 1 was seen before.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 0.5f, false)]
    [InlineData(false, 0.5f, 0.25f, true)]
    [InlineData(false, 0.3333333f, 0.33333334f, false)]
    [InlineData(true, 1f, 1f, true)]
    [InlineData(true, 1f, 0.5f, true)]
    public void The_bars_play_when_the_task_moved_or_is_done_even_if_its_full_bar_was_seen(
        bool canComplete, float percentage, float seen, bool plays) =>
        Assert.Equal(plays, StoryChapterPopup.ShouldPlayProgress(canComplete, percentage, seen));

    // The story button comes back with the HUD once the popups have gone.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_three_quests_of_a_task_are_shown_whole_in_their_list(int width, int height)
    {
        Screen.Resize(width, height);
        OpenFromHud();
        var items = StoryScreens.Popup().QuestsView.QuestItems;
        Assert.Equal(3, items.Count);

        // Climbs from the first item to the ancestor named Scroller, whose rectangle is the
        // visible room; without such an ancestor the loop ends in a null reference.
        var list = items[0].Transform.Parent!;
        while (list.Owner.Name != "Scroller")
        {
            list = list.Parent!;
        }

        var room = ((RectTransform)list).ScreenRect;
        foreach (var item in items)
        {
            var rect = ((RectTransform)item.Transform).ScreenRect;
            // Half a unit of tolerance at the top and bottom absorbs rounding in the layout.
            Assert.True(rect.Y >= room.Y - 0.5f && rect.YMax <= room.YMax + 0.5f, $"{rect} is cut off by its list {room}");
        }
    }

    /// <summary>
    /// The first wait lets the HUD and its story button come back after popups have closed. The
    /// last is short on purpose: progress that has just begun to play is still running on return,
    /// and callers check CanClick at that moment.
    /// </summary>
    private void OpenFromHud()
    {
        _game.Settle(2);
        _game.Click("StoryChapter");
        _game.Settle(0.5);
    }

    /// <summary>
    /// The reward may raise the player's level, so level-ups are played out here before the caller
    /// looks for the next popup.
    /// </summary>
    private void CollectReward()
    {
        _game.CollectReward();
        _game.Settle(2);
        _game.PlayOutLevelUps();
    }
}
