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
        var owned = Collection.OwnedStickersCount;

        _game.Game.BuildingWarehouseManager.AddBuilding(cottage, BuildingObtainSource.CardPack);
        _game.Game.BuildingWarehouseManager.AddBuilding(cottage, BuildingObtainSource.CardPack);
        Assert.Equal(owned + 1, Collection.OwnedStickersCount);

        Collection.MarkAsSticked(cottage);
        Collection.MarkAsSticked(cottage);
        Collection.MarkAsOwned(cottage);
        Collection.MarkAsSticked(Building("villa"));

        Assert.Equal([(StickerState.Empty, StickerState.Owned), (StickerState.Owned, StickerState.Sticked), (StickerState.Empty, StickerState.Sticked)], changes);
        Assert.Equal(owned, Collection.OwnedStickersCount);

        _game.Reload();
        Assert.Equal(StickerState.Sticked, _game.Game.BuildingCardCollection.GetStickerState(Building("cottage")));
    }

    [Fact]
    public void Packs_left_unopened_are_saved_and_presented_again_after_a_restart()
    {
        var manager = _game.Game.BuildingCardPackManager;
        manager.PurchaseShopBuildingCardPack(manager.ShopBuildingCardPacks[1], openCollectionViewOnCollect: true);
        manager.PurchaseShopBuildingCardPack(manager.ShopBuildingCardPacks[2], openCollectionViewOnCollect: true);
        var drawn = manager.UnconsumedRewards.Select(collection => collection.GetAllBuildings()).ToList();

        _game.Reload();

        var reloaded = _game.Game.BuildingCardPackManager;
        Assert.Equal(drawn, reloaded.UnconsumedRewards.Select(collection => collection.GetAllBuildings()));
        Assert.True(_game.Game.PopupManager.IsPopupRequested<BuildingCardPackEarnPopupRequest>());
    }
}
