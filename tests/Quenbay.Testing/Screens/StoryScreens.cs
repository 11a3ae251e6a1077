using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.Features.Quests.Story;
using Quenbay.Gameplay.Features.Quests.Story.Views;

namespace Quenbay.Testing.Screens;

/// <summary>The story popup: a task under way, one half done, and the chapter's rewards in their bubble.</summary>
public sealed class StoryScreens : IScreenSet
{
    public void Register(ScreenBook screens)
    {
        screens.Add("story/task", game => game.Show(new StoryChapterPopupRequest(resetScrollView: true)));
        screens.Add("story/progressing", game =>
        {
            game.Show(new StoryChapterPopupRequest(resetScrollView: true));
            for (var road = 0; road < 3; road++)
            {
                game.Game.GameStats.RoadAdded(RoadType.Road);
            }

            game.Game.GameStats.ProfitCollected();
            game.Step(30);
        });
        screens.Add("story/chapter-rewards", game =>
        {
            game.Show(new StoryChapterPopupRequest(resetScrollView: true));
            game.Click("Gift");
            game.Settle(0.5);
        });
    }

    public static StoryChapterPopup Popup() => Widgets.FindAll(nameof(StoryChapterPopup)).First().Get<StoryChapterPopup>()!;
}
