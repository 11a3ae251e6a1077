/*
 * Maps scene names to builder functions and tracks which scenes are loaded. Load, LoadAdditive and
 * Unload only queue a SceneLoad; AdvancePending later completes it, which runs Build or UnloadNow.
 * While a builder runs, Target points new root objects at its scene, and otherwise at Active.
 * Persistent stands outside the loaded list, so Load leaves it alone and only DestroyAll empties
 * it.
 */
using Quenbay.Engine.Hosting;
using Quenbay.Engine.Platform;

namespace Quenbay.Engine.Objects;

/// <summary>The registered and the loaded scenes. Loads and unloads take effect at the start of a frame.</summary>
public static class Scenes
{
    private static readonly Dictionary<string, Action<Scene>> Builders = [];
    private static readonly List<Scene> LoadedScenes = [];
    private static readonly List<SceneLoad> Pending = [];
    private static Scene? _active;
    private static Scene? _building;

    static Scenes() => ProcessState.OnReset(() =>
    {
        Builders.Clear();
        LoadedScenes.Clear();
        Pending.Clear();
        _active = null;
        Persistent = new Scene(nameof(Persistent));
        UnusedAssetsReleasing = null;
    });

    /// <summary>Asks caches to drop what no loaded scene uses.</summary>
    public static event Action? UnusedAssetsReleasing;

    public static IReadOnlyList<Scene> Loaded => LoadedScenes;

    /// <summary>The scene that receives new root objects.</summary>
    public static Scene Active
    {
        // With no scene chosen, the first loaded one serves, or Persistent when none is loaded, so
        // a new root has somewhere to go.
        get => _active ?? (LoadedScenes is [var first, ..] ? first : Persistent);
        set => _active = value.IsValid ? value : throw new ArgumentException($"Scene '{value}' is not loaded.", nameof(value));
    }

    /// <summary>Holds the objects that outlive every scene.</summary>
    public static Scene Persistent { get; private set; } = new(nameof(Persistent));

    internal static Scene Target => _building ?? Active;

    /// <summary>Names a scene. Root objects made while <paramref name="build"/> runs belong to it.</summary>
    public static void Register(string name, Action<Scene> build) => Builders[name] = build;

    /// <summary>Replaces every loaded scene.</summary>
    public static SceneLoad Load(string name)
    {
        // Unload only queues, so the list does not change under this loop, and the unloads
        // complete ahead of the new load.
        foreach (var scene in LoadedScenes)
        {
            Unload(scene);
        }

        return LoadAdditive(name);
    }

    public static SceneLoad LoadAdditive(string name)
    {
        // An unknown name throws at the call, not when the load completes. The builder is captured
        // here, so registering the name again does not affect a load already queued.
        var build = Builders.GetValueOrDefault(name) ?? throw new ArgumentException($"There is no scene '{name}'.", nameof(name));
        var scene = new Scene(name);
        return Enqueue(scene, () => Build(scene, build));
    }

    public static SceneLoad Unload(Scene scene) => Enqueue(scene, () => UnloadNow(scene));

    public static void ReleaseUnusedAssets() => UnusedAssetsReleasing?.Invoke();

    /// <summary>Searches every loaded object. Slow: for start-up, tests and diagnostics.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var root in LoadedScenes.Prepend(Persistent).SelectMany(scene => scene.Roots))
        {
            if (includeInactive || root.ActiveSelf)
            {
                root.GetAllInChildren(found, includeInactive);
            }
        }

        return found;
    }

    public static T? Find<T>(bool includeInactive = false) where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    internal static void AdvancePending()
    {
        // The count is fixed first, so a load requested by a completing one is appended and waits
        // for the next call. A load with AllowActivation off stays pending at 0.9 and is tried
        // again.
        for (int i = 0, count = Pending.Count; i < count; i++)
        {
            Pending[i].Advance();
        }

        Pending.RemoveAll(static load => load.IsDone);
    }

    internal static void DestroyAll()
    {
        while (LoadedScenes is [.., var last])
        {
            UnloadNow(last);
        }

        Persistent.DestroyObjects();
    }

    private static SceneLoad Enqueue(Scene scene, Action complete)
    {
        var load = new SceneLoad(scene, complete);
        Pending.Add(load);
        return load;
    }

    private static void Build(Scene scene, Action<Scene> build)
    {
        LoadedScenes.Add(scene);
        _building = scene;
        try
        {
            build(scene);
            // Starts run while _building is still set, so roots made in start callbacks also join
            // this scene. If the builder throws, the scene stays loaded with what was made so far.
            Lifecycle.RunStarts();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        finally
        {
            _building = null;
        }
    }

    private static void UnloadNow(Scene scene)
    {
        // The scene stays listed while its objects go, so their callbacks can still find it.
        // Clearing _active afterwards lets Active fall back to another scene.
        scene.DestroyObjects();
        LoadedScenes.Remove(scene);
        if (_active == scene)
        {
            _active = null;
        }
    }
}
