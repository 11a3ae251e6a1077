/*
 * Builds and drives the upgrade offer of the building popup, which shares its place with a merge
 * offer handed in by the owner. Build assigns the widget references and Initialize the VIP manager
 * and the click callback, so both have to run before Show or any click. ShowBuildingContent then
 * chooses between upgrade, merge and nothing, and leaves the prices to SetButtonCosts. That method
 * applies a sale, shows one button of each pair and stores the resulting prices, which a click
 * passes to the callback, so the price charged for and the price displayed come from the same
 * values.
 */
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Sales;
using Quenbay.Gameplay.Features.Shop.Vip;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Tweens;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.BuildingDetails;

/// <summary>The timed and the instant upgrade button of the building popup, with their prices and any sale on them.</summary>
public sealed class BuildingPopupActionContainer(Widget mergeContainer) : Component, ITemplated
{
    /// <summary>
    /// The height without a sale; SetButtonCosts raises it when the buttons move down.
    /// </summary>
    private const float Height = 216;

    // The old price and the sale badge stand out over the top edge of their button; on sale the buttons keep that much further
    // below the level and the duration, which they would otherwise cover.
    private const float SaleGap = 72;

    // How much further than the button's own padding a label on sale keeps from its right edge, clear of the badge there.
    private const float BadgeClearance = 28;

    private LayoutElement _size = null!;
    private LinearLayoutGroup _upgradeButtonsLayout = null!;
    private SceneObject _upgradeButtonsContainer = null!;
    private SceneObject _mergeContainer = null!;
    private VorrButton _instantButton = null!;
    private Image _instantButtonImage = null!;
    private Image _instantButtonImageOldPrice = null!;
    private VorrText _instantButtonCostLabel = null!;
    private VorrButton _instantButtonOldPrice = null!;
    private VorrText _instantButtonStrikeThroughLabelOldPrice = null!;
    private VorrText _instantButtonCostLabelOldPrice = null!;
    private SceneObject _instantSaleBadgeContainer = null!;
    private VorrText _instantSaleBadgeText = null!;
    private VorrText _cashDurationLabel = null!;
    private Tweener _cashDurationVIPIcon = null!;
    private VorrButton _cashButton = null!;
    private Image _cashButtonImage = null!;
    private VorrText _cashButtonCostLabel = null!;
    private VorrButton _cashButtonOldPrice = null!;
    private Image _cashButtonImageOldPrice = null!;
    private VorrText _cashButtonStrikeThroughLabelOldPrice = null!;
    private VorrText _cashButtonCostLabelOldPrice = null!;
    private SceneObject _cashSaleBadgeContainer = null!;
    private VorrText _cashSaleBadgeText = null!;
    private VorrText _upgradeToLevelText = null!;
    private VIPGameManager _vipGameManager = null!;
    /// <summary>
    /// Both prices are stored after any discount and change only in SetButtonCosts; hiding the
    /// buttons leaves them as they were.
    /// </summary>
    private Currency _cost;
    private Currency _instantCost;
    /// <summary>
    /// The first argument is true for the instant upgrade and false for the timed one; the second
    /// is the price to pay.
    /// </summary>
    private Action<bool, Currency> _upgradeBuildingCallback = null!;

    /// <summary>The timed and the instant button, whichever of each pair shows.</summary>
    public IEnumerable<VorrButton> UpgradeButtons => [_cashButton, _cashButtonOldPrice, _instantButton, _instantButtonOldPrice];

    /// <summary>
    /// The area of the stack around both timed buttons, not of either button, so it holds with and
    /// without a sale.
    /// </summary>
    public RectTransform UpgradeButtonRect { get; private set; } = null!;

    /// <summary>The upgrade's caption, naming the level it leads to, over its timed and instant buttons.</summary>
    public RectTransform UpgradeOfferRect => (RectTransform)_upgradeButtonsContainer.Transform;

    /// <summary>Whether it shows the upgrade buttons or the merge offer; a park, a preview or a running conversion shows neither.</summary>
    public bool HasContent => _upgradeButtonsContainer.ActiveSelf || _mergeContainer.ActiveSelf;

