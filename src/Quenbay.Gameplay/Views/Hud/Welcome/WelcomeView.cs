/*
 * Runs the title screen from its intro to the player's choice. After Create, Initialize has to be
 * called: it fills the info bar, advert corner, social buttons and links, and starts
 * IntroAnimationRoutine. The routine reveals the HUD, starts the play button's tweener and a
 * little later shows the advert. A null model stands for a failed load, and decides whether play
 * loads the city or opens the crash notice.
 */
using System.Collections;
using Quenbay.Engine.UI;
using Quenbay.Foundation;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Startup.Loaders;
using Quenbay.Gameplay.GameModel.Startup.Requests;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Screens;
using Quenbay.Gameplay.UI.Tweens;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Welcome;

/// <summary>The title screen: after a short intro, the play button, which leads to the city or, when the game failed to load, to a notice.</summary>
public sealed partial class WelcomeView : Component
{
    public const float AnimationDuration = 0.5f;
    /// <summary>
    /// Seconds from the HUD's appearance to the advert's; skipping the intro does not shorten them.
    /// </summary>
    public const float CrossSellingHUDDelay = 1;

    /// <summary>The trigger that sends the intro animators to their last pose.</summary>
    public const string SkipHash = "Skip";

    private Model? _model;
    private SceneLoader _sceneLoader = null!;
    private WelcomeScenePopupManagerView _popupManagerView = null!;
    private bool _hasClickedPlay;
    private bool _skipAnimation;

    public bool HasGameCrashed => _model is null;

    /// <summary>Whether the screen takes clicks; it stops once the switch to the city has begun.</summary>
    public CanvasGroup Input => _input;

    /// <summary>Builds the title screen on a canvas of its own.</summary>
    public static WelcomeView Create()
    {
        var canvas = GameCanvas.Create(nameof(WelcomeView), GameCanvas.HudOrder);
        return TemplateOf<WelcomeView>().Instantiate(canvas.Transform);
    }

    public void Initialize(Model? model, SceneLoader sceneLoader, WelcomeScenePopupManagerView popupManagerView)
    {
        (_model, _sceneLoader, _popupManagerView) = (model, sceneLoader, popupManagerView);
        ScreenView.PushScreenView(ScreenView.WelcomeScene);
        _infoBarView.Initialize(model);
        _crossPromoIconsView.Initialize(model);
        if (model?.Game is { } game)
        {
            _socialButtons.Initialize(game.Properties.WelcomeSceneSocialButtonsProperties);
        }
        else
        {
            // Without a game there is no configured list, so the social buttons all stay hidden.
            _socialButtons.Initialize();
        }

        _termsButton.SetActive(SocialMediaLinks.IsSet(AppSettings.Current.TermsOfUseUrl));
        _privacyButton.SetActive(SocialMediaLinks.IsSet(AppSettings.Current.PrivacyPolicyUrl));
        StartRoutine(IntroAnimationRoutine());
    }

    public void OnPlayClick()
    {
        if (_hasClickedPlay)
        {
            return;
        }

        // Set before the scene is requested, so that a second click cannot request it again.
        _hasClickedPlay = true;
        AudioManager.PlayClip(Clip.ButtonClick);
        if (_model is { } model)
        {
            _sceneLoader.LoadScene(new GameSceneRequest(model));
        }
        else
        {
            _popupManagerView.ShowModelCrashedPopup();
            // Cleared because no scene change follows, so that play can be pressed again after the
            // notice.
            _hasClickedPlay = false;
        }
    }

    public void OnSkipAnimationClicked()
    {
        // The flag ends the routine's wait and the trigger ends the animators' poses; the two run
        // independently, so a skip needs both.
        _skipAnimation = true;
        foreach (var animator in _introAnimators)
        {
            animator.SetTrigger(SkipHash);
        }
    }

    public void OnTermsOfServiceClicked()
    {
        SocialMediaLinks.OpenLink(AppSettings.Current.TermsOfUseUrl);
    }

    public void OnPrivacyPolicyClicked()
    {
        SocialMediaLinks.OpenLink(AppSettings.Current.PrivacyPolicyUrl);
    }

    /// <summary>
    /// Repeated on each update, because the HUD's width changes with the window.
    /// </summary>
    protected override void OnUpdate() => KeepSocialButtonsBesideTheLogo();

    protected override void OnDestroy()
    {
        // Matters when the screen goes before the button's intro has ended; after that the handler
        // has already removed itself.
        _playButtonIntroTweener.FinishedPlaying -= OnPlayButtonIntroFinished;
        ScreenView.PopScreenView(ScreenView.WelcomeScene);
    }

    private IEnumerator IntroAnimationRoutine()
    {
        _crossPromoIconsView.Hide();
        _hudRoot.SetActive(false);
        var end = Time.Now + AnimationDuration;
        // Checks on each frame instead of waiting in one piece, so that a skip at 0.2 seconds
        // brings the HUD on the next frame and not at 0.5.
        while (Time.Now < end && !_skipAnimation)
        {
            yield return null;
        }

        _hudRoot.SetActive(true);
        Array.ForEach(_postIntroAnimTweeners, tweener => tweener.PlayFromStart());
        // Subscribed before the tweener starts, so that its end cannot be missed.
        _playButtonIntroTweener.FinishedPlaying += OnPlayButtonIntroFinished;
        _playButtonIntroTweener.PlayFromStart();
        _celebrationTextAnimation.Play();
        yield return new WaitForSeconds(CrossSellingHUDDelay);
        _crossPromoIconsView.Show();
    }

    private void OnPlayButtonIntroFinished(Tweener tweener)
    {
        _playButtonIntroTweener.FinishedPlaying -= OnPlayButtonIntroFinished;
        // Stopped before the throb begins, so that two tweeners do not drive the same button at
        // once.
        _playButtonIntroTweener.StopIfPlaying();
        _playButtonIdleTweener.PlayFromStart();
    }
}
