/*
 * Checks how a story chapter counts its progress and hands out its rewards, on the model alone and
 * without views. Each test builds a chapter from saved data in which the tasks have chosen states,
 * then asks for its completion status. Where rewards are involved, the test takes the waiting
 * popup from the queue and calls its collect callback itself, as the player's tap would.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Quests;
using Quenbay.Gameplay.Features.Quests.Story;
using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Quests;

public sealed class StoryChapterModelTests : IDisposable
{
    /// <summary>
    /// These numbers are written into the save as the State of a chapter or task.
    /// </summary>
    private const int Inactive = 0;
    private const int Active = 1;
    private const int Completed = 2;

    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>The shipped first chapter, loaded from a save in which its four tasks stand as given.</summary>
    private StoryChapter Load(params (int State, bool QuestsAchieved)[] tasks)
    {
        var game = _game.Game;
        var record = game.Properties.StoryChaptersProperties.StoryChapters[0];
        var saved = new StorageDictionary();
        // Tasks are paired with the given states by position, and Zip stops at the shorter of the
        // two, so a state has to be passed for each task of the record.
        foreach (var (task, (state, achieved)) in record.StoryChapterTasks.Zip(tasks))
        {
            var node = new StorageDictionary();
            node.Set("State", state);
            // Only an active task gets saved quests, so the achieved flag has no effect on the
            // others.
            if (state == Active)
            {
                var quests = new StorageDictionary();
                foreach (var quest in task.StoryChapterTaskQuests)
                {
                    var questNode = new StorageDictionary();
                    questNode.Set("IsAchieved", achieved);
                    quests.Set(quest.Identifier, questNode);
                }

                node.Set("Quests", quests);
            }

            saved.Set(task.Identifier, node);
        }

        var chapter = new StorageDictionary();
        chapter.Set("State", Active);
        chapter.Set("Tasks", saved);
        var factory = new QuestFactory(
            game.GameState, game.GameStats, game.VideoAds3Manager, game.EventQuerier, _game.Model.Dozurod.FacebookForeverManager.EventsImplementation,
            game.IslandsManager, game.GameRoutineRunner, game.PopupManager, game.BuildingWarehouseManager);
        return new StoryChapter(
            chapter, record, new StoryDependencies(factory, game.GameState, game.PopupManager, new TutorialIntermediary(new StorageDictionary())));
    }

    [Theory]
    [InlineData(false, 0.5f, false)]
    [InlineData(true, 0.75f, false)]
    public void The_chapters_progress_counts_done_tasks_and_with_achieved_quests_the_task_about_to_be_done(
        bool includeQuestsCompleted, float progress, bool lastDone)
    {
        // Two of four tasks are done, which makes 0.5. Counting the active task, whose quests are
        // all achieved, makes three of four, or 0.75; the last task is still to come in both
        // cases.
        var chapter = Load((Completed, false), (Completed, false), (Active, true), (Inactive, false));

        Assert.True(chapter.ActiveTask!.QuestsCompleted);
        Assert.Equal((progress, lastDone), chapter.GetCompletionStatus(includeQuestsCompleted));
    }

    [Fact]
    public void A_task_left_behind_a_completed_one_is_skipped_never_started_and_counts_for_nothing()
    {
        var chapter = Load((Inactive, false), (Completed, false), (Completed, false), (Inactive, false));

        // The skipped first task leaves the total as well as the count: two done out of the three
        // that remain, not two out of four.
        Assert.Equal((2f / 3, false), chapter.GetCompletionStatus(true));
        Assert.False(chapter.Tasks[0].Active);
        Assert.False(chapter.CanComplete);
        chapter.Release();
    }

    [Fact]
    public void The_last_task_done_finishes_the_progress_but_the_chapter_waits_for_its_reward()
    {
        var chapter = Load((Completed, false), (Completed, false), (Completed, false), (Active, true));

        Assert.Equal((0.75f, false), chapter.GetCompletionStatus(false));
        Assert.Equal((1f, true), chapter.GetCompletionStatus(true));
        // This puts a reward popup in the queue. TakeAll closes it without collecting, so the test
        // has to invoke OnCollect for the task to be finished.
        chapter.TryCompleteActiveTask(null);
        var offer = _game.Game.PopupManager.TakeAll().OfType<ReceiveRewardPopupRequest>().Single();
        Assert.Equal(CurrenciesEarnedReason.StoryChapterTask, offer.CurrenciesEarnedReason);
        offer.OnCollect!(offer.Reward);

        // The last task is done; the chapter stays active with nothing to play until its own reward is collected.
        Assert.True(chapter.Active);
        Assert.Null(chapter.ActiveTask);
        Assert.True(chapter.CanComplete);
        Assert.Equal((1f, true), chapter.GetCompletionStatus(false));
        // The chapter's own reward takes the same path as the task's: a popup first, and
        // completion once it is collected.
        chapter.TryCompleteChapter(null);
        offer = _game.Game.PopupManager.TakeAll().OfType<ReceiveRewardPopupRequest>().Single();
        Assert.Equal(CurrenciesEarnedReason.StoryChapter, offer.CurrenciesEarnedReason);
        offer.OnCollect!(offer.Reward);
        Assert.True(chapter.Completed);
    }
}
