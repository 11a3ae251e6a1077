/*
 * Checks how price point text becomes store products, how products are ordered and how a currency
 * pack's value is worked out. The text goes through PricePointList, whose entries are each wrapped
 * in a VorrStoreProduct; no running game is needed. The value test uses the shop views' static
 * calculations directly.
 */
using System.Globalization;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.Features.Shop.Views.Contents;
using Quenbay.Gameplay.Features.Shop.Views.Items;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Tests.Shop;

public sealed class StoreProductTests
{
    [Theory]
    [InlineData("shopsale", StoreProductCategory.ShopSale)]
    [InlineData("VIP", StoreProductCategory.VIP)]
    [InlineData("vip", StoreProductCategory.VIP)]
    [InlineData("5", StoreProductCategory.Unknown)]
    [InlineData("Shop, Chest", StoreProductCategory.Unknown)]
    [InlineData("nothing", StoreProductCategory.Unknown)]
    public void Only_the_name_of_a_category_gives_the_category(string text, StoreProductCategory expected)
    {
        // A plain enum parse would take "5" as a number and "Shop, Chest" as a combination of
        // names; both must end as Unknown, while the case of the letters makes no difference.
        var product = Product($"p.name=pack\np.dollar=0.99\np.game_category={text}");
        Assert.Equal(expected, product.Category);
    }

    [Fact]
    public void A_price_point_list_fills_the_products_and_their_game_properties()
    {
        // The part before the dot groups lines into one product. Properties are split at commas
        // into name and value, and the values of a list are joined by "&". The pair with two
        // colons and the line without "=" are passed over and leave the list valid.
        var list = new PricePointList(
            "version = 3\n"
            + "gold.name = gold_small\n"
            + "gold.dollar = 1,000.5\n"
            + "gold.euro = 0.99\n"
            + "gold.available = TRUE\n"
            + "gold.properties = game_product_name:pack_a,currencies:Gold=100&Cash=50,bad:pair:here,buildings:a&b\n"
            + "plain.dollar = 2\n"
            + "plain.game_category = Shop\n"
            + "no line here\n");
        Assert.Equal(3, list.Version);
        Assert.True(list.IsValid);
        var products = list.Entries.Select(form => new VorrStoreProduct(form)).ToList();

        var gold = products[0];
        // With both prices given, the euro one is shown and charged as Price, and the dollar one
        // stays apart in DollarPrice, its comma read as a thousands separator.
        Assert.Equal(("gold_small", true, "EUR", "€ 0.99", 0.99m, 1000.5m), (gold.Identifier, gold.Available, gold.CurrencyCode, gold.FormattedPrice, gold.Price, gold.DollarPrice));
        Assert.Equal("pack_a", gold.GameProductName);
        Assert.Equal((100, 50), (gold.Currencies.GetValue(CurrencyType.Gold), gold.Currencies.GetValue(CurrencyType.Cash)));
        Assert.Equal(["a", "b"], gold.Buildings!);
        Assert.Equal(StoreProductCategory.Unknown, gold.Category);

        var plain = products[1];
        Assert.Equal((StoreProduct.UnknownIdentifier, false, "", StoreProductCategory.Shop), (plain.Identifier, plain.Available, plain.GameProductName, plain.Category));
        // No buildings property gives null, whereas the currencies are present even when empty and
        // add up to zero.
        Assert.Null(plain.Buildings);
        Assert.Equal(0, plain.Currencies.SumValues);
    }

    [Fact]
    public void Products_at_one_price_put_those_without_gold_first_then_the_smaller_contents()
    {
        var gold = Product("p.name=gold\np.dollar=1\np.properties=currencies:Gold=100");
        var bigCash = Product("p.name=big\np.dollar=1\np.properties=currencies:Cash=900");
        var smallCash = Product("p.name=small\np.dollar=1\np.properties=currencies:Cash=90");
        var dear = Product("p.name=dear\np.dollar=5\np.properties=currencies:Cash=1");
        VorrStoreProduct[] products = [dear, gold, bigCash, smallCash];

        // Price decides first, so "dear" comes last despite holding just 1 cash. At price 1 the
        // packs without gold lead, 90 cash before 900, and the gold pack follows.
        Assert.Equal(["small", "big", "gold", "dear"], products.Order(Comparer<StoreProduct>.Default).Select(product => product.Identifier));
    }

    /// <summary>
    /// Prices are strings because an attribute cannot hold a decimal. For 550 at 4.99 the price
    /// rounds to 5, giving 110 per unit against the first pack's 100, hence 1.1. 4.50 rounds to 4
    /// and 5.50 to 6, so both give 100 and a value of 1. 0.5 rounds to 0, which cannot be divided
    /// by, and the value falls back to 1.
    /// </summary>
    [Theory]
    [InlineData(100, "0.99", "1")]
    [InlineData(550, "4.99", "1.1")]
    [InlineData(1200, "9.99", "1.2")]
    [InlineData(2500, "19.99", "1.25")]
    [InlineData(400, "4.50", "1")]
    [InlineData(600, "5.50", "1")]
    [InlineData(100, "0.5", "1")]
    public void A_pack_is_valued_by_its_amount_per_whole_price_against_the_first_pack(long amount, string price, string expected)
    {
        // The first pack gives 100 for 0.99, which rounds to 1; halves round to the even neighbour, and half a unit or less prices nothing.
        var first = ShopPopupCurrencyIAPContent.GetAmountPerPrice(100, 0.99m);
        var value = CurrencyIapShopItemView.CalculateValuePercentage(ShopPopupCurrencyIAPContent.GetAmountPerPrice(amount, decimal.Parse(price, CultureInfo.InvariantCulture)), first);
        Assert.Equal(decimal.Parse(expected, CultureInfo.InvariantCulture), value);
    }

    /// <summary>
    /// The text must describe exactly one product, so its lines share one prefix; Assert.Single
    /// fails on any other count.
    /// </summary>
    private static VorrStoreProduct Product(string pricePoints) => new(Assert.Single(new PricePointList(pricePoints).Entries));
}
