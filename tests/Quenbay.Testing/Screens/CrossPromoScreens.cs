using Quenbay.Engine.Rendering;
using Quenbay.Foundation;
using Quenbay.Gameplay.Features.Ads.CrossPromo;
using Quenbay.Testing.Servers;
using SkiaSharp;

namespace Quenbay.Testing.Screens;

/// <summary>The popup that promotes another game, fed by a server on this machine with pictures made from the game's own art.</summary>
public sealed class CrossPromoScreens : IScreenSet
{
    public void Register(ScreenBook screens) => screens.Add("cross-promo/popup", ShowPopup);

    private static void ShowPopup(GameHarness game)
    {
        var server = new LoopbackServer();
        var picture = Picture("icons/island3");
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
        game.RunUntil(() => (ad ??= api.GetInterstitial()) is not null, limitSeconds: 20);
        game.Game.PopupManager.RequestSinglePopup(new PromoPopupRequest(ad!));
        game.Settle();
        api.Release();
        server.Dispose();
    }

    /// <summary>A baked sprite, cut out of its atlas as a picture file.</summary>
    private static byte[] Picture(string spriteName)
    {
        var sprite = SpriteLibrary.Get(spriteName);
        using var atlas = sprite.Texture.ReadPixels();
        var region = sprite.Region;
        using var cut = new SKBitmap();
        atlas.ExtractSubset(cut, new SKRectI((int)region.X, (int)region.Y, (int)region.XMax, (int)region.YMax));
        using var image = SKImage.FromBitmap(cut);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
