/*
 * Follows the rating request from the server's tokens to the player's answer. A sync that brings
 * unseen tokens qualifies the player; after a long enough session TryRequestRating puts a first
 * question, and its answer leads to a like or a dislike popup. Agreeing to the like opens the
 * store and holds later requests back for the set days. The tests take each popup out of the
 * manager and invoke its button, so a popup has to be taken before the next one can be checked.
 */
using Quenbay.Foundation;
using Quenbay.Gameplay.Features.Ads.Rating;
using Quenbay.Gameplay.Services;
using Quenbay.Gameplay.Services.Server;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.StandIns.Machine;
using Quenbay.Testing;
using Quenbay.Testing.Servers;

namespace Quenbay.Gameplay.Tests.Ads;

public sealed class RatingRequestTests : IDisposable
{
    private const string StorePage = "https://store.example/quenbay";
    /// <summary>
    /// The tests' waits are fitted to these values: PlaySeconds(70) passes the 60-second session,
    /// and 31 days pass the 30-day delay.
    /// </summary>
    private const string Rules = "ratingRequester.minimumLevel = 1\nratingRequester.minimumSessionLengthSeconds = 60\nratingRequester.delayAfterRatingDays = 30";

    private readonly LoopbackServer _server = new();
    private readonly GameFixture _game;
    /// <summary>
    /// Put into each server reply as it is made, so adding a token here and syncing again is how a
    /// test qualifies the player anew.
    /// </summary>
    private string _tokens = "t1,t2";

    public RatingRequestTests()
    {
        _server.On("/v2/vopa/userprops.php", _ => $"userId = 7\nuserKey = K\ntime = 86400\nadjust_tokens = {_tokens}");
        // The settings and platform services go in through beforeStart so that the game finds them
        // as it starts; the server must be up by then to give its address.
        _game = new GameFixture(Rules, beforeStart: _ =>
        {
            AppSettings.Current = new AppSettings { GameServerUrl = _server.Url, UpdateUrl = StorePage, FeedbackEmailAddress = "ideas@quenbay.example" };
            new PlatformServices { DevicePlugin = new DesktopDevice() }.Install();
        });
    }

    /// <summary>
    /// Fetched from the current game on each use, since tests go on using it after a Reload.
    /// </summary>
    private RatingRequester Requester => _game.Game.RatingRequester;

    private WebService Service => _game.Model.Dozurod.GameServer.WebService;

