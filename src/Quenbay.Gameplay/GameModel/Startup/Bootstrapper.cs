namespace Quenbay.Gameplay.GameModel.Startup;

/// <summary>The component that builds a scene's objects as the scene starts.</summary>
public abstract class Bootstrapper : Component
{
    /// <summary>A new root object of the scene that carries only this component.</summary>
    protected static T Create<T>()
        where T : Component, new() => new SceneObject(typeof(T).Name).Add<T>();

    protected static void LogNotLoadedByLoader() => Log.Error("Scene was not loaded using Scene Loader!");
}
