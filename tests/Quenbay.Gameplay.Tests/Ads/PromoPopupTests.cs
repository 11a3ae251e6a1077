/*
 * Runs the cross-promotion popup in a game city against a loopback server that supplies the rules
 * and the picture. The scheduler fetches a promotion, a popup request carries it to PromoPopup,
 * and closing the popup releases the picture and starts the wait for the next. OpenPopup fetches
 * and requests by hand, which skips the waits; one test leaves both to the scheduler. The picture
 * bytes must be set before the fetch, because the server sends whatever they hold at that moment.
 */
using Quenbay.Engine;
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;
using Quenbay.Foundation;
using Quenbay.Gameplay.Features.Ads.CrossPromo;
using Quenbay.Gameplay.Features.Ads.CrossPromo.Views;
using Quenbay.Testing;
using Quenbay.Testing.Servers;

namespace Quenbay.Gameplay.Tests.Ads;

/// <summary>The promotion popup in the city, fed by a server on this machine.</summary>
public sealed class PromoPopupTests : IDisposable
{
    private readonly LoopbackServer _server = new();
    private readonly GameHarness _game = new();
    /// <summary>
    /// Read by the server's handler on each request, so a test can choose its picture after the
    /// constructor has run.
    /// </summary>
    private byte[] _picture = [];

    public PromoPopupTests()
    {
        // Both kinds of call arrive at one address and are told apart by the form's command: a
        // report is just acknowledged, anything else gets the rules.
        _server.On("/promo/", request => request.Form["command"] == "report" ? """{"status": "OK"}""" : Rules());
        _server.On(".png", _ => new ServerReply(_picture));
        // These settings are static and need the address of a server that is already up. Each test
        // enters the city after this, so the fetch finds them in place.
        AppSettings.Current = new AppSettings { CrossPromoUrl = _server.Url + "/promo/", AppIdentifier = "com.quenbay_game" };
    }

    private CrossPromoPopupScheduler Scheduler => _game.Game.CrossPromoPopupScheduler;

