namespace Quenbay.Foundation.Utilities;

/// <summary>A reference that is bound once, after the object that holds it has been built.</summary>
public sealed class LateDependency<T>
    where T : class
{
    private T? _dependency;

    public T Dependency =>
        _dependency ?? throw new AccessViolationException($"Cannot access unbound {typeof(T).GetFriendlyName()} dependency.");

    public void Bind(T dependency)
    {
        if (_dependency is not null)
        {
            throw new AccessViolationException($"Cannot re-bind the {typeof(T).GetFriendlyName()} dependency.");
        }

        _dependency = dependency;
    }
}