    public Widget Build()
    {
        var vip = Icon("crown", 52);
        // The tween is added to the crown's own scene object, which lets Show hide the crown
        // through the tween's Owner.
        _cashDurationVIPIcon = vip.Owner.Add(Motion.Throb(vip.Rect));
        var duration = Row(Icon("clock", 60), Label().Font(FontSize.Size36).Ref(out _cashDurationLabel), vip).Gap(Space.Tiny).Height(64);

        // The plain and the sale button fill the same 430 by 156 area and share one handler.
        // SetButtonCosts has to leave just one of them active, or they would cover each other.
        var cash = Stack(
                UpgradeButton(ButtonStyleType.Large_Rectangle_Green, OnCashButtonClicked, false, out _cashButton, out _cashButtonImage, out _cashButtonCostLabel, out _, out _),
                UpgradeButton(
                    ButtonStyleType.Large_Rectangle_Green, OnCashButtonClicked, true, out _cashButtonOldPrice, out _cashButtonImageOldPrice,
                    out _cashButtonCostLabelOldPrice, out _cashButtonStrikeThroughLabelOldPrice, out _cashSaleBadgeText))
            .Named("Cash").Size(430, 156);
        // The text's parent is the stack that also holds the rosette, so switching it takes the
        // whole badge along. Wrapping the text in another widget inside UpgradeButton would make
        // this find the wrapper instead.
        _cashSaleBadgeContainer = _cashSaleBadgeText.Transform.Parent!.Owner;

        var instant = Stack(
                UpgradeButton(ButtonStyleType.Large_Rectangle_Yellow, OnInstantButtonClicked, false, out _instantButton, out _instantButtonImage, out _instantButtonCostLabel, out _, out _),
                UpgradeButton(
                    ButtonStyleType.Large_Rectangle_Yellow, OnInstantButtonClicked, true, out _instantButtonOldPrice, out _instantButtonImageOldPrice,
                    out _instantButtonCostLabelOldPrice, out _instantButtonStrikeThroughLabelOldPrice, out _instantSaleBadgeText))
            .Named("Instant").Size(330, 156);
        _instantSaleBadgeContainer = _instantSaleBadgeText.Transform.Parent!.Owner;

        var upgrades = Column(
                Row(Label().Font(FontSize.Size44).Ref(out _upgradeToLevelText), Spacer(), duration).Gap(Space.Small).Fill(),
                Row(cash.Ref(out RectTransform upgradeRect), instant).Gap(Space.Medium))
            .Gap(Space.Tiny).Named("Upgrade").Ref(out _upgradeButtonsContainer);
        // Kept because a sale widens the gap between the caption row and the button row.
        _upgradeButtonsLayout = _upgradeButtonsContainer.Get<LinearLayoutGroup>()!;
        // A property can't be passed as an out argument, hence the detour through a local.
        UpgradeButtonRect = upgradeRect;
        var root = Stack(upgrades, mergeContainer.Ref(out _mergeContainer)).Named(nameof(BuildingPopupActionContainer))
            .Size(780, Height);
        _size = root.Owner.Get<LayoutElement>()!;
        return root;
    }

    /// <summary>
    /// The popup passes a callback that ignores clicks while it is busy or the building can't be
    /// upgraded, so the buttons here don't check that themselves.
    /// </summary>
    public void Initialize(VIPGameManager vipGameManager, Action<bool, Currency> upgradeBuildingCallback) =>
        (_vipGameManager, _upgradeBuildingCallback) = (vipGameManager, upgradeBuildingCallback);

    /// <summary>
    /// Prepares the container each time the popup opens, before any content is chosen. It has to
    /// reactivate the Owner, because FitWidth switches it off whenever there was neither an upgrade
    /// nor a merge to offer.
    /// </summary>
    public void Show()
    {
        Owner.SetActive(true);
        var isVip = _vipGameManager.IsVIP;
        _cashDurationVIPIcon.Owner.SetActive(isVip);
        if (isVip)
        {
            // Resetting first lets the throb start from its beginning rather than from wherever
            // the last opening left it.
            _cashDurationVIPIcon.StopAndReset();
            _cashDurationVIPIcon.Play();
        }
    }

