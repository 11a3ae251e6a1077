/*
 * Registers the rating question and the follow-up to each answer. Ask meets the requester's
 * conditions for level and session length, then requests the rating; Answer goes on from that
 * question. Both use ShowNext, which clears other popups until the wanted one is on top.
 */
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Popups.Requests;

namespace Quenbay.Testing.Screens;

/// <summary>The three questions of the rating request.</summary>
public sealed class RatingScreens : IScreenSet
{
    public void Register(ScreenBook screens)
    {
        screens.Add("rating/question", game => Ask(game));
        screens.Add("rating/like", game => Answer(game, green: true));
        screens.Add("rating/dislike", game => Answer(game, green: false));
    }

    private static GenericPopupRequest Ask(GameHarness game)
    {
        var requester = game.Game.RatingRequester;
        game.ReachLevel(requester.Properties.MinimumLevel);
        // Each round counts 11 seconds but skips 12, and the limit itself is included, so play
        // passes the minimum. For a minimum of 60 there are six rounds, or 72 seconds.
        for (var played = 0; played <= requester.Properties.MinimumSessionLengthSeconds; played += 11)
        {
            game.Skip(TimeSpan.FromSeconds(12));
        }

        requester.HandleServerProperties(new Dictionary<string, string> { ["adjust_tokens"] = "gallery" });
        requester.TryRequestRating();
        return ShowNext(game, ScreenView.RatingRequest);
    }

    private static void Answer(GameHarness game, bool green)
    {
        var question = Ask(game);
        var popups = game.Game.PopupManager;
        // The question is closed first and the button's action is then run directly, without a
        // tap.
        popups.ClosePopup(question, instant: true);
        (green ? question.GreenButton : question.RedButton)!.Action!.Invoke();
        ShowNext(game, green ? ScreenView.RatingLike : ScreenView.RatingDislike);
    }

    /// <summary>The request waits for a calm moment: the level-ups and the other popups of the start go first.</summary>
    private static GenericPopupRequest ShowNext(GameHarness game, string screenName)
    {
        var popups = game.Game.PopupManager;
        // Forty tries of 0.3 seconds allow about 12 seconds. When no popup is on top, neither case
        // matches and the loop just waits.
        for (var attempt = 0; attempt < 40; attempt++)
        {
            game.Settle(0.3);
            switch (popups.TopPopupRequest)
            {
                case GenericPopupRequest request when request.AnalyticsScreenName == screenName:
                    game.Settle();
                    return request;
                case { } other:
                    popups.ClosePopup(other, instant: true);
                    break;
            }
        }

        throw new InvalidOperationException($"The popup {screenName} did not come.");
    }
}
