using System.Collections;

namespace Quenbay.Foundation.Saving.Packages;

/// <summary>The component that times an <see cref="AutoSaver"/>'s saves.</summary>
internal sealed class AutoSaverBehaviour : Component
{
    private IStorageController? _storageController;
    private float _saveInterval;

    public void Initialize(IStorageController storageController, float saveInterval)
    {
        _storageController = storageController;
        _saveInterval = saveInterval;
        RestartInterval();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            StopAndSave();
        }
        else if (_storageController is not null)
        {
            RestartInterval();
        }
    }

    protected override void OnApplicationQuit() => StopAndSave();

    private void RestartInterval()
    {
        StopAllRoutines();
        StartRoutine(AutoSaveRoutine());
    }

    private void StopAndSave()
    {
        StopAllRoutines();
        Save();
    }

    private IEnumerator AutoSaveRoutine()
    {
        // A return from the background is told between frames, when the frame's time is still the one from before
        // the pause: the interval is counted from the next frame, or the time away would count towards it.
        yield return null;
        while (true)
        {
            yield return new WaitForRealSeconds(_saveInterval);
            Save();
        }
    }

    private void Save()
    {
        if (_storageController is { HasUnsavedChanges: true } controller)
        {
            controller.Serialize().Save();
        }
    }
}
