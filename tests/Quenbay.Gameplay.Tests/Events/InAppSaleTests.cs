using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Sales;
using Quenbay.Gameplay.Features.Shop.Bundles;
using Quenbay.StandIns;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Events;

public sealed class InAppSaleTests
{
    [Theory]
    [InlineData("chest_gold", true)]
    [InlineData("no_such_product", false)]
    [InlineData("", false)]
    public void A_single_item_sale_puts_on_sale_only_a_product_whose_identifier_holds_its_suffix(string suffix, bool found)
    {
        using var game = new GameFixture(beforeStart: _ => (StandInServices.Create() with { Ads = null }).Install());
        game.AwaitServices();
        var sale = (SingleIAPItemSaleEvent)game.Game.EventDirector.StartEvent(
            EventType.SingleIAPSale, 3600, new SingleIAPItemSaleEventSpecs("R-1", null, suffix))!;

        Assert.Equal(found, sale.StoreProduct is { } product && product.Identifier.Contains(suffix, StringComparison.Ordinal));
        Assert.Equal(found, sale.StoreProduct is not null);
        ShopProductBundleBase?[] offers =
        [
            .. game.Game.ShopManager.CashBundles,
            .. game.Game.ShopManager.GoldBundles,
            .. game.Game.TreasureChestManager.TreasureChests.Select(chest => chest.ShopProductBundle),
        ];
        var onSale = offers.Count(offer => offer?.SaleEvent == sale);
        Assert.Equal(found ? 1 : 0, onSale);
    }
}
