/*
 * Shows the running special deal on the HUD and keeps its region, timer and discount badge in step
 * with the deals manager. Build creates the widgets and must run before Initialize, which
 * subscribes to the manager and then pulls the current state once through UpdateButton. After that
 * two events drive the view: a deal change re-reads the active deal and turns the price watcher on
 * or off, and a price change fills in the discount. The active deal is shared with the watcher's
 * filters.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.Shop.SpecialDeals;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Timers;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Utilities;
using Quenbay.Gameplay.Views.Hud.Buttons;
using Quenbay.Gameplay.Views.Hud.Regions;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Buttons;

/// <summary>The button of the special deal that runs now, with its time left and its discount; there only while a deal runs.</summary>
public sealed class HUDSpecialDealButtonView : Component, ITemplated
{
    public const string HideRequestSource = "SpecialDealButton";

    /// <summary>
    /// UpdateButton assigns a sprite only on a match, so a deal whose type has no entry here keeps
    /// the picture the image already had.
    /// </summary>
    private static readonly VisualisationSettings[] ButtonTypeSettings = [new(SpecialDealButtonType.Default, "icons/deal")];

    private readonly HUDRegionHideRequest _hideRequest = new(HideRequestSource, new HUDRegionFlags(HUDRegionType.SpecialDealButton));
    private Image _specialDealImage = null!;
    private DelayedActionView _timer = null!;
    private SceneObject _discountPercentContainer = null!;
    private VorrText _discountPercentLabel = null!;
    private SpecialDealsManager _specialDealsManager = null!;
    private HUDRegionUpdater _hudRegionUpdater = null!;
    private IAPWatcher? _iapWatcher;
    private SpecialDeal? _activeSpecialDeal;

    public Widget Build() => Widget.WithTimerBelow(
        Stack(Icon("deal", HudButtons.Size * 0.7f).Ref(out _specialDealImage))
            .Named(nameof(HUDSpecialDealButtonView))
            .Size(HudButtons.Size)
            .Skin(Skin.Button(Tone.Orange))
            .OnClick(OnButtonClicked)
            .Add(
                Chip(Tone.Red, Outlined().Ref(out _discountPercentLabel)).Named("Discount").Scale(0.8f).On(TextAnchor.UpperRight, 0, 0)
                    .Ref(out _discountPercentContainer)),
        Timer().Ref(out _timer).Scale(0.8f));

    public void Initialize(HUDRegionUpdater hudRegionUpdater, SpecialDealsManager specialDealsManager, IAPStore<VorrStoreProduct> iapStore)
    {
        (_hudRegionUpdater, _specialDealsManager) = (hudRegionUpdater, specialDealsManager);
        specialDealsManager.SpecialDealStateChangedEvent += UpdateButton;
        // Both filters read _activeSpecialDeal when they are called, so one watcher serves
        // successive deals and matches nothing while there is none. It has to exist before the
        // UpdateButton call below, which would otherwise skip enabling it for a deal that already
        // runs.
        _iapWatcher = new IAPWatcher(
            iapStore,
            product => _activeSpecialDeal is { } deal && product.Is(StoreProductCategory.SpecialDeal, deal.PriceIdentifier),
            product => _activeSpecialDeal is { } deal && product.Is(StoreProductCategory.OriginalPrice, deal.OriginalPriceIdentifier));
        _iapWatcher.IAPsChangedEvent += OnIAPsChanged;
        UpdateButton();
    }

    public void OnButtonClicked() => _specialDealsManager.OpenActiveSpecialDeal();

    protected override void OnDestroy()
    {
        // The manager is still null if the view is destroyed before Initialize has run.
        if (_specialDealsManager is not null)
        {
            _specialDealsManager.SpecialDealStateChangedEvent -= UpdateButton;
        }

        if (_iapWatcher is not null)
        {
            _iapWatcher.IAPsChangedEvent -= OnIAPsChanged;
            _iapWatcher.Disable();
            _iapWatcher = null;
        }
    }

    private void UpdateButton()
    {
        _activeSpecialDeal = _specialDealsManager.ActiveSpecialDeal;
        if (_activeSpecialDeal is { } deal)
        {
            _hudRegionUpdater.RequestShow(_hideRequest, showInstant: false);
            foreach (var setting in ButtonTypeSettings)
            {
                if (setting.ButtonType == deal.ButtonType)
                {
                    _specialDealImage.Sprite = Engine.Rendering.SpriteLibrary.Get(setting.ButtonSprite);
                }
            }

            _timer.Show(deal.ExpireProcess);

            // The discount shows once the store has given both prices; a store that could not load gives none, and the badge
            // would stand empty on the button.
            _discountPercentContainer.SetActive(false);
            // Enabled last: the filters need the new deal, and prices reported during this call
            // must not have their badge hidden again by the line above.
            _iapWatcher?.Enable();
        }
        else
        {
            _hudRegionUpdater.RequestHide(_hideRequest, hideInstant: true);
            _timer.Hide();
            _iapWatcher?.Disable();
        }
    }

    private void OnIAPsChanged(VorrStoreProduct? iap, VorrStoreProduct? oldPriceIAP)
    {
        // A ratio of 0.6 gives 1 - 0.6 = 0.4, a discount of 40 % without decimals. A ratio of 0
        // stands for no usable prices and hides the badge, so the label's value does not matter
        // then.
        var ratio = iap.GetPriceRatio(oldPriceIAP);
        _discountPercentContainer.SetActive(ratio != 0);
        _discountPercentLabel.LocalizedString = Localization.Percentage((float)(1 - ratio), 0);
    }
}
