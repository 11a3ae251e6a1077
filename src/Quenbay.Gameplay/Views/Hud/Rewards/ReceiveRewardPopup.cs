/*
 * Shows a reward in a strip of cards and hands it over when the popup closes. Open copies the
 * request into fields, fills the strip, fits the dialog to it and starts a routine that pops the
 * banner, then waves the subtitle and starts the strip. While _isRevealing is set, a Collect tap
 * only completes the reveal; after that it closes the popup. Close does the actual hand-over, so
 * leaving by another way than the button gives the reward too. _reward guards this: it is non-null
 * only while something is still to be handed over.
 */
using System.Collections;
using Quenbay.Engine.UI.Layout;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Buildings.Dyes;
using Quenbay.Gameplay.Buildings.Warehouse;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.GameModel.Rewards;
using Quenbay.Gameplay.GameModel.Session;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Tweens;
using Quenbay.Gameplay.Views.Hud.Flights;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Rewards;

/// <summary>Shows a reward item by item, and hands it over when the player collects it.</summary>
public sealed class ReceiveRewardPopup : Popup
{
    public const float StartAnimationDelay = 0.5f;
    public const float SlideStartDelay = 1.5f;

    // The window fits its rewards, but stays wide enough for its texts.
    private const float MinWidth = 1000;
    /// <summary>
    /// Equals the strip's own MaxWidth of 1300 plus FrameWidth, so the widest strip still fits
    /// inside the frame.
    /// </summary>
    private const float MaxWidth = 1500;
    private const float FrameWidth = 200;

    private ReceiveRewardsPopupScrollRect _rewardsPopupScrollRect = null!;
    private Tweener[] _openTweeners = [];
    private TextWaveAnimation _textWaveAnimation = null!;
    private VorrText _titleText = null!;
    private VorrText _subtitleText = null!;
    private VorrText _bannerText = null!;
    private GameState _gameState = null!;
    private BuildingWarehouseManager _warehouseManager = null!;
    private EventQuerier _eventQuerier = null!;
    private DyePropertiesList _dyePropertiesList = null!;
    /// <summary>
    /// Non-null from Open until the hand-over; Close clears it and skips the hand-over when it
    /// finds null.
    /// </summary>
    private Reward? _reward;
    private bool _giveReward;
    /// <summary>
    /// Matters only when _giveReward is false: the currencies then fly for show and nothing is
    /// added to the game state here.
    /// </summary>
    private bool _paidAhead;
    private CurrenciesEarnedReason _currenciesEarnedReason;
    private Action<Reward>? _onCollect;
    private Routine? _animationRoutine;
    /// <summary>
    /// Set by Open and cleared only by the strip's finish event, so it also covers the delays
    /// before the strip starts to move.
    /// </summary>
    private bool _isRevealing;

    public override string AnalyticsScreenName => ScreenView.ReceiveCurrencies;

    /// <summary>Whether the strip is still bringing the reward's items in, so that a Collect tap would show them all instead.</summary>
    public bool IsRevealing => _isRevealing;

    public override void Initialize(Model model, PopupViewModel viewModel)
    {
        base.Initialize(model, viewModel);
        // Subscribed here rather than in Open, because Open runs for each request and would add
        // another handler every time.
        _rewardsPopupScrollRect.AnimationFinishedEvent += () => _isRevealing = false;
        var game = model.Game!;
        (_gameState, _warehouseManager, _eventQuerier, _dyePropertiesList) =
            (game.GameState, game.BuildingWarehouseManager, game.EventQuerier, game.Properties.DyePropertiesList);
    }

    public override void Open(PopupRequest request)
    {
        base.Open(request);
        // Pushed under the same source that Closed and OnDestroy pop, so the two calls must keep
        // naming the same value.
        FPSLimiter.PushUnlimitedFPSRequest(FPSLimitRequestSource.ReceiveRewardPopup);
        var offer = (ReceiveRewardPopupRequest)request;
        (_reward, _giveReward, _paidAhead, _currenciesEarnedReason, _onCollect) =
            (offer.Reward, offer.GiveReward, offer.PaidAhead, offer.CurrenciesEarnedReason, offer.OnCollect);
        _titleText.LocalizedString = offer.Title ?? Localization.Key("reward_congratulations");
        _subtitleText.LocalizedString = offer.Subtitle ?? Localization.Key("daily_reward_received");
        _bannerText.LocalizedString = offer.BannerText ?? Localization.Key("rewards");
        _rewardsPopupScrollRect.Initialize(RewardItemData.FromReward(offer.Reward, _eventQuerier, _dyePropertiesList));
        // The strip has just set its preferred width from its item count, so this must follow its
        // Initialize. Three items give 3 * 256 + 200 = 968, raised to 1000; four give 1224; six
        // would need 1536, which the strip caps at 1300, giving 1500.
        SetDialogWidth(Math.Clamp(_rewardsPopupScrollRect.Owner.Get<LayoutElement>()!.PreferredWidth + FrameWidth, MinWidth, MaxWidth));
        // A routine left from an earlier request would otherwise go on and start the strip a
        // second time.
        StopRoutine(_animationRoutine);
        _isRevealing = true;
        _animationRoutine = StartRoutine(AnimationRoutine());
        if (offer.IsHandedOver)
        {
            // Handed over when another reward took the popup from it: nothing is left to collect.
            _reward = null;
            // _reward is cleared before this call, so the Close it leads to neither gives the
            // reward again nor invokes the callback.
            PopupManager.ClosePopup(request, instant: true);
        }
    }

