using Quenbay.Engine.Maths;
using SkiaSharp;

namespace Quenbay.Engine.Rendering;

/// <summary>Collects triangles and draws each run that shares a paint in one call, without allocating.</summary>
public sealed class Batcher
{
    private const int MaxVertices = 16384;
    private const int MaxIndices = MaxVertices * 3;
    internal const int MaxReduction = 4;
    private const uint Untinted = 0xFFFFFFFF;

    /// <summary>
    /// From this many screen pixels to a texel on, the card samples a mipmapped texture's full size: Skia's nearest level comes
    /// out at the full size wherever a texel covers more than half a pixel, and this leaves a little room for the rounding in
    /// drivers' estimates.
    /// </summary>
    internal const float FullSizeScale = 0.49f;

    private static readonly ushort[] QuadIndices = [0, 1, 2, 2, 3, 0];

    private readonly Vector2[] _positions = new Vector2[MaxVertices];
    private readonly Vector2[] _uvs = new Vector2[MaxVertices];
    private readonly uint[] _colors = new uint[MaxVertices];
    private readonly ushort[] _indices = new ushort[MaxIndices];
    private readonly SKPaint _insideMask = new() { BlendMode = SKBlendMode.SrcIn };
    private SKCanvas _canvas = null!;
    private Texture? _texture;
    private Shading _shading;
    private int _reduction;
    private SKPaint? _dyePaint;
    private int _vertexCount;
    private int _indexCount;

    /// <summary>Maps the world (or, for overlays, screen pixels with y up) to the target's pixels, y down.</summary>
    public Matrix3x2 View { get; private set; }

    /// <summary>The part of the world that the target shows.</summary>
    public Rect VisibleArea { get; private set; }

    /// <summary>The camera being drawn; null for overlays.</summary>
    public Camera? Camera { get; private set; }

    /// <summary>Target pixels to a world unit.</summary>
    public float PixelsPerUnit => MathF.Abs(View.M22);

    /// <summary>How many native draw calls have been made so far.</summary>
    public long DrawCalls { get; private set; }

    /// <summary>Counts the views begun, so that what is kept for one view is known from another's.</summary>
    internal long Views { get; private set; }

    public void DrawSprite(Sprite sprite, in Matrix3x2 toWorld, Color color, Material? material = null, MaterialPropertyBlock? properties = null)
    {
        var fill = new Fill(sprite, material, properties);
        var offset = material?.MainTextureOffset ?? Vector2.Zero;
        if (offset == Vector2.Zero)
        {
            DrawQuad(fill, sprite.Bounds, sprite.Region, toWorld, color);
            return;
        }

        // The picture wraps around: at most two pieces across and two up, each a plain quad.
        var (bounds, region) = (sprite.Bounds, sprite.Region);
        var (x, y) = (offset.X - MathF.Floor(offset.X), offset.Y - MathF.Floor(offset.Y));
        for (var column = 0; column < (x > 0 ? 2 : 1); column++)
        {
            var (from, to, read) = column == 0 ? (0f, 1 - x, x) : (1 - x, 1f, x - 1);
            for (var row = 0; row < (y > 0 ? 2 : 1); row++)
            {
                var (bottom, top, readUp) = row == 0 ? (0f, 1 - y, y) : (1 - y, 1f, y - 1);
                var part = Rect.FromMinMax(bounds.Min + (bounds.Size * new Vector2(from, bottom)), bounds.Min + (bounds.Size * new Vector2(to, top)));

                // Texel rows run from the top, the sprite's from the bottom.
                var texels = Rect.FromMinMax(
                    new Vector2(region.X + (region.Width * (from + read)), region.YMax - (region.Height * (top + readUp))),
                    new Vector2(region.X + (region.Width * (to + read)), region.YMax - (region.Height * (bottom + readUp))));
                DrawQuad(fill, part, texels, toWorld, color);
            }
        }
    }