    /// <summary>
    /// Without showUpgrade both offers go, HasContent turns false and the popup can shrink.
    /// Otherwise the level decides: below BuildingMergeLevel the upgrade buttons show, and from
    /// that level on they are hidden.
    /// </summary>
    public void ShowBuildingContent(Building building, UpgradeSaleEvent? upgradeSaleEvent, bool showUpgrade)
    {
        if (!showUpgrade)
        {
            HideUpgradeButtons();
            _mergeContainer.SetActive(false);
            return;
        }

        _upgradeToLevelText.LocalizedString = Localization.Format(Localization.Key("upgrade_to_level_x"), Localization.Integer(building.NextUpgradeLevel));
        var belowMerge = building.CurrentLevel < Buildings.Configuration.BuildingProperties.BuildingMergeLevel;
        _upgradeButtonsContainer.SetActive(belowMerge);
        if (belowMerge)
        {
            // Prices are set only when there is a next upgrade to buy; at the merge level the
            // stored ones are not refreshed.
            SetButtonCosts(upgradeSaleEvent, building.UpgradeCost, building.UpgradeDuration, building.UpgradeInstantCost);
        }

        // This has to follow SetButtonCosts, which switches the merge offer off on its own
        // account.
        _mergeContainer.SetActive(building.IsAtMergeLevel);
    }

    /// <summary>
    /// A preview has no building to upgrade or merge, so both offers are hidden and HasContent
    /// becomes false.
    /// </summary>
    public void ShowPreviewContent()
    {
        HideUpgradeButtons();
        _mergeContainer.SetActive(false);
    }

    public void HideUpgradeButtons() => _upgradeButtonsContainer.SetActive(false);

    public void OnCashButtonClicked() => _upgradeBuildingCallback(false, _cost);

    public void OnInstantButtonClicked() => _upgradeBuildingCallback(true, _instantCost);

    /// <summary>
    /// Works in a fixed order: decide which prices are discounted, keep the old ones for display,
    /// replace them with the reduced ones, then switch the buttons and write the labels from the
    /// result. The duration is in seconds and no sale alters it.
    /// </summary>
    private void SetButtonCosts(UpgradeSaleEvent? upgradeSaleEvent, Currency cost, int durationSeconds, Currency instantCost)
    {
        // Without an event this is null and matches neither pattern below, which is why the code
        // under each discount flag may assume an event.
        var discount = upgradeSaleEvent?.Specs.ActiveDiscountType;
        // A sale may cover the timed price, the instant price or both. A price of zero never
        // counts as discounted, so an upgrade that is free anyway gets no struck-through zero and
        // no badge.
        var cashDiscounted = discount is BuildingEventDiscountType.PurchasePrice or BuildingEventDiscountType.PurchaseAndInstantPrice
            && cost.Value > 0;
        var instantDiscounted = discount is BuildingEventDiscountType.InstantPrice or BuildingEventDiscountType.PurchaseAndInstantPrice
            && instantCost.Value > 0;
        var badge = EventUtils.GetDiscountPercentageText(upgradeSaleEvent);
        if (cashDiscounted)
        {
            // The old price must be written before cost is overwritten. If the sale turns 1000
            // into 800, the struck-through label keeps 1000 while everything further down, the
            // stored price included, works with 800.
            _cashButtonStrikeThroughLabelOldPrice.LocalizedString = Localization.Integer(cost.Value);
            _cashSaleBadgeText.LocalizedString = badge;
            cost = upgradeSaleEvent!.Specs.GetDiscountedCurrency(cost);
        }

        if (instantDiscounted)
        {
            _instantButtonStrikeThroughLabelOldPrice.LocalizedString = Localization.Integer(instantCost.Value);
            _instantSaleBadgeText.LocalizedString = badge;
            instantCost = upgradeSaleEvent!.Specs.GetDiscountedCurrency(instantCost);
        }

        _upgradeButtonsContainer.SetActive(true);
        _mergeContainer.SetActive(false);
        // Each pair is switched by one flag and its negation, so exactly one button of it is
        // active. The pairs are independent: a sale on the instant price alone leaves the plain
        // timed button in place.
        _cashButton.Owner.SetActive(!cashDiscounted);
        _cashButtonOldPrice.Owner.SetActive(cashDiscounted);
        _cashSaleBadgeContainer.SetActive(cashDiscounted);
        _instantButton.Owner.SetActive(!instantDiscounted);
        _instantButtonOldPrice.Owner.SetActive(instantDiscounted);
        _instantSaleBadgeContainer.SetActive(instantDiscounted);
        var onSale = cashDiscounted || instantDiscounted;
        // Both buttons stand in one row, so a sale on either moves the two down together and keeps
        // them level.
        _upgradeButtonsLayout.Spacing = onSale ? SaleGap : Space.Tiny;
        // The height grows by exactly what the gap gained, SaleGap less the usual Space.Tiny, so
        // the rows keep their room: 216 becomes 288 less Space.Tiny. Setting it in both cases also
        // undoes the growth left by a building shown earlier on sale.
        _size.MinHeight = _size.PreferredHeight = onSale ? Height + SaleGap - Space.Tiny : Height;
        (_cost, _instantCost) = (cost, instantCost);
        _cashDurationLabel.LocalizedString = Localization.ShortTimeSpan(TimeSpan.FromSeconds(durationSeconds));

        // Judged after the discount, so a sale that brings the price down to zero reads as free
        // next to the struck-through old price.
        var free = !cost.IsValid || cost.Value == 0;
        // Both timed buttons get the price, whichever is showing, so neither keeps a figure from
        // an earlier building.
        foreach (var (label, image) in (ReadOnlySpan<(VorrText, Image)>)[(_cashButtonCostLabel, _cashButtonImage), (_cashButtonCostLabelOldPrice, _cashButtonImageOldPrice)])
        {
            label.LocalizedString = free ? Localization.Key("free") : Localization.Integer(cost.Value);
            // The word for free stands without a currency icon, and the icon has to come back for
            // the next building with a price.
            image.Owner.SetActive(!free);
            if (!free)
            {
                image.Sprite = CurrencySpriteAssetCollection.GetCurrencySprite(cost);
            }
        }

        if (instantCost.IsValid && instantCost.Value > 0)
        {
            _instantButtonCostLabel.LocalizedString = Localization.Integer(instantCost.Value);
            _instantButtonCostLabelOldPrice.LocalizedString = Localization.Integer(instantCost.Value);
            _instantButtonImage.Sprite = _instantButtonImageOldPrice.Sprite = CurrencySpriteAssetCollection.GetCurrencySprite(instantCost);
        }
    }

