/*
 * Builds a currency page's title and sideways scrolling row; a tab other than Gold gets the cash
 * title.
 */
using Quenbay.Engine.UI.Controls;
using Quenbay.Gameplay.UI.Theme;

namespace Quenbay.Gameplay.Features.Shop.Views.Contents;

public sealed partial class ShopPopupCurrencyIAPContent
{
    public override Widget Build() =>
        Page(
            ShopMenuTab == ShopMenuTabs.Gold ? "shop_gold" : "shop_cash",
            EdgeToEdgeScrollRow(_scrollRect = new ScrollView(), out _scrollArrows));
}
