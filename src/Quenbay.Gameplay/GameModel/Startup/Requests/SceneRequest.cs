using System.Collections;

namespace Quenbay.Gameplay.GameModel.Startup.Requests;

/// <summary>A scene switch: the scene to show, the loader scene to show meanwhile and the work to do behind it.</summary>
public abstract class SceneRequest
{
    public abstract string SceneName { get; }

    public abstract string LoaderSceneName { get; }

    public float Progress { get; private set; }

    public bool HasCompleted { get; private set; }

    public IEnumerator LoadRoutine()
    {
        yield return LoadDuringSceneSwitch();
        HasCompleted = true;
        Progress = 1;
    }

    protected abstract IEnumerator LoadDuringSceneSwitch();

    protected void UpdateProgress(int completedProcesses, int totalProcesses) =>
        Progress = Math.Clamp(completedProcesses / (float)totalProcesses, 0, 1);
}
