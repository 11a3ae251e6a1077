/*
 * Shows a store product's price on a button, with a struck-through old price and optionally a
 * discount badge. Build must run first, since it fills the widget references the other methods
 * use. Initialize then attaches a watcher and a click callback, and Deinitialize, also run on
 * destruction, detaches the watcher. Changes of product and of interactability both lead to
 * UpdateLook, which reads the two products afresh from the watcher, so no copy of them is kept
 * here.
 */
using Quenbay.Engine.Text;
using Quenbay.Engine.UI;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Utilities;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.UI.Buttons;

/// <summary>
/// The buy button of a store product: its price and, for an offer, the old price and the discount. An offer that shows its
/// saving beside the button asks for one without the discount badge, so that the saving is not told twice.
/// </summary>
public sealed class IAPButton(ButtonStyleType style = ButtonStyleType.Large_Rectangle_Green, bool withDiscount = true) : Component, ITemplated
{
    private VorrButton _button = null!;
    private VorrText _priceLabel = null!;
    private SceneObject _oldPriceContainer = null!;
    private VorrText _oldPriceLabel = null!;
    private SceneObject _spinnerIcon = null!;
    private SceneObject _discountPercentContainer = null!;
    private VorrText _discountPercentLabel = null!;
    private IAPWatcher? _iapWatcher;
    private Action<VorrStoreProduct?>? _onClickedCallback;

    public bool Interactable
    {
        get => _button.Interactable;
        set
        {
            _button.Interactable = value;
            UpdateLook();
        }
    }

    /// <summary>The owner enables the watcher. The callback gets no product while the store is not ready.</summary>
    public void Initialize(IAPWatcher iapWatcher, Action<VorrStoreProduct?>? onClickedCallback)
    {
        // Detaching first lets a repeated call swap watchers; otherwise the earlier one would go
        // on repainting this button.
        Deinitialize();
        _iapWatcher = iapWatcher;
        _onClickedCallback = onClickedCallback;
        iapWatcher.IAPsChangedEvent += UpdateLook;
        _button.InteractableChangedEvent += OnInteractableChanged;
        UpdateLook();
    }

    public void Deinitialize()
    {
        _iapWatcher?.IAPsChangedEvent -= UpdateLook;
        _iapWatcher = null;
        // Removing a handler that is not attached does nothing, so this may run before Initialize
        // or twice.
        _button.InteractableChangedEvent -= OnInteractableChanged;
    }

    public Widget Build()
    {
        var button = Button(style, OnClicked, Row(Spinner(56).Ref(out _spinnerIcon), Label().Ref(out _priceLabel)).Gap(Space.Small))
            .Named(nameof(IAPButton))
            .Ref(out _button)
            .Add(
                Chip(Tone.Paper, Label().Ref(out _oldPriceLabel), StrikeThrough())
                    .Ref(out _oldPriceContainer).On(TextAnchor.UpperCenter, 0, Space.Small).Hidden());
        // Without the badge its two fields stay null, which is why UpdateLook returns before
        // touching them.
        return !withDiscount ? button : button.Add(
            Stack(
                    Glyph(Skin.Rosette, 140).Tint(Tone.Red.Bottom()),
                    Outlined(size: FontSize.Size44, tone: Tone.Red).Size(104, 60).Ref(out _discountPercentLabel))
                .Size(140).Rotate(-12).Ref(out _discountPercentContainer).On(TextAnchor.UpperRight, -Space.Small, -Space.Tiny).Hidden());
    }

    protected override void OnDestroy() => Deinitialize();

    private static Widget StrikeThrough() => Solid(Tone.Red.Bottom()).Size(130, 5).Rotate(8).On(TextAnchor.MiddleCenter, 0, 0);

    /// <summary>
    /// The product is read at the moment of the click, not when the price was last painted.
    /// </summary>
    private void OnClicked() => _onClickedCallback?.Invoke(_iapWatcher?.IAP);

    /// <summary>
    /// The button puts on the style of its new state before it raises the event, so the look is
    /// worked out again to restore the unusable style while no product is loaded.
    /// </summary>
    private void OnInteractableChanged(bool interactable) => UpdateLook();

    private void UpdateLook() => UpdateLook(_iapWatcher?.IAP, _iapWatcher?.OldPriceIAP);

    private void UpdateLook(VorrStoreProduct? iap, VorrStoreProduct? oldPriceIAP)
    {
        _button.ShowAsUsable(iap is not null);
        _priceLabel.LocalizedString = iap is null ? Localization.Key("social_loading") : Localization.Literal(iap.FormattedPrice);
        _spinnerIcon.SetActive(iap is null);
        // Build hides the old price and the badge, so a button that never gets an old-price
        // product shows the plain price alone.
        if (oldPriceIAP is null)
        {
            return;
        }

        // Dollar prices are compared rather than the formatted texts; when they are equal there is
        // no saving to strike through.
        _oldPriceContainer.SetActive(iap is not null && iap.DollarPrice != oldPriceIAP.DollarPrice);
        _oldPriceLabel.LocalizedString = iap is null ? Localization.EmptyLocalizedString : Localization.Literal(oldPriceIAP.FormattedPrice);

        if (!withDiscount)
        {
            return;
        }

        var ratio = iap?.GetPriceRatio(oldPriceIAP) ?? 0;
        // A ratio of 0 stands for a product still loading and 1 for an unchanged price, so neither
        // shows a badge. A ratio of 0.75 shows it and passes 0.25 to the label.
        _discountPercentContainer.SetActive(ratio is not (0 or 1));
        _discountPercentLabel.LocalizedString = Localization.Percentage((float)(1 - ratio), 0);
    }
}
