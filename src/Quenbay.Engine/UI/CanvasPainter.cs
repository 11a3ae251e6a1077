using Quenbay.Engine.Maths;
using Quenbay.Engine.Objects;
using Quenbay.Engine.Rendering;
using Quenbay.Engine.Text;

namespace Quenbay.Engine.UI;

/// <summary>Walks a canvas's tree, brings its meshes up to date and hands them to the batcher.</summary>
internal sealed class CanvasPainter
{
    private const float Invisible = 0.002f;

    private readonly List<Step> _steps = [];
    private readonly DrawGrouping<Step> _grouping = new();

    /// <summary>The steps handed to the draw queue for the view being drawn, which it draws by their place here.</summary>
    private readonly List<Step> _queued = [];
    private long _queuedView = -1;
    private float _pixelsPerWorldUnit;
    private float _screenDensity;
    private long _glyphsBefore;
    private int _glyphBudget;

    private enum Action
    {
        Draw,
        PushClip,
        PopClip,
        BeginMask,
        EndMask,
    }

    // Every mesh is built before the first is drawn, so that new glyphs cost one upload of their atlas and not one for each text.
    public void Paint(Canvas canvas, Batcher batcher)
    {
        CollectSteps(canvas, batcher);
        if (canvas.Root.GroupsDrawsByTexture)
        {
            GroupByTexture(batcher.VisibleArea);
        }

        foreach (var step in _steps)
        {
            Run(step, batcher);
        }

        _steps.Clear();
    }

    /// <summary>
    /// Hands the draw queue what the canvas draws, to be drawn with <see cref="DrawQueued"/> in the queue's order. The draws of
    /// a canvas that groups its draws by texture may move on their own among the queue's other draws; those of another canvas
    /// each take the bounds of all its draws, so that they keep their order among themselves. Clips and masks stay in place.
    /// </summary>
    public void Queue(Canvas canvas, Batcher batcher, DrawQueue queue)
    {
        if (_queuedView != batcher.Views)
        {
            _queuedView = batcher.Views;
            _queued.Clear();
        }

        CollectSteps(canvas, batcher);
        Rect? all = null;
        foreach (var step in _steps)
        {
            all = step.Action != Action.Draw ? all : all?.Union(step.Bounds) ?? step.Bounds;
        }

        var ownBounds = canvas.Root.GroupsDrawsByTexture;
        foreach (var step in _steps)
        {
            if (step.Action == Action.Draw)
            {
                queue.Add(canvas, _queued.Count, ownBounds ? step.Bounds : all!.Value, ((Graphic)step.Source).DrawnFill);
            }
            else
            {
                queue.AddFixed(canvas, _queued.Count);
            }

            _queued.Add(step);
        }

        _steps.Clear();
    }

    /// <summary>Draws a step that <see cref="Queue"/> handed to the draw queue.</summary>
    public void DrawQueued(int step, Batcher batcher) => Run(_queued[step], batcher);

    /// <summary>Lists the steps that draw the canvas in the batcher's view, its meshes brought up to date.</summary>
    private void CollectSteps(Canvas canvas, Batcher batcher)
    {
        _steps.Clear();
        canvas.LastView = (batcher.PixelsPerUnit, batcher.VisibleArea);
        _pixelsPerWorldUnit = batcher.PixelsPerUnit;
        _screenDensity = canvas.Root.Mode == CanvasMode.World ? 0 : canvas.ScaleFactor;
        Collect(canvas.Transform, canvas, CanvasGroup.InheritedAlpha(canvas.Transform.Parent), batcher.VisibleArea);
    }

    /// <summary>
    /// Builds the meshes under <paramref name="root"/> that <paramref name="canvas"/> would draw in its last view were they
    /// shown, faded out or not, until <paramref name="glyphBudget"/> new glyphs have been drawn. True once none is left.
    /// </summary>
    public bool Prepare(Canvas canvas, Transform root, int glyphBudget)
    {
        if (canvas.LastView is not { } view)
        {
            return true;
        }

        _pixelsPerWorldUnit = view.PixelsPerUnit;
        _screenDensity = canvas.Root.Mode == CanvasMode.World ? 0 : canvas.ScaleFactor;
        _glyphsBefore = GlyphPage.GlyphsDrawn;
        _glyphBudget = glyphBudget;
        return PrepareUnder(root, canvas, view.VisibleArea);
    }

    private bool PrepareUnder(Transform transform, Canvas canvas, Rect visible)
    {
        var node = new CanvasNode(transform.Owner);
        if (IsPassedOver(node, canvas, visible))
        {
            return true;
        }

        if (node.Graphic is { } graphic)
        {
            if (GlyphPage.GlyphsDrawn - _glyphsBefore >= _glyphBudget)
            {
                return false;
            }

            graphic.UpdateMesh(ChooseDensity(transform.LocalToWorld));
        }

        if (ClipChildren(node, ref visible) is not null && visible.IsEmpty)
        {
            return true;
        }

        for (var i = 0; i < transform.ChildCount; i++)
        {
            if (ShownChild(transform, i) is { } child && !PrepareUnder(child, canvas, visible))
            {
                return false;
            }
        }

        return true;
    }

