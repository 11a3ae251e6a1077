namespace Quenbay.Engine.Objects;

/// <summary>A recipe for an object tree: a function that builds it inactive and returns the component on its root.</summary>
public sealed class Template<T>(Func<T> build) where T : Component
{
    private T? _prototype;

    /// <summary>One copy that never comes alive, for reading what the template holds.</summary>
    public T Prototype
    {
        get
        {
            if (!_prototype.IsAlive())
            {
                _prototype = Build();
                _prototype.Owner.KeepAcrossScenes();
            }

            return _prototype;
        }
    }

    /// <summary>Builds a copy and leaves it inactive.</summary>
    public T Build(Transform? parent = null)
    {
        var instance = build();
        instance.Owner.SetActive(false);
        instance.Transform.SetParent(parent);
        return instance;
    }

    /// <summary>Builds a copy under <paramref name="parent"/>, keeping its local placement, and activates it.</summary>
    public T Instantiate(Transform? parent = null)
    {
        var instance = Build(parent);
        instance.Owner.SetActive(true);
        return instance;
    }
}
