namespace Quenbay.Foundation.Saving.Packages;

/// <summary>Saves one small save file at an interval, and when the game is paused or quits.</summary>
public sealed class AutoSaver
{
    private readonly SceneObject _autoSaverObject;

    public AutoSaver(IStorageController storageController, string name, float saveInterval)
    {
        _autoSaverObject = new SceneObject(name);
        _autoSaverObject.KeepAcrossScenes();
        _autoSaverObject.Add<AutoSaverBehaviour>().Initialize(storageController, saveInterval);
    }

    public void Release() => _autoSaverObject.Destroy();
}
