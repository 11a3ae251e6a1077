/*
 * Shows a single promotion and tells the scheduler once when it is over. Build creates the widgets
 * that Open fills from the request, so it has to run first. Taps go through OnPlayClicked, while
 * Closed and OnDestroy both end in FinishPromo, which uses _ad as the mark that a promotion is
 * still to be finished.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Gradients;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Ads.CrossPromo.Views;

/// <summary>Promotes another game of the maker's with its picture; a tap on the picture or the button opens its store page.</summary>
public sealed class CrossPromoPopup : Popup
{
    private Image _picture = null!;
    private VorrText _gameName = null!;
    private CrossPromoPopupScheduler? _scheduler;
    private CrossPromoAd? _ad;

    public override string AnalyticsScreenName => ScreenView.CrossPromo;

    public override void Initialize(Model model, PopupViewModel viewModel)
    {
        base.Initialize(model, viewModel);
        // Without a running game there is no scheduler, and the popup then finishes without
        // reporting to one.
        _scheduler = model.Game?.CrossPromoPopupScheduler;
    }

    public override void Open(PopupRequest request)
    {
        base.Open(request);
        _ad = ((PromoPopupRequest)request).Ad;
        _picture.Sprite = _ad.Sprite;
        _gameName.LocalizedString = Localization.Literal(_ad.DisplayName);
        _ad.AddView();
    }

    public void OnPlayClicked()
    {
        // A tap during the closing is dropped, so it cannot call Click on the promotion again.
        if (IsClosing)
        {
            return;
        }

        _ad?.Click();
        OnCloseClicked();
    }

    // The promotion owns the picture, which stays on screen while the popup closes: it is let go once the popup has gone.
    protected override void Closed()
    {
        base.Closed();
        FinishPromo();
    }

    protected override void OnDestroy()
    {
        // Covers a popup destroyed before Closed ran; after Closed, _ad is already null and this
        // does nothing.
        FinishPromo();
        base.OnDestroy();
    }

    protected override Widget Build()
    {
        // The promotion is known only in Open, so the picture starts without a sprite.
        var picture = Picture((Sprite?)null, 1000, 560).Set<Image>(image => image.PreserveAspect = true).Ref(out _picture)
            .OnClick(OnPlayClicked);
        return Dialog("cross_promo_title", Column(
            Frame(FrameGradientType.Blue, picture).Pad(Space.Small),
            Heading().Ref(out _gameName),
            GreenButton("cross_promo_play", OnPlayClicked)).Gap(Space.Medium));
    }

    private void FinishPromo()
    {
        if (_ad is null)
        {
            return;
        }

        // Cleared before the scheduler is told, so that a call arriving during or after
        // ShowedPromo stops at the check above and the promotion is reported once.
        _ad = null;
        _scheduler?.ShowedPromo();
    }
}
