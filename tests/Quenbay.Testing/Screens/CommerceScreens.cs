/*
 * Registers a sheet of purchase and video buttons, plus the placeholder ad and the test store that
 * stand behind them. ShowButtons creates the views, shows them in a window and only then
 * initializes them, each with the service or product that puts it in the state on display.
 */
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Features.Ads;
using Quenbay.Gameplay.Features.Shop.Purchasing;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.GameModel.Speedups;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Screens;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.Hud.Messages;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Testing.Screens;

/// <summary>The buttons that sell and show videos, and the stand-ins behind them.</summary>
public sealed class CommerceScreens : IScreenSet
{
    public void Register(ScreenBook screens)
    {
        screens.AddSheet("commerce/buttons", ShowButtons);
        screens.Add("commerce/placeholder-ad", game => game.Game.VideoAds3Manager.ShowAd(null, VideoSource.CheatMenu));
        screens.Add("commerce/test-store", game =>
            game.Model.Dozurod.GameServer.IAPStore.InitiatePurchase(game.Game.ShopManager.GoldBundles[1].ActiveProduct));
    }

    private static void ShowButtons(GameHarness game)
    {
        var (store, popups) = (game.Model.Dozurod.GameServer.IAPStore, game.Game.PopupManager);
        var (plain, offer, loading) = (new IAPButton(), new IAPButton(), new IAPButton());
        var (ready, cooling) = (new WatchVideoButton(), new WatchVideoButton());
        var content = Column(
            Row(Embed(plain), Embed(offer), Embed(loading)),
            Row(Embed(ready), Embed(cooling)),
            Embed(out UpspeedableProcessView process));
        Window(null, content.Gap(Space.Huge).Pad(Space.Huge), 1700).Show(GameCanvas.Create("Buttons", GameCanvas.PopupOrder).Transform);

        // Three states of one button: a product on its own, a product beside the older one it is
        // compared with, and a name meant to match no product, which keeps the button loading.
        plain.Initialize(Watch("gold_3"), null);
        offer.Initialize(Watch("starter_pack", "starter_pack_original"), null);
        loading.Initialize(Watch("unknown"), null);
        ready.Initialize(game.Game.VideoAds3Manager, popups, null);
        ready.Show();
        // Reads a different ads manager from the ready button, which is what sets the two apart.
        cooling.Initialize(game.Game.VideoAds1Manager, popups, null);
        cooling.Show();
        var speedups = new CitySpeedups(
            game.Game.TimeKeeper, game.State, game.Game.Properties.GoldCostBucketsProperties, game.Game.VideoAds2Manager, game.Game.VideoAds3Manager);
        process.Initialize(new UpspeedableProcess(speedups.Upgrade, 9000, TimeGroup.GameTime, null), null, popups);

        // With no oldName the second test compares with null, so no product that has a name passes
        // as the old one.
        IAPWatcher Watch(string name, string? oldName = null) =>
            new(store, product => product.GameProductName == name, product => product.GameProductName == oldName);
    }
}
