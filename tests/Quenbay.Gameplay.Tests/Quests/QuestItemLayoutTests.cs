/*
 * Draws quest rows in a running game and compares the screen rectangles of their parts. One test
 * checks that the collect button of an achieved daily stays inside its row and off the reward; the
 * other that a very large reward keeps within its plate. Each sets the language and the screen
 * size before the quests are shown, then lets the game settle so that the layout is done before
 * anything is measured.
 */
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

    // The largest rewards run to seven figures; their amount must stay on the reward's plate, not run over its edges.
    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    public void A_seven_figure_reward_stays_on_its_plate(string language)
    {
        // The balance override gives the ongoing buildings quest a first reward of 1,500,000 cash,
        // so the row has seven figures to draw.
        using var game = new GameHarness { Language = language, Balance = "ongoing_buildings.predefinedRewards = [Cash,1500000|Cash,10000]" };
        Screen.Resize(1024, 768);
        game.EnterCity();
        game.DismissPopups();
        game.Show(new QuestPopupRequest(openDailyQuests: false));
        game.Settle(3);

        var entry = Scenes.FindAll<QuestItemView>().First(item => item.Quest?.Identifier == "ongoing_buildings")!;
        var plate = ((RectTransform)Find(entry.Transform, "Reward")!).ScreenRect;
        foreach (var graphic in Find(entry.Transform, "Reward")!.Owner.GetAllInChildren<Graphic>(includeInactive: false).Where(graphic => graphic.Owner.ActiveInHierarchy))
        {
            graphic.UpdateMesh();
            var drawn = graphic.ScreenMeshRect;
            // A graphic with an empty mesh draws nothing and passes. Only the left and right edges
            // are compared, as width is what a long amount overruns.
            Assert.True(graphic.Mesh.Count == 0 || (drawn.X >= plate.X && drawn.XMax <= plate.XMax), $"{graphic.Owner} at {drawn} leaves its plate at {plate}");
        }
    }

    /// <summary>
    /// Searches depth first, starting with the given transform itself, and returns the first match
    /// or null when no name fits.
    /// </summary>
    private static Transform? Find(Transform transform, string name) =>
        transform.Owner.Name == name
            ? transform
            : Enumerable.Range(0, transform.ChildCount).Select(i => Find(transform.GetChild(i), name)).FirstOrDefault(found => found is not null);
}
