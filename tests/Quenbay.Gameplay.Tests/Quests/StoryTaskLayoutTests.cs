using Quenbay.Engine;
using Quenbay.Gameplay.Features.Quests.Story.Views;
using Quenbay.Testing;
using Quenbay.Testing.Screens;

namespace Quenbay.Gameplay.Tests.Quests;

public sealed class StoryTaskLayoutTests
{
    // A long task, as "Put up a community building", goes on in a second line rather than read smaller than the others; German's
    // one long word for it breaks with a hyphen.
    [Theory]
    [InlineData("English", 1280, 720)]
    [InlineData("English", 960, 600)]
    [InlineData("Arabic", 960, 600)]
    [InlineData("German", 1280, 720)]
    [InlineData("German", 960, 600)]
    [InlineData("German", 1024, 768)]
    public void The_tasks_of_a_chapter_read_at_one_size(string language, int width, int height)
    {
        using var game = new GameHarness { Language = language };
        Screen.Resize(width, height);
        ScreenBook.All.Show("story/progressing", game);
        game.Settle(0.5);

        var items = Scenes.Find<StoryChapterPopup>()!.QuestsView.QuestItems;
        Assert.True(items.Count >= 3, $"only {items.Count} tasks are shown");
        var sizes = items.Select(item => (item.DescriptionText.Text, Size: item.DescriptionText.FittingSize())).ToList();
        var largest = sizes.Max(task => task.Size);
        Assert.All(sizes, task => Assert.True(task.Size >= largest - 0.5f, $"\"{task.Text}\" reads at {task.Size}, the others at {largest}"));
    }
}
