/*
 * Registers the cross-promotion screens against a LoopbackServer that serves both the rules and
 * the pictures. ShowPopup makes its own API client and shows one interstitial, while Serve points
 * the whole game at the server and waits until the game's client has cached the pictures. Both set
 * AppSettings.Current before a client is made, because the server's address is passed in no other
 * way. Picture and Poster make the PNG bytes from atlas sprites through Cut and Encode.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Foundation;
using Quenbay.Gameplay.Features.Ads.CrossPromo;
using Quenbay.Gameplay.GameModel.Startup.Loaders;
using Quenbay.Gameplay.GameModel.Startup.Requests;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.Views.Hud.Support;
using Quenbay.Testing.Servers;
using SkiaSharp;

namespace Quenbay.Testing.Screens;

/// <summary>The popup that promotes another game, fed by a server on this machine with pictures made from the game's own art.</summary>
public sealed class CrossPromoScreens : IScreenSet
{
    public void Register(ScreenBook screens)
    {
        screens.Add("cross-promo/popup", game => ShowPopup(game, Picture("icons/island3")));
        screens.Add("cross-promo/wide", game => ShowPopup(game, Poster("icons/island3", 1500, 500)));
        screens.Add("cross-promo/small", game => ShowPopup(game, Poster("icons/island3", 300, 200)));
        screens.Add("cross-promo/largest", game => ShowPopup(game, Poster("icons/island3", 900, 600)));

        // The support menu's list of the other games, and the title screen's corner, once the server's pictures are in.
        screens.AddBare("cross-promo/other-games", game =>
        {
            // The server lives until the lambda ends, so requests made while the menu opens and
            // settles are still answered.
            using var server = Serve(game);
            game.Show(new QVPMenuPopupRequest(QVPMenuTab.OtherGames));
            game.Settle();
        });
        screens.AddBare("cross-promo/more-games", game =>
        {
            using var server = Serve(game);
            // The scene is loaded after Serve returns, so the pictures are already in the cache.
            Scenes.Find<GameSceneLoader>()!.LoadScene(new WelcomeSceneRequest(game.Model));
            game.WaitForScene(SceneNames.Welcome);
            game.Settle(4);
        });
    }

    /// <summary>Starts the game against a promotion server with two other games, and waits for their pictures.</summary>
    private static LoopbackServer Serve(GameHarness game)
    {
        var server = new LoopbackServer();
        const string Rules = """
            {"version": "1", "rules": {"version": "0.2", "uuid": "gallery", "lifetime": 86400, "games": [
              {"id": 1, "name": "Harbour Tales", "app_id": "com.example.harbour", "download_url": "https://store.example/harbour"},
              {"id": 2, "name": "Sky Orchard", "app_id": "com.example.orchard", "download_url": "https://store.example/orchard"}],
              "ads": {
                "banner": [{"id": 11, "weight": 1, "game": 1, "asset": "SERVER/img/harbour_banner.png"},
                           {"id": 12, "weight": 1, "game": 2, "asset": "SERVER/img/orchard_banner.png"}],
                "icon": [{"id": 21, "weight": 1, "game": 1, "asset": "SERVER/img/harbour_icon.png"}]}}}
            """;
        // The rules carry the mark SERVER in their picture addresses, as the real one is known
        // only once the server exists.
        server.On("/promo/", Rules.Replace("SERVER", server.Url, StringComparison.Ordinal));
        var (harbour, orchard, icon) = (Poster("icons/island3", 1200, 400), Poster("icons/island2", 1200, 400), Picture("icons/island3"));
        server.On("harbour_banner.png", _ => new ServerReply(harbour));
        server.On("orchard_banner.png", _ => new ServerReply(orchard));
        server.On("harbour_icon.png", _ => new ServerReply(icon));
        // Set before EnterCity, so that the game's client starts with this address; the client is
        // read from the model only after that.
        AppSettings.Current = AppSettings.Current with { CrossPromoUrl = server.Url + "/promo/", AppIdentifier = "com.example.quenbay" };
        game.EnterCity();
        var client = game.Model.Dozurod.GameServer.CrossPromo.Api!.Client!;
        string[] pictures = ["harbour_banner.png", "orchard_banner.png", "harbour_icon.png"];
        // The client caches each picture under its own file name, so the wait ends once all three
        // files exist.
        game.RunUntil(() => pictures.All(name => File.Exists(Path.Combine(client.CacheDir, name))), limitSeconds: 30);
        return server;
    }

    private static void ShowPopup(GameHarness game, byte[] picture)
    {
        var server = new LoopbackServer();
        const string Rules = """
            {"version": "1", "rules": {"version": "0.2", "uuid": "gallery", "games": [
              {"id": 1, "name": "Harbour Tales", "app_id": "com.example.harbour", "download_url": "https://store.example/harbour"}],
              "ads": {"interstitial": [{"id": 7, "weight": 1, "game": 1, "asset": "SERVER/img/harbour.png"}]}}}
            """;
        server.On("/promo/", Rules.Replace("SERVER", server.Url, StringComparison.Ordinal));
        server.On(".png", _ => new ServerReply(picture));
        AppSettings.Current = AppSettings.Current with { CrossPromoUrl = server.Url + "/promo/", AppIdentifier = "com.example.quenbay" };
        var api = CrossPromoAPI.Create(new CrossPromoConfig("com.example.quenbay", true, true, true, false))!;
        CrossPromoAd? ad = null;
        // Asks again until an interstitial is ready; once ad is set, ??= stops further calls and
        // keeps the one that was found.
        game.RunUntil(() => (ad ??= api.GetInterstitial()) is not null, limitSeconds: 20);
        game.Game.PopupManager.RequestSinglePopup(new PromoPopupRequest(ad!));
        game.Settle();
        // The popup has had its settle by now, so the client can go, and it goes before the server
        // it talks to.
        api.Release();
        server.Dispose();
    }

    /// <summary>A baked sprite, cut out of its atlas as a picture file.</summary>
    private static byte[] Picture(string spriteName)
    {
        using var cut = Cut(spriteName);
        return Encode(SKImage.FromBitmap(cut));
    }

    /// <summary>A picture of the given size in pixels: the sprite, fitted and centred, on a sky that fades to the sea.</summary>
    private static byte[] Poster(string spriteName, int width, int height)
    {
        using var cut = Cut(spriteName);
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        using var sky = new SKPaint();
        sky.Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(0, height), [new SKColor(0x8e, 0xd3, 0xf5), new SKColor(0x2a, 0x7f, 0xc1)], SKShaderTileMode.Clamp);
        surface.Canvas.DrawRect(0, 0, width, height, sky);
        // The smaller ratio keeps the sprite within 80% of both sides. A 200 by 200 sprite on a
        // 1500 by 500 poster gets min(6, 2) = 2, so it is drawn 400 by 400 at (550, 50).
        var scale = Math.Min(width * 0.8f / cut.Width, height * 0.8f / cut.Height);
        var (w, h) = (cut.Width * scale, cut.Height * scale);
        using var sprite = SKImage.FromBitmap(cut);
        surface.Canvas.DrawImage(sprite, SKRect.Create((width - w) / 2, (height - h) / 2, w, h), new SKSamplingOptions(SKFilterMode.Linear));
        return Encode(surface.Snapshot());
    }

    /// <summary>
    /// Cuts the sprite's region at whole pixels. The subset shares the atlas's pixel memory, which
    /// Skia counts by reference, so it outlives the atlas bitmap disposed here. The caller disposes
    /// the subset.
    /// </summary>
    private static SKBitmap Cut(string spriteName)
    {
        var sprite = SpriteLibrary.Get(spriteName);
        using var atlas = sprite.Texture.ReadPixels();
        var region = sprite.Region;
        var cut = new SKBitmap();
        atlas.ExtractSubset(cut, new SKRectI((int)region.X, (int)region.Y, (int)region.XMax, (int)region.YMax));
        return cut;
    }

    /// <summary>
    /// Takes over the image and disposes it, so callers must not use it afterwards. ToArray copies
    /// the bytes out before the encoded data is disposed.
    /// </summary>
    private static byte[] Encode(SKImage image)
    {
        using (image)
        {
            using var data = image.Encode(SKEncodedImageFormat.Png, 100);
            return data.ToArray();
        }
    }
}
