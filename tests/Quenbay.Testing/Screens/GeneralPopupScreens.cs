/*
 * Covers the popups that belong to no single feature: messages, purchases, builders, video rewards
 * and the road tools. Some screens build a popup request by hand, and others act as the player
 * would, pressing a building or a key, so that the game chooses the popup itself. The second kind
 * depends on the state set up just before, such as a building still being demolished.
 * ShowVideoReward serves the three video screens, which differ only in its flags and a final
 * settling.
 */
using Quenbay.Engine.Input;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Cranes;
using Quenbay.Gameplay.Buildings.Forge;
using Quenbay.Gameplay.Buildings.Placement;
using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.Buildings.Wonders;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Rewards;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Views.Hud.Builders;
using Quenbay.Gameplay.Views.Hud.Messages;

namespace Quenbay.Testing.Screens;

/// <summary>Messages, top-ups, builders and road mode.</summary>
public sealed class GeneralPopupScreens : IScreenSet
{
    public void Register(ScreenBook screens)
    {
        screens.Add("messages/plain", game => game.Show(new GenericPopupRequest(ScreenView.None)
            .SetDismissable(false)
            .SetTexts(Localization.Key("please_wait"), Localization.Key("build_communicating_with_app_store"))));
        screens.Add("messages/price", game => game.Show(new GenericPopupRequest(ScreenView.None)
            .SetTexts(Localization.Key("locked"), Localization.Key("expansion_chest_locked"), Localization.Key("shop_expansions"))
            .SetIcon(UISpriteAssetCollection.GetAsset(UISpriteType.ExpansionChest), UISpriteAssetCollection.GetAsset(UISpriteType.LockIcon))
            .SetGreenButton(Currency.GoldCurrency(25), Localization.Key("unlock_button"))
            .SetRedCancelButton()));
        screens.Add("messages/speed-up", game =>
        {
            var bakery = game.Build("bakery");
            bakery.StartDemolishing();
            // The process exists only once demolition has begun, hence the order. Its remaining
            // time is set to 5000 seconds (1 h 23 min 20 s) with nothing counted as elapsed, so
            // the demolition is still running when the building is pressed.
            bakery.DemolishUpspeedableProcess!.RescheduleWithDelay(5000, retainElapsedSeconds: false);
            bakery.OnPressed();
        });
        screens.Add("messages/construction", game =>
        {
            var island = game.FirstIsland();
            var record = game.Record("bakery");
            // Searches from the centre of the first expansion for a place that fits the building's
            // size and surface, so the screen does not depend on fixed coordinates.
            var spot = OpenSpotSearch.FindOpenIndex(island, island.FirstExpansionCenterGridIndex, record.Size, record.SurfaceType);
            // Placed with instant: false, so the building is still under construction when it is
            // pressed and answers with that message instead of its normal popup.
            island.PlaceNewBuilding(record, spot, instant: false, isFlipped: false, BuildingObtainSource.Reward, useTemporaryCrane: false)
                .OnPressed();
        });
        screens.Add("messages/forge-locked", game => game.FirstIsland().FindBuildings<ForgeBuilding>()[0].OnPressed());
        screens.Add("messages/wonder-locked", game => game.FirstIsland().FindBuildings<WonderBuilding>()[0].OnPressed());
        // Goes through the key itself, so the picture also shows that Escape leads to the question
        // about quitting.
        screens.Add("messages/quit", game => game.Press(Key.Escape));
        screens.Add("messages/spinner", game => game.Show(new SpinnerPopupRequest(ScreenView.None, Localization.Key("deleting_account"))));
        screens.Add("messages/top-up", game => game.Show(new MoreCashGoldPopupRequest(new(Currency.GoldCurrency(400)), true, null)));
        screens.Add("messages/video-reward", game => ShowVideoReward(game));
        // The daily reward's, which only its collect button ends.
        screens.Add("messages/video-reward-daily", game => ShowVideoReward(game, dismissable: false));
        screens.Add("messages/video-reward-multiplied", game =>
        {
            ShowVideoReward(game, multiplied: true);
            game.Settle();
        });
        // The warning of a save that fails, as the game gives it: a file stands where the save folder should be.
        screens.Add("messages/save-failed", game =>
        {
            // The folder has to go first, because a file cannot be written to a path that a
            // directory holds. With a file there, the save that follows has no folder to write
            // into.
            Directory.Delete(StorageController.StoragePath, recursive: true);
            File.WriteAllText(StorageController.StoragePath, "");
            game.Model.StorageController.Save();
            // The failure is logged as an error, which is what this screen is about.
            game.ClearLogs();
            // Gives the game half a second after the failed save to bring up its warning.
            game.Settle(0.5);
        });
        // A full disk cannot be made on purpose here: its warning's texts, in the same popup.
        screens.Add("messages/disk-full", game => game.Show(new GenericPopupRequest("storage_warning")
            .SetTexts(Localization.Key("disk_full_title"), Localization.Key("storage.disk_full_warning"))
            .SetGreenOkButton()));
        // The callbacks do nothing, as the screen only shows the offer and no choice is made in
        // it.
        screens.Add("builders/all-busy", game => game.Show(new CraneHireBuyPopupRequest(_ => { }, () => { })));
        screens.Add("builders/hire", game => game.Game.CraneManager.StartTemporaryCranePurchase());
        screens.Add("builders/buy", game => game.Show(new BuyPermanentBuilderPopupRequest(game.Game.CraneManager.GetPermanentCraneStoreProduct()!)));
        screens.Add("builders/overview", game =>
        {
            // Two temporary builders are added first, so the overview lists them beside the
            // permanent ones.
            game.Game.CraneManager.AddTemporaryCranes(2);
            game.Show(new YourBuildersPopupRequest());
        });
        screens.Add("roads/tools", game => game.Show(new RoadSelectionPopupRequest(RoadType.Path)));
        // The longest of the hints.
        screens.Add("roads/remove", game => game.Show(new RoadSelectionPopupRequest(RoadType.None)));
    }

    /// <summary>
    /// The flags are independent: multiplied opens the popup on a reward that is already doubled,
    /// and dismissable decides whether the player may close it without collecting.
    /// </summary>
    private static void ShowVideoReward(GameHarness game, bool multiplied = false, bool dismissable = true)
    {
        // The daily reward's videos, as the game uses. The popup offers one only when it is ready as the popup opens, so the
        // picture waits for the first to arrive.
        var videos = game.Game.VideoAds3Manager;
        game.AwaitServices();
        // Services must be up before this wait, since the videos come through them. Time runs on
        // until one is ready.
        game.RunUntil(() => videos.IsReady);
        var reward = new VideoMultipliedReward(videos, Currency.GoldCurrency(40), multiplier: 2, videoSource: default);
        if (multiplied)
        {
            // Applies the multiplier of 2 to the 40 gold, making 80, without playing a video. It
            // happens before the request is created, so the popup never shows the single amount.
            reward.MultiplyWithoutVideo();
        }

        game.Show(new CollectVideoMultipliedRewardPopupRequest(reward, () => { }, dismissable));
    }
}
