using Quenbay.Gameplay.UI.Popups.Requests;

namespace Quenbay.Testing.Screens;

/// <summary>The three questions of the rating request.</summary>
public sealed class RatingScreens : IScreenSet
{
    public void Register(ScreenBook screens)
    {
        screens.Add("rating/question", Ask);
        screens.Add("rating/like", game => Answer(game, green: true));
        screens.Add("rating/dislike", game => Answer(game, green: false));
    }

    private static void Ask(GameHarness game)
    {
        var requester = game.Game.RatingRequester;
        game.ReachLevel(requester.Properties.MinimumLevel);
        game.PlayOutLevelUps();
        for (var played = 0; played <= requester.Properties.MinimumSessionLengthSeconds; played += 11)
        {
            game.Skip(TimeSpan.FromSeconds(12));
        }

        requester.HandleServerProperties(new Dictionary<string, string> { ["adjust_tokens"] = "gallery" });
        requester.TryRequestRating();
        game.Settle();
    }

    private static void Answer(GameHarness game, bool green)
    {
        Ask(game);
        var question = (GenericPopupRequest)game.Game.PopupManager.TopPopupRequest!;
        game.Game.PopupManager.ClosePopup(question, instant: true);
        (green ? question.GreenButton : question.RedButton)!.Action!.Invoke();
        game.Settle();
    }
}
