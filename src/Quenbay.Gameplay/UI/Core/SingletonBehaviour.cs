namespace Quenbay.Gameplay.UI.Core;

/// <summary>A <see cref="StaticBehaviour{T}"/> that its scene must have: asking for a missing one logs why it is missing.</summary>
public abstract class SingletonBehaviour<T> : StaticBehaviour<T> where T : SingletonBehaviour<T>
{
    public static new T? Instance => StaticBehaviour<T>.Instance ?? ReportMissing();

    private static T? ReportMissing()
    {
        if (Scenes.Find<T>() is null)
        {
            Log.Warning($"Make sure there is one instance of '{typeof(T).Name}' in the current scene.");
        }
        else
        {
            Log.Error($"Do not read the instance of '{typeof(T).Name}' during a creation or enable step.");
        }

        return null;
    }
}
