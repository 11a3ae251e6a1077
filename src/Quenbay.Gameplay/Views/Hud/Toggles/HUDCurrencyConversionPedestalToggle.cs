/*
 * Ties a HUD button to the static switch for the pedestal icons and to the running
 * CurrencyConversionEvent. The switch decides the check mark, through OnSwitchChanged. The event
 * query and the manager's FeatureEnabled decide whether the button's HUD region is shown, through
 * UpdateVisibility. Initialize must run before either can follow, and OnDestroy detaches both.
 */
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.Features.Events.Bonuses;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Queries;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.Views.Hud.Regions;
using Quenbay.Gameplay.Views.World.Buildings;

namespace Quenbay.Gameplay.Views.Hud.Toggles;

/// <summary>Shows or hides the exchange icons over the buildings; it is there only while an exchange event runs.</summary>
public sealed class HUDCurrencyConversionPedestalToggle() : ToggleButton("pedestal", "CurrencyConversionPedestal")
{
    public const string HideRequestSource = "CurrencyConversionPedestalToggle";

    private readonly HUDRegionHideRequest _hudRegionHideRequest = new(HideRequestSource, new HUDRegionFlags(HUDRegionType.CurrencyConversionPedestalButton));
    /// <summary>
    /// Stays null until Initialize, which is why OnDestroy tests it.
    /// </summary>
    private IEventQuery<CurrencyConversionEvent>? _eventQuery;
    private CurrencyConversionManager _currencyConversionManager = null!;
    private HUDRegionUpdater _hudRegionUpdater = null!;

    public override bool IsToggleEnabled => CurrencyConversionView.PedestalIconsActive;

    public void Initialize(
        IEventQuery<CurrencyConversionEvent> eventQuery, CurrencyConversionManager currencyConversionManager, HUDRegionUpdater hudRegionUpdater)
    {
        (_eventQuery, _currencyConversionManager, _hudRegionUpdater) = (eventQuery, currencyConversionManager, hudRegionUpdater);
        eventQuery.ActiveEventChangedEvent += OnActiveEventChanged;
        CurrencyConversionView.TogglePedestalIconEvent += OnSwitchChanged;
        // The events report only later changes, so the present state is read once here.
        UpdateToggle();
        UpdateVisibility();
    }

    public override void PerformToggle() => CurrencyConversionView.TogglePedestalIcons(!CurrencyConversionView.PedestalIconsActive);

    protected override void OnDestroy()
    {
        // The event is static and would otherwise keep this button reachable and call it after its
        // destruction.
        CurrencyConversionView.TogglePedestalIconEvent -= OnSwitchChanged;
        if (_eventQuery is not null)
        {
            _eventQuery.ActiveEventChangedEvent -= OnActiveEventChanged;
        }
    }

    private void OnActiveEventChanged(EventBase? previous) => UpdateVisibility();

    /// <summary>
    /// Needs both the feature and an active event, and is worked out afresh from current values, so
    /// the previous event passed to the handler is not used. FeatureEnabled is read only here, at
    /// Initialize and when the active event changes.
    /// </summary>
    private void UpdateVisibility()
    {
        if (_currencyConversionManager.FeatureEnabled && _eventQuery?.ActiveEvent is not null)
        {
            _hudRegionUpdater.RequestShow(_hudRegionHideRequest, showInstant: false);
        }
        else
        {
            _hudRegionUpdater.RequestHide(_hudRegionHideRequest, hideInstant: false);
        }
    }
}
