/*
 * Offers a builder for a limited time and reports the player's consent to whoever made the
 * request. Open reads the cost and the hours from the crane manager and shows them; a click passes
 * the cost to OnSuccess and closes the popup. Nothing is charged here, so the receiver has to take
 * the payment.
 */
using Quenbay.Gameplay.Buildings.Cranes;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Views.Hud.Money;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Builders;

/// <summary>Hires a builder for a number of hours.</summary>
public sealed class BuyTemporaryBuilderPopup : Popup
{
    /// <summary>Gets the hire cost that is still to be paid.</summary>
    public delegate void HireSuccessAction(Currency hireCost);

    private VorrText _timerText = null!;
    private CurrencyView _hireCurrencyView = null!;
    private CraneManager _craneManager = null!;
    /// <summary>
    /// Kept from Open on, so that the cost reported is the one the player saw, even if the
    /// manager's cost has changed since.
    /// </summary>
    private Currency _hireCost;

    public override string AnalyticsScreenName => ScreenView.BuyTemporaryBuilder;

    public override void Initialize(Model model, PopupViewModel viewModel)
    {
        base.Initialize(model, viewModel);
        _craneManager = model.Game!.CraneManager;
    }

    public override void Open(PopupRequest request)
    {
        base.Open(request);
        _hireCost = _craneManager.TemporaryCraneCost;
        _hireCurrencyView.Initialize(_hireCost);
        _timerText.LocalizedString = Localization.Counted("hours", _craneManager.TemporaryCraneExpireTimeHours);
    }

    public void OnHireClicked()
    {
        // The callback runs before the popup is told to close.
        GetRequest<BuyTemporaryBuilderPopupRequest>()?.OnSuccess(_hireCost);
        OnCloseClicked();
    }

    protected override Widget Build() =>
        Dialog("hire_a_builder", Row(BuilderOffer.Temporary(OnHireClicked, out _timerText, out _hireCurrencyView)), width: 960);
}
