/*
 * Registers the story popup at several points of a chapter, reaching them by really building the
 * buildings that its tasks count. Popups raised by the building are played out and dismissed
 * before the story popup is opened, except in the banner state, which pictures what appears in the
 * city. Add settles once more after each lambda.
 */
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
            game.Build("cottage");
            // Level-up popups come only after their experience has reached the bar, so they are
            // played out first; dismissing at once would miss the late ones.
            game.PlayOutLevelUps();
            game.DismissPopups();
            game.Show(new StoryChapterPopupRequest(resetScrollView: true));
        });
        screens.Add("story/task-done", game =>
        {
            foreach (var key in (ReadOnlySpan<string>)["cottage", "bakery", "town_hall"])
            {
                game.Build(key);
            }

            game.PlayOutLevelUps();
            game.DismissPopups();
            game.Game.PopupManager.RequestSinglePopup(new StoryChapterPopupRequest(resetScrollView: true));
            game.Settle(6);
        });
        screens.Add("story/task-banner", game =>
        {
            foreach (var key in (ReadOnlySpan<string>)["cottage", "bakery", "town_hall"])
            {
                game.Build(key);
            }

            game.Settle(0.5);
        });
        screens.Add("story/chapter-rewards", game =>
        {
            game.Show(new StoryChapterPopupRequest(resetScrollView: true));
            game.Click("Gift");
            game.Settle(0.5);
        });
    }

    /// <summary>
    /// Throws if no story popup is on screen, so call it only after one has been opened.
    /// </summary>
    public static StoryChapterPopup Popup() => Widgets.FindAll(nameof(StoryChapterPopup)).First().Get<StoryChapterPopup>()!;
}
