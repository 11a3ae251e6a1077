/*
 * Holds the size and density of the drawable area, which change only through Resize or a reset.
 * Size, Aspect and SafeArea are worked out from them at each read. A reset restores the defaults
 * and drops the Resized subscribers without calling them.
 */
using Quenbay.Engine.Hosting;
using Quenbay.Engine.Maths;

namespace Quenbay.Engine.Platform;

/// <summary>The drawable area, in pixels.</summary>
public static class Screen
{
    private const int DefaultWidth = 1280;
    private const int DefaultHeight = 720;
    private const float DefaultDpi = 96;

    static Screen() => ProcessState.OnReset(() => (Width, Height, Dpi, Resized) = (DefaultWidth, DefaultHeight, DefaultDpi, null));

    public static event Action? Resized;

    public static int Width { get; private set; } = DefaultWidth;

    public static int Height { get; private set; } = DefaultHeight;

    public static float Dpi { get; private set; } = DefaultDpi;

    public static Vector2 Size => new(Width, Height);

    /// <summary>
    /// The cast avoids integer division: 1280 by 720 gives about 1.78, not 1.
    /// </summary>
    public static float Aspect => (float)Width / Height;

    /// <summary>A window has no notches, so all of it is safe.</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);

    /// <summary>Called by the host.</summary>
    public static void Resize(int width, int height, float dpi = DefaultDpi)
    {
        if ((width, height, dpi) != (Width, Height, Dpi))
        {
            (Width, Height, Dpi) = (width, height, dpi);
            // Raised after the values are stored, so handlers read the new size.
            Log.InvokeEach(Resized, static handler => handler());
        }
    }
}