    /// <summary>Draws <paramref name="region"/> (texels from the top left) upright over <paramref name="rect"/> (y up).</summary>
    public void DrawQuad(in Fill fill, Rect rect, Rect region, in Matrix3x2 toWorld, Color color)
    {
        Span<Vertex> corners = stackalloc Vertex[4];
        FillCorners(corners, rect, region);
        DrawTriangles(fill, corners, QuadIndices, toWorld, color);
    }

    /// <summary>Draws any number of quads, each four corners in order around it.</summary>
    public void DrawQuads(in Fill fill, ReadOnlySpan<Vertex> corners, in Matrix3x2 toWorld, Color tint)
    {
        for (var first = 0; first + 4 <= corners.Length; first += 4)
        {
            DrawTriangles(fill, corners.Slice(first, 4), QuadIndices, toWorld, tint);
        }
    }

    /// <summary>Draws a mesh of at most 16,384 vertices.</summary>
    public void DrawTriangles(in Fill fill, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<ushort> indices, in Matrix3x2 toWorld, Color tint)
    {
        if (indices.Length < 3)
        {
            return;
        }

        var toTarget = toWorld * View;
        var texture = fill.Texture;
        var reduction = ChooseReduction(texture, vertices, indices, toTarget);
        var scale = LargestScale(vertices, indices, toTarget);
        texture.NoteDrawing(scale, SampledLevel(texture, scale, reduction));
        var hasColor = fill.TryGetColor(ShaderProperty.Color, out var materialColor);
        var shading = fill.Shading;
        if (shading is Shading.AddVertexColor or Shading.AddMaterialColor)
        {
            // The added colour goes on as a second layer, so that a pulse needs no new paint each frame.
            var addsVertexColor = shading == Shading.AddVertexColor;
            Use(texture, Shading.Plain, reduction);
            Append(vertices, indices, toTarget, addsVertexColor ? Color.White : tint);
            Use(texture, Shading.Glow, reduction);
            Append(vertices, indices, toTarget, addsVertexColor ? tint.WithAlpha(1) : materialColor.WithAlpha(tint.A));
            return;
        }

        tint = hasColor ? tint * materialColor : tint;
        Use(texture, shading == Shading.Colorable ? Shading.Plain : shading, reduction);
        Append(vertices, indices, toTarget, tint);
        if (shading == Shading.Colorable && fill.Sprite is { DyeMask: { } mask })
        {
            DrawDyes(fill, mask, vertices, indices, toTarget, tint, reduction);
        }
    }

    /// <summary>Limits drawing to a rectangle until the matching <see cref="PopClip"/>.</summary>
    public void PushClip(Rect rect, in Matrix3x2 toWorld)
    {
        Flush().Save();
        _canvas.ClipRect(ToTarget(rect, toWorld));
    }

    public void PopClip() => Flush().Restore();

    /// <summary>Starts a shaped mask: draw the shape, call <see cref="BeginMasked"/>, draw the content, call <see cref="EndMask"/>.</summary>
    public void BeginMask(Rect bounds, in Matrix3x2 toWorld)
    {
        PushClip(bounds, toWorld);
        _canvas.SaveLayer();
    }

    public void BeginMasked() => Flush().SaveLayer(_insideMask);

    public void EndMask()
    {
        Flush().Restore();
        _canvas.Restore();
        PopClip();
    }

    /// <summary>Draws what is pending and gives the canvas, whose coordinates are target pixels (see <see cref="View"/>).</summary>
    public SKCanvas Flush()
    {
        if (_indexCount > 0)
        {
            var (vertices, indices) = (_vertexCount, _indexCount);
            _vertexCount = _indexCount = 0;
            NativeTriangles.Draw(
                _canvas,
                _dyePaint ?? _texture!.GetPaint(_shading, _reduction),
                _positions.AsSpan(0, vertices),
                _uvs.AsSpan(0, vertices),
                _colors.AsSpan(0, vertices).ContainsAnyExcept(Untinted) ? _colors.AsSpan(0, vertices) : default,
                _indices.AsSpan(0, indices));
            DrawCalls++;
        }

        return _canvas;
    }

