/*
 * Shows one paint's pack and sells it through PaintPurchase. Initialize takes the cost and amount
 * from the dye, and UpdateShopItem draws them with the player's current balance. A caller can
 * override both for a while and revert them later; drawing and buying read the same two fields, so
 * the price shown is the price charged. After payment the view redraws itself before it raises
 * PaintPurchasedEvent.
 */
using Quenbay.Engine.UI;
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Buildings.Dyes;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Utilities;
using Quenbay.Gameplay.Views.Hud.Dyeing;
using Quenbay.Gameplay.Views.Hud.Flights;
using Quenbay.Gameplay.Views.Hud.Money;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Shop.Views.PaintBuckets;

/// <summary>A pack of one paint in the shop: how many buckets it holds, its price, and how many the player owns.</summary>
public sealed class PaintBucketShopItemView : Component, ITemplated
{
    private VorrText _amountText = null!;
    private VorrText _earnAmountText = null!;
    private CurrencyView _itemCostCurrencyView = null!;
    private VorrButton _buyButton = null!;
    private PaintBucketView _paintBucketView = null!;
    private SceneObject _newBanner = null!;
    private CurrencyAnimationSource _currencyAnimationSource = null!;
    private GameState _gameState = null!;
    /// <summary>
    /// The offer in force, which can differ from the dye's own cost and amount between an override
    /// and its revert. Initialize resets both.
    /// </summary>
    private Currency _cost;
    private long _earnAmount;

    public event Action<PaintBucketShopItemView>? PaintPurchasedEvent;

    public DyeProperties DyeProperties { get; private set; } = null!;

    public RectTransform RectTransform => (RectTransform)Transform;

    public RectTransform BuyButtonMask => (RectTransform)_buyButton.Transform;

    public Widget Build() =>
        Card(Tone.Paper,
            Stack(
                Embed(_paintBucketView = new PaintBucketView(150)).With(_currencyAnimationSource = new CurrencyAnimationSource()),
                Chip(Tone.Red, Label("paint_new")).At(TextAnchor.UpperLeft).Rotate(8).Ref(out _newBanner),
                Pill(Label().Ref(out _amountText)).At(TextAnchor.LowerRight),
                Outlined(size: FontSize.Size58).Ref(out _earnAmountText).At(TextAnchor.LowerLeft)).Size(320, 170),
            PaintPurchase.BuyButton(OnBuyButtonClicked, out _itemCostCurrencyView).Ref(out _buyButton))
        .Size(378, 350);

    public void Initialize(GameState gameState, DyeProperties dye, bool isNew)
    {
        (_gameState, DyeProperties) = (gameState, dye);
        (_cost, _earnAmount) = (dye.CurrencyCost, dye.PurchaseAmount);
        _paintBucketView.Initialize(dye.Color);
        _newBanner.SetActive(isNew);
        _currencyAnimationSource.Initialize(dye);
        UpdateShopItem();
    }

    /// <summary>
    /// Reads the balance anew on each call but does not watch it, so a balance that changes
    /// elsewhere shows after the next call.
    /// </summary>
    public void UpdateShopItem()
    {
        _itemCostCurrencyView.Initialize(_cost);
        _buyButton.SetInteractableStyle(_cost.ToSmallRectangleButtonStyleType());
        _earnAmountText.LocalizedString = Localization.TimesX(_earnAmount);
        var owned = _gameState.GetBalance(DyeProperties.BaseKey);
        _amountText.LocalizedString = Localization.Integer(owned);
        // Owning none shows in red, one or more in green.
        _amountText.ApplyStyle(owned <= 0 ? TextStyleType.RedBadStSh : TextStyleType.GreenGoodStSh);
    }

    public void OnBuyButtonClicked() => PaintPurchase.Buy(_gameState, _cost, DyeProperties, _earnAmount, DyeProperties, OnPaid);

    /// <summary>
    /// Redraws at once and keeps nothing of the earlier values, since the revert reads them from
    /// the dye again. Needs Initialize to have run, because the redraw uses the game state and the
    /// dye.
    /// </summary>
    public void OverridePaintPurchaseProperties(Currency newCost, long newEarnedAmount)
    {
        (_cost, _earnAmount) = (newCost, newEarnedAmount);
        UpdateShopItem();
    }

    public void RevertPaintPurchaseProperties() => OverridePaintPurchaseProperties(DyeProperties.CurrencyCost, DyeProperties.PurchaseAmount);

    public void Deinitialize() => _currencyAnimationSource.Deinitialize();

    /// <summary>
    /// The recycler list also calls Deinitialize when it releases a view, so the animation source
    /// can be deinitialized twice.
    /// </summary>
    protected override void OnDestroy() => Deinitialize();

    /// <summary>
    /// Runs as a callback from the purchase, by which time the view may have been destroyed; then
    /// neither the labels are touched nor the event raised.
    /// </summary>
    private void OnPaid()
    {
        if (this.IsAlive())
        {
            UpdateShopItem();
            PaintPurchasedEvent?.Invoke(this);
        }
    }
}
