using Quenbay.Engine.Maths;
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;

namespace Quenbay.Engine.Text;

/// <summary>Draws a text, one quad a glyph, sharp at any scale. On a world canvas it is text in the world.</summary>
public class TextGraphic : Graphic, ILayoutElement
{
    private const float LargestPixelSize = 160;
    private const float SmallPixelSize = 30;
    private const float SmallTextPhases = 3;
    private const float ItalicSlant = 0.2f;
    private const float ShrinkStep = 0.95f;

    private readonly TextLayout _layout = new();
    private readonly List<Placed> _placed = [];
    private GlyphPage? _page;
    private bool _isParsed;
    private (float Size, float Width, Vector2 Extent)? _measuredWidth;
    private (float Size, float Width, Vector2 Extent)? _measuredHeight;

    public string Text { get; set => SetTextProperty(ref field, value ?? ""); } = "";

    public Font Font { get => field ?? Font.Default; set => SetTextProperty(ref field!, value); }

    public float PointSize { get; set => SetTextProperty(ref field, value); } = 44;

    public float LineSpacing { get; set => SetTextProperty(ref field, value); } = 1;

    public bool Wraps { get; set => SetTextProperty(ref field, value); } = true;

    /// <summary>For right-to-left text that is already in drawing order: its beginning, the right end, goes on the first line.</summary>
    public bool WrapsFromRight { get; set => SetTextProperty(ref field, value); }

    /// <summary>Whether the color, size, b and i tags are read.</summary>
    public bool RichText { get; set => SetTextProperty(ref field, value); } = true;

    public TextAnchor Alignment { get; set => SetMeshProperty(ref field, value); }

    /// <summary>Shrinks a text that would overflow its rectangle, down to <see cref="MinPointSize"/>.</summary>
    public bool BestFit { get; set => SetMeshProperty(ref field, value); }

    public float MinPointSize { get; set => SetMeshProperty(ref field, value); } = 16;

    /// <summary>The largest size that the text is drawn at, whatever size it asks for: labels that should match are held to one.</summary>
    public float MaxPointSize { get; set => SetMeshProperty(ref field, value); } = float.PositiveInfinity;

    /// <summary>The size at which the last mesh was built.</summary>
    public float ShownSize { get; private set; }

    public float PreferredWidth => Measure(ref _measuredWidth, float.PositiveInfinity).X;

    public float PreferredHeight => Measure(ref _measuredHeight, WrapWidth).Y;

    public int LayoutPriority => 0;

    /// <summary>The size at which the layout measures the text.</summary>
    protected virtual float LayoutPointSize => PointSize;

    protected override bool DependsOnDensity => true;

    protected override Fill Fill => new(_page?.Texture ?? Texture.White, Material, OwnProperties);

    private float WrapWidth => Wraps ? RectTransform.Rect.Width : float.PositiveInfinity;

    /// <summary>The glyph page that the mesh samples, if it has one.</summary>
    internal GlyphPage? Page => _page;

    public LayoutSize GetLayoutSize(LayoutAxis axis) =>
        new(0, axis == LayoutAxis.Horizontal ? PreferredWidth : PreferredHeight, LayoutSize.Unset);

    /// <summary>The size that the text would be drawn at in its rectangle, best fit included, were it not held to <see cref="MaxPointSize"/>.</summary>
    public float FittingSize()
    {
        var size = ChoosePointSize();
        return size * ShrinkToFit(size, RectTransform.Rect.Size);
    }

    /// <summary>The extent that the text would have in its rectangle at a given size.</summary>
    public Vector2 MeasureAt(float pointSize) => Arrange(pointSize, WrapWidth);

    /// <summary>Swaps the glyph of every quad for its stroked shape, keeping whatever an earlier effect did to the quad's place.</summary>
    internal void TurnIntoStrokes(Span<Vertex> vertices, float radius)
    {
        Span<Vertex> stroke = stackalloc Vertex[QuadMesh.CornersPerQuad];
        Span<Vertex> plain = stackalloc Vertex[QuadMesh.CornersPerQuad];
        for (var i = 0; i < _placed.Count; i++)
        {
            var placed = _placed[i];
            var pixelRadius = MathF.Round(radius / placed.UnitsPerPixel * 4) / 4;
            WriteQuad(placed, placed.Image, plain);
            WriteQuad(placed, placed.Image with { StrokeRadius = pixelRadius }, stroke);
            for (var corner = 0; corner < QuadMesh.CornersPerQuad; corner++)
            {
                ref var vertex = ref vertices[(i * QuadMesh.CornersPerQuad) + corner];
                vertex.Position += stroke[corner].Position - plain[corner].Position;
                vertex.Uv = stroke[corner].Uv;
            }
        }
    }

    protected override void OnRectChanged()
    {
        base.OnRectChanged();
        SetLayoutDirty();
    }

    // A text is built again when it shows again, on the page then in use. Held while hidden, its page could outlive every
    // other text on it: each new screen size draws all shown glyphs afresh, so hidden labels would keep a trail of full pages.
    protected override void OnDisable()
    {
        base.OnDisable();
        _page = null;
    }

    /// <summary>Picks the size for the next mesh, before any best-fit shrinking.</summary>
    protected virtual float ChoosePointSize() => PointSize;