    /// <summary>
    /// The texture and shading of the one run of triangles that a draw of <paramref name="fill"/> adds to, or null where it may
    /// add two: an added colour goes on as a second layer, and a dye mask on top.
    /// </summary>
    internal static (Texture Texture, Shading Shading)? RunOf(in Fill fill) => fill.Shading switch
    {
        Shading.AddVertexColor or Shading.AddMaterialColor => null,
        Shading.Colorable when fill.Sprite is { DyeMask: not null } => null,
        Shading.Colorable => (fill.Texture, Shading.Plain),
        var shading => (fill.Texture, shading),
    };

    internal void Begin(SKCanvas canvas, Vector2 targetSize, Rect visibleArea, Camera? camera)
    {
        Views++;
        _canvas = canvas;
        Camera = camera;
        VisibleArea = visibleArea;
        View = Matrix3x2.CreateTranslation(-visibleArea.X, -visibleArea.Max.Y)
            * Matrix3x2.CreateScale(targetSize.X / visibleArea.Width, -targetSize.Y / visibleArea.Height);
    }

    internal void End()
    {
        Flush();
        (_canvas, _texture, _dyePaint, Camera) = (null!, null, null, null);
    }

    private static void FillCorners(Span<Vertex> corners, Rect rect, Rect region)
    {
        corners[0] = new Vertex(rect.Min, new Vector2(region.X, region.YMax), Color.White);
        corners[1] = new Vertex(new Vector2(rect.X, rect.YMax), region.Min, Color.White);
        corners[2] = new Vertex(rect.Max, new Vector2(region.XMax, region.Y), Color.White);
        corners[3] = new Vertex(new Vector2(rect.XMax, rect.Y), region.Max, Color.White);
    }

    private static Matrix3x2 Basis(Vector2 origin, Vector2 x, Vector2 y) =>
        new(x.X - origin.X, x.Y - origin.Y, y.X - origin.X, y.Y - origin.Y, origin.X, origin.Y);

    /// <summary>The graphics card picks mipmap levels itself; Skia's software triangles do not, so there the level is picked here.</summary>
    private static int ChooseReduction(Texture texture, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<ushort> indices, in Matrix3x2 toTarget)
    {
        if (Graphics.Context is not null || texture.Filter != TextureFilter.Mipmapped)
        {
            return 0;
        }

        Vertex a = vertices[indices[0]], b = vertices[indices[1]], c = vertices[indices[2]];
        var texels = MathF.Abs(Vector2.Cross(b.Uv - a.Uv, c.Uv - a.Uv));
        var pixels = MathF.Abs(Vector2.Cross(b.Position - a.Position, c.Position - a.Position) * toTarget.GetDeterminant());
        return pixels > 0 && texels > pixels ? Math.Min((int)(MathF.Log2(texels / pixels) / 2), MaxReduction) : 0;
    }

    /// <summary>
    /// Screen pixels to a texel for the first triangle, a mesh being taken as one affine piece. The level of detail that a
    /// driver computes may take the larger of the texel steps along either axis of a pixel, or even their larger part, so the
    /// largest part of the texel steps per pixel gives the largest scale that any driver could see.
    /// </summary>
    internal static float LargestScale(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<ushort> indices, in Matrix3x2 toTarget)
    {
        Vertex a = vertices[indices[0]], b = vertices[indices[1]], c = vertices[indices[2]];
        var (p, q) = (Vector2.TransformNormal(b.Position - a.Position, toTarget), Vector2.TransformNormal(c.Position - a.Position, toTarget));
        var pixels = Vector2.Cross(p, q);
        if (MathF.Abs(pixels) < 1e-6f)
        {
            return 0;
        }

        // The texel steps of one pixel, U P^-1, where U and P hold the triangle's edges in texels and in pixels.
        var (u, v) = (b.Uv - a.Uv, c.Uv - a.Uv);
        var step = MathF.Max(
            MathF.Max(MathF.Abs((u.X * q.Y) - (v.X * p.Y)), MathF.Abs((v.X * p.X) - (u.X * q.X))),
            MathF.Max(MathF.Abs((u.Y * q.Y) - (v.Y * p.Y)), MathF.Abs((v.Y * p.X) - (u.Y * q.X))));
        return step > 0 ? MathF.Abs(pixels) / step : float.MaxValue;
    }

