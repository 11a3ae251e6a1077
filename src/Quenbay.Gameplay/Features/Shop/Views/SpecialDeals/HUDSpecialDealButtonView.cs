/*
 * Keeps the special deal's HUD button in step with the deal and the store. Initialize subscribes
 * UpdateButton to both of their events and runs it once for the present state; UpdateButton then
 * asks the region updater to show or hide the button and starts or hides the timer. OnDestroy ends
 * both subscriptions.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.Shop.SpecialDeals;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Timers;
using Quenbay.Gameplay.Views.Hud.Buttons;
using Quenbay.Gameplay.Views.Hud.Regions;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Shop.Views.SpecialDeals;

/// <summary>The HUD's button of the running special deal, with its time left; it reopens the deal's popup.</summary>
public sealed class HUDSpecialDealButtonView : Component, ITemplated
{
    public const string HideRequestSource = "SpecialDealButton";

    /// <summary>
    /// One instance serves both calls in UpdateButton, so that a show refers to the same request as
    /// the hide before it.
    /// </summary>
    private readonly HUDRegionHideRequest _hideRequest = new(HideRequestSource, new HUDRegionFlags(HUDRegionType.SpecialDealButton));
    private DelayedActionView _timer = null!;
    /// <summary>
    /// Null before Initialize and after OnDestroy, when a click does nothing.
    /// </summary>
    private SpecialDealsManager? _specialDealsManager;
    private IAPStore<VorrStoreProduct> _iapStore = null!;
    private HUDRegionUpdater _hudRegionUpdater = null!;

    public Widget Build()
    {
        var button = HudButtons.Square("deal", null, OnButtonClicked, Tone.Purple).Named("SpecialDeal");
        var timer = Timer().Ref(out _timer).Scale(0.8f).On(TextAnchor.LowerCenter, 0, 0);
        return Stack(button.Add(timer)).Named(nameof(HUDSpecialDealButtonView)).Size(HudButtons.Size);
    }

    public void Initialize(HUDRegionUpdater hudRegionUpdater, SpecialDealsManager specialDealsManager, IAPStore<VorrStoreProduct> iapStore)
    {
        (_hudRegionUpdater, _specialDealsManager, _iapStore) = (hudRegionUpdater, specialDealsManager, iapStore);
        specialDealsManager.SpecialDealStateChangedEvent += UpdateButton;
        // The product lookup depends on the store, so the button is checked again once the store
        // reports that it is initialized.
        iapStore.InitializedEvent += UpdateButton;
        UpdateButton();
    }

    public void OnButtonClicked() => _specialDealsManager?.OpenActiveSpecialDeal();

    protected override void OnDestroy()
    {
        // The null checks cover a button that is destroyed before Initialize has run.
        _specialDealsManager?.SpecialDealStateChangedEvent -= UpdateButton;
        _iapStore?.InitializedEvent -= UpdateButton;
        _specialDealsManager = null;
    }

    // A deal whose product the store does not sell cannot be bought, so its button stays away.
    private void UpdateButton()
    {
        if (_specialDealsManager?.ActiveSpecialDeal is { } deal
            && _iapStore.FindProduct(product => product.Is(StoreProductCategory.SpecialDeal, deal.PriceIdentifier)) is not null)
        {
            _hudRegionUpdater.RequestShow(_hideRequest, showInstant: false);
            _timer.Show(deal.ExpireProcess);
        }
        else
        {
            // Reached when there is no active deal or its product is not found. The button goes at
            // once, whereas showing it is not instant.
            _hudRegionUpdater.RequestHide(_hideRequest, hideInstant: true);
            _timer.Hide();
        }
    }
}
