/*
 * Checks when a banner on the other-games tab counts as viewed, with a loopback server answering
 * in place of the promotion service. The constructor sets up the replies, points the settings at
 * the server, enters the city and waits for four loaded pictures. Only then does the test open the
 * tab, so its items have their banners from the start.
 */
using Quenbay.Engine;
using Quenbay.Engine.Rendering;
using Quenbay.Foundation;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.Views.Hud.Support;
using Quenbay.Testing;
using Quenbay.Testing.Servers;

namespace Quenbay.Gameplay.Tests.Hud;

public sealed class OtherGamesTabTests : IDisposable
{
    /// <summary>
    /// The names drive both the games and the banners in Rules, so their number must match the 4 in
    /// the constructor's wait and in the test.
    /// </summary>
    private static readonly string[] Games = ["Harbour Tales", "Sky Orchard", "Reef Rangers", "Lantern Lane"];

    private readonly LoopbackServer _server = new();
    private readonly GameHarness _game = new();

    public OtherGamesTabTests()
    {
        var picture = new WritableTexture(1100, 360).EncodePng();
        // A report gets a bare OK, and a request with another command gets the rules; one encoded
        // picture answers for every banner.
        _server.On("/promo/", request => request.Form["command"] == "report" ? """{"status": "OK"}""" : Rules());
        _server.On(".png", _ => new ServerReply(picture));
        AppSettings.Current = new AppSettings { CrossPromoUrl = _server.Url + "/promo/", AppIdentifier = "com.quenbay_game" };
        _game.EnterCity();
        var crossPromo = _game.Model.Dozurod.GameServer.CrossPromo;
        _game.RunUntil(() =>
        {
            // Each look makes the pictures anew, so each is released again.
            var banners = crossPromo.Banners ?? [];
            // Banners that are still null were turned into an empty list above, so the count fails
            // and the polling goes on.
            var ready = banners.Count == 4 && banners.All(banner => banner.IsValid);
            banners.ForEach(banner => banner.Release());
            return ready;
        });
    }

    public void Dispose()
    {
        // The game goes first, so it is not left running against a server that has closed.
        _game.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void A_banner_counts_its_view_once_the_menu_has_opened_and_it_lies_wholly_in_the_list_edges_included()
    {
        _game.Game.PopupManager.RequestInActiveSequence(new QVPMenuPopupRequest(QVPMenuTab.OtherGames));
        // A single step builds the items but leaves the menu still opening, when no view may be
        // counted yet.
        _game.Step();
        var items = Scenes.FindAll<OtherGameItem>();
        Assert.Equal(4, items.Count);
        Assert.DoesNotContain(items, item => item.Ad!.IsViewed);

        // The first banner lies flush with the top of the list; the others are below it, out of sight or cut off.
        _game.Settle();
        var (first, last) = (items[0], items[^1]);
        Assert.Equal([first], items.Where(item => item.Ad!.IsViewed));

        var list = first.Owner.ScreenPoint();
        for (var notch = 0; notch < 20; notch++)
        {
            _game.Wheel(-1, list);
        }

        _game.Settle();
        Assert.True(last.Ad!.IsViewed, "The last banner, flush with the bottom of the list, is wholly in sight.");
    }

    /// <summary>
    /// Game ids start at 1 and banner ids at 11. Index 2, for example, gives game 3, "Reef
    /// Rangers", and banner 13, which points to game 3 and loads banner_2.png.
    /// </summary>
    private string Rules()
    {
        var games = string.Join(",", Games.Select((name, index) =>
            $$"""{"id": {{index + 1}}, "name": "{{name}}", "app_id": "com.game{{index}}", "download_url": "https://store.example/{{index}}"}"""));
        var banners = string.Join(",", Games.Select((_, index) =>
            $$"""{"id": {{index + 11}}, "weight": 1, "game": {{index + 1}}, "asset": "{{_server.Url}}/img/banner_{{index}}.png"}"""));
        // Three dollar signs make only triple braces a placeholder, so the double brace that
        // closes the JSON stays plain text.
        return $$$"""
            {"version": "7", "rules": {"version": "0.2", "lifetime": 86400, "uuid": "rules-1",
              "games": [{{{games}}}],
              "ads": {"interstitial": [], "banner": [{{{banners}}}], "icon": []},
              "campaigns": []}}
            """;
    }
}
