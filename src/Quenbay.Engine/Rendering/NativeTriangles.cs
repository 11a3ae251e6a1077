using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quenbay.Engine.Rendering;

/// <summary>Calls Skia's triangle drawing directly: its managed wrapper wants arrays of the exact length and allocates at every call.</summary>
internal static class NativeTriangles
{
    private const string Library = "libSkiaSharp";

    /// <summary>The colours may be <c>default</c>, which draws untinted and faster.</summary>
    public static void Draw(SKCanvas canvas, SKPaint paint, Span<Vector2> positions, Span<Vector2> uvs, Span<uint> colors, Span<ushort> indices)
    {
        var vertices = MakeCopy(
            SKVertexMode.Triangles,
            positions.Length,
            ref positions[0],
            ref uvs[0],
            ref MemoryMarshal.GetReference(colors),
            indices.Length,
            ref indices[0]);
        DrawVertices(canvas.Handle, vertices, SKBlendMode.Modulate, paint.Handle);
        Release(vertices);
        GC.KeepAlive(canvas);
        GC.KeepAlive(paint);
    }

    [DllImport(Library, EntryPoint = "sk_vertices_make_copy")]
    private static extern nint MakeCopy(
        SKVertexMode mode, int vertexCount, ref Vector2 positions, ref Vector2 uvs, ref uint colors, int indexCount, ref ushort indices);

    [DllImport(Library, EntryPoint = "sk_canvas_draw_vertices")]
    private static extern void DrawVertices(nint canvas, nint vertices, SKBlendMode mode, nint paint);

    [DllImport(Library, EntryPoint = "sk_vertices_unref")]
    private static extern void Release(nint vertices);
}
