/*
 * Lists a chest's rewards in one of two layouts: loose currency items with a doubling offer for
 * the wooden chest, a scrolling strip for the other types. Build must run first, as it fills the
 * widget fields, then Initialize hands over the services that Show and the doubling handler use.
 * Show clears the former rewards, fills the matching layout, starts the timed entrance and
 * subscribes to the rewards' doubling event. A click on the doubling button goes to the rewards
 * object, and its event comes back to OnDoublingEnded, which refreshes the look. Deinitialize
 * undoes what Show set up.
 */
using System.Collections;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings.Dyes;
using Quenbay.Gameplay.Features.Ads;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Presents;
using Quenbay.Gameplay.Features.Events.Wonders;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.Services.Sharing;
using Quenbay.Gameplay.Services.Sharing.Views;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Tweens;
using Quenbay.Gameplay.Views.Hud.Rewards;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Chests.Views;

/// <summary>The last stage: everything the chest held, the wooden chest's doubling by video, and the collect button.</summary>
public sealed class TreasureChestPopupContentOverview : Component, ITemplated
{
    public const float StartAnimationDelay = 0.5f;
    /// <summary>
    /// Counted from the end of StartAnimationDelay, not from Show: the title wave and the strip
    /// start at 0.5 + 2.5 = 3 seconds.
    /// </summary>
    public const float SlideStartDelay = 2.5f;

    // The strip keeps clear of the edges of the narrowest window (4:3, 1920 wide on the layout's scale) and scrolls beyond.
    private const float StripWidth = 1800;

    private static readonly Template<CurrencyItem> CurrencyTemplate = TemplateOf<CurrencyItem>();

    private readonly List<CurrencyItem> _currencyItems = [];
    /// <summary>
    /// Pops of the header and the collect button, played by Animate after its first delay; the
    /// single _openTweener below fades the whole page and is played by SetActive.
    /// </summary>
    private readonly List<Tweener> _openTweeners = [];
    private Tweener _openTweener = null!;
    private Image _headerGlow = null!;
    private VorrText _headerText = null!;
    private SceneObject _woodenChestContent = null!;
    private Transform _woodenCurrenciesLayout = null!;
    private WatchVideoButton _watchVideoButton = null!;
    private SceneObject _canMultiplyGroup = null!;
    private SceneObject _canNotMultiplyGroup = null!;
    private SceneObject _instantDoubleButton = null!;
    private SceneObject _otherChestsContent = null!;
    private ReceiveRewardsPopupScrollRect _receiveRewardsPopupScrollRect = null!;
    private Tweener _woodenChestTweener = null!;
    private Tweener _otherChestsTweener = null!;
    private TextWaveAnimation _textWaveAnimation = null!;
    private VideoAds3Manager _videoManager = null!;
    private EventQuerier _eventQuerier = null!;
    private DyePropertiesList _dyePropertiesList = null!;
    /// <summary>
    /// Not null from Show until Deinitialize, so it also marks that the doubling event is
    /// subscribed.
    /// </summary>
    private TreasureChestRewards? _rewards;
    private Routine? _animation;

    /// <summary>Set by the popup: what the collect button does.</summary>
    public Action? CollectClicked { get; set; }

    public Widget Build()
    {
        var title = Title("chest_contents").Points(110).Ref(out _headerText)
            .With(_textWaveAnimation = new TextWaveAnimation { CharacterYOffset = 22, DelayBetweenCharacters = 0.06f, LoopDelay = 2.5f });
        var header = Stack(Glow(Palette.Sunlight, 1000).Ref(out _headerGlow), title).Size(1400, 200);
        var wooden = Column(
                Row().Gap(Space.Large).Align(TextAnchor.MiddleCenter).Ref(out _woodenCurrenciesLayout),
                Column(
                        Label("double_rewards_with_video").Points(56),
                        Embed(_watchVideoButton = new WatchVideoButton(textKey: "double_with_video")).Named("DoubleByVideo"),
                        YellowButton("double_with_video", OnInstantDoubleClicked).Named("InstantDouble").Ref(out _instantDoubleButton))
                    .Gap(Space.Small).Align(TextAnchor.MiddleCenter).Ref(out _canMultiplyGroup),
                Outlined("already_doubled", FontSize.Size58, Tone.Orange).Ref(out _canNotMultiplyGroup))
            .Gap(Space.Large).Align(TextAnchor.MiddleCenter).Ref(out _woodenChestContent);
        _woodenChestTweener = Motion.Pop(wooden);
        var othersContent = ReceiveRewardsPopupScrollRect.Create(out _receiveRewardsPopupScrollRect, StripWidth).Height(380).Width(StripWidth)
            .Ref(out _otherChestsContent);
        _otherChestsTweener = Motion.Fade(othersContent);
        // The lambda reads CollectClicked at the click, so the popup may set or change it after
        // Build; with none set the click does nothing.
        var collect = GreenButton("collect", () => CollectClicked?.Invoke()).Named("Collect").Width(600);
        var share = NativeSharingButton.Create(NativeSharingButtonType.TreasureChest);
        var page = Column(header, wooden, othersContent, Row(collect, share).Gap(Space.Small)).Gap(Space.Huge).Align(TextAnchor.MiddleCenter).Stretch();
        _openTweener = Motion.Fade(page);
        _openTweeners.Add(Motion.Pop(header));
        _openTweeners.Add(Motion.Pop(collect));
        return page;
    }

    public void Initialize(VideoAds3Manager videoManager, PopupManager popupManager, EventQuerier eventQuerier, DyePropertiesList dyePropertiesList)
    {
        (_videoManager, _eventQuerier, _dyePropertiesList) = (videoManager, eventQuerier, dyePropertiesList);
        _watchVideoButton.Initialize(videoManager, popupManager, OnMultiplyClicked);
    }

