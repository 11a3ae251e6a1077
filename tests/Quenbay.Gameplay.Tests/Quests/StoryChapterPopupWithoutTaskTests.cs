using Quenbay.Gameplay.Features.Forge;
using Quenbay.Gameplay.Features.Quests.Story;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Quests;

public sealed class StoryChapterPopupWithoutTaskTests : IDisposable
{
    // The first task waits for a level that a new city is far from.
    private readonly GameHarness _game = new() { Balance = "storyChapters.home.roofs.minimumLevel = 40" };

    public StoryChapterPopupWithoutTaskTests()
    {
        _game.EnterCity();
        _game.DismissPopups();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Asked_for_while_the_next_task_waits_for_its_level_the_popup_closes_at_once()
    {
        Assert.NotNull(_game.Game.StoryChaptersManager.ActiveChapter);
        Assert.Null(_game.Game.StoryChaptersManager.ActiveChapter!.ActiveTask);
        _game.ClearLogs();

        _game.Game.PopupManager.RequestSinglePopup(new StoryChapterPopupRequest(resetScrollView: false));
        _game.Settle();

        Assert.Empty(_game.Errors);
        Assert.False(_game.Game.PopupManager.IsShowingPopup);
    }

    /// <summary>The forge materials' story card offers its way to the story only while there is a task to show, as the HUD's button does.</summary>
    [Fact]
    public void The_forge_materials_story_card_offers_no_way_in_while_the_next_task_waits_for_its_level()
    {
        _game.Show(new ForgeMaterialsInfoPopupRequest());
        _game.Click("forge_tab_collect");
        _game.Settle();
        Assert.DoesNotContain(Widgets.FindAll("StoryGo"), widget => widget.ActiveInHierarchy);

        _game.ReachLevel(40);
        _game.Settle();
        Assert.NotNull(_game.Game.StoryChaptersManager.ActiveChapter!.ActiveTask);
        Assert.Contains(Widgets.FindAll("StoryGo"), widget => widget.ActiveInHierarchy);
    }
}
