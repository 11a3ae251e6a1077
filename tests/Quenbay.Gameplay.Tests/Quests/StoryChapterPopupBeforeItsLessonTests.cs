using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Testing;
using Quenbay.Testing.Screens;

namespace Quenbay.Gameplay.Tests.Quests;

/// <summary>
/// A finished task waits for the story lesson before its reward is handed out. Here that lesson cannot run yet, as the one before
/// it waits for a home to upgrade, and the first task asks for nothing.
/// </summary>
public sealed class StoryChapterPopupBeforeItsLessonTests : IDisposable
{
    private readonly GameHarness _game = new()
    {
        UnseenTutorials = [TutorialType.UpgradeBuilding, TutorialType.StoryChapter],
        Balance = """
            storyChapters.home.roofs.homes.target = 0
            storyChapters.home.roofs.businesses.target = 0
            storyChapters.home.roofs.community.target = 0
            """,
    };

    public StoryChapterPopupBeforeItsLessonTests()
    {
        _game.EnterCity();
        _game.DismissPopups();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_popup_of_a_finished_task_can_be_left_and_its_reward_waits_for_the_lesson()
    {
        var task = _game.Game.StoryChaptersManager.ActiveChapter!.ActiveTask!;
        Assert.True(task.QuestsCompleted);
        Assert.False(_game.Game.TutorialManager.HasActiveTutorial);

        _game.Settle(2);
        _game.Click("StoryChapter");
        _game.Settle(2);
        var popup = StoryScreens.Popup();
        Assert.True(popup.IsOpen && popup.CanClick);
        _game.Press(Engine.Input.Key.Escape);
        _game.Settle();
        Assert.False(popup.IsOpen);
        Assert.Same(task, _game.Game.StoryChaptersManager.ActiveChapter!.ActiveTask);
        Assert.IsNotType<ReceiveRewardPopupRequest>(_game.Game.PopupManager.TopPopupRequest);
    }
}
