using System.Collections;
using Quenbay.Engine.UI.Controls;
using Quenbay.Gameplay.GameModel.Startup.Requests;
using Quenbay.Gameplay.UI.Screens;

namespace Quenbay.Gameplay.GameModel.Startup.Loaders;

/// <summary>The component of a loader scene. It performs one scene switch at a time, while its scene covers the screen.</summary>
public abstract class Loader : Component
{
    /// <summary>The share of the bar that the request's own work fills; loading the scene fills the rest.</summary>
    private const float SceneLoadingWeight = 0.4f;

    /// <summary>Progress comes in jumps, and the bar glides after it at this many lengths a second.</summary>
    private const float BarSpeed = 2.5f;

    private static Scene[] _oldScenes = [];
    private static Scene? _loaderScene;

    private Slider _bar = null!;
    private float _progress;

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
        _bar = Show(GameCanvas.Create(nameof(Loader), GameCanvas.LoaderOrder).Transform);
        _bar.NormalizedValue = 0;
        if (LastSceneRequest is { } request && _loaderScene is { } loaderScene)
        {
            StartRoutine(LoadingRoutine(request, loaderScene));
        }
    }

    protected override void OnUpdate() =>
        _bar.NormalizedValue = Mathf.MoveTowards(_bar.NormalizedValue, _progress, BarSpeed * Time.UnscaledDelta);

    /// <summary>Builds the screen and returns its bar.</summary>
    protected abstract Slider Show(Transform canvas);

    /// <summary>Ends when the screen is covered.</summary>
    protected abstract IEnumerator DoIntroAnimation();

    /// <summary>Ends when the new scene is in full view.</summary>
    protected abstract IEnumerator DoOutroAnimation();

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

    private void SetProgress(float normalisedProgress) => _progress = normalisedProgress;

    private IEnumerator LoadingRoutine(SceneRequest request, Scene loaderScene)
    {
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
        yield return new WaitUntil(() => _bar.NormalizedValue >= 1);
        yield return DoOutroAnimation();

        Scenes.Unload(loaderScene);
        Scenes.ReleaseUnusedAssets();

        // Building the scene left the old one and the save it was read from behind: the collector compacts what is left, and
        // the C heap hands back what the pictures and shaders of the old scene held.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        NativeHeap.Trim();
        IsLoading = false;
    }
}