    // A label over a price; the sale version adds the struck-through old price and a badge with the discount.
    private static Widget UpgradeButton(
        ButtonStyleType style,
        Action onClick,
        bool onSale,
        out VorrButton button,
        out Image currencyImage,
        out VorrText costLabel,
        out VorrText oldPriceLabel,
        out VorrText badgeText)
    {
        // Both references come from the one price widget: the type of the out variable decides
        // whether Ref yields its image or its label.
        var price = Price().Ref(out currencyImage).Ref(out costLabel);
        // The style doubles as the kind of upgrade: green means timed, and any other style gets
        // the instant label and name. A new style for the timed button would need a change here
        // and in the name below.
        var label = Label(style == ButtonStyleType.Large_Rectangle_Green ? "upgrade" : "instant");
        if (onSale)
        {
            // The badge sits on the top right corner, over the end of the label's line: the label keeps clear of it, and a long
            // one is set smaller.
            label = Row(label).Pad(new Padding(0, BadgeClearance, 0, 0));
        }

        var widget = Button(style, onClick, label, price)
            .Named(style == ButtonStyleType.Large_Rectangle_Green ? "Upgrade" : "Instant").Stretch().Ref(out button);
        // Out parameters need a value on every path. A plain button leaves these two null, and
        // Build discards them; the assignments have to stay ahead of the sale branch, or they
        // would wipe the labels made there.
        oldPriceLabel = null!;
        badgeText = null!;
        if (onSale)
        {
            // The strike is a bar of fixed length laid across the chip at a slight angle, so it
            // doesn't follow the number of digits. In the badge, the text has to stay a direct
            // child of the rosette's stack, because Build finds the badge through the text's
            // parent.
            widget.Add(
                Chip(Tone.Paper, Label().Ref(out oldPriceLabel), Solid(Tone.Red.Bottom()).Size(110, 5).Rotate(8).On(TextAnchor.MiddleCenter))
                    .On(TextAnchor.UpperCenter, 0, Space.Small),
                Stack(
                        Glyph(Skin.Rosette, 130).Tint(Tone.Red.Bottom()),
                        Outlined(size: FontSize.Size36, tone: Tone.Red).Size(96, 56).Ref(out badgeText))
                    .Size(130).Rotate(-12).On(TextAnchor.UpperRight, 0, 0));
        }

        return widget;
    }
}
