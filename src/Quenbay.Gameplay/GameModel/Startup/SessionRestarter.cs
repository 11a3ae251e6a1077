using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Session;
using Quenbay.Gameplay.GameModel.Startup.Loaders;
using Quenbay.Gameplay.GameModel.Startup.Requests;

namespace Quenbay.Gameplay.GameModel.Startup;

/// <summary>Reloads the game, fresh from the servers, when the player returns after a long absence or something asks for it.</summary>
public sealed class SessionRestarter : Component
{
    private readonly AbsenceTimer _absence = new();
    private Model _model = null!;
    private SceneLoader _sceneLoader = null!;
    private Game? _game;
    private bool _isRestartRequested;
    private bool _hasAskedToRestart;

    public bool CanRestartSession => _game is { CriticalProcesses.HasCriticalProcess: false };

    public void Initialize(Model model, SceneLoader sceneLoader)
    {
        _model = model;
        _sceneLoader = sceneLoader;
        _game = model.Game;
        _game?.CriticalProcesses.HasProcessChangedEvent += OnCriticalProcessesChanged;
    }

    /// <summary>Restarts now, or as soon as the last critical process has ended.</summary>
    public void RequestSessionRestart()
    {
        _isRestartRequested = true;
        TryRestartSession();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (_game?.Properties is { FeatureFlagProperties.SessionRestarterEnabled: true } properties
            && _absence.IsReturnAfter(paused, properties.SessionRestarterProperties.RestartAfterReturnFromBackgroundSeconds))
        {
            TryRestartSession();
        }
    }

    protected override void OnDestroy()
    {
        _game?.CriticalProcesses.HasProcessChangedEvent -= OnCriticalProcessesChanged;
        _game = null;
    }

    private void OnCriticalProcessesChanged()
    {
        if (_isRestartRequested)
        {
            TryRestartSession();
        }
    }

    /// <summary>
    /// A scene is replaced once: returning again, or a process ending, while the switch is under way asks for nothing more; nor
    /// does a return while the scene is already going for another reason, as a language change reloads it.
    /// </summary>
    private void TryRestartSession()
    {
        if (CanRestartSession && !_hasAskedToRestart && !_sceneLoader.HasRequestedScene)
        {
            _hasAskedToRestart = true;
            _sceneLoader.LoadScene(new SessionRestartSceneRequest(_model));
        }
    }
}
