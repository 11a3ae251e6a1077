namespace Quenbay.Gameplay.GameModel.Startup;

/// <summary>
/// Tells the model about pausing and quitting, on which it saves. It outlives the scenes, so the model
/// hears of each exactly once, also during a switch, when no scene or two of them are up.
/// </summary>
internal sealed class ModelLifecycle : Component
{
    protected override void OnApplicationPause(bool paused) => GameLauncher.Model?.ApplicationPaused(paused);

    protected override void OnApplicationQuit() => GameLauncher.Model?.ApplicationQuit();
}
