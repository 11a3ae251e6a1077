using System.Collections;
using Quenbay.Gameplay.GameModel.Startup.Requests;

namespace Quenbay.Gameplay.GameModel.Startup.Loaders;

/// <summary>The component of a loader scene. It performs one scene switch at a time, while its scene covers the screen.</summary>
public abstract class Loader : Component
{
    /// <summary>The share of the bar that the request's own work fills; loading the scene fills the rest.</summary>
    private const float SceneLoadingWeight = 0.4f;

    private static Scene[] _oldScenes = [];
    private static Scene? _loaderScene;

    static Loader() => ProcessState.OnReset(() => (IsLoading, LastSceneRequest, _oldScenes, _loaderScene) = (false, null, [], null));

    public static bool IsLoading { get; private set; }

    /// <summary>The request of the present or the last switch, from which a scene takes the model.</summary>
    public static SceneRequest? LastSceneRequest { get; private set; }

    public static void LoadScene(SceneRequest data)
    {
        if (IsLoading)
        {
            Log.Error($"Requested scene '{data.SceneName}' while '{LastSceneRequest?.SceneName}' is being loaded.");
            return;
        }

        IsLoading = true;
        LastSceneRequest = data;
        _oldScenes = [.. Scenes.Loaded.Where(scene => scene != _loaderScene)];
        _loaderScene = Scenes.LoadAdditive(data.LoaderSceneName).Scene;
    }

    protected override void OnStart()
    {
        if (LastSceneRequest is { } request && _loaderScene is { } loaderScene)
        {
            StartRoutine(LoadingRoutine(request, loaderScene));
        }
    }

    /// <summary>Ends when the screen is covered.</summary>
    protected abstract IEnumerator DoIntroAnimation();

    /// <summary>Ends when the new scene is in full view.</summary>
    protected abstract IEnumerator DoOutroAnimation();

    protected abstract void SetProgress(float normalisedProgress);

    private static IEnumerator UnloadOldScenes()
    {
        foreach (var scene in _oldScenes.Reverse())
        {
            if (scene.IsValid)
            {
                yield return Scenes.Unload(scene);
            }
            else
            {
                Log.Error($"Tried to unload scene '{scene.Name}', but it is invalid!");
            }
        }

        Scenes.ReleaseUnusedAssets();
    }

    private IEnumerator LoadingRoutine(SceneRequest request, Scene loaderScene)
    {
        SetProgress(0);
        yield return DoIntroAnimation();
        yield return UnloadOldScenes();

        var work = StartRoutine(request.LoadRoutine());
        while (!work.IsDone)
        {
            SetProgress(request.Progress * SceneLoadingWeight);
            yield return null;
        }

        var load = Scenes.LoadAdditive(request.SceneName);
        load.AllowActivation = false;
        while (!load.IsDone)
        {
            load.AllowActivation = load.Progress >= SceneLoad.ReadyProgress;
            SetProgress(float.Lerp(SceneLoadingWeight, 1, load.Progress));
            yield return null;
        }

        SetProgress(1);
        yield return DoOutroAnimation();

        Scenes.Unload(loaderScene);
        Scenes.ReleaseUnusedAssets();
        GC.Collect();
        IsLoading = false;
    }
}
