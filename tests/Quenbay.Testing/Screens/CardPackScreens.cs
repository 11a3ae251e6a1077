/*
 * Registers the pack opening at successive moments, then the album, sticker and shop screens
 * around it. Open earns a pack, taps through it and stops after a given delay, so an opening
 * screen is fixed by its cards, tap count and last wait. Collect puts the first album in a mixed
 * state, and ShowAlbum builds on it. Card states live in the game's BuildingCardCollection and are
 * marked before the popup that displays them is requested.
 */
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.CardPacks.Album;
using Quenbay.Gameplay.Features.CardPacks.Requests;
using Quenbay.Gameplay.Features.CardPacks.Views.Opening;
using Quenbay.Gameplay.Features.CardPacks.Views.Pages;
using Quenbay.Gameplay.Features.CardPacks.Views.Shop;
using Quenbay.Gameplay.Features.Shop;
using Quenbay.Gameplay.UI.Screens;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Testing.Screens;

/// <summary>A pack being opened, at the moments that the player sees.</summary>
public sealed class CardPackScreens : IScreenSet
{
    private static readonly BuildingRarity[] Trio = [BuildingRarity.Common, BuildingRarity.Rare, BuildingRarity.Epic];

    public void Register(ScreenBook screens)
    {
        screens.AddBare("cardpacks/opening-1-pack", game => Open(game, Trio, taps: 0, seconds: 1.4));
        screens.AddBare("cardpacks/opening-2-flying", game => Open(game, Trio, taps: 1, seconds: 0.75));
        screens.AddBare("cardpacks/opening-3-landed", game => Open(game, Trio, taps: 1, seconds: 2.6));
        screens.AddBare("cardpacks/opening-4-turning", game => Open(game, Trio, taps: 2, seconds: 0.3));
        screens.AddBare("cardpacks/opening-5-revealed", game => Open(game, Trio, taps: 3, seconds: 1.5));
        screens.AddBare("cardpacks/opening-6-every-rarity", game => Open(game, Enum.GetValues<BuildingRarity>(), taps: 7, seconds: 1.5));
        screens.AddBare("cardpacks/opening-7-leaving", game =>
        {
            Open(game, Trio, taps: 3, seconds: 1.5);
            game.Click("continue");
            game.Settle(0.05);
        });
        screens.AddBare("cardpacks/album-sticking", game =>
        {
            Open(game, Trio, taps: 3, seconds: 1.5);
            game.Click("continue");
            // Waits on the state instead of a fixed time: the settle that follows is counted from
            // the moment no reward is left unconsumed, which keeps the picture at the same point
            // of the sticking.
            game.RunUntil(() => game.Game.BuildingCardPackManager.UnconsumedRewards.Count == 0);
            game.Settle(1.35);
        });
        screens.Add("cardpacks/album", game => ShowAlbum(game));
        screens.Add("cardpacks/album-zoomed-out", game =>
        {
            ShowAlbum(game);
            game.Settle();
            // The settle above gives the popup time to enter the scene, where Find looks for it.
            Scenes.Find<BuildingCollectionPopup>()!.PinchableView.SetZoom(0);
        });
        screens.Add("cardpacks/album-over-shop", game =>
        {
            game.AwaitServices();
            game.Show(new ShopPopupRequest(ShopMenuTabs.CardPacks));
            ShowAlbum(game);
        });
        screens.Add("cardpacks/album-over-albums", game =>
        {
            game.Show(new AlbumsPopupRequest());
            ShowAlbum(game);
        });
        screens.Add("cardpacks/albums", game =>
        {
            Collect(game);
            game.Show(new AlbumsPopupRequest());
        });
        screens.Add("cardpacks/albums-one-complete", game =>
        {
            // Completes the second album. Collect then marks cards of the first only, so the list
            // holds one full and one partly filled album.
            var collection = game.Game.BuildingCardCollection;
            var album = game.Game.Properties.AllBuildingCardCollectionEpisodeProperties[0].AlbumProperties[1];
            foreach (var card in collection.GetAlbumBuildings(album))
            {
                collection.MarkAsSticked(card.BuildingProperties);
            }

            Collect(game);
            game.Show(new AlbumsPopupRequest());
        });
        screens.Add("cardpacks/sticker-to-find", game => game.Show(new BuildingStickerPopupRequest(game.OneOfEachRarity(BuildingRarity.Rare)[0])));
        screens.Add("cardpacks/sticker-placed", game => game.Show(new BuildingStickerPopupRequest(game.Build("bakery"))));
        screens.Add("cardpacks/pack-info", game =>
        {
            Collect(game);
            game.Show(new CardPackInfoPopupRequest(game.Game.BuildingCardPackManager.ShopBuildingCardPacks[1]));
        });
        screens.AddSheet("cardpacks/shop-items", ShowShopItems);
    }

