using System.Collections;
using Quenbay.Gameplay.GameModel.Startup.Requests;

namespace Quenbay.Gameplay.GameModel.Startup.Loaders;

/// <summary>How a scene asks to be replaced. It asks once in its life, and waits for a running switch to end first.</summary>
public abstract class SceneLoader : Component
{
    private SceneRequest? _request;

    /// <summary>Whether the scene has asked to be replaced, and so is going.</summary>
    public bool HasRequestedScene => _request is not null;

    public void LoadScene(SceneRequest data)
    {
        if (_request is not null)
        {
            Log.Error($"Requested scene \"{data.SceneName}\" while already waiting to load \"{_request.SceneName}\".");
            return;
        }

        _request = data;
        StartRoutine(WaitAndLoad(data));
    }

    /// <summary>The moment to stop taking input.</summary>
    protected abstract void OnStartLoading();

    private IEnumerator WaitAndLoad(SceneRequest request)
    {
        while (Loader.IsLoading)
        {
            yield return null;
        }

        OnStartLoading();
        Loader.LoadScene(request);
    }
}
