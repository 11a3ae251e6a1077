/*
 * Keeps the first created component of a type in a static property and destroys the object of any
 * later one. The reference is cleared when that component is destroyed or the process state is
 * reset.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quenbay.Gameplay.UI.Core;

/// <summary>A component of which one instance at most exists, reachable from anywhere.</summary>
public abstract class StaticBehaviour<T> : Component where T : StaticBehaviour<T>
{
    static StaticBehaviour() => ProcessState.OnReset(() => Instance = null);

    public static T? Instance { get; protected set; }

    [MemberNotNullWhen(true, nameof(Instance))]
    public static bool IsAvailable => Instance is not null;

    protected override void OnCreate()
    {
        Instance ??= (T)this;
        if (Instance != this)
        {
            Log.Error($"Another instance of '{typeof(T).Name}' already exists! This object will be destroyed");
            Owner.Destroy();
        }
    }

    protected override void OnDestroy()
    {
        // A rejected duplicate is destroyed too, and must not clear the reference to the first
        // one.
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
