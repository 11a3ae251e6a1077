namespace Quenbay.Engine.Rendering;

/// <summary>Something that cameras draw. Overrides of <see cref="OnEnable"/> and <see cref="OnDisable"/> must call the base.</summary>
public abstract class Renderer : Sortable
{
    private static readonly List<Renderer> EnabledRenderers = [];

    private int _slot = -1;

    static Renderer() => ProcessState.OnReset(() =>
    {
        EnabledRenderers.ForEach(renderer => renderer._slot = -1);
        EnabledRenderers.Clear();
    });

    public Material Material { get; set; } = Material.Default;

    /// <summary>This renderer's own material values.</summary>
    public MaterialPropertyBlock Properties => OwnProperties ??= new MaterialPropertyBlock();

    /// <summary>An overlay is drawn after all cameras, and its world is the screen: pixels from the bottom left.</summary>
    public virtual bool IsOverlay => false;

    /// <summary>The upright rectangle in the world that holds all it draws; empty at its position if that is unknown.</summary>
    public Rect Bounds => (LocalBounds ?? default).Transformed(Transform.LocalToWorld);

    internal static List<Renderer> All => EnabledRenderers;

    /// <summary>The rectangle in its own space that holds all it draws; null means that it is never culled.</summary>
    protected internal virtual Rect? LocalBounds => null;

    /// <summary>True while it has nothing to draw, which spares it the sorting.</summary>
    protected internal virtual bool IsEmpty => false;

    /// <summary><see cref="Properties"/>, or null while nobody has asked for them.</summary>
    protected MaterialPropertyBlock? OwnProperties { get; private set; }

    protected internal abstract void Draw(Batcher batcher);

    protected override void OnEnable()
    {
        _slot = EnabledRenderers.Count;
        EnabledRenderers.Add(this);
    }

    protected override void OnDisable()
    {
        if (_slot < 0)
        {
            return;
        }

        var last = EnabledRenderers[^1];
        EnabledRenderers[_slot] = last;
        last._slot = _slot;
        EnabledRenderers.RemoveAt(EnabledRenderers.Count - 1);
        _slot = -1;
    }
}
