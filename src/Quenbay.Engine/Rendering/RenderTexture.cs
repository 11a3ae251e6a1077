using SkiaSharp;

namespace Quenbay.Engine.Rendering;

/// <summary>A texture that a camera draws into.</summary>
public sealed class RenderTexture(int width, int height) : Texture(Math.Max(1, width), Math.Max(1, height), TextureFilter.Bilinear)
{
    private SKSurface? _surface;

    private SKSurface Surface => _surface ??= Graphics.CreateSurface(PixelFormat(Width, Height));

    public override void Dispose()
    {
        base.Dispose();
        _surface?.Dispose();
        _surface = null;
    }

    internal SKCanvas BeginDrawing()
    {
        // While the last snapshot lives, drawing would first copy the whole surface.
        Invalidate();
        return Surface.Canvas;
    }

    protected override SKImage CreateImage() => Surface.Snapshot();
}
