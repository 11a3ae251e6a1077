using Quenbay.Engine.Hosting;
using Quenbay.Engine.Maths;
using Quenbay.Engine.Platform;
using Quenbay.Engine.UI.Layout;
using SkiaSharp;

namespace Quenbay.Engine.Rendering;

/// <summary>Draws whole frames: cameras that film into textures, then those on the screen, then the overlays.</summary>
public static class Graphics
{
    /// <summary>How often the card's cache lets go of what has not been drawn for a while.</summary>
    private const int FramesBetweenPurges = 60;

    /// <summary>
    /// Textures that nothing has used for this long leave the card's cache: the pictures and pages that were let go, and
    /// scratch targets of a screen that has closed. A software driver holds them in main memory.
    /// </summary>
    private const long UnusedMilliseconds = 5000;

    private static readonly Batcher Batcher = new();
    private static readonly DrawQueue Queue = new();
    private static readonly List<Camera> Cameras = [];
    private static bool _isPreparing;

    /// <summary>
    /// Raised before a frame or a texture is drawn, for whatever must be brought up to date first. Layout comes before it, so
    /// that a listener finds its canvases in place.
    /// </summary>
    public static event Action? Preparing;

    // A killed run destroys nothing, so nobody unsubscribes: a listener left from it would hold its whole world.
    static Graphics() => ProcessState.OnReset(() =>
    {
        Cameras.Clear();
        Preparing = null;
        _isPreparing = false;
        AntiAliasing = true;
    });

    /// <summary>Whether the edges of geometry are smoothed. Sprites and text bring their own soft edges.</summary>
    public static bool AntiAliasing { get; set; } = true;

    /// <summary>The graphics card's context, set by a host before anything is drawn; null draws in software.</summary>
    public static GRContext? Context { get; set; }

    /// <summary>The native draw calls of the last frame.</summary>
    public static int DrawCalls { get; private set; }

    /// <summary>Counts the frames drawn.</summary>
    internal static long Pass { get; private set; }

    /// <summary>Whether the frame being drawn is a picture to keep, rather than one shown on the screen for a moment.</summary>
    internal static bool IsCapturing { get; private set; }

    /// <summary>Draws the frame onto a canvas of the screen's size.</summary>
    public static void DrawFrame(SKCanvas canvas)
    {
        Pass++;
        var callsBefore = Batcher.DrawCalls;
        AtlasPage.UploadDecoded();
        Prepare();
        SortCameras();
        foreach (var camera in Cameras)
        {
            if (camera.TargetTexture is { } target)
            {
                Film(camera, target);
            }
        }

        var size = new Vector2(Screen.Width, Screen.Height);
        canvas.Clear(SKColors.Black);
        foreach (var camera in Cameras)
        {
            if (camera.TargetTexture is null)
            {
                DrawCamera(canvas, camera);
            }
        }

        DrawView(canvas, size, new Rect(0, 0, size.X, size.Y), null);
        DrawCalls = (int)(Batcher.DrawCalls - callsBefore);
        var hasDropped = AtlasPage.Trim();
        var hasLetGo = AtlasPage.TakeHasLetGo();
        if (hasDropped)
        {
            // The card's copies of the dropped pages would otherwise wait in Skia's cache, and their memory in the C heap.
            Context?.PurgeUnlockedResources(scratchResourcesOnly: false);
            Hosting.NativeHeap.RequestTrim();
        }
        else if (hasLetGo)
        {
            // A page held at another size, or freed by its owner, leaves its old copy on the card as a scratch texture, which
            // Skia would keep until its cache is full.
            Context?.PurgeUnlockedResources(scratchResourcesOnly: true);
        }
        else if (Pass % FramesBetweenPurges == 0)
        {
            PurgeUnused();
        }

        DyePaints.Trim();
        Hosting.NativeHeap.TrimIfWanted(Pass);
    }

