/*
 * Tests how the card collection follows the warehouse and the city: the state of a card, the
 * placed building it carries and the packs still to be opened. Buildings enter through the
 * warehouse or are placed by the fixture, and the collection is then asked what it made of them.
 * xUnit creates the class anew for each test, so no test sees another's game. The managers are
 * read through _game.Game again after a Reload, never kept from before it.
 */
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.CardPacks.Album;
using Quenbay.Gameplay.Features.CardPacks.Requests;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.CardPacks;

public sealed class CollectionTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    private BuildingCardCollection Collection => _game.Game.BuildingCardCollection;

    private BuildingProperties Building(string baseKey) => _game.Game.Properties.BuildingPropertiesList.GetBuildingProperties(baseKey)!;

    [Fact]
    public void A_card_goes_from_empty_to_owned_to_stuck_and_never_back()
    {
        var changes = new List<(StickerState From, StickerState To)>();
        Collection.StickerStateChangedEvent += (_, from, to) => changes.Add((from, to));
        var cottage = Building("cottage");
        // Counting from the start value keeps the test independent of what a new game already
        // owns.
        var owned = Collection.OwnedStickersCount;

        // The second cottage must add neither to the count nor to the list of changes.
        _game.Game.BuildingWarehouseManager.AddBuilding(cottage, BuildingObtainSource.CardPack);
        _game.Game.BuildingWarehouseManager.AddBuilding(cottage, BuildingObtainSource.CardPack);
        Assert.Equal(owned + 1, Collection.OwnedStickersCount);

        // Only two of these four calls change anything: cottage goes from Owned to Sticked, its
        // repeat and the step back to Owned are ignored, and villa goes straight from Empty to
        // Sticked.
        Collection.MarkAsSticked(cottage);
        Collection.MarkAsSticked(cottage);
        Collection.MarkAsOwned(cottage);
        Collection.MarkAsSticked(Building("villa"));

        Assert.Equal([(StickerState.Empty, StickerState.Owned), (StickerState.Owned, StickerState.Sticked), (StickerState.Empty, StickerState.Sticked)], changes);
        // A stuck card no longer counts as owned, so cottage takes the count back from owned + 1
        // to owned.
        Assert.Equal(owned, Collection.OwnedStickersCount);

        _game.Reload();
        Assert.Equal(StickerState.Sticked, _game.Game.BuildingCardCollection.GetStickerState(Building("cottage")));
    }

    // An album's cards are all made from one search of the city: each must still carry the highest of its kind's placed
    // buildings, whichever was placed first, and a kind never placed none.
    [Fact]
    public void Each_card_of_an_album_carries_the_highest_placed_building_of_its_kind()
    {
        // The highest is placed second of three, so taking either the first or the last placed
        // building would fail.
        var low = _game.Build("cottage");
        var high = _game.Build("cottage");
        var middle = _game.Build("cottage");
        _game.Upgrade(high, 3);
        _game.Upgrade(middle, 2);
        var album = _game.Game.Properties.AllBuildingCardCollectionEpisodeProperties.SelectMany(episode => episode.AlbumProperties)
            .First(candidate => Collection.GetAlbumBuildings(candidate!).Any(card => card.BuildingProperties.BaseKey == "cottage"))!;
        Assert.Equal(3, high.CurrentLevel);
        Assert.True(low.CurrentLevel < middle.CurrentLevel);

        var cards = Collection.GetAlbumBuildings(album);

        Assert.Same(high, cards.Single(card => card.BuildingProperties.BaseKey == "cottage").Building);
        Assert.Same(high, Collection.GetBuildingCard(Building("cottage")).Building);
        var placed = _game.Game.IslandsManager.FindBuildings<Building>().Select(building => building.BuildingProperties).ToHashSet();
        Assert.All(cards.Where(card => !placed.Contains(card.BuildingProperties)), card => Assert.Null(card.Building));
        // Assert.All passes on an empty sequence, so this makes sure the album does hold a kind
        // that was never placed.
        Assert.Contains(cards, card => !placed.Contains(card.BuildingProperties));
    }

    [Fact]
    public void Packs_left_unopened_are_saved_and_presented_again_after_a_restart()
    {
        var manager = _game.Game.BuildingCardPackManager;
        manager.PurchaseShopBuildingCardPack(manager.ShopBuildingCardPacks[1], openCollectionViewOnCollect: true);
        manager.PurchaseShopBuildingCardPack(manager.ShopBuildingCardPacks[2], openCollectionViewOnCollect: true);
        // ToList reads the cards now; a lazy query would run only at the comparison, after the
        // reload.
        var drawn = manager.UnconsumedRewards.Select(collection => collection.GetAllBuildings()).ToList();

        _game.Reload();

        var reloaded = _game.Game.BuildingCardPackManager;
        Assert.Equal(drawn, reloaded.UnconsumedRewards.Select(collection => collection.GetAllBuildings()));
        Assert.True(_game.Game.PopupManager.IsPopupRequested<BuildingCardPackEarnPopupRequest>());
    }
}
