using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.Services.Native;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quenbay.Desktop;

/// <summary>The game's window with its OpenGL surface.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Quenbay: Zeruvodaruz";
    private const int StartWidth = 1280;
    private const int StartHeight = 720;
    private const int MinimumWidth = 960;
    private const int MinimumHeight = 540;
    private const float NarrowestAspect = 4f / 3;
    private const float WidestAspect = 32f / 9;
    private const float StandardDpi = 96;
    private const int StencilBits = 8;
    private const uint GlVendor = 0x1F00;
    private const uint GlRenderer = 0x1F01;
    private const uint GlVersion = 0x1F02;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _gl;
    private readonly GRContext _context;
    private SKSurface? _surface;
    private (int Width, int Height) _surfaceSize;
    private (int Width, int Height) _restoredSize;

    public GameWindow()
        : this(null)
    {
    }

    /// <param name="last">How the window was left last time, if known: it opens at that size again, as far as the display allows.</param>
    internal GameWindow(WindowState? last)
    {
        NativeHeap.Configure();
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        Require(SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO));

        // With no display SDL falls back to a window that nobody can see.
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" && string.IsNullOrEmpty(SDL_GetHint(SDL_HINT_VIDEO_DRIVER)))
        {
            throw new StartupException("The game needs a display, and none was found.");
        }

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var display = SDL_GetPrimaryDisplay();
        var scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect usable;
        var room = SDL_GetDisplayUsableBounds(display, &usable) ? (usable.w, usable.h) : (int.MaxValue, int.MaxValue);
        _restoredSize = Fit(last is { } state ? (state.Width, state.Height) : ((int)(StartWidth * scale), (int)(StartHeight * scale)), room);
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        _window = SDL_CreateWindow(Title, _restoredSize.Width, _restoredSize.Height, last is { Maximized: true } ? flags | SDL_WindowFlags.SDL_WINDOW_MAXIMIZED : flags);
        Require(_window is not null);
        SDL_SetWindowMinimumSize(_window, MinimumWidth, MinimumHeight);
        SDL_SetWindowAspectRatio(_window, NarrowestAspect, WidestAspect);
        _gl = SDL_GL_CreateContext(_window);
        Require(_gl is not null);
        SDL_GL_SetSwapInterval(1);

        // Skia would call any EGL function that it is given, also in a context that EGL did not make.
        using var functions = GRGlInterface.CreateOpenGl(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        Require(functions is not null);
        _context = GRContext.CreateGl(functions);
        Require(_context is not null);
        Graphics.Context = _context;
    }

    /// <summary>Pixels to each unit of the coordinates that input events use.</summary>
    internal float PixelDensity => SDL_GetWindowPixelDensity(_window);

    /// <summary>Adds what the graphics driver says about itself.</summary>
    public SystemInfo AddGraphicsFacts(SystemInfo system)
    {
        var getString = (delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString");
        return system with
        {
            GraphicsDeviceVendor = Marshal.PtrToStringUTF8(getString(GlVendor)) ?? "",
            GraphicsDeviceName = Marshal.PtrToStringUTF8(getString(GlRenderer)) ?? "",
            GraphicsDeviceVersion = Marshal.PtrToStringUTF8(getString(GlVersion)) ?? "",
            MaxTextureSize = _context.MaxTextureSize,
        };
    }

    /// <summary>The window as it is now: the size it has, or goes back to once no longer maximised, and whether it is maximised.</summary>
    internal WindowState State =>
        new(_restoredSize.Width, _restoredSize.Height, (SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_MAXIMIZED) != 0);

    /// <summary>
    /// A size that the window can take on a display with the given room: no larger than the room, no smaller than the least size,
    /// and of a shape within the window's limits, which a size kept from a larger display or another window manager may not be.
    /// </summary>
    internal static (int Width, int Height) Fit((int Width, int Height) wanted, (int Width, int Height) room)
    {
        float width = Math.Clamp(wanted.Width, MinimumWidth, Math.Max(MinimumWidth, room.Width));
        float height = Math.Clamp(wanted.Height, MinimumHeight, Math.Max(MinimumHeight, room.Height));
        width = Math.Min(width, height * WidestAspect);
        height = Math.Min(height, width / NarrowestAspect);
        return ((int)Math.Max(MinimumWidth, width), (int)Math.Max(MinimumHeight, height));
    }

    /// <summary>Tells the engine the window's present size.</summary>
    public void ReportSize()
    {
        int width, height;
        if (SDL_GetWindowSizeInPixels(_window, &width, &height) && width > 0 && height > 0)
        {
            Screen.Resize(width, height, StandardDpi * SDL_GetWindowDisplayScale(_window));
        }

        // A maximised, full-screen or minimised window keeps the size it goes back to.
        const SDL_WindowFlags notItsOwnSize = SDL_WindowFlags.SDL_WINDOW_MAXIMIZED | SDL_WindowFlags.SDL_WINDOW_FULLSCREEN | SDL_WindowFlags.SDL_WINDOW_MINIMIZED;
        if ((SDL_GetWindowFlags(_window) & notItsOwnSize) == 0 && SDL_GetWindowSize(_window, &width, &height) && width > 0 && height > 0)
        {
            _restoredSize = (width, height);
        }
    }

    /// <summary>Draws the engine's frame and shows it.</summary>
    public void Present() => Present(Graphics.DrawFrame);

    /// <summary>Shows whatever <paramref name="draw"/> puts on the window's canvas.</summary>
    public void Present(Action<SKCanvas> draw)
    {
        if (_surface is null || _surfaceSize != (Screen.Width, Screen.Height))
        {
            _surface?.Dispose();
            _surfaceSize = (Screen.Width, Screen.Height);
            var framebuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            using var target = new GRBackendRenderTarget(Screen.Width, Screen.Height, 0, StencilBits, framebuffer);
            _surface = SKSurface.Create(_context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        draw(_surface.Canvas);
        _context.Flush();
        SDL_GL_SwapWindow(_window);
    }

    public void Dispose()
    {
        _surface?.Dispose();
        Graphics.Context = null;
        _context.AbandonContext(releaseResources: true);
        _context.Dispose();
        SDL_GL_DestroyContext(_gl);
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    internal void SetIcon(Sprite sprite)
    {
        using var page = sprite.Texture.ReadPixels();
        var region = sprite.Region;
        using var icon = new SKBitmap((int)region.Width, (int)region.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var pixels = page.PeekPixels();
        pixels.ReadPixels(icon.Info, icon.GetPixels(), icon.RowBytes, (int)region.X, (int)region.Y);
        var surface = SDL_CreateSurfaceFrom(icon.Width, icon.Height, SDL_PIXELFORMAT_RGBA32, icon.GetPixels(), icon.RowBytes);
        SDL_SetWindowIcon(_window, surface);
        SDL_DestroySurface(surface);
    }

    internal void SetTextInput(bool isWanted)
    {
        if (isWanted != SDL_TextInputActive(_window))
        {
            _ = isWanted ? SDL_StartTextInput(_window) : SDL_StopTextInput(_window);
        }
    }

    private static void Require([DoesNotReturnIf(false)] bool succeeded)
    {
        if (!succeeded)
        {
            throw new StartupException($"The game needs a window with OpenGL, and could not open one. {SDL_GetError()}");
        }
    }
}
