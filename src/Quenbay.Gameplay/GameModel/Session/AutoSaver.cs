using System.Collections;
using Quenbay.Foundation.Saving;

namespace Quenbay.Gameplay.GameModel.Session;

/// <summary>Saves the model every minute of play for as long as its scene is up.</summary>
public sealed class AutoSaver : Component
{
    private const double SaveIntervalSeconds = 60;

    private StorageController? _storageController;

    public void Initialize(StorageController storageController)
    {
        _storageController = storageController;
        OnApplicationPause(false);
    }

    /// <summary>The model saves itself on a pause, so the interval starts over on every return.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        StopAllRoutines();
        if (!paused && _storageController is not null)
        {
            StartRoutine(SaveRoutine(_storageController));
        }
    }

    protected override void OnApplicationQuit() => StopAllRoutines();

    private static IEnumerator SaveRoutine(StorageController storageController)
    {
        // A return from the background is told between frames, when the frame's time is still the one from before
        // the pause: the interval is counted from the next frame, or the time away would count towards it.
        yield return null;
        var interval = new WaitForRealSeconds(SaveIntervalSeconds);
        while (true)
        {
            yield return interval;
            storageController.Save();
        }
    }
}
