/*
 * Shows one top-up option as a framed picture with its gold and cash amounts above a price button.
 * Build makes the empty widgets, Initialize fills them from a BuyMoreCurrencyData, and a click
 * hands that same data back to its callback, so the buying itself is left to whoever made the
 * data.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Gradients;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.Hud.Money;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.TopUp;

/// <summary>A pack of gold, cash or both, with the button that buys it.</summary>
public sealed class BuyMoreCurrencyButton : Component, ITemplated
{
    /// <summary>
    /// The same picture number is used whatever the size of the pack.
    /// </summary>
    private const int PackPicture = 2;

    private FrameGradient _frame = null!;
    private Image _packImage = null!;
    private SceneObject _goldParticles = null!;
    private CurrencyView _gold = null!;
    private CurrencyView _cash = null!;
    private VorrText _iapButtonText = null!;
    /// <summary>
    /// Null until Initialize; a click before that does nothing.
    /// </summary>
    private BuyMoreCurrencyData? _currencyData;

    public Widget Build() =>
        Paper(
            Portrait(
                FrameGradientType.Yellow,
                Icon(270).On(TextAnchor.MiddleCenter, 0, Space.Large).Ref(out _packImage),
                Sparkles().Ref(out _goldParticles),
                Column(Amount(TextStyleType.GoldStSh, out _gold), Amount(TextStyleType.GreenGoodStSh, out _cash))
                    .Gap(0).At(TextAnchor.LowerCenter, 0, Space.Small))
                .Size(420, 380).Ref(out _frame),
            GreenButton(key: null, OnClicked).Named("BuyPack").Width(420).Ref(out _iapButtonText));

    public void Initialize(BuyMoreCurrencyData currencyData)
    {
        _currencyData = currencyData;
        // Gold decides the look of a mixed pack: 50 gold with 1000 cash shows both amounts, but
        // takes the gold picture and frame and the sparkles. A pack without gold takes the cash
        // look.
        var hasGold = ShowAmount(_gold, CurrencyType.Gold, currencyData.Currency);
        ShowAmount(_cash, CurrencyType.Cash, currencyData.Currency);

        var look = CurrencySpriteAssetCollection.GetAsset(hasGold ? CurrencyType.Gold : CurrencyType.Cash)!;
        _packImage.Sprite = look.GetCurrencyPackSprite(PackPicture)!.Sprite;
        _frame.ApplyStyle(look.FrameGradientType);
        _goldParticles.SetActive(hasGold);
        _iapButtonText.LocalizedString = currencyData.Price;
    }

    public void OnClicked() => _currencyData?.Callback(_currencyData);

    private static Widget Amount(TextStyleType style, out CurrencyView view) =>
        CurrencyView.On(Row(Icon(84), Label().Points(72).Style(style)).Gap(Space.Tiny), out view, showPlus: true);

    /// <summary>
    /// Hides the amount unless the pack holds more than zero of the currency, and returns whether
    /// it is shown, so that the caller need not test the pack again.
    /// </summary>
    private static bool ShowAmount(CurrencyView view, CurrencyType type, Currencies pack)
    {
        view.Owner.SetActive(pack.ContainsPositive(type));
        view.Initialize(type, pack.GetValue(type));
        // Reads back the flag set above.
        return view.Owner.ActiveSelf;
    }
}
