/*
 * Shows the builder count for one crane type and opens the builders popup on a tap. Build yields
 * the label, flight target and tweener that Initialize hands to a CraneCounter, so Build must come
 * first. The counter then follows the crane manager, is refreshed whenever the bar is enabled, and
 * is told of each flight that finishes at the bar.
 */
using Quenbay.Gameplay.Buildings.Cranes;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.Hud.Builders;
using Quenbay.Gameplay.Views.Hud.Counters;
using Quenbay.Gameplay.Views.Hud.Flights;

namespace Quenbay.Gameplay.Views.Hud.Buttons;

/// <summary>The HUD's free and total builders of one kind; a tap shows the builders.</summary>
public sealed class HUDCraneCurrencyBar(CurrencyType craneType, float width) : Component, ITemplated
{
    private VorrText _label = null!;
    private CurrencyAnimationTarget _currencyAnimationTarget = null!;
    private NumberTweener _numberTweener = null!;
    private PopupManager _popupManager = null!;
    /// <summary>
    /// Null until Initialize, which is why the callbacks reach it through a null-conditional call.
    /// </summary>
    private CraneCounter? _counter;

    public CurrencyAnimationTarget CurrencyAnimationTarget => _currencyAnimationTarget;

    public Widget Build() => HudWidgets.CounterBar(craneType, width, out _label, out _currencyAnimationTarget, OnClicked)
        .Ref(out _numberTweener)
        .Named(craneType == CurrencyType.TempCrane ? "TemporaryBuilders" : "Builders");

    public void Initialize(CraneManager craneManager, PopupManager popupManager)
    {
        _popupManager = popupManager;
        // Only the TempCrane bar hands its own object to the counter as the container; for another
        // crane type the counter gets null.
        _counter = new CraneCounter(craneManager, craneType, _numberTweener, _label)
        {
            TemporaryCranesContainer = craneType == CurrencyType.TempCrane ? Owner : null,
        };
        _counter.Follow();
        _currencyAnimationTarget.FlyingCurrencyFinishedPlayingEvent += OnFlyingCurrencyFinishedPlaying;
    }

    public void OnClicked() => _popupManager.RequestInActiveSequence(new YourBuildersPopupRequest());

    /// <summary>
    /// Enabling can come before Initialize, and then there is no counter to refresh.
    /// </summary>
    protected override void OnEnable() => _counter?.Refresh();

    protected override void OnDestroy()
    {
        // Undoes both links made in Initialize, the counter's Follow and the flight handler, so
        // neither keeps calling into a destroyed bar.
        _counter?.Unfollow();
        _currencyAnimationTarget.FlyingCurrencyFinishedPlayingEvent -= OnFlyingCurrencyFinishedPlaying;
    }

    private void OnFlyingCurrencyFinishedPlaying(FlyingCurrency? flyingCurrency, Currency earnedCurrency, bool animate) =>
        _counter?.Land(earnedCurrency);
}
