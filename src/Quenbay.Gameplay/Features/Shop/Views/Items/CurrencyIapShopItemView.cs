/*
 * Shows one pack's picture, amount, price and value badge, and starts its purchase. Initialize
 * just stores what it is given; SetVisible(true) then copies the bundle's active product and sale
 * flags into fields and redraws from them. A sale that starts or ends while the item is visible
 * therefore shows after the next SetVisible(true). The button buys the product copied at that
 * time, so what is bought matches what was drawn.
 */
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.Features.Shop.Bundles;
using Quenbay.Gameplay.Features.Shop.Purchasing;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.Features.Shop.Views.Contents;
using Quenbay.Gameplay.Features.Shop.Views.Frames;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Statistics;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Gradients;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Features.Shop.Views.Items;

/// <summary>One pack of gold or cash in the shop, bought with real money.</summary>
public sealed partial class CurrencyIapShopItemView : BaseShopItemView
{
    private const string AmountFormatKey = "Xtimes";

    private IapFrameView _frameView = null!;
    private VorrText _titleLabel = null!;
    private RectTransform _iconTransform = null!;
    private Image _icon = null!;
    private SceneObject _goldParticles = null!;
    private IapBannerView _bannerView = null!;
    private CurrencyIapBadgesView _badgesView = null!;
    private VorrText _oldAmountLabel = null!;
    private SceneObject _oldAmountRoot = null!;
    private VorrText _amountLabel = null!;
    private VorrText _priceLabel = null!;
    private GameStats _gameStats = null!;
    private PurchaseHandler _purchaseHandler = null!;
    private CurrencyShopProductBundle _productBundle = null!;
    private IapFramesProperties _framesProperties = null!;
    /// <summary>
    /// The amount per price that this pack is measured against; zero or less turns the comparison
    /// off, and the value is then 1.
    /// </summary>
    private decimal _lowestAmountPerPrice;
    private bool _isLastItem;
    private VorrStoreProduct? _currentStoreProduct;
    private bool _isOnSale;
    private bool _areOthersOnSale;

    public void Initialize(
        GameStats gameStats, CurrencyShopProductBundle productBundle, IapFramesProperties properties, PurchaseHandler purchaseHandler,
        decimal lowestAmountPerPrice, bool isLastItem)
    {
        (_gameStats, _productBundle, _framesProperties, _purchaseHandler) = (gameStats, productBundle, properties, purchaseHandler);
        (_lowestAmountPerPrice, _isLastItem) = (lowestAmountPerPrice, isLastItem);
    }

    /// <summary>How many times more currency for the money than the first pack; 1 when there is nothing to compare.</summary>
    public static decimal CalculateValuePercentage(decimal amountPerPrice, decimal lowestAmountPerPrice) =>
        lowestAmountPerPrice > 0 && amountPerPrice > 0 ? amountPerPrice / lowestAmountPerPrice : 1;

    /// <summary>
    /// Hiding changes no other state. Each call with true takes a new copy of the bundle's state
    /// and, when there is a product, reports a view, even if the item was visible already.
    /// </summary>
    public override void SetVisible(bool visible)
    {
        base.SetVisible(visible);
        if (!visible)
        {
            return;
        }

        (_currentStoreProduct, _isOnSale, _areOthersOnSale) = (_productBundle.ActiveProduct, _productBundle.IsOnSale, _productBundle.IsCurrencyTypeOnSale);
        UpdateVisuals();
        if (_currentStoreProduct is not null)
        {
            _gameStats.IAPViewed();
        }
    }

    /// <summary>
    /// Passes on null when the bundle had no active product at the last SetVisible(true).
    /// </summary>
    public void OnItemClicked() => _purchaseHandler.InitiatePurchase(_currentStoreProduct);

    private static void Resize(RectTransform rect, Vector2 size)
    {
        rect.SetSize(LayoutAxis.Horizontal, size.X);
        rect.SetSize(LayoutAxis.Vertical, size.Y);
        // With a layout element present, its minimum and preferred sizes have to follow, or a
        // layout pass could undo the size just set.
        if (rect.Owner.Get<LayoutElement>() is { } element)
        {
            (element.MinWidth, element.PreferredWidth, element.MinHeight, element.PreferredHeight) = (size.X, size.X, size.Y, size.Y);
        }
    }

    // On sale the picture stands on the two amounts, as large as the room above them allows, so that the struck-out amount
    // covers none of its coins.
    private void PlacePicture(Vector2 size)
    {
        var centre = PictureCentre;
        if (_isOnSale)
        {
            // Scales by the longer side and never enlarges: a picture that already fits the room
            // keeps its size, and the proportions stay the same.
            size *= MathF.Min(1, PictureRoomOnSale / MathF.Max(size.X, size.Y));
            // Positions count from the frame's middle, 200 above its bottom. A picture 100 high
            // after scaling gets 152 + 50 - 200 = 2, so its lower edge is at -48, which is 152
            // above the bottom and right on top of the amounts.
            centre = new Vector2(PictureCentre.X, AmountsTop + (size.Y / 2) - (FrameHeight / 2));
        }

        Resize(_iconTransform, size);
        _iconTransform.AnchoredPosition = centre;
    }

    private void UpdateVisuals()
    {
        // Without a product nothing is redrawn, so the labels and picture keep what they last
        // showed.
        if (_currentStoreProduct is not { } product)
        {
            return;
        }

        // The product's first currency alone decides the frame, the picture, the particles and the
        // text style.
        var type = product.Currencies.GetCurrencyAtFirstIndex().ToCurrencyType();
        var pack = CurrencySpriteAssetCollection.GetAsset(type)?.GetCurrencyPackSprite(_productBundle.Index);
        _frameView.Initialize(type, _isOnSale, _isLastItem);
        _icon.Sprite = pack?.Sprite;
        // Without a pack sprite the picture is emptied and the title left blank, while the
        // picture's size and place stay as they were.
        if (pack is not null)
        {
            PlacePicture(pack.SpriteSize);
        }

        _goldParticles.SetActive(type == CurrencyType.Gold);
        _bannerView.Show(_framesProperties.CurrencyIapFrameProperties, _productBundle.Index);
        // A product giving 150 per unit of price against a lowest of 100 has the value 1.5. The
        // badge stays hidden at 1 or less.
        var value = CalculateValuePercentage(ShopPopupCurrencyIAPContent.GetAmountPerPrice(product), _lowestAmountPerPrice);
        _badgesView.Initialize(value, _productBundle.Index, _isOnSale, _areOthersOnSale);
        _titleLabel.LocalizedString = pack is null ? Localization.EmptyLocalizedString : Localization.Key(pack.TitleLocalizationKey);

        // On sale the large label shows the sale amount and the struck-out one the normal amount;
        // otherwise the large label shows the normal amount and the other is hidden.
        var amount = _isOnSale ? _productBundle.SaleCurrency : _productBundle.NormalCurrency;
        _amountLabel.LocalizedString = Localization.Format(Localization.Key(AmountFormatKey), Localization.Integer(amount.Value));
        // Uses the gradient type of the frame, so an asset must exist for every type that
        // GetInnerFrameGradientType can return.
        _amountLabel.ApplyStyle(FrameGradientAssetCollection.GetAsset(IapFrameView.GetInnerFrameGradientType(type))!.TextStyleType);
        _oldAmountLabel.LocalizedString = Localization.Format(Localization.Key(AmountFormatKey), Localization.Integer(_productBundle.NormalCurrency.Value));
        _oldAmountRoot.SetActive(_isOnSale);
        _priceLabel.LocalizedString = Localization.Literal(product.FormattedPrice);
    }
}
