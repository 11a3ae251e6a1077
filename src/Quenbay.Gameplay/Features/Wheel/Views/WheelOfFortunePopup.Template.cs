using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Services.Sharing;
using Quenbay.Gameplay.Services.Sharing.Views;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Screens;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Timers;
using Quenbay.Gameplay.UI.Tweens;
using Quenbay.Gameplay.Views.Hud.Money;
using Quenbay.Gameplay.Views.Hud.PopupBars;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Wheel.Views;

public sealed partial class WheelOfFortunePopup
{
    // The currency bars hang from the top of the screen down to here, and a little room is left below them.
    private const float BarsReach = Space.Medium + PopupCurrencyBarsLevelView.Size + Space.Small;

    private readonly Template<WheelOfFortuneEarnedRewardView> _earnedRewardTemplate = TemplateOf<WheelOfFortuneEarnedRewardView>();
    private readonly List<WheelOfFortuneView> _wheelsOfFortune =
        [new(WheelOfFortuneType.SingleReward), new(WheelOfFortuneType.OppositeRewardChoice)];

    private readonly List<SceneObject> _spinContainers = [];
    private readonly List<SceneObject> _pendingRewardsContainers = [];
    private readonly List<SceneObject> _eventObjects = [];
    private Sprite _normalCharacter = null!;
    private Sprite _eventCharacter = null!;
    private WheelOfFortunePopupCurrencyBarsView _currencyBarsView = null!;
    private WheelOfFortuneCurrencyAnimationTargetFinder _currencyAnimationTargetFinder = null!;
    private Image _character = null!;
    private VorrText _oddsLabel = null!;
    private WatchVideoButton _videoSpinButton = null!;
    private DelayedActionView _videoSpinTimer = null!;
    private VorrText _videoSpinLabel = null!;
    private VorrButton _normalSpinButton = null!;
    private VorrButton _premiumSpinButton = null!;
    private CurrencyView _normalSpinCurrencyView = null!;
    private CurrencyView _premiumSpinCurrencyView = null!;
    private WheelOfFortunePendingRewardsView _pendingRewardsView = null!;
    private SceneObject _videoCollectButtonContainer = null!;
    private WatchVideoButton _videoCollectButton = null!;
    private Transform _earnedRewardsContainer = null!;
    private Tweener _earnedRewardsSlideTweener = null!;
    private SceneObject _successParticles = null!;
    private Tweener _transitionTweener = null!;
    private SceneObject _transitionObject = null!;
    private RectTransform _normalSpinButtonMask = null!;

    protected override Widget Build()
    {
        _normalCharacter = SpriteLibrary.Get("icons/token");
        _eventCharacter = SpriteLibrary.Get("events/lucky_spin");
        var bars = Embed(_currencyBarsView = new WheelOfFortunePopupCurrencyBarsView());
        var wheels = Stack(_wheelsOfFortune.Select(view => Embed(view))).Size(930);

        // With the lucky spin's ribbon as well, the column must still leave the countdown under the video button inside the window.
        var spins = Column(
                Picture((Sprite?)null, 200, 200).Ref(out _character),
                Ribbon("lucky_spin_title", Tone.Purple).Ref(out SceneObject luckyRibbon),
                Button(ButtonStyleType.Large_Rectangle_Green, OnNormalSpinClicked, Label("spin"), CurrencyView.On(Price(), out _normalSpinCurrencyView))
                    .Named("NormalSpin").Width(520).Ref(out _normalSpinButton).Ref(out _normalSpinButtonMask),
                Button(ButtonStyleType.Large_Rectangle_Yellow, OnPremiumSpinClicked, Label("spin"), CurrencyView.On(Price(), out _premiumSpinCurrencyView))
                    .Named("PremiumSpin").Width(520).Ref(out _premiumSpinButton),
                Column(
                        Embed(_videoSpinButton = new WatchVideoButton(textKey: "spin_now_exclamation")).Named("VideoSpin"),
                        Timer().Ref(out _videoSpinTimer),
                        Caption().Ref(out _videoSpinLabel).Hidden(),
                        Caption().Ref(out _oddsLabel).Hidden())
                    .Gap(Space.Tiny).Align(TextAnchor.MiddleCenter))
            .Gap(Space.Small).Align(TextAnchor.MiddleCenter).Ref(out SceneObject spinContainer);
        _spinContainers.Add(spinContainer);
        _eventObjects.Add(luckyRibbon);

        // The throbbing rewards keep clear of the video button below them as of the heading above.
        var pending = Column(
                Embed(out _pendingRewardsView),
                Column(Embed(_videoCollectButton = new WatchVideoButton(textKey: "collect")).Named("VideoCollect"))
                    .Ref(out _videoCollectButtonContainer))
            .Gap(Space.Huge).Align(TextAnchor.MiddleCenter).Ref(out SceneObject pendingContainer);
        _pendingRewardsContainers.Add(pendingContainer);

        var earned = Column(
                Heading("wheel_earned").Points(52),
                Column().Gap(Space.Small).Ref(out _earnedRewardsContainer),
                NativeSharingButton.Create(NativeSharingButtonType.FortuneSpinner))
            .Gap(Space.Small).Align(TextAnchor.UpperCenter).Width(340);
        _earnedRewardsSlideTweener = Motion.Fade(earned);

        var transition = Solid(Color.White).Stretch().Ref(out _transitionObject).Hidden();
        _transitionTweener = transition.Owner.Add(new Tweener(
            new CanvasGroupAlphaTweenerTrack(transition.Owner.GetOrAdd<CanvasGroup>(), 0, 1) { Duration = 0.3f }));

        var content = Row(
                Stack(wheels, Stack(Sparkles()).Stretch().Ref(out _successParticles)).Size(930),
                Stack(spins, pending).Size(760, 930),
                earned)
            .Gap(Space.Large).Align(TextAnchor.MiddleCenter);
        var dialog = Dialog("wheel_of_fortune", Column(content).Gap(0), width: 2260, ribbon: Tone.Orange)
            .Set<ScaleToFit>(fit => fit.Room = BelowBars);
        var screen = Stack(dialog, bars.At(TextAnchor.UpperCenter, 0, -Space.Medium), transition).Stretch();
        _currencyAnimationTargetFinder = new WheelOfFortuneCurrencyAnimationTargetFinder(_currencyBarsView.Targets);
        return screen.With(_currencyAnimationTargetFinder);
    }

    /// <summary>
    /// The currency bars hang over the window's upper edge. Where the screen is too low for both, the window shrinks about its
    /// middle until its title ribbon stands below them. Its middle stays where it was, a little below the screen's, so that
    /// where the screen leaves room enough the window stands as before, and with it what the wheel lesson's advisor leaves in view.
    /// </summary>
    private static Vector2? BelowBars(RectTransform screen) =>
        new(float.PositiveInfinity, screen.Rect.Height - (2 * (BarsReach + Ui.RibbonRise - Space.Medium)));
}
