/*
 * Offers a fixed number of packs of one paint as a single purchase and reports once when it is
 * paid. Initialize works out the buckets and the total price, the buy button passes both to
 * PaintPurchase, and OnPaid turns the button into a check mark and raises PaintBoughtEvent.
 * Payment may complete later than the click, so the row changes in OnPaid and not in the click
 * handler.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Buildings.Dyes;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Tweens;
using Quenbay.Gameplay.Utilities;
using Quenbay.Gameplay.Views.Hud.Flights;
using Quenbay.Gameplay.Views.Hud.Money;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Dyeing;

/// <summary>A row that sells the packs of one paint that a recolouring needs, ticked once bought.</summary>
public sealed class PaintBucketMissingItemView : Component, ITemplated
{
    private VorrText _earnAmountText = null!;
    private SceneObject _checkMarkImage = null!;
    private CurrencyView _itemCostCurrencyView = null!;
    private VorrButton _buyButton = null!;
    private PaintBucketView _paintBucketView = null!;
    private Tweener _amountMoveOutTweener = null!;
    private CurrencyAnimationSource _currencyAnimationSource = null!;
    private DyeProperties _dyeProperties = null!;
    private GameState _gameState = null!;
    private Currency _cost;
    /// <summary>
    /// Buckets granted by the purchase, in whole packs, so it can exceed what the recolouring
    /// needs.
    /// </summary>
    private long _missingAmount;
    private bool _isBought;

    public event Action<DyeProperties>? PaintBoughtEvent;

    public Widget Build()
    {
        var amount = Outlined(size: FontSize.Size58).Ref(out _earnAmountText);
        _amountMoveOutTweener = Motion.Pulse(amount.Rect);
        return Row(
            Stack(Embed(_paintBucketView = new PaintBucketView(120))).Size(130).With(_currencyAnimationSource = new CurrencyAnimationSource()),
            amount,
            Spacer(),
            Stack(
                PaintPurchase.BuyButton(OnBuyButtonClicked, out _itemCostCurrencyView).Ref(out _buyButton),
                Glyph(Skin.Check, 100).Ref(out _checkMarkImage)).Size(260, 110))
            .Skin(Skin.Inset).Gap(Space.Medium).Pad(Space.Medium, Space.Tiny).Height(150).Fill();
    }

    /// <summary>
    /// The multiplier counts packs: 2 packs of 5 buckets give an amount of 10 at twice the pack's
    /// cost. Build must have run, since the views filled here are created there.
    /// </summary>
    public void Initialize(GameState gameState, DyeProperties dye, long multiplier)
    {
        (_gameState, _dyeProperties, _isBought) = (gameState, dye, false);
        _missingAmount = multiplier * dye.PurchaseAmount;
        _cost = dye.CurrencyCost * multiplier;
        _paintBucketView.Initialize(dye.Color);
        _itemCostCurrencyView.Initialize(_cost);
        // The price, button and check mark are put back to their unbought state, undoing what
        // OnPaid changes.
        _itemCostCurrencyView.Owner.SetActive(true);
        _buyButton.Owner.SetActive(true);
        _buyButton.SetInteractableStyle(_cost.ToSmallRectangleButtonStyleType());
        _checkMarkImage.SetActive(false);
        _earnAmountText.LocalizedString = Localization.TimesX(_missingAmount);
        _currencyAnimationSource.Initialize(this);
    }

    /// <summary>
    /// Passes this row as the source from which the bought buckets fly, and OnPaid to run after
    /// they are granted.
    /// </summary>
    public void OnBuyButtonClicked() => PaintPurchase.Buy(_gameState, _cost, _dyeProperties, _missingAmount, this, OnPaid);

    protected override void OnDestroy() => _currencyAnimationSource.Deinitialize();

    // A payment that arrives after the row has gone, or a second one, still brings its paint but changes nothing here.
    private void OnPaid()
    {
        if (_isBought || !this.IsAlive())
        {
            return;
        }

        // Set before the event is raised, so a further payment callback stops at the check above
        // and the dye is not reported twice.
        _isBought = true;
        _amountMoveOutTweener.PlayFromStart();
        _buyButton.Owner.SetActive(false);
        _checkMarkImage.SetActive(true);
        // Raised last, when the row already shows its check mark; the popup uses it to decide
        // whether the recolouring can be applied.
        PaintBoughtEvent?.Invoke(_dyeProperties);
    }
}