    private static void Run(Step step, Batcher batcher)
    {
        switch (step.Action)
        {
            case Action.Draw:
                ((Graphic)step.Source).Draw(batcher, step.Alpha);
                break;
            case Action.PushClip:
                ((RectMask)step.Source).Push(batcher);
                break;
            case Action.PopClip:
                batcher.PopClip();
                break;
            case Action.BeginMask:
                batcher.BeginMask(step.Source.RectTransform.Rect, step.Source.Transform.LocalToWorld);
                ((Graphic)step.Source).Draw(batcher, 1);
                batcher.BeginMasked();
                break;
            case Action.EndMask:
                batcher.EndMask();
                break;
        }
    }

    private void Collect(Transform transform, Canvas canvas, float alpha, Rect visible)
    {
        var node = new CanvasNode(transform.Owner);
        alpha *= node.Group?.Alpha ?? 1;
        if (alpha < Invisible || IsPassedOver(node, canvas, visible))
        {
            return;
        }

        if (node.Graphic is { } graphic)
        {
            var matrix = transform.LocalToWorld;
            graphic.UpdateMesh(ChooseDensity(matrix));
            var bounds = graphic.MeshBounds.Transformed(matrix);
            if (node.Mask is not { ShowsGraphic: false } && graphic.Mesh.Count > 0 && bounds.Overlaps(visible))
            {
                _steps.Add(new Step(Action.Draw, graphic, alpha, bounds));
            }
        }

        var clip = ClipChildren(node, ref visible);
        if (clip is not null)
        {
            if (visible.IsEmpty)
            {
                return;
            }

            _steps.Add(new Step(clip is RectMask ? Action.PushClip : Action.BeginMask, clip, 1, default));
        }

        for (var i = 0; i < transform.ChildCount; i++)
        {
            if (ShownChild(transform, i) is { } child)
            {
                Collect(child, canvas, alpha, visible);
            }
        }

        if (clip is not null)
        {
            _steps.Add(new Step(clip is RectMask ? Action.PopClip : Action.EndMask, clip, 1, default));
        }
    }

    /// <summary>
    /// Reorders each run of draws between clips and masks so that draws of one texture follow each other where nothing drawn
    /// between them overlaps: each draw joins the latest group of its texture unless something it overlaps was drawn in a later
    /// group, and the groups are drawn in turn, each in the tree's order. Overlaps are looked up in a coarse grid over the view,
    /// which can only find too many of them.
    /// </summary>
    private void GroupByTexture(Rect visible)
    {
        var start = 0;
        for (var i = 0; i <= _steps.Count; i++)
        {
            if (i == _steps.Count || _steps[i].Action != Action.Draw)
            {
                _grouping.Group(_steps, start, i - start, visible);
                start = i + 1;
            }
        }
    }

    // The rules below are shared by drawing and by preparing ahead, so that what is prepared is what would be drawn.

    /// <summary>Whether the node and all under it go undrawn, whatever their alpha: cut off from the canvas, or culled out of view.</summary>
    private static bool IsPassedOver(in CanvasNode node, Canvas canvas, Rect visible) =>
        node.IsCutOffFrom(canvas) || (node.CullingArea is { } area && !area.WorldArea.Overlaps(visible));

    /// <summary>
    /// What clips the node's children, a rectangle mask or the masking graphic itself, with <paramref name="visible"/> narrowed to
    /// it; null where nothing does. Nothing under it shows once the area is empty.
    /// </summary>
    private static UIComponent? ClipChildren(in CanvasNode node, ref Rect visible)
    {
        UIComponent? clip = node.Mask is null ? node.RectMask : node.Graphic;
        if (clip is not null)
        {
            visible = visible.Intersect(node.RectMask?.WorldArea ?? clip.RectTransform.WorldRect);
        }

        return clip;
    }

    /// <summary>The child at <paramref name="index"/>, unless it is inactive itself.</summary>
    private static Transform? ShownChild(Transform transform, int index) =>
        transform.GetChild(index) is { Owner.ActiveSelf: true } child ? child : null;

    // Text is drawn at the screen's own density. Scaled text and zoomed worlds go by coarse steps, so animating needs few new glyphs.
    private float ChooseDensity(in Matrix3x2 toWorld)
    {
        var density = Math.Max(0.01f, new Vector2(toWorld.M21, toWorld.M22).Length() * _pixelsPerWorldUnit);
        if (_screenDensity == 0)
        {
            return MathF.Pow(2, MathF.Ceiling(MathF.Log2(density) * 3) / 3);
        }

        return _screenDensity * (density / _screenDensity) switch
        {
            < 0.6f => 0.6f,
            < 1.25f => 1,
            < 2.2f => 2,
            _ => 4,
        };
    }

    /// <param name="Bounds">Where a draw's mesh lies, in the canvas's world.</param>
    private readonly record struct Step(Action Action, UIComponent Source, float Alpha, Rect Bounds) : IGroupedDraw
    {
        public Texture? Texture => ((Graphic)Source).DrawnFill.Texture;

        public Shading Shading => ((Graphic)Source).DrawnFill.Shading;
    }
}
