/*
 * Plays the story's first chapter through, restarting the game when each reward first shows, to
 * see that the reward comes back and is paid once. The loop settles the game, looks at the popup
 * on top and picks one action for it, so it relies on no fixed order of popups. Listen gathers the
 * reasons of payment in a list that outlives the restarts, and the asserts count them at the end.
 */
using Quenbay.Gameplay.Features.Quests.Story;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Quests;

/// <summary>The rewards of the story's tasks and chapters, each left on screen once before it is collected.</summary>
public sealed class StoryChapterRestartTests : IDisposable
{
    private static readonly string[] FirstChapterQuests =
    [
        "roofs.homes", "roofs.businesses", "roofs.community", "neighbours.family_house", "neighbours.profit", "lanes.roads",
        "lanes.decorations", "word.beach", "word.upgrades", "word.levels",
    ];

    // The first chapter with no quest to do and no level to wait for: each task can be completed as soon as it starts.
    private readonly GameHarness _game = new()
    {
        Balance = string.Join('\n', FirstChapterQuests.Select(quest => $"storyChapters.home.{quest}.enabled = false"))
            + "\nstoryChapters.home.word.minimumLevel = 1",
    };

    private readonly List<CurrenciesEarnedReason> _paid = [];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_reward_left_uncollected_is_offered_again_after_a_restart_and_each_is_paid_once()
    {
        _game.EnterCity();
        Listen();
        var left = 0;
        // Looked up afresh at each use, as a restart puts another game behind _game.
        var story = () => _game.Game.StoryChaptersManager;
        for (var step = 0; step < 100 && story().ActiveChapter?.Identifier == "home"; step++)
        {
            _game.Settle(1);
            var popups = _game.Game.PopupManager;
            switch (popups.TopPopupRequest)
            {
                // The guard counts reward popups only: a first showing (left at 0, 2, 4) restarts
                // the game, and the second (1, 3, 5) falls through to the next case, which
                // collects it.
                case ReceiveRewardPopupRequest when left++ % 2 == 0:
                    _game.Restart(TimeSpan.FromSeconds(5));
                    _game.EnterCity();
                    Listen();
                    break;
                case ReceiveRewardPopupRequest:
                    _game.CollectReward();
                    _game.Settle(2);
                    break;
                case null:
                    story().OpenStoryChapterPopup();
                    break;
                case StoryChapterPopupRequest:
                    break;
                default:
                    _game.PlayOutLevelUps();
                    _game.DismissPopups();
                    break;
            }
        }

        Assert.Equal("business", story().ActiveChapter?.Identifier);
        // Four task rewards and one chapter reward, each shown twice, bring left to 10.
        Assert.Equal(5, left / 2);
        Assert.Equal(4, _paid.Count(reason => reason == CurrenciesEarnedReason.StoryChapterTask));
        Assert.Single(_paid, CurrenciesEarnedReason.StoryChapter);
    }

    /// <summary>
    /// Attaches to the State of the game now running, so it has to be called again after a restart.
    /// </summary>
    private void Listen() => _game.State.CurrenciesEarnedEvent += (_, reason) =>
    {
        if (reason is CurrenciesEarnedReason.StoryChapter or CurrenciesEarnedReason.StoryChapterTask)
        {
            _paid.Add(reason);
        }
    };
}