    /// <summary>
    /// The finest mipmap level that a draw samples: on the graphics card the level whose texels cover about a pixel, each level
    /// down being sampled from half the scale of the one above it, and in software the reduction picked here.
    /// </summary>
    private static int SampledLevel(Texture texture, float scale, int reduction)
    {
        if (Graphics.Context is null)
        {
            return reduction;
        }

        return texture.Filter == TextureFilter.Mipmapped ? MipmapLevelAt(scale) : 0;
    }

    /// <summary>The mipmap level that the graphics card samples where a mipmapped texture is drawn at <paramref name="scale"/> screen pixels to a texel.</summary>
    public static int MipmapLevelAt(float scale)
    {
        var level = 0;
        for (var from = FullSizeScale; scale < from && level < MaxReduction; from /= 2)
        {
            level++;
        }

        return level;
    }

    /// <summary>Lays the mask over the sprite. It is trimmed on its own, so it is placed through the first triangle's texel mapping.</summary>
    private void DrawDyes(
        in Fill fill, Sprite mask, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<ushort> indices, in Matrix3x2 toTarget, Color tint, int reduction)
    {
        var isDyed = fill.TryGetColor(ShaderProperty.RedChannel, out var red)
            | fill.TryGetColor(ShaderProperty.GreenChannel, out var green)
            | fill.TryGetColor(ShaderProperty.BlueChannel, out var blue);
        Vertex a = vertices[indices[0]], b = vertices[indices[1]], c = vertices[indices[2]];
        if (!isDyed || !Matrix3x2.Invert(Basis(a.Uv, b.Uv, c.Uv), out var fromTexels))
        {
            return;
        }

        var maskToTarget = fill.Sprite!.UnitsToTexels * fromTexels * Basis(a.Position, b.Position, c.Position) * toTarget;
        Span<Vertex> corners = stackalloc Vertex[4];
        FillCorners(corners, mask.Bounds, mask.Region);
        var scale = LargestScale(corners, QuadIndices, maskToTarget);
        mask.Texture.NoteDrawing(scale, SampledLevel(mask.Texture, scale, reduction));
        Use(mask.Texture, Shading.Plain, reduction, DyePaints.Get(mask.Texture, red, green, blue, reduction));
        Append(corners, QuadIndices, maskToTarget, tint * a.Color);
    }

    private SKRect ToTarget(Rect rect, in Matrix3x2 toWorld)
    {
        var target = rect.Transformed(toWorld * View);
        return SKRect.Create(target.X, target.Y, target.Width, target.Height);
    }

    private void Use(Texture texture, Shading shading, int reduction, SKPaint? dyePaint = null)
    {
        if (texture != _texture || shading != _shading || reduction != _reduction || dyePaint != _dyePaint)
        {
            Flush();
            (_texture, _shading, _reduction, _dyePaint) = (texture, shading, reduction, dyePaint);
        }
    }

    private void Append(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<ushort> indices, in Matrix3x2 toTarget, Color tint)
    {
        if (_vertexCount + vertices.Length > MaxVertices || _indexCount + indices.Length > MaxIndices)
        {
            Flush();
        }

        foreach (var index in indices)
        {
            _indices[_indexCount++] = (ushort)(_vertexCount + index);
        }

        foreach (ref readonly var vertex in vertices)
        {
            _positions[_vertexCount] = Vector2.Transform(vertex.Position, toTarget);
            _uvs[_vertexCount] = vertex.Uv;
            _colors[_vertexCount++] = (vertex.Color * tint).ToArgb();
        }
    }
}
