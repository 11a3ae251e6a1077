using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.Quests;
using Quenbay.Gameplay.Features.Quests.Views;
using Quenbay.Testing;
using Quenbay.Testing.Screens;

namespace Quenbay.Gameplay.Tests.Quests;

public sealed class QuestItemLayoutTests
{
    // "Einsammeln" is far longer than "Collect": the button grew with it, out over the reward beside it and past the row's edge.
    [Theory]
    [InlineData("English", 1280, 720)]
    [InlineData("German", 1280, 720)]
    [InlineData("German", 1024, 768)]
    public void A_quests_collect_button_keeps_within_its_row_and_clear_of_the_reward(string language, int width, int height)
    {
        using var game = new GameHarness { Language = language };
        Screen.Resize(width, height);
        ScreenBook.All.Show("quests/daily", game);
        game.Settle(1);

        var entry = QuestScreens.Popup().DailyQuestItems.First(item => item.Quest?.State == QuestState.Achieved)!;
        Rect Drawn(string name) => ((RectTransform)Find(entry.Transform, name)!).ScreenRect;
        var row = Drawn(nameof(QuestItemView));
        var button = Drawn("Collect");
        var reward = Drawn("Reward");
        Assert.True(button.X >= row.X && button.XMax <= row.XMax, $"The button at {button} leaves its row at {row}");
        Assert.False(button.Overlaps(reward), $"The button at {button} runs over the reward at {reward}");
    }

    private static Transform? Find(Transform transform, string name) =>
        transform.Owner.Name == name
            ? transform
            : Enumerable.Range(0, transform.ChildCount).Select(i => Find(transform.GetChild(i), name)).FirstOrDefault(found => found is not null);
}
