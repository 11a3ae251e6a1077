/*
 * Puts hiring and buying side by side and answers its request at most once, with success or with
 * cancel. The request waits in _unanswered from Open on, and TakeRequest hands it out and clears
 * it, so that whichever of Succeed and Close comes first gives the answer and the other finds
 * null. The base class runs the purchase and locks the popup meanwhile.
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

/// <summary>Offers to hire or buy a builder when a job finds them all busy.</summary>
public sealed class CraneHireBuyPopup : BuilderStorePopup
{
    /// <summary>Gets the hire cost that is still to be paid.</summary>
    public delegate void HireSuccessAction(Currency hireCost);

    private VorrText _hireHeaderText = null!;
    private CurrencyView _hireCurrencyView = null!;
    private VorrText _iapHeaderText = null!;
    private VorrText _iapPriceText = null!;
    private SceneObject _iapGroup = null!;
    private CraneManager _craneManager = null!;
    private CraneHireBuyPopupRequest? _unanswered;
    private Currency _hireCost;

    public override string AnalyticsScreenName => ScreenView.CraneHire;

    public override void Initialize(Model model, PopupViewModel viewModel)
    {
        base.Initialize(model, viewModel);
        _craneManager = model.Game!.CraneManager;
    }

    public override void Open(PopupRequest request)
    {
        base.Open(request);
        _unanswered = (CraneHireBuyPopupRequest)request;
        _hireCost = _craneManager.TemporaryCraneCost;
        _hireCurrencyView.Initialize(_hireCost);
        // The header counts the hours only while a temporary crane can be hired; otherwise it says
        // that the builder comes for one job.
        _hireHeaderText.LocalizedString = _craneManager.CanHireTempCrane
            ? Localization.Counted("hours", _craneManager.TemporaryCraneExpireTimeHours)
            : Localization.Key("builder_one_job");

        var product = _craneManager.GetPermanentCraneStoreProduct();
        // Without a product the whole purchase card is hidden and the hire card stands alone.
        _iapGroup.SetActive(product is not null);
        if (product is not null)
        {
            ShowProduct(product, "plus_x_builders", _iapHeaderText, _iapPriceText);
        }
    }

    public override void Close(bool instant)
    {
        // Null after Succeed, so that closing then reports no cancel. OnCancel waits until
        // base.Close has run, so that its receiver does not act before the closing has begun.
        var request = TakeRequest();
        base.Close(instant);
        request?.OnCancel();
    }

    public void OnHireClicked() => Succeed(_hireCost);

    /// <summary>
    /// Currency.Invalid tells the receiver that no hire cost is left to pay, as the store has
    /// already sold the builder.
    /// </summary>
    public void OnBuyClicked() => Buy(_craneManager.GetPermanentCraneStoreProduct(), () => Succeed(Currency.Invalid));

    protected override Widget Build() =>
        Dialog("all_builders_busy", width: 1300, content: Column(
            Paragraph("all_builders_busy_description"),
            Row(
                BuilderOffer.Temporary(OnHireClicked, out _hireHeaderText, out _hireCurrencyView),
                BuilderOffer.Permanent(OnBuyClicked, out _iapHeaderText, out _iapPriceText).Ref(out _iapGroup))
                .Gap(Space.Large)));

    private void Succeed(Currency hireCost)
    {
        Interactable = false;
        // Taken before the popup closes, because a Close that still found the request would report
        // a cancel as well.
        TakeRequest()?.OnSuccess(hireCost);
        ForceClose();
    }

    private CraneHireBuyPopupRequest? TakeRequest()
    {
        var request = _unanswered;
        _unanswered = null;
        return request;
    }
}
