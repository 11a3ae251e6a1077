/*
 * Covers the city with the splash on a return from a long absence, and holds back island input
 * until the splash is over. Initialize builds the splash once and must run before a pause arrives,
 * since the pause handler uses its fields unchecked. From there the animation runs to its outro by
 * itself, and its Finished state hides it again and releases the input.
 */
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Session;
using Quenbay.Gameplay.UI.Screens;
using Quenbay.Gameplay.World.Input;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.GameModel.Startup.Splash;

/// <summary>Plays the splash over the city after a long absence, in games that do not restart their session.</summary>
public sealed class SplashScreenTriggerView : Component
{
    /// <summary>
    /// Disabling and enabling pass this same request, so that the release matches the block.
    /// </summary>
    private static readonly InputDisableRequest InputDisableRequest = new(InputDisableRequestSource.SplashScreen, InputHandlerFlags.Island);

    private readonly AbsenceTimer _absence = new();
    private CriticalProcesses _criticalProcesses = null!;
    private SplashScreenTriggerProperties _properties = null!;
    private FeatureFlagProperties _featureFlags = null!;
    private SplashScreenAnimationView _animationView = null!;
    private InputDisableRequestHandler _inputHandler = null!;

    public void Initialize(
        InputDisableRequestHandler inputHandler,
        CriticalProcesses criticalProcesses, SplashScreenTriggerProperties properties, FeatureFlagProperties featureFlags)
    {
        _inputHandler = inputHandler;
        _criticalProcesses = criticalProcesses;
        _properties = properties;
        _featureFlags = featureFlags;

        var canvas = GameCanvas.Create("Splash", GameCanvas.CoverOrder);
        _animationView = TemplateOf(() => new SplashScreenAnimationView { RunsToItsEnd = true }).Build(canvas.Transform);
        _animationView.LoadingStateChangedEvent += OnLoadingStateChanged;
    }

    protected override void OnApplicationPause(bool paused)
    {
        // The timer is asked first, so that it hears of each pause and return even when the flag
        // or a critical process rules the splash out.
        if (_absence.IsReturnAfter(paused, _properties.ShowAfterReturnFromBackgroundSeconds)
            && !_featureFlags.SessionRestarterEnabled
            && !_criticalProcesses.HasCriticalProcess)
        {
            _inputHandler.RequestDisableInput(InputDisableRequest);
            // The view has to be active before the intro, which starts a routine on it.
            _animationView.Owner.SetActive(true);
            _animationView.StartIntroAnimation();
        }
    }

    /// <summary>
    /// Releases the input also when the scene goes in the middle of a splash, as Finished would no
    /// longer be handled. The null checks cover a destruction before Initialize.
    /// </summary>
    protected override void OnDestroy()
    {
        _animationView?.LoadingStateChangedEvent -= OnLoadingStateChanged;
        _inputHandler?.RequestEnableInput(InputDisableRequest);
    }

    private void OnLoadingStateChanged(SplashScreenAnimationView.State state)
    {
        if (state == SplashScreenAnimationView.State.Finished)
        {
            _inputHandler.RequestEnableInput(InputDisableRequest);
            _animationView.Owner.SetActive(false);
        }
    }
}
