using Quenbay.Engine.Maths;

namespace Quenbay.Engine.Objects;

/// <summary>An object's place in the tree and in the plane (y up). Z only adds up along the tree; it is neither rotated nor scaled.</summary>
public class Transform
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private Vector3 _localEulerAngles;
    private Matrix3x2 _localToWorld;
    private float _worldZ;
    private int _version;
    private bool _stale = true;

    public SceneObject Owner { get; private set; } = null!;

    public Transform? Parent { get; private set; }

    /// <summary>How many renderers on this object the culling grid must hear about when it moves.</summary>
    internal int BoundsWatchers { get; set; }

    public Transform Root => Parent?.Root ?? this;

    /// <summary>The number of ancestors.</summary>
    public int Depth => Parent is null ? 0 : Parent.Depth + 1;

    /// <summary>The children in draw order.</summary>
    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set => Change(ref _localPosition, value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => Change(ref _localScale, value);
    }

    /// <summary>A passing swell on top of <see cref="LocalScale"/>, so that a control can react to the pointer while it is being animated.</summary>
    public float FeedbackScale { get; set => Change(ref field, value); } = 1;

    /// <summary>Degrees, anticlockwise.</summary>
    public float LocalRotation
    {
        get => _localEulerAngles.Z;
        set => LocalEulerAngles = _localEulerAngles with { Z = value };
    }

    /// <summary>Degrees about each axis. A turn about x or y is seen head-on, so it foreshortens without perspective.</summary>
    public Vector3 LocalEulerAngles
    {
        get => _localEulerAngles;
        set => Change(ref _localEulerAngles, value);
    }

    public Vector3 Position
    {
        get => new(LocalToWorld.Translation, _worldZ);
        set => LocalPosition = Parent is null
            ? value
            : new Vector3(Parent.InverseTransformPoint(value.XY()), value.Z - Parent.Position.Z);
    }

    /// <summary>Degrees in the world, taking no account of mirroring.</summary>
    public float Rotation
    {
        get => LocalRotation + (Parent?.Rotation ?? 0);
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    /// <summary>The product of the scales along the tree.</summary>
    public Vector3 WorldScale => _localScale * (Parent?.WorldScale ?? Vector3.One);

    public Matrix3x2 LocalToWorld
    {
        get
        {
            Refresh();
            return _localToWorld;
        }
    }

    /// <summary>All zeroes while a scale along the tree is zero.</summary>
    public Matrix3x2 WorldToLocal => Matrix3x2.Invert(LocalToWorld, out var inverse) ? inverse : default;

    /// <summary>Changes whenever the world placement does, so that derived geometry can be cached against it.</summary>
    public int Version
    {
        get
        {
            Refresh();
            return _version;
        }
    }

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null || SiblingIndex == value)
            {
                return;
            }

            var siblings = Parent._children;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent.NotifyChildrenChanged();
        }
    }

    public Transform GetChild(int index) => _children[index];

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = (Parent?.ChildCount ?? 1) - 1;

    /// <summary>True for the given transform itself and for everything below it.</summary>
    public bool IsChildOf(Transform ancestor) => this == ancestor || Parent?.IsChildOf(ancestor) == true;

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector2 InverseTransformPoint(Vector2 world) => Vector2.Transform(world, WorldToLocal);

    /// <summary>Makes this the last child of <paramref name="parent"/>, or a root of its present scene.</summary>
    public void SetParent(Transform? parent, bool keepWorld = false)
    {
        if (parent == Parent || Owner.IsDestroyed)
        {
            return;
        }

        if (parent?.IsChildOf(this) == true)
        {
            throw new InvalidOperationException($"'{Owner}' cannot become a child of its own descendant '{parent.Owner}'.");
        }

        var (position, rotation, scale) = keepWorld ? (Position, Rotation, WorldScale) : default;
        Owner.MoveToScene(parent is null ? Owner.Scene : null);
        Detach();
        Parent = parent;
        parent?._children.Add(this);
        Invalidate();
        OnParentChanged();
        if (keepWorld)
        {
            var parentScale = parent?.WorldScale ?? Vector3.One;
            LocalScale = parentScale.X * parentScale.Y * parentScale.Z == 0 ? scale : scale / parentScale;
            Rotation = rotation;
            Position = position;
        }

        NotifyAncestryChanged();
        Owner.RefreshActivation();
        parent?.NotifyChildrenChanged();
    }

    public override string ToString() => Parent is null ? Owner.Name : $"{Parent}/{Owner.Name}";

    internal void AttachTo(SceneObject owner) => Owner = owner;

    internal void Detach()
    {
        var parent = Parent;
        Parent = null;
        parent?._children.Remove(this);
        parent?.NotifyChildrenChanged();
    }

    internal void NotifyChildrenChanged()
    {
        OnChildrenChanged();
        SendToLiveComponents(Callback.ChildrenChanged);
    }

    /// <summary>Marks the world placement of this transform and its descendants as out of date.</summary>
    protected void Invalidate()
    {
        // Descendants of a stale transform are always stale too.
        if (_stale)
        {
            return;
        }

        _stale = true;
        if (BoundsWatchers > 0)
        {
            ReportMove();
        }

        foreach (var child in _children)
        {
            child.Invalidate();
        }
    }

    protected virtual void OnParentChanged() { }

    protected virtual void OnChildrenChanged() { }

    private void NotifyAncestryChanged()
    {
        if (!Owner.ActiveInHierarchy)
        {
            return;
        }

        SendToLiveComponents(Callback.ParentChanged);
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].NotifyAncestryChanged();
        }
    }

    private void ReportMove()
    {
        var components = Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Rendering.Renderer { WatchedTransform: var watched } renderer && watched == this)
            {
                Rendering.CullingGrid.MarkMoved(renderer);
            }
        }
    }

    private void SendToLiveComponents(Callback callback)
    {
        var components = Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].IsLive)
            {
                components[i].Send(callback);
            }
        }
    }

    private void Change<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (!field.Equals(value))
        {
            field = value;
            Invalidate();
        }
    }

    private void Refresh()
    {
        if (!_stale)
        {
            return;
        }

        var position = LocalPosition;
        var local = Matrix3x2.CreateScale(_localScale.XY() * FeedbackScale);
        if (_localEulerAngles != Vector3.Zero)
        {
            var radians = Vector3.DegreesToRadians(_localEulerAngles);
            var turn = Matrix4x4.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
            local *= new Matrix3x2(turn.M11, turn.M12, turn.M21, turn.M22, 0, 0);
        }

        local.Translation = position.XY();
        _localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        _worldZ = position.Z + (Parent?._worldZ ?? 0);
        _stale = false;
        _version++;
    }
}