    /// <summary>
    /// Collects, once the player has seen the whole reward: a tap while the strip still brings its items in shows them all at once
    /// instead, so that nothing is handed over unseen; the next tap collects.
    /// </summary>
    public void OnCollectClicked()
    {
        if (_isRevealing)
        {
            RevealAll();
            return;
        }

        OnCloseClicked();
    }

    /// <summary>The reward is handed over on the way out, once.</summary>
    public override void Close(bool instant)
    {
        if (_reward is { } reward)
        {
            // Cleared before anything is given, so a second Close, even one made from inside the
            // collect callback, finds nothing left to hand over.
            _reward = null;
            if (Request is ReceiveRewardPopupRequest offer)
            {
                // The mark lives on the request, not on the popup, so that Open can recognise the
                // same request when it comes back and close it at once.
                offer.IsHandedOver = true;
            }

            // There are three cases: give the reward to the game state, only fly currencies that
            // were paid ahead, or do neither and leave the work to the callback. The callback runs
            // in all three.
            if (_giveReward)
            {
                reward.Give(_gameState, _eventQuerier, _warehouseManager, xpMultiplier: 1, _currenciesEarnedReason, earnSource: null);
            }
            else if (_paidAhead)
            {
                CurrencyAnimator.Instance?.FlyEarned(reward.Currencies, FlyingCurrenciesData.Default);
            }

            // Taken into a local and cleared first, so the field no longer holds the delegate
            // while it runs and cannot invoke it twice.
            var collect = _onCollect;
            _onCollect = null;
            collect?.Invoke(reward);
        }

        base.Close(instant);
    }

    protected override Widget Build()
    {
        var banner = Ribbon(tone: Tone.Purple).Ref(out _bannerText);
        // A subtitle can be a whole sentence, such as the note on buildings that made room: it breaks rather than shrinks.
        var subtitle = Heading().Wrap().Ref(out _subtitleText).With(_textWaveAnimation = new TextWaveAnimation { CharacterYOffset = 20, DelayBetweenCharacters = 0.05f });
        var strip = ReceiveRewardsPopupScrollRect.Create(out _rewardsPopupScrollRect).Height(380).Width(ReceiveRewardsPopupScrollRect.MaxWidth);
        var bannerPop = Motion.Pop(banner);
        var dialog = Dialog(
                title: null,
                Column(subtitle, banner.Scale(0.8f), strip, GreenButton("collect", OnCollectClicked)),
                width: MaxWidth,
                ribbon: Tone.Orange,
                closable: false)
            .Ref(out _titleText);
        // Open's routine rewinds and plays these, and RevealAll jumps them to their end; an
        // opening tween added here gets both treatments.
        _openTweeners = [bannerPop];
        return dialog;
    }

    protected override void Closed()
    {
        FPSLimiter.PopUnlimitedFPSRequest(FPSLimitRequestSource.ReceiveRewardPopup);
        // Stopped before the strip is deinitialized, since the routine could otherwise call
        // StartAnimation on an emptied strip.
        StopRoutine(_animationRoutine);
        _rewardsPopupScrollRect.Deinitialize();
        _textWaveAnimation.Stop();
        base.Closed();
    }

    protected override void OnDestroy()
    {
        FPSLimiter.PopUnlimitedFPSRequest(FPSLimitRequestSource.ReceiveRewardPopup);
        base.OnDestroy();
    }

    private void RevealAll()
    {
        // Stopped first, because the routine would otherwise replay the banner and start the strip
        // again after everything has been shown.
        StopRoutine(_animationRoutine);
        _animationRoutine = null;
        foreach (var tweener in _openTweeners)
        {
            tweener.StopAndReset(resetToEnd: true);
        }

        _rewardsPopupScrollRect.OnAnimationOverlayClicked();
    }

    private IEnumerator AnimationRoutine()
    {
        // The popup can be opened again after an earlier showing has played the tweens, so they
        // are rewound before the first wait; without that the banner would already stand there at
        // full size.
        foreach (var tweener in _openTweeners)
        {
            tweener.StopAndReset();
        }

        yield return new WaitForSeconds(StartAnimationDelay);
        foreach (var tweener in _openTweeners)
        {
            tweener.Play();
        }

        // The strip starts 2 seconds after opening (0.5 + 1.5), and its own StartDelay comes on
        // top. A tap before then skips the subtitle's wave, since only this routine plays it.
        yield return new WaitForSeconds(SlideStartDelay);
        _textWaveAnimation.Play();
        _rewardsPopupScrollRect.StartAnimation();
    }
}