    public void Dispose()
    {
        // The game goes first, so that it is not left running against a server that has shut down.
        _game.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void The_picture_stays_whole_while_the_popup_closes_and_is_let_go_once_it_has_closed()
    {
        var (popup, ad) = OpenPopup(8, 8);
        _game.Settle();
        Assert.True(popup.IsOpen && ad.IsViewed);

        popup.OnCloseClicked();
        // One frame into closing, the popup is still on screen. A readable white pixel proves the
        // texture has not been released under it.
        _game.Step();
        Assert.True(popup.IsClosing);
        Assert.Equal(Color.White, ((WritableTexture)ad.Sprite!.Texture).GetPixel(0, 0));

        _game.Settle();
        Assert.False(popup.IsOpen);
        Assert.Null(ad.Sprite);
        // The scheduler has to let go of the shown promotion as well, or it would have no room to
        // fetch another. The positive time shows that the spacing has begun.
        Assert.Null(Scheduler.CrossPromoAd);
        Assert.True(Scheduler.TimeToNextPopup > 0);
    }

    /// <summary>
    /// The cases agree with fitting the picture into 750 by 500 and then doubling it. So 1500 by
    /// 500 is halved to 750 by 250 and drawn at 1500 by 500, while 300 by 200 already fits and is
    /// merely doubled.
    /// </summary>
    [Theory]
    [InlineData(1500, 500, 1500, 500)]
    [InlineData(300, 200, 600, 400)]
    [InlineData(750, 500, 1500, 1000)]
    [InlineData(3000, 3000, 1000, 1000)]
    public void The_picture_is_scaled_down_to_fit_never_up_and_drawn_at_twice_its_size(int width, int height, float shownWidth, float shownHeight)
    {
        var (_, ad) = OpenPopup(width, height);
        _game.Settle();

        var picture = PictureOf(ad);
        var element = picture.Owner.Get<LayoutElement>()!;
        Assert.Equal((shownWidth, shownHeight), (element.PreferredWidth, element.PreferredHeight));
        // The layout's wish and the resulting rectangle are checked separately, as a parent layout
        // could still squeeze or stretch the picture.
        Assert.Equal(new Vector2(shownWidth, shownHeight), picture.RectTransform.Rect.Size);
    }

    [Fact]
    public void A_tap_as_the_popup_opens_is_ignored_and_a_later_tap_opens_the_store_page_and_leaves_the_popup_open()
    {
        var (popup, ad) = OpenPopup(300, 200);
        // Two frames place the picture but leave the popup still opening. Both taps use the same
        // point, so timing is all that differs between them.
        _game.Step(2);
        var point = PictureOf(ad).Owner.ScreenPoint();

        _game.Tap(point);
        Assert.False(ad.IsClicked);
        Assert.Empty(_game.OpenedUrls);

        _game.Settle();
        _game.Tap(point);
        Assert.True(ad.IsClicked);
        Assert.Equal("store.example", Assert.Single(_game.OpenedUrls).Host);
        _game.Settle();
        Assert.True(popup.IsOpen && !popup.IsClosing);
    }

    [Fact]
    public void In_the_city_the_popup_opens_by_itself_once_the_city_has_stood_its_time_and_the_next_waits_for_the_spacing()
    {
        var texture = new WritableTexture(8, 8);
        texture.Clear(Color.White);
        _picture = texture.EncodePng();
        // Must be set before the city is entered. The checks below rest on these numbers: 150
        // seconds is too early for 200, and 240 too early for 300.
        _game.Balance = "crossPromo.minimumLevel = 1\ncrossPromo.timeSinceBeginLevelSeconds = 200\ncrossPromo.timeBetweenPopupSeconds = 300";
        _game.EnterCity();

        // The promotion is fetched within the city's first minutes, but waits for the time the city must have stood.
        _game.Advance(TimeSpan.FromSeconds(150));
        Assert.NotNull(Scheduler.CrossPromoAd);
        Assert.Null(Scenes.Find<PromoPopup>());
        // 150 seconds have passed, so the limit of 80 allows up to 230 and covers the 200
        // required.
        _game.RunUntil(() => Scenes.Find<PromoPopup>() is { IsOpen: true }, limitSeconds: 80);
        Assert.InRange(Scheduler.SecondsSinceSceneLoaded, 200, 210);

        // Closing it starts the spacing: a new promotion is fetched, and its popup waits for the spacing to pass.
        Scenes.Find<PromoPopup>()!.OnCloseClicked();
        _game.Advance(TimeSpan.FromSeconds(240));
        Assert.NotNull(Scheduler.CrossPromoAd);
        Assert.Null(Scenes.Find<PromoPopup>());
        _game.RunUntil(() => Scenes.Find<PromoPopup>() is { IsOpen: true }, limitSeconds: 90);
        // The time left runs on below zero once the spacing is over, so this range means the popup
        // opened within ten seconds of being allowed to.
        Assert.InRange(Scheduler.TimeToNextPopup, -10, 0);
    }

    /// <summary>
    /// Returns one frame after the request, with the popup still opening; callers that need it
    /// fully open settle the game themselves.
    /// </summary>
    private (PromoPopup Popup, CrossPromoAd Ad) OpenPopup(int width, int height)
    {
        var texture = new WritableTexture(width, height);
        texture.Clear(Color.White);
        _picture = texture.EncodePng();
        _game.EnterCity();
        // The fetch goes over HTTP and takes a while, so the condition asks again at each check
        // until the promotion has arrived.
        _game.RunUntil(() =>
        {
            Scheduler.TryGetCrossPromoAd();
            return Scheduler.CrossPromoAd is not null;
        });
        var ad = Scheduler.CrossPromoAd!;
        _game.Game.PopupManager.RequestSinglePopup(new PromoPopupRequest(ad));
        _game.Step();
        return (Scenes.Find<PromoPopup>()!, ad);
    }

    /// <summary>
    /// Found by the promotion's sprite. The null check matters: once the sprite is released, images
    /// without one would otherwise match it.
    /// </summary>
    private static Image PictureOf(CrossPromoAd ad) =>
        Scenes.Find<PromoPopup>()!.Owner.GetAllInChildren<Image>().Single(image => image.Sprite is not null && image.Sprite == ad.Sprite);

    /// <summary>
    /// The picture's address needs the server's own, known at run time, so a marker is replaced.
    /// That keeps the JSON braces free of interpolation.
    /// </summary>
    private string Rules() => """
        {"version": "1", "rules": {"version": "0.2", "lifetime": 86400, "uuid": "rules-1",
          "games": [{"id": 1, "name": "Harbour Tales", "app_id": "com.example.harbour", "download_url": "https://store.example/harbour"}],
          "ads": {"interstitial": [{"id": 7, "weight": 1, "game": 1, "asset": "SERVER/img/harbour.png"}]}}}
        """.Replace("SERVER", _server.Url, StringComparison.Ordinal);
}