    /// <summary>
    /// Draws the frame into a new texture, which the caller disposes. A picture is kept, so every page in it is drawn at the
    /// size that it samples, however many must be brought back to it.
    /// </summary>
    public static RenderTexture CaptureScreen()
    {
        var picture = new RenderTexture(Screen.Width, Screen.Height);
        IsCapturing = true;
        try
        {
            DrawFrame(picture.BeginDrawing());
        }
        finally
        {
            IsCapturing = false;
        }

        return picture;
    }

    internal static void DrawToTexture(Camera camera, RenderTexture target)
    {
        Prepare();
        Film(camera, target);
    }

    // A listener may film a texture of its own. That filming does not raise the event again: the listeners after it would
    // run inside it, and one that moves a shared camera would leave it pointing elsewhere when the first comes to film.
    private static void Prepare()
    {
        LayoutSystem.ForceUpdate();
        if (_isPreparing)
        {
            return;
        }

        _isPreparing = true;
        try
        {
            Preparing?.Invoke();
        }
        finally
        {
            _isPreparing = false;
        }
    }

    internal static SKSurface CreateSurface(SKImageInfo format)
    {
        var surface = (Context is null ? null : SKSurface.Create(Context, true, format)) ?? SKSurface.Create(format);
        surface.Canvas.Clear(SKColors.Empty);
        return surface;
    }

    /// <summary>
    /// Uploads texels that their owner goes on writing, without copying them first: the card's texture is made from them, with
    /// its mipmaps, before this returns, so later writes do not reach it. Null where there is no card or it could not take them.
    /// </summary>
    internal static SKImage? UploadInPlace(SKBitmap bitmap, TextureFilter filter)
    {
        if (Context is null)
        {
            return null;
        }

        using var pixels = bitmap.PeekPixels();
        using var borrowed = pixels is null ? null : SKImage.FromPixels(pixels);
        return borrowed?.ToTextureImage(Context, filter == TextureFilter.Mipmapped);
    }

    /// <summary>Moves an image to the graphics card, if there is one, so that it is not held twice.</summary>
    internal static SKImage Upload(SKImage image, TextureFilter filter)
    {
        if (Context is null || image.ToTextureImage(Context, filter == TextureFilter.Mipmapped) is not { } uploaded)
        {
            return image;
        }

        image.Dispose();
        return uploaded;
    }

    private static void PurgeUnused()
    {
        if (Context is null)
        {
            return;
        }

        Context.GetResourceCacheUsage(out _, out var before);
        Context.PurgeUnusedResources(UnusedMilliseconds);
        Context.GetResourceCacheUsage(out _, out var after);
        if (after < before)
        {
            Hosting.NativeHeap.RequestTrim();
        }
    }

    private static void Film(Camera camera, RenderTexture target)
    {
        var canvas = target.BeginDrawing();
        canvas.Clear(SKColors.Empty);
        DrawCamera(canvas, camera);
    }

    /// <summary>Draws a camera's view into its part of the target, whose rows run from the top.</summary>
    private static void DrawCamera(SKCanvas canvas, Camera camera)
    {
        var pixels = camera.PixelRect;
        if (pixels.IsEmpty)
        {
            return;
        }

        var top = camera.TargetSize.Y - pixels.YMax;
        canvas.Save();
        canvas.ClipRect(SKRect.Create(pixels.X, top, pixels.Width, pixels.Height));
        canvas.Translate(pixels.X, top);
        DrawView(canvas, pixels.Size, camera.VisibleArea, camera);
        canvas.Restore();
    }

    private static void DrawView(SKCanvas canvas, Vector2 size, Rect area, Camera? camera)
    {
        if (camera?.ClearColor is { } color)
        {
            canvas.Clear(color.ToSkia());
        }

        Batcher.Begin(canvas, size, area, camera);
        Queue.Draw(Batcher);
        Batcher.End();
    }

    /// <summary>An insertion sort, which keeps cameras of equal depth in order.</summary>
    private static void SortCameras()
    {
        Cameras.Clear();
        for (var i = 0; i < Camera.All.Count; i++)
        {
            var camera = Camera.All[i];
            var place = Cameras.Count;
            while (place > 0 && Cameras[place - 1].Depth > camera.Depth)
            {
                place--;
            }

            Cameras.Insert(place, camera);
        }
    }
}
