using Quenbay.Engine.UI.Controls;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Shop.Views.Contents;

/// <summary>The treasure chests: the paid ones for money or keys, and the wooden one for a video. The keys' bars show above it.</summary>
public sealed class ShopPopupTreasureChestContent() : ShopPopupContentEnumBase(ShopMenuTabs.Chests)
{
    private ScrollView _scrollRect = null!;

    public override ShopCurrencyBarType CurrencyBarType => ShopCurrencyBarType.Keys;

    public override Widget Build() =>
        Page("shop_chests", Scroller(_scrollRect = new ScrollView(), Row().Gap(Space.Large).Pad(Space.Medium), vertical: false));

    public override void Initialize(Model model, PopupViewModel viewModel)
    {
        Initialize(viewModel.PurchaseHandler, model.Game!.EventQuerier.GetIAPSalesByProductCategory(StoreProductCategory.Chest), true);

        // TODO(TreasureChestManager): one RegularTreasureChestShopItemView a paid chest type with a valid bundle, then the WoodenTreasureChestShopItemView.
    }

    public override void SetVisible(bool visible)
    {
        var wasVisible = IsVisible;
        base.SetVisible(visible);
        if (visible && !wasVisible)
        {
            _scrollRect.HorizontalNormalizedPosition = 0;
        }
    }
}
