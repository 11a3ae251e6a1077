/*
 * Follows one promotion through its popup, from the download of its rules and picture to the
 * release of that picture. The constructor starts a local server, points the settings at it,
 * enters the city and waits until the scheduler holds a promotion. The test then opens and closes
 * the popup and checks when the picture goes.
 */
using Quenbay.Engine;
using Quenbay.Engine.Rendering;
using Quenbay.Foundation;
using Quenbay.Gameplay.Features.Ads.CrossPromo;
using Quenbay.Gameplay.Features.Ads.CrossPromo.Views;
using Quenbay.Testing;
using Quenbay.Testing.Servers;

namespace Quenbay.Gameplay.Tests.Ads;

/// <summary>The promotion popup in the city, fed by a server on this machine.</summary>
public sealed class CrossPromoPopupTests : IDisposable
{
    private readonly LoopbackServer _server = new();
    private readonly GameHarness _game = new();

    public CrossPromoPopupTests()
    {
        // A plain white picture lets a single pixel tell whether the texture is still whole.
        var white = new WritableTexture(8, 8);
        white.Clear(Color.White);
        var picture = white.EncodePng();
        _server.On("/promo/", request => request.Form["command"] == "report" ? """{"status": "OK"}""" : Rules());
        _server.On(".png", _ => new ServerReply(picture));
        // The settings must name the server before the city is entered.
        AppSettings.Current = new AppSettings { CrossPromoUrl = _server.Url + "/promo/", AppIdentifier = "com.quenbay_game" };
        _game.EnterCity();
        _game.RunUntil(() =>
        {
            // Asked again on each turn, because the rules and the picture arrive over time.
            Scheduler.TryGetCrossPromoAd();
            return Scheduler.CrossPromoAd is not null;
        });
    }

    private CrossPromoPopupScheduler Scheduler => _game.Game.CrossPromoPopupScheduler;

    public void Dispose()
    {
        // The game goes first, so it does not outlive the server it calls.
        _game.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void The_picture_stays_whole_while_the_popup_closes_and_is_let_go_once_it_has_closed()
    {
        var ad = Scheduler.CrossPromoAd!;
        _game.Game.PopupManager.RequestSinglePopup(new PromoPopupRequest(ad));
        _game.Settle();
        var popup = Scenes.Find<CrossPromoPopup>()!;
        Assert.True(popup.IsOpen && ad.IsViewed);

        popup.OnCloseClicked();
        // One step leaves the popup in the middle of closing, when it still draws the picture.
        _game.Step();
        Assert.True(popup.IsClosing);
        Assert.Equal(Color.White, ((WritableTexture)ad.Sprite!.Texture).GetPixel(0, 0));

        _game.Settle();
        Assert.False(popup.IsOpen);
        Assert.Null(ad.Sprite);
        Assert.Null(Scheduler.CrossPromoAd);
        Assert.True(Scheduler.TimeToNextPopup > 0);
    }

    /// <summary>
    /// The server's address is known only once it runs, so it is filled in here.
    /// </summary>
    private string Rules() => """
        {"version": "1", "rules": {"version": "0.2", "lifetime": 86400, "uuid": "rules-1",
          "games": [{"id": 1, "name": "Harbour Tales", "app_id": "com.example.harbour", "download_url": "https://store.example/harbour"}],
          "ads": {"interstitial": [{"id": 7, "weight": 1, "game": 1, "asset": "SERVER/img/harbour.png"}]}}}
        """.Replace("SERVER", _server.Url, StringComparison.Ordinal);
}