    protected override void RebuildMesh()
    {
        _page = GlyphPage.Current;
        base.RebuildMesh();
        if (_page.IsFull)
        {
            _page = GlyphPage.Current;
            base.RebuildMesh();
        }
    }

    protected override void PopulateMesh(QuadMesh mesh)
    {
        _placed.Clear();
        var rect = RectTransform.Rect;
        var pointSize = MathF.Min(ChoosePointSize(), MaxPointSize);
        ShownSize = pointSize * ShrinkToFit(pointSize, rect.Size);
        var top = rect.YMax - ((rect.Height - _layout.Size.Y) * Alignment.Fraction(LayoutAxis.Vertical));
        for (var l = 0; l < _layout.Lines.Count; l++)
        {
            var line = _layout.Lines[l];
            var pen = new Vector2(rect.X + ((rect.Width - line.Width) * Alignment.Fraction(LayoutAxis.Horizontal)), top - line.Baseline);
            for (var i = line.Start; i < line.End; i++)
            {
                var index = line.FromRight ? line.End - 1 - (i - line.Start) : i;
                if (!_layout.Shows(index, line.End))
                {
                    continue;
                }

                var glyph = _layout.Glyphs[index];
                var size = _layout.SizeOf(glyph);
                if (glyph.Glyph.Shape is not null && size > 0)
                {
                    AddGlyph(mesh, glyph, pen, size);
                }

                pen.X += glyph.Glyph.Advance * size;
            }
        }
    }

    // Leaves the layout arranged at the size that it answers, as a fraction of the size asked for.
    private float ShrinkToFit(float size, Vector2 room)
    {
        var shrink = 1f;
        var extent = Arrange(size, WrapWidth);
        while (BestFit && size * shrink * ShrinkStep >= Math.Max(1, MinPointSize) && (Overflows(extent) || _layout.SplitsWord))
        {
            shrink *= ShrinkStep;
            extent = Arrange(size, WrapWidth, shrink);
        }

        return shrink;

        // Lines are taller than their letters, so a little excess height shows nowhere.
        bool Overflows(Vector2 extent) => extent.X > room.X + 0.5f || extent.Y > room.Y + (size * shrink * 0.2f);
    }

    private void AddGlyph(QuadMesh mesh, in StyledGlyph glyph, Vector2 pen, float size)
    {
        var pixelSize = Math.Min(size * Density, LargestPixelSize);
        var unitsPerPixel = size / pixelSize;

        // Glyphs sit on whole pixels; small ones also come shifted by thirds of a pixel, or their spacing would look uneven.
        var phases = pixelSize < SmallPixelSize ? SmallTextPhases : 1;
        var x = MathF.Round(pen.X / unitsPerPixel * phases) / phases;
        var origin = new Vector2(MathF.Floor(x), MathF.Round(pen.Y / unitsPerPixel));
        var image = new GlyphImage(glyph.Glyph, pixelSize, MathF.Round((x - origin.X) * phases) / phases, 0);
        var color = glyph.Color is { } tagged ? tagged.WithAlpha(tagged.A * Color.A) : Color;
        var placed = new Placed(image, origin, unitsPerPixel, glyph.IsItalic ? ItalicSlant : 0, color);
        _placed.Add(placed);

        Span<Vertex> quad = stackalloc Vertex[QuadMesh.CornersPerQuad];
        WriteQuad(placed, image, quad);
        mesh.AddQuad(quad[0], quad[1], quad[2], quad[3]);
    }

    private void WriteQuad(in Placed placed, in GlyphImage image, Span<Vertex> quad)
    {
        var (box, region) = _page!.Get(image);
        for (var i = 0; i < quad.Length; i++)
        {
            var corner = new Vector2(i / 2, i is 1 or 2 ? 1 : 0);
            var point = box.Min + (box.Size * corner);
            point.X += point.Y * placed.Slant;
            var uv = region.Min + (region.Size * new Vector2(corner.X, 1 - corner.Y));
            quad[i] = new Vertex((placed.Origin + point) * placed.UnitsPerPixel, uv, placed.Color);
        }
    }

    private Vector2 Arrange(float size, float width, float shrink = 1)
    {
        if (!_isParsed)
        {
            _layout.SetText(Text, Font, RichText, WrapsFromRight);
            _isParsed = true;
        }

        return _layout.Arrange(size, width, LineSpacing, shrink);
    }

    private Vector2 Measure(ref (float Size, float Width, Vector2 Extent)? cache, float width)
    {
        if (cache is not { } known || known.Size != LayoutPointSize || known.Width != width)
        {
            cache = known = (LayoutPointSize, width, Arrange(LayoutPointSize, width));
        }

        return known.Extent;
    }

    private void SetTextProperty<T>(ref T current, T value)
    {
        if (SetLayoutProperty(ref current, value))
        {
            _isParsed = false;
            _measuredWidth = _measuredHeight = null;
            SetMeshDirty();
        }
    }

    /// <param name="Origin">The pen, in pixels.</param>
    private readonly record struct Placed(GlyphImage Image, Vector2 Origin, float UnitsPerPixel, float Slant, Color Color);
}
