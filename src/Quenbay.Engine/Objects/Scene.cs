namespace Quenbay.Engine.Objects;

/// <summary>A named set of root objects that are loaded and unloaded together.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];

    internal Scene(string name) => Name = name;

    public string Name { get; }

    /// <summary>False once the scene has been unloaded.</summary>
    public bool IsValid { get; private set; } = true;

    public IReadOnlyList<SceneObject> Roots => _roots;

    public override string ToString() => Name;

    internal void AddRoot(SceneObject root) => _roots.Add(root);

    // Template parts are roots only until they get their parent, so the one to remove is nearly always the newest.
    internal void RemoveRoot(SceneObject root) => _roots.RemoveAt(_roots.LastIndexOf(root));

    internal void DestroyObjects()
    {
        // Everything is disabled before anything is destroyed, so that disable steps still find their neighbours.
        foreach (var root in _roots.ToArray())
        {
            root.SetActive(false);
        }

        while (_roots is [.., var last])
        {
            last.DestroyNow();
        }

        IsValid = false;
    }
}