    public void Show(TreasureChestRewards rewards)
    {
        // Drops the items, the routine and the event subscription of the former rewards first;
        // without it a second Show would add to the old currency items and leave the handler on
        // the old rewards.
        Deinitialize();
        _rewards = rewards;
        var platinum = rewards.TreasureChestType == TreasureChestType.Platinum;
        _headerGlow.Color = (platinum ? Tone.Purple.Top() : Palette.Sunlight).WithAlpha(0.6f);
        _headerText.LocalizedString = TreasureChest.GetName(rewards.TreasureChestType);
        var wooden = rewards.TreasureChestType == TreasureChestType.Wooden;
        _woodenChestContent.SetActive(wooden);
        _otherChestsContent.SetActive(!wooden);
        _instantDoubleButton.SetActive(false);
        if (wooden)
        {
            foreach (var currency in rewards.Reward.Currencies)
            {
                // Empty amounts and currencies of events that are not running get no item, so the
                // row may hold fewer items than the reward has currencies.
                if (currency.Value <= 0 || IsInactiveEventCurrency(currency))
                {
                    continue;
                }

                var item = CurrencyTemplate.Instantiate(_woodenCurrenciesLayout);
                if (rewards.IsDoubled)
                {
                    // A doubled reward already holds the doubled amounts, so the item gets the
                    // single amount and the factor: 200 becomes 100 with 2. That matches what
                    // OnDoublingEnded gives when the doubling happens with this stage open.
                    item.Initialize(currency with { Value = currency.Value / 2 }, 2);
                }
                else
                {
                    item.Initialize(currency, 1);
                }

                _currencyItems.Add(item);
            }

            _watchVideoButton.Show();
        }
        else
        {
            _receiveRewardsPopupScrollRect.Initialize(RewardItemData.FromReward(rewards.Reward, _eventQuerier, _dyePropertiesList), platinum);
            _watchVideoButton.Hide();
        }

        RestartAnimation();
        UpdateLook();
        rewards.VideoWatchedForDoubleRewardEvent += OnDoublingEnded;
    }

    /// <summary>
    /// Showing fades the page in but does not start the staged entrance, which Show does; hiding
    /// cancels it, so it takes a new Show to play it again.
    /// </summary>
    public void SetActive(bool active)
    {
        Owner.SetActive(active);
        if (active)
        {
            _openTweener.PlayIfStopped();
        }
        else
        {
            StopAnimation();
        }
    }

    /// <summary>
    /// Show calls this too, even before there are any rewards, hence the null check. The event must
    /// be removed while _rewards still points to the object it was added to.
    /// </summary>
    public void Deinitialize()
    {
        StopAnimation();
        _receiveRewardsPopupScrollRect.Deinitialize();
        _textWaveAnimation.Stop();
        _currencyItems.ForEach(item => item.Owner.Destroy());
        _currencyItems.Clear();
        _watchVideoButton.Hide();
        if (_rewards is not null)
        {
            _rewards.VideoWatchedForDoubleRewardEvent -= OnDoublingEnded;
            _rewards = null;
        }
    }

    public void OnMultiplyClicked() => _rewards?.MultiplyRewardsWithVideo(_videoManager);

    public void OnInstantDoubleClicked() => _rewards?.MultiplyRewardsWithoutVideo();

    private bool IsInactiveEventCurrency(Currency currency) => TreasureChestGenerator.IsHiddenEventCurrency(
        currency.ToCurrencyType(), (_eventQuerier.HasActiveEvent<PresentsEvent>(), _eventQuerier.HasActiveEvent<WondersEvent>()));

    private void RestartAnimation()
    {
        StopAnimation();
        // Puts the pieces back to their start state at once, so they do not stand there finished
        // during the first delay when the stage is shown again.
        _openTweeners.ForEach(tweener => tweener.StopAndReset());
        _woodenChestTweener.StopAndReset();
        _otherChestsTweener.StopAndReset();
        _animation = StartRoutine(Animate());
    }

    private void StopAnimation()
    {
        if (_animation is not null)
        {
            StopRoutine(_animation);
            _animation = null;
        }
    }

    private IEnumerator Animate()
    {
        yield return new WaitForSeconds(StartAnimationDelay);
        _openTweeners.ForEach(tweener => tweener.Play());
        (_rewards?.TreasureChestType == TreasureChestType.Wooden ? _woodenChestTweener : _otherChestsTweener).Play();
        yield return new WaitForSeconds(SlideStartDelay);
        _textWaveAnimation.Play();
        if (_rewards is { TreasureChestType: not TreasureChestType.Wooden })
        {
            _receiveRewardsPopupScrollRect.StartAnimation();
        }

        _animation = null;
    }

    /// <summary>
    /// Shows at most one of the two groups: the offer for an undoubled wooden chest, the note for a
    /// doubled one, neither for other types or without rewards.
    /// </summary>
    private void UpdateLook()
    {
        var canMultiply = _rewards is { TreasureChestType: TreasureChestType.Wooden, IsDoubled: false };
        _canMultiplyGroup.SetActive(canMultiply);
        _canNotMultiplyGroup.SetActive(!canMultiply && _rewards?.TreasureChestType == TreasureChestType.Wooden);
    }

    private void OnDoublingEnded(bool success)
    {
        // A doubling that failed leaves the offer and the amounts as they were.
        if (!success || _rewards is null)
        {
            return;
        }

        UpdateLook();
        if (_rewards.IsDoubled)
        {
            // The items keep the single amount from Show, so only the factor changes: 100 with 1
            // becomes 100 with 2. Halving here as well would give 50 with 2.
            _currencyItems.ForEach(item => item.Initialize(item.Currency, 2));
        }
    }
}
