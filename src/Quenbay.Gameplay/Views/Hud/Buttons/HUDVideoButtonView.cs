/*
 * Presents the current video offer of its manager and lets a click start the video. Build must
 * come first, because Initialize already fills the widgets with the manager's current offer before
 * it starts the manager's timing. Each offer change goes through OnOfferChanged to ShowOffer or
 * HideOffer, which swap the single offer this view listens to. While an offer is held, its own
 * visibility event decides whether the HUD region is shown, so an offer can be present and yet
 * hidden.
 */
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.Buildings.Dyes;
using Quenbay.Gameplay.Features.Ads;
using Quenbay.Gameplay.Features.Ads.HudVideo;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Gradients;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Timers;
using Quenbay.Gameplay.Views.Hud.Flights;
using Quenbay.Gameplay.Views.Hud.Money;
using Quenbay.Gameplay.Views.Hud.Regions;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Buttons;

/// <summary>
/// The HUD's video offer: the reward on its currency's frame, a video badge and the time the offer has left. Its region is shown
/// only while the offer can be watched.
/// </summary>
public sealed class HUDVideoButtonView : Component, ITemplated
{
    public const string HideRequestSource = "HUDVideoButton";

    private const float IconSize = HudButtons.Size * 0.72f;
    private const float BadgeSize = HudButtons.Size * 0.46f;

    private readonly HUDRegionHideRequest _hideRequest = new(HideRequestSource, new HUDRegionFlags(HUDRegionType.HUDVideoButton));
    private readonly CurrencyAnimationSource _currencyAnimationSource = new();
    private FrameGradient _gradientBackground = null!;
    private Image _currencyIcon = null!;
    private PaintBucketView _paintBucketIcon = null!;
    private SceneObject _particles = null!;
    private SceneObject _videoIcon = null!;
    private SceneObject _timerGroup = null!;
    private DateTimeTimerView _timerView = null!;
    private HUDVideoButtonManager? _manager;
    private HUDRegionUpdater? _hudRegionUpdater;
    private DyePropertiesList? _dyePropertiesList;
    private HUDVideoButtonOffer? _offer;

    public HUDVideoButtonOffer? Offer => _offer;

    public Widget Build()
    {
        var timer = TimerPill().Ref(out VorrText label).Ref(out _timerGroup).Scale(0.62f);
        // The timer view writes into the label bound in the statement above, so the pill has to be
        // built first.
        timer.With(_timerView = new DateTimeTimerView(label) { UseShortTimeSpan = true });
        var frame = Frame(
                FrameGradientType.Blue,
                Sparkles().Named("Particles").Ref(out _particles),
                Icon("cash", IconSize).Named("CurrencyIcon").Ref(out _currencyIcon),
                Embed(_paintBucketIcon = new PaintBucketView(IconSize)).Named("PaintBucket"))
            .Ref(out _gradientBackground)
            .Stretch();
        var button = Stack(frame)
            .Named(nameof(HUDVideoButtonView))
            .Size(HudButtons.Size)
            .OnClick(OnClicked)
            .With(_currencyAnimationSource)
            .Add(Icon("video", BadgeSize).Named("VideoIcon").On(TextAnchor.LowerLeft, -Space.Small, Space.Medium).Ref(out _videoIcon));

        // The badge stands out from the button's lower left corner: its slot leaves room for it there, clear of the button beside.
        return Widget.WithTimerBelow(button, timer, -Space.Medium).Pad(new Padding((BadgeSize / 2) + Space.Small, 0, 0, 0));
    }

    public void Initialize(HUDVideoButtonManager manager, HUDRegionUpdater hudRegionUpdater, DyePropertiesList dyePropertiesList)
    {
        (_manager, _hudRegionUpdater, _dyePropertiesList) = (manager, hudRegionUpdater, dyePropertiesList);
        _currencyAnimationSource.Initialize(manager);
        // The event reports later changes only, so the current offer is passed in by hand.
        // StartTiming comes last, so that an offer change it causes finds the handler subscribed
        // and the view filled.
        manager.OfferChangedEvent += OnOfferChanged;
        OnOfferChanged(manager.CurrentOffer);
        manager.StartTiming();
    }

    /// <summary>
    /// A click with no offer held does nothing.
    /// </summary>
    public void OnClicked() => _offer?.WatchVideo();

    protected override void OnDestroy()
    {
        if (_manager is { } manager)
        {
            // Unsubscribes before the state change, so that an offer change caused by deactivating
            // the manager cannot reach a view that is being destroyed.
            manager.OfferChangedEvent -= OnOfferChanged;
            manager.SetState(HUDVideoButtonManager.State.InActive);
            _manager = null;
        }

        _offer?.IsVisibleChangedEvent -= OnIsVisibleChanged;
        _offer = null;
    }

    private void OnOfferChanged(HUDVideoButtonOffer? offer)
    {
        if (offer is null)
        {
            HideOffer();
        }
        else
        {
            ShowOffer(offer);
        }
    }

    private void ShowOffer(HUDVideoButtonOffer offer)
    {
        // Lets go of the previous offer first; otherwise its visibility event would go on moving
        // the region of the new one. The hide requested here is undone at the end of this method
        // if the new offer is visible.
        HideOffer();
        _offer = offer;
        offer.IsVisibleChangedEvent += OnIsVisibleChanged;

        var reward = offer.Reward;
        // The offer's own sprites win over the shared collection. If neither has any, the frame
        // falls back to blue and the currency icon gets a null sprite.
        var settings = offer.CurrencySprites ?? CurrencySpriteAssetCollection.GetAsset(reward);
        _gradientBackground.ApplyStyle(settings?.FrameGradientType ?? FrameGradientType.Blue);
        var isPaintBucket = reward.ToCurrencyType() == CurrencyType.PaintBucket;
        _currencyIcon.Owner.SetActive(!isPaintBucket);
        _paintBucketIcon.Owner.SetActive(isPaintBucket);
        if (isPaintBucket)
        {
            // The bucket is tinted with the rewarded paint's colour, or white when the paint
            // cannot be looked up.
            _paintBucketIcon.Initialize(_dyePropertiesList?.GetProperties(reward)?.Color ?? Color.White);
        }
        else
        {
            _currencyIcon.Sprite = settings?.MediumSprite;
        }

        _particles.SetActive(reward.ToCurrencyType() == CurrencyType.Gold);
        _videoIcon.SetActive(BaseVideoAdsManager.RequireVideoConfirmation);
        _timerGroup.SetActive(true);
        _timerView.StartTimer(offer.ExpireTime);
        // Applies the present visibility by hand, as the event tells only of changes, and does it
        // last so that the region appears with its content already set.
        OnIsVisibleChanged(offer.IsVisible);
    }

    /// <summary>
    /// Also works when no offer is held, which is the case on the first call from Initialize.
    /// </summary>
    private void HideOffer()
    {
        _offer?.IsVisibleChangedEvent -= OnIsVisibleChanged;
        _offer = null;
        _timerView.StopTimer();
        _hudRegionUpdater?.RequestHide(_hideRequest, hideInstant: false);
    }

    /// <summary>
    /// Hiding keeps the offer and its subscription, so the same offer can bring the region back
    /// later.
    /// </summary>
    private void OnIsVisibleChanged(bool isVisible)
    {
        if (isVisible)
        {
            _hudRegionUpdater?.RequestShow(_hideRequest, showInstant: false);
        }
        else
        {
            _hudRegionUpdater?.RequestHide(_hideRequest, hideInstant: false);
        }
    }
}
