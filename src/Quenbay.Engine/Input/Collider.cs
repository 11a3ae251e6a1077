using Quenbay.Engine.Hosting;
using Quenbay.Engine.Maths;
using Quenbay.Engine.Objects;
using Quenbay.Engine.Rendering;

namespace Quenbay.Engine.Input;

/// <summary>A touchable shape in the world, given in its object's local units.</summary>
public abstract class Collider : Component
{
    private static readonly List<Collider> Active = [];
    private int _slot;
    private int _boundsVersion = -1;
    private Rect _boundedShape;
    private Rect _bounds;

    static Collider() => ProcessState.OnReset(Active.Clear);

    /// <summary>The renderer whose draw order ranks this collider; by default the one on the same object. Without one it ranks last.</summary>
    public Renderer? SortedAs
    {
        get => field ??= Owner.Get<Renderer>();
        set;
    }

    public abstract Rect LocalBounds { get; }

    public Rect Bounds
    {
        get
        {
            if (_boundsVersion != Transform.Version || _boundedShape != LocalBounds)
            {
                (_boundsVersion, _boundedShape) = (Transform.Version, LocalBounds);
                _bounds = _boundedShape.Transformed(Transform.LocalToWorld);
            }

            return _bounds;
        }
    }

    internal static IReadOnlyList<Collider> All => Active;

    public bool Contains(Vector2 worldPoint)
    {
        if (!Bounds.Contains(worldPoint) || !Matrix3x2.Invert(Transform.LocalToWorld, out var worldToLocal))
        {
            return false;
        }

        var point = Vector2.Transform(worldPoint, worldToLocal);
        return LocalBounds.Contains(point) && ContainsWithinBounds(point);
    }

    protected virtual bool ContainsWithinBounds(Vector2 localPoint) => true;

    protected override void OnEnable()
    {
        _slot = Active.Count;
        Active.Add(this);
    }

    // An island unloads thousands at once, so the last collider fills the gap.
    protected override void OnDisable()
    {
        if (_slot >= Active.Count || Active[_slot] != this)
        {
            return;
        }

        Active[_slot] = Active[^1];
        Active[_slot]._slot = _slot;
        Active.RemoveAt(Active.Count - 1);
    }
}
