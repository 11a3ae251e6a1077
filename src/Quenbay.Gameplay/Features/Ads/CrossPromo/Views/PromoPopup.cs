using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Gradients;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Tweens;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Ads.CrossPromo.Views;

/// <summary>Promotes another game of the maker's with its picture; a tap on the picture or the button opens its store page.</summary>
public sealed class PromoPopup : Popup
{
    /// <summary>The largest picture, in texture pixels, before it is drawn at twice its size.</summary>
    public static readonly Vector2 MaxImageSize = new(750, 500);

    // A tap that was meant for the city as the popup appeared must not land on the advertisement.
    private const float ClicksDisabledSeconds = 0.6f;

    // The window's frame and margins around the picture.
    private const float WindowMargin = 220;
    private const float MinWindowWidth = 1200;

    private Image _image = null!;
    private LayoutElement _layoutElement = null!;
    private VorrText _gameName = null!;
    private Tweener _disableClicksTweener = null!;
    private CrossPromoPopupScheduler? _crossPromoPopupScheduler;
    private CrossPromoAd? _crossPromoAd;

    public override string AnalyticsScreenName => ScreenView.CrossPromo;

    /// <summary>
    /// The picture's preferred size: the texture scaled down, never up, to fit <see cref="MaxImageSize"/>, then doubled.
    /// </summary>
    public static Vector2 GetImageSize(Texture texture)
    {
        var scale = MathF.Min(MathF.Min(MaxImageSize.X / texture.Width, MaxImageSize.Y / texture.Height), 1);
        return new Vector2(texture.Width * scale * 2, texture.Height * scale * 2);
    }

    public override void Initialize(Model model, PopupViewModel viewModel)
    {
        base.Initialize(model, viewModel);
        _crossPromoPopupScheduler = model.Game?.CrossPromoPopupScheduler;
    }

    public override void Open(PopupRequest request)
    {
        base.Open(request);
        _crossPromoAd = ((PromoPopupRequest)request).Ad;
        _crossPromoAd.AddView();
        _image.Sprite = _crossPromoAd.Sprite;
        _gameName.LocalizedString = Localization.Literal(_crossPromoAd.DisplayName);
        if (_crossPromoAd.Sprite is { } sprite)
        {
            var size = GetImageSize(sprite.Texture);
            _layoutElement.PreferredWidth = _layoutElement.MinWidth = size.X;
            _layoutElement.PreferredHeight = _layoutElement.MinHeight = size.Y;
            SetDialogWidth(MathF.Max(MinWindowWidth, size.X + WindowMargin));
        }

        _disableClicksTweener.PlayFromStart();
    }

    /// <summary>Counts the click and opens the promoted game's store page; the popup stays open.</summary>
    public void OnPromoClicked()
    {
        if (IsClosing)
        {
            return;
        }

        _crossPromoAd?.Click();
    }

    // The promotion owns the picture, which stays on screen while the popup closes: it is let go once the popup has gone.
    protected override void Closed()
    {
        base.Closed();
        FinishPromo();
    }

    protected override void OnDestroy()
    {
        FinishPromo();
        base.OnDestroy();
    }

    protected override Widget Build()
    {
        var picture = Picture((Sprite?)null, MaxImageSize.X * 2, MaxImageSize.Y * 2).Ref(out _image).Ref(out _layoutElement)
            .OnClick(OnPromoClicked);
        var content = Column(
            Frame(FrameGradientType.Blue, picture).Pad(Space.Small),
            Heading().Ref(out _gameName),
            GreenButton("cross_promo_play", OnPromoClicked)).Gap(Space.Medium);
        var clicks = content.Owner.Add(new CanvasGroup());
        _disableClicksTweener = content.Owner.Add(new Tweener(
            new CanvasGroupInteractableTweenerTrack(clicks, false, true) { Duration = ClicksDisabledSeconds }));
        return Dialog("cross_promo_title", content);
    }

    private void FinishPromo()
    {
        if (_crossPromoAd is null)
        {
            return;
        }

        _crossPromoAd = null;
        _crossPromoPopupScheduler?.ShowedPromo();
    }
}