    public void Dispose()
    {
        _game.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void Known_tokens_qualify_once_and_a_long_enough_session_is_asked_when_the_next_popup_closes()
    {
        var qualified = 0;
        Requester.QualifiedForRatingChangedEvent += () => qualified++;
        _game.Run(Service.SyncWithServer(timeoutSeconds: 5));
        // The second sync brings the same two tokens, so the event count must stay at one.
        _game.Run(Service.SyncWithServer(timeoutSeconds: 5));
        Assert.Equal((1, true), (qualified, Requester.QualifiedForRating));

        // The view is what ties the requester to the popup manager, so this test adds one. The
        // others call TryRequestRating themselves.
        new SceneObject(nameof(RatingRequesterView)).Add<RatingRequesterView>().Initialize(Requester, _game.Game.PopupManager);
        Assert.False(Requester.IsShowingRatingRequest);

        PlaySeconds(70);
        // The session is long enough by now, but time alone must not raise the question; it waits
        // for a popup to close.
        Assert.False(Requester.IsShowingRatingRequest);
        var notice = new GenericPopupRequest("some_notice");
        _game.Game.PopupManager.RequestSinglePopup(notice);
        // Closed instantly, because the next check follows without a single frame in between.
        _game.Game.PopupManager.ClosePopup(notice, instant: true);

        Assert.True(Requester.IsShowingRatingRequest);
        Assert.Equal("rating_request", Take().AnalyticsScreenName);
    }

    [Fact]
    public void Agreeing_opens_the_store_and_holds_the_next_request_back_for_the_set_days_a_dislike_does_not()
    {
        _game.Run(Service.SyncWithServer(timeoutSeconds: 5));
        PlaySeconds(70);

        Requester.TryRequestRating();
        Press(Take(), green: true);
        var like = Take();
        Assert.Equal("rating_like", like.AnalyticsScreenName);
        Press(like, green: true);
        Assert.Equal(StorePage, Assert.Single(_game.OpenedUrls).AbsoluteUri);
        Assert.Equal((false, true, false), (Requester.QualifiedForRating, Requester.HasReviewed, Requester.IsShowingRatingRequest));

        _tokens = "t1,t2,t3";
        _game.Run(Service.SyncWithServer(timeoutSeconds: 5));
        Assert.True(Requester.QualifiedForRating);
        // Qualified again, but no time has passed since the store was opened, so the 30-day delay
        // must keep this call silent.
        Requester.TryRequestRating();
        Assert.False(Requester.IsShowingRatingRequest);

        _game.Skip(TimeSpan.FromDays(31));
        Requester.TryRequestRating();
        Press(Take(), green: false);
        var dislike = Take();
        Assert.Equal("rating_dislike", dislike.AnalyticsScreenName);
        Assert.Contains("ideas@quenbay.example", dislike.Body!.ToString(), StringComparison.Ordinal);
        Press(dislike, green: true);

        // Still the one page opened by the earlier like: agreeing on the dislike popup must not
        // lead to the store. HasReviewed also falls back to false, though the like had set it.
        Assert.Single(_game.OpenedUrls);
        Assert.Equal((false, false), (Requester.QualifiedForRating, Requester.HasReviewed));
    }

    /// <summary>
    /// Offline after a reboot with the device's date set a year ahead, the game trusts that date until the time server sets it
    /// right; a request agreed to meanwhile then holds the next one back for the set days from then, not for a year.
    /// </summary>
    [Fact]
    public void A_request_agreed_to_while_the_trusted_clock_ran_ahead_holds_the_next_one_back_for_the_set_days_only()
    {
        // Qualifying needs the server, so it happens before the game goes offline and has to
        // survive the reload.
        _game.Run(Service.SyncWithServer(timeoutSeconds: 5));
        _game.ReloadOfflineAhead(TimeSpan.FromDays(365));
        PlaySeconds(70);
        Requester.TryRequestRating();
        Press(Take(), green: true);
        Press(Take(), green: true);
        _game.SetClockRight(TimeSpan.FromDays(365));

        _tokens = "t1,t2,t3";
        // 31 days after the correction are enough for a 30-day delay. Had the answer kept its date
        // a year ahead, about 395 days would be needed and the request would stay away.
        _game.Reload(TimeSpan.FromDays(31));
        _game.Run(Service.SyncWithServer(timeoutSeconds: 5));
        PlaySeconds(70);
        Requester.TryRequestRating();

        Assert.True(Requester.IsShowingRatingRequest);
    }

    [Fact]
    public void The_answered_request_is_remembered_across_a_restart()
    {
        _game.Run(Service.SyncWithServer(timeoutSeconds: 5));
        PlaySeconds(70);
        Requester.TryRequestRating();
        // Declines the first question and then the dislike popup, so neither store nor feedback is
        // involved and what is left to remember is the answer itself.
        Press(Take(), green: false);
        Press(Take(), green: false);
        var answered = Requester.LastRatingRequest;

        _game.Reload();
        // The server sends the tokens it sent before. They must be recognised after the restart,
        // or the player would qualify a second time.
        _game.Run(Service.SyncWithServer(timeoutSeconds: 5));

        // The trusted clock of a new start is counted from the device's uptime and the time server's date, both in whole
        // seconds, so it may stand up to a second behind the moment saved, which is then taken as now.
        Assert.Equal((false, false), (Requester.QualifiedForRating, Requester.HasReviewed));
        Assert.InRange(Requester.LastRatingRequest, answered - TimeSpan.FromSeconds(1), answered);
    }

    /// <summary>
    /// Calls the button's action directly, without a tap on screen. A popup lacking that button or
    /// action makes the test fail here.
    /// </summary>
    private static void Press(GenericPopupRequest popup, bool green) => (green ? popup.GreenButton : popup.RedButton)!.Action!.Invoke();

    /// <summary>
    /// Empties the popup manager and insists on exactly one generic popup, so a question that is
    /// missing or asked twice fails at once.
    /// </summary>
    private GenericPopupRequest Take() => _game.Game.PopupManager.TakeAll().OfType<GenericPopupRequest>().Single();

    /// <summary>
    /// Time passes in whole pieces of 12 seconds, rounded up: 70 becomes six pieces, or 72 seconds.
    /// </summary>
    private void PlaySeconds(int seconds)
    {
        for (var played = 0; played < seconds; played += 12)
        {
            _game.Skip(TimeSpan.FromSeconds(12));
        }
    }
}
