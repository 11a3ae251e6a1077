/*
 * Builds the widget tree of the title screen and fills the fields that Initialize and
 * IntroAnimationRoutine work with. Build stacks the play button, info bar, links and embedded
 * views into a HUD, and puts that together with the logo, the village picture and a stretched area
 * that skips the intro. The animator scales the village and the logo, while the HUD has tweeners
 * of its own that the routine starts. KeepSocialButtonsBesideTheLogo runs on each update and fits
 * the social buttons to the window.
 */
using Quenbay.Engine.Animation;
using Quenbay.Engine.UI;
using Quenbay.Foundation.Utilities;
using Quenbay.Gameplay.GameModel.Startup.Loaders;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Tweens;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Welcome;

public sealed partial class WelcomeView : ITemplated
{
    private const string IntroState = "Intro";
    private const string ShownState = "Shown";
    /// <summary>
    /// Longer than AnimationDuration, so that the HUD comes in at 0.5 seconds while the logo is
    /// still growing.
    /// </summary>
    private const float IntroSeconds = 1.1f;
    private const float VillageSize = 1000;

    // High enough that the play button, throbbing at its largest, stays clear of the links row at the bottom, which on a window as
    // narrow as 4:3 reaches in under it.
    private const float PlayCenterAboveBottom = 280;

    private CanvasGroup _input = null!;
    private Animator[] _introAnimators = [];
    private SceneObject _hudRoot = null!;
    private TextWaveAnimation _celebrationTextAnimation = null!;
    private Tweener[] _postIntroAnimTweeners = [];
    private Tweener _playButtonIntroTweener = null!;
    private Tweener _playButtonIdleTweener = null!;
    private WelcomeSceneInfoBarView _infoBarView = null!;
    private WelcomeSceneCrossPromoIconsView _crossPromoIconsView = null!;
    private WelcomeSceneSocialButtons _socialButtons = null!;
    private SceneObject _termsButton = null!;
    private SceneObject _privacyButton = null!;
    private RectTransform _logo = null!;
    private VorrText _logoTitle = null!;
    private RectTransform _village = null!;

    public Widget Build()
    {
        // The button's own click sound is taken away because OnPlayClick plays one itself.
        var play = Button(ButtonStyleType.Large_Rectangle_Green, OnPlayClick, Title("play").Points(104).Set<VorrText>(label => label.KeepsFontSize = true))
            .Named("Play").MinWidth(640).MinHeight(200).On(TextAnchor.LowerCenter, 0, PlayCenterAboveBottom)
            .Set<VorrButton>(button => button.ClickSound = null);
        _playButtonIntroTweener = play.Owner.Add(new Tweener(
            new TransformScaleTweenerTrack(play.Rect, new Vector3(0, 0, 1), Vector3.One) { Duration = 0.45f, Curve = Curve.Overshoot }));
        // Works on the same rect as the intro tweener, so it is started only once that one has
        // finished.
        _playButtonIdleTweener = play.Owner.Add(Motion.Throb(play.Rect));

        var infoBar = Shade(Caption().Style(TextStyleType.BlueDarkStSh).Ref(out VorrText playerId), Caption().Style(TextStyleType.BlueDarkStSh).Ref(out VorrText version))
            .Named(nameof(WelcomeSceneInfoBarView)).Gap(0).Pad(Space.Medium, Space.Small).At(TextAnchor.LowerLeft, Space.Large, Space.Large);
        // Created by hand and not embedded, because its constructor takes the two labels made just
        // above.
        infoBar.With(_infoBarView = new WelcomeSceneInfoBarView(playerId, version));

        var links = Row(
                SmallButton("terms_of_use", OnTermsOfServiceClicked).Ref(out _termsButton),
                SmallButton("privacy_policy", OnPrivacyPolicyClicked).Ref(out _privacyButton))
            .Gap(Space.Small).At(TextAnchor.LowerRight, -Space.Large, Space.Large);

        var hud = Stack(
                play,
                infoBar,
                links,
                Embed(out _socialButtons).At(TextAnchor.UpperRight, -Space.Large, -Space.Large),
                Embed(out _crossPromoIconsView).At(TextAnchor.MiddleLeft, Space.Large, 0))
            .Named("Hud").Stretch().Ref(out _hudRoot);
        // Fades the HUD as a whole, so that the play button and the embedded views come in
        // together.
        var fadeIn = Motion.Fade(hud);
        _postIntroAnimTweeners = [fadeIn];

        var logo = Column(
                Title().Text(Localization.Literal(GameName)).Points(250).Size(1500, 300).Ref(out _logoTitle)
                    .With(_celebrationTextAnimation = new TextWaveAnimation { CharacterYOffset = 40, LoopDelay = 4 }),
                Ribbon(tone: Tone.Orange).Text(Localization.Literal(Subtitle)))
            .Gap(-Space.Huge).At(TextAnchor.UpperCenter, 0, -Space.Huge).Ref(out _logo);

        var screen = LoaderBackdrop.Behind(
                HitArea().Named("Skip").Stretch().OnClick(OnSkipAnimationClicked).Set<VorrButton>(button => button.ClickSound = null),
                Stack(Picture("loader/village", VillageSize, VillageSize).Bob()).Size(VillageSize).On(TextAnchor.MiddleCenter, 0, -40)
                    .Ref(out _village),
                logo,
                hud)
            .Named(nameof(WelcomeView))
            .With(_input = new CanvasGroup());
        // The poses read _village and _logo when they run, and the Ref calls above have filled
        // both by then.
        _introAnimators = [screen.Owner.Add(BuildIntroAnimator())];
        return screen;
    }

    // The social buttons take the room beside the logo's name, with a margin on either side, and go on in a second line where a
    // window as narrow as 4:3 leaves too little for one.
    private void KeepSocialButtonsBesideTheLogo() =>
        _socialButtons.FitWithin((((RectTransform)_hudRoot.Transform).Rect.Width - _logoTitle.PreferredWidth) / 2 - 2 * Space.Large);

    /// <summary>
    /// A title of the form "Name: More" gives "Name" here and "More" in Subtitle. A title without a
    /// colon appears whole in both, and of one with two colons the middle part is left out.
    /// </summary>
    private static string GameName => VorrGameConstants.GameTitle.Split(':')[0];

    private static string Subtitle => VorrGameConstants.GameTitle.Split(':')[^1].Trim();

    /// <summary>
    /// The village grows from 0 to 0.6 seconds and the logo from 0.3 to 1.1, so the two overlap for
    /// 0.3 seconds. The state leads to the shown one either when its time is up or at once on the
    /// skip trigger.
    /// </summary>
    private Animator BuildIntroAnimator()
    {
        var animator = new Animator();
        animator.AddState(IntroState, IntroSeconds)
            .Pose(0, 0.6f, t => _village.LocalScale = new Vector3(t, t, 1), Curve.Overshoot)
            .Pose(0.3f, IntroSeconds, t => _logo.LocalScale = new Vector3(t, t, 1), Curve.Overshoot)
            .On(SkipHash, ShownState)
            .Then(ShownState);
        // Sets full scale outright, because a skip can leave the intro halfway, with the village
        // or the logo still small.
        animator.AddState(ShownState, 1).Looping().Pose(0, 0, _ =>
        {
            _village.LocalScale = Vector3.One;
            _logo.LocalScale = Vector3.One;
        });
        return animator;
    }
}
