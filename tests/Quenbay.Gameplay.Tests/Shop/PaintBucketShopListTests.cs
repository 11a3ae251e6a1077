/*
 * Checks the paint shop's scrolling list against a small set of dyes built in the constructor,
 * which shows the list on a canvas inside a running city. One test covers which paints get a row,
 * their order and the immediate scroll; the other covers the timed scroll and its callback. Both
 * look dyes up by key, including one that is not for sale and so has no row.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings.Dyes;
using Quenbay.Gameplay.Features.Shop.Views.PaintBuckets;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Screens;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Shop;

public sealed class PaintBucketShopListTests : IDisposable
{
    private readonly GameHarness _game = new();
    private readonly DyePropertiesList _dyes;
    private readonly PaintBucketShopItemRecyclerLayout _list = new();

    public PaintBucketShopListTests()
    {
        _game.EnterCity();

        // Listed out of colour order, with one paint that is not for sale.
        var root = new PropertyDictionary();
        // By colour index the rows must run butter 2, tangerine 5, cream 7. Coral has the lowest
        // index, 1, so it would come first if it were listed by mistake.
        foreach (var (key, index, purchasable) in new[] { ("dye_cream", 7, true), ("dye_butter", 2, true), ("dye_coral", 1, false), ("dye_tangerine", 5, true) })
        {
            root.AddProperty($"{key}.type", DyeProperties.PropertyTypeKey);
            root.AddProperty($"{key}.hex", "#EE6F42");
            root.AddProperty($"{key}.currencyCost", "Gold,5");
            root.AddProperty($"{key}.purchaseAmount", "3");
            root.AddProperty($"{key}.isPurchasable", purchasable ? "true" : "false");
            root.AddProperty($"{key}.colorIndex", $"{index}");
        }

        _dyes = new DyePropertiesList(root);
        Ui.Scroller(_list, Ui.Stack(), vertical: true).Size(420, 400).Show(GameCanvas.Create("PaintShop", GameCanvas.HudOrder).Transform);
        // The list gets its state and dyes before it is initialized, and two steps pass before a
        // test reads positions.
        _list.Initialize(_game.State, _dyes);
        _list.Initialize();
        _game.Step(2);
    }

    private DyeProperties Dye(string key) => _dyes.GetProperties(key)!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Only_the_paints_for_sale_are_listed_in_colour_order_and_the_list_brings_each_one_into_sight()
    {
        var order = new[] { "dye_butter", "dye_tangerine", "dye_cream" };
        var tops = order.Select(key => _list.GetNormalizedPositionInViewport(Dye(key)).Y).ToList();
        Assert.Equal(tops.Order(), tops);
        // Equal positions would also pass the sorted check above, so the three must differ.
        Assert.Equal(3, tops.Distinct().Count());

        // Going backwards starts with the last row, cream, and ends at the first.
        foreach (var key in order.Reverse())
        {
            var view = _list.TryScrollToPaintBucket(Dye(key));
            Assert.Same(Dye(key), view?.DyeProperties);
            Assert.Equal(PaintBucketShopItemRecyclerLayout.PaintBucketShopItemElement.ElementSize, view!.RectTransform.Rect.Size);
        }

        Assert.Null(_list.TryScrollToPaintBucket(Dye("dye_coral")));
    }

    [Fact]
    public void A_timed_scroll_hands_over_the_row_it_reached_and_never_calls_back_for_a_paint_without_a_row()
    {
        PaintBucketShopItemView? reached = null;
        // Both callbacks add to this count, so a call for coral would make it 2 instead of 1.
        var calls = 0;
        _list.TryScrollToPaintBucketOverTime(Dye("dye_coral"), 0.2f, _ => calls++);
        _list.TryScrollToPaintBucketOverTime(Dye("dye_cream"), 0.2f, view => (reached, calls) = (view, calls + 1));

        _game.RunUntil(() => reached is not null);
        // Waits past the 0.2 given to both scrolls, so that a late or repeated callback is still
        // counted.
        _game.Settle(0.5);

        Assert.Same(Dye("dye_cream"), reached!.DyeProperties);
        Assert.Equal(1, calls);
    }
}
