using Quenbay.Engine.Maths;
using Quenbay.Engine.Objects;

namespace Quenbay.Engine.Rendering;

/// <summary>Something that cameras draw. Overrides of <see cref="OnEnable"/> and <see cref="OnDisable"/> must call the base.</summary>
public abstract class Renderer : Sortable
{
    private Material? _ownMaterial;

    public Material Material { get; set; } = Material.Default;

    /// <summary>
    /// A copy of <see cref="Material"/> that only this renderer draws with, made on first use and kept until another material is
    /// set, so that everything that changes it changes the same copy.
    /// </summary>
    public Material OwnMaterial => _ownMaterial is { } own && ReferenceEquals(own, Material) ? own : _ownMaterial = Material = Material.Clone();

    /// <summary>This renderer's own material values.</summary>
    public MaterialPropertyBlock Properties => OwnProperties ??= new MaterialPropertyBlock();

    /// <summary>An overlay is drawn after all cameras, and its world is the screen: pixels from the bottom left.</summary>
    public virtual bool IsOverlay => false;

    /// <summary>The upright rectangle in the world that holds all it draws; empty at its position if that is unknown.</summary>
    public virtual Rect Bounds => (LocalBounds ?? default).Transformed(Transform.LocalToWorld);

    /// <summary>Its block in the <see cref="CullingGrid"/>, or null while it has no bounds or is disabled.</summary>
    internal CullingGrid.Block? Block { get; set; }

    /// <summary>Its place in its block or among the renderers without bounds; -1 while disabled.</summary>
    internal int GridSlot { get; set; } = -1;

    /// <summary>True while it waits to be placed again in the grid.</summary>
    internal bool IsMoved { get; set; }

    /// <summary>Its place in the grid's list of moved renderers while <see cref="IsMoved"/>.</summary>
    internal int MovedSlot { get; set; }

    /// <summary>The transform that reports its moves to the grid.</summary>
    internal Transform? WatchedTransform { get; set; }

    /// <summary>
    /// The rectangle in its own space that holds all it draws; null means that it is never culled. Whether it is null stays the
    /// same while the renderer is enabled (a renderer that changes it takes itself out of the grid and puts itself back), and an
    /// override calls <see cref="BoundsChanged"/> whenever the rectangle changes.
    /// </summary>
    protected internal virtual Rect? LocalBounds => null;

    /// <summary>True while it has nothing to draw, which spares it the sorting.</summary>
    protected internal virtual bool IsEmpty => false;

    /// <summary><see cref="Properties"/>, or null while nobody has asked for them.</summary>
    protected MaterialPropertyBlock? OwnProperties { get; private set; }

    protected internal abstract void Draw(Batcher batcher);

    /// <summary>
    /// Hands the queue what it draws, in parts that the queue may draw out of order among others that they do not overlap
    /// (<see cref="DrawQueue.Add"/>), or that stay in place (<see cref="DrawQueue.AddFixed"/>); each is drawn by
    /// <see cref="DrawPart"/>. By default the whole renderer stays in place.
    /// </summary>
    internal virtual void Queue(DrawQueue queue, Batcher batcher) => queue.AddFixed(this, 0);

    /// <summary>Draws a part that <see cref="Queue"/> handed over.</summary>
    internal virtual void DrawPart(Batcher batcher, int part) => Draw(batcher);

    protected override void OnEnable() => CullingGrid.Add(this);

    protected override void OnDisable() => CullingGrid.Remove(this);

    /// <summary>Tells the cameras that <see cref="LocalBounds"/> has changed.</summary>
    protected void BoundsChanged() => CullingGrid.MarkMoved(this);
}
