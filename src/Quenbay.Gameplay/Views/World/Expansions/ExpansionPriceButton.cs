using Quenbay.Engine.UI;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Views.Hud.Money;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.World.Expansions;

/// <summary>One way to pay for a block of land: its price, and while a sale lowers it, the old price struck through and the discount.</summary>
internal sealed class ExpansionPriceButton
{
    /// <summary>
    /// How far what stands above a button on sale keeps from it: the old price and the badge stand out over the button's top edge
    /// and would otherwise cover the line above.
    /// </summary>
    public const float SaleGap = 80;

    private SceneObject _normalButton = null!;
    private SceneObject _saleButton = null!;
    private CurrencyView _priceView = null!;
    private CurrencyView _salePriceView = null!;
    private VorrText _oldPriceText = null!;
    private SceneObject _oldPriceRoot = null!;
    private SceneObject _saleBadge = null!;
    private VorrText _saleBadgeText = null!;

    public Widget Build(ButtonStyleType style, string labelKey, Action onClick)
    {
        var normal = Button(style, onClick, Label(labelKey), CurrencyView.On(Price(), out _priceView)).Named(labelKey).Stretch()
            .Ref(out RectTransform normalRect);
        var sale = Button(style, onClick, Label(labelKey), CurrencyView.On(Price(), out _salePriceView)).Named(labelKey + "_sale").Stretch()
            .Add(
                Chip(Tone.Paper, Label().Ref(out _oldPriceText), Solid(Tone.Red.Bottom()).Size(130, 5).Rotate(8).On(TextAnchor.MiddleCenter))
                    .On(TextAnchor.UpperCenter, 0, Space.Small).Ref(out RectTransform oldPrice),
                Stack(Glyph(Skin.Rosette, 130).Tint(Tone.Red.Bottom()), Outlined(size: FontSize.Size36, tone: Tone.Red).Size(96, 56).Ref(out _saleBadgeText))
                    .Size(130).Rotate(-12).On(TextAnchor.UpperRight, 0, 0).Ref(out RectTransform badge))
            .Ref(out RectTransform saleRect);
        (_normalButton, _saleButton, _oldPriceRoot, _saleBadge) = (normalRect.Owner, saleRect.Owner, oldPrice.Owner, badge.Owner);
        return Stack(normal, sale).Size(460, 170);
    }

    public void Show(ModifiableCurrency price, bool onSale, ILocalizedString? badge)
    {
        _normalButton.SetActive(!onSale);
        _saleButton.SetActive(onSale);
        _oldPriceRoot.SetActive(onSale);
        _saleBadge.SetActive(onSale && badge is not null);
        _priceView.Initialize(price.CurrentCurrency);
        if (onSale)
        {
            _oldPriceText.LocalizedString = Localization.Integer(price.BaseCurrency.Value);
            _salePriceView.Initialize(price.CurrentCurrency);
            if (badge is not null)
            {
                _saleBadgeText.LocalizedString = badge;
            }
        }
    }
}
