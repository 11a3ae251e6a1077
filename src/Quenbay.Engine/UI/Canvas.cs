using Quenbay.Engine.Hosting;
using Quenbay.Engine.Maths;
using Quenbay.Engine.Objects;
using Quenbay.Engine.Platform;
using Quenbay.Engine.Rendering;

namespace Quenbay.Engine.UI;

/// <summary>Draws the graphics on and below its object, in tree order.</summary>
public sealed class Canvas : Renderer
{
    private static readonly List<Canvas> ScreenCanvases = [];
    private static readonly CanvasPainter Painter = new();

    private Canvas? _parentCanvas;

    static Canvas() => ProcessState.OnReset(ScreenCanvases.Clear);

    /// <summary>Set it before the canvas is enabled. A nested canvas follows its root.</summary>
    public CanvasMode Mode { get; set; }

    /// <summary>The camera of a camera or world canvas; by default the main one.</summary>
    public Camera? Camera { get; set; }

    /// <summary>Screen pixels to a canvas unit.</summary>
    public float ScaleFactor
    {
        get => IsRoot ? field : Root.ScaleFactor;
        set
        {
            field = value;
            Fit();
        }
    } = 1;

    public float ReferencePixelsPerUnit { get; set; } = 100;

    /// <summary>
    /// A rectangle in its own space that holds all it will draw, so that the cameras pass over it while that lies out of view;
    /// null, the default, leaves it to be drawn in every view. It suits a small canvas that stands among many in the world.
    /// </summary>
    public Rect? CullingBounds
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            var wasCulled = field is not null;
            field = value;
            if (wasCulled == value is not null)
            {
                BoundsChanged();
            }
            else if (GridSlot >= 0)
            {
                // The grid keeps culled and unculled renderers apart, so a canvas that changes sides is filed again.
                CullingGrid.Remove(this);
                CullingGrid.Add(this);
            }
        }
    }

    /// <summary>Lets a nested canvas draw by its own sorting layer and order rather than at its place in the tree.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>
    /// Lets graphics that do not overlap be drawn out of the tree's order, so that those that share a texture go to the card in
    /// one call: it suits a canvas of many small widgets apart from each other, each made of pictures from several pages, as
    /// the pins over a city are. What overlaps keeps its order, so the picture is the same.
    /// </summary>
    public bool GroupsDrawsByTexture { get; set; }

    public bool IsRoot => _parentCanvas is null;

    public Canvas Root => _parentCanvas?.Root ?? this;

    /// <summary>The camera through which it is seen, or null for an overlay.</summary>
    public Camera? ViewCamera => IsOverlay ? null : Root.Camera ?? Camera.Main;

    public override bool IsOverlay => Root.Mode == CanvasMode.Overlay;

    internal bool DrawsItself => IsRoot || OverrideSorting;

    /// <summary>The canvas whose painting draws this one's graphics: itself, or the nearest one above that draws itself.</summary>
    private Canvas Painting => DrawsItself || _parentCanvas is null ? this : _parentCanvas.Painting;

    /// <summary>The pixels to a unit and the area of the view that the canvas was last painted in, if it has been.</summary>
    internal (float PixelsPerUnit, Rect VisibleArea)? LastView { get; set; }

    protected internal override Rect? LocalBounds => CullingBounds;

    internal static void FitAll()
    {
        for (var i = 0; i < ScreenCanvases.Count; i++)
        {
            ScreenCanvases[i].Fit();
        }
    }

    protected internal override void Draw(Batcher batcher)
    {
        if (DrawsItself)
        {
            Painter.Paint(this, batcher);
        }
    }

    internal override void Queue(DrawQueue queue, Batcher batcher)
    {
        if (DrawsItself)
        {
            Painter.Queue(this, batcher, queue);
        }
    }

    internal override void DrawPart(Batcher batcher, int part) => Painter.DrawQueued(part, batcher);

    /// <summary>
    /// Builds the meshes of the graphics under <paramref name="root"/> that this canvas draws, as they would be drawn in its
    /// last view, hidden or faded out ones too: a screen that waits hidden before it first shows spreads its texts' new glyphs
    /// over those frames. Each call stops after about <paramref name="glyphBudget"/> new glyphs; true once every mesh is built.
    /// </summary>
    public bool PrepareMeshes(Transform root, int glyphBudget) => Painter.Prepare(Painting, root, glyphBudget);

    protected override void OnCreate() => OnParentChanged();

    protected override void OnEnable()
    {
        base.OnEnable();
        OnParentChanged();
        if (Mode != CanvasMode.World)
        {
            ScreenCanvases.Add(this);
            Fit();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ScreenCanvases.Remove(this);
    }

    protected override void OnParentChanged() => _parentCanvas = Transform.Parent?.Owner.GetInParent<Canvas>();

    private void Fit()
    {
        if (!IsLive || !IsRoot || Mode == CanvasMode.World || ScaleFactor <= 0 || Transform is not RectTransform rect)
        {
            return;
        }

        var pixels = ViewCamera?.PixelSize ?? Screen.Size;
        var area = ViewCamera?.VisibleArea ?? new Rect(Vector2.Zero, pixels);
        var scale = ScaleFactor * area.Height / pixels.Y;
        rect.SizeDelta = pixels / ScaleFactor;
        rect.LocalScale = new Vector3(scale, scale, 1);
        rect.Position = area.Center.WithZ(rect.Position.Z);
    }
}