    /// <summary>Some cards stuck in, some owned and waiting, the rest never seen.</summary>
    private static void Collect(GameHarness game)
    {
        var collection = game.Game.BuildingCardCollection;
        var album = game.Game.Properties.AllBuildingCardCollectionEpisodeProperties[0].AlbumProperties[0];
        var cards = collection.GetAlbumBuildings(album);
        for (var i = 0; i < cards.Count; i++)
        {
            // The test for multiples of three wins where both match: cards 0, 3 and 6 are stuck
            // in, though 6 % 5 is 1, while 1, 11 and 16 are owned.
            if (i % 3 == 0)
            {
                collection.MarkAsSticked(cards[i].BuildingProperties);
            }
            else if (i % 5 == 1)
            {
                collection.MarkAsOwned(cards[i].BuildingProperties);
            }
        }
    }

    private static void ShowAlbum(GameHarness game)
    {
        Collect(game);
        var album = game.Game.Properties.AllBuildingCardCollectionEpisodeProperties[0].AlbumProperties[0];
        // Turns the cards that Collect left as owned into stuck ones, so that none of them still
        // waits when the album opens.
        foreach (var card in game.Game.BuildingCardCollection.GetAlbumBuildings(album).Where(card => card.StickerState == StickerState.Owned))
        {
            game.Game.BuildingCardCollection.MarkAsSticked(card.BuildingProperties);
        }

        game.Game.BuildingWarehouseManager.AddBuilding(game.OneOfEachRarity(BuildingRarity.Common)[0], Gameplay.Buildings.BuildingObtainSource.CardPack);
        game.Show(new BuildingCollectionPopupRequest(album));
    }

    private static void ShowShopItems(GameHarness game)
    {
        var manager = game.Game.BuildingCardPackManager;
        string[] shown = ["chapter1_mixed", "chapter1_premium", "chapter1_residential", "chapter2_mixed"];
        // Filtering the manager's list keeps its order, not that of the keys, and a key with no
        // pack in the shop is dropped without an error.
        var packs = manager.ShopBuildingCardPacks.Where(pack => shown.Contains(pack.BaseKey)).ToArray();
        // ToArray fixes one set of views, since the same ones are laid out below and then
        // initialized; a lazy query would create new views each time it ran.
        var items = packs.Select(_ => new CardPackShopItemView()).ToArray();
        FitToScreen(Window(null, Row(items.Select(Embed)).Gap(Space.Large).Pad(Space.Large, Space.Large), 2400))
            .Show(GameCanvas.Create("Shop items", GameCanvas.PopupOrder).Transform);
        for (var i = 0; i < items.Length; i++)
        {
            items[i].Initialize(packs[i], manager, game.State, game.Game.PopupManager, Scenes.Find<CardPackRenderer>()!, isNew: i == 0);
        }
    }

    /// <summary>
    /// Brings the opening to a chosen moment. With taps at 3 and seconds at 1.5 it waits 1.6 after
    /// the earn popup, taps, waits 2.8, taps, waits 1, taps and waits 1.5, which is 6.9 in all.
    /// With no taps only the 1.6 and the last wait remain.
    /// </summary>
    private static void Open(GameHarness game, IEnumerable<BuildingRarity> rarities, int taps, double seconds)
    {
        game.EnterCity();
        game.Settle();
        game.EarnPack(game.OneOfEachRarity([.. rarities]));
        game.WaitForEarnPopup();
        game.Settle(1.6);
        for (var tap = 0; tap < taps; tap++)
        {
            if (tap > 0)
            {
                // The longer wait follows the first tap, while the cards fly out and land; later
                // taps need less.
                game.Settle(tap == 1 ? 2.8 : 1);
            }

            game.TapScene();
        }

        game.Settle(seconds);
    }
}
