using Quenbay.Engine.UI;
using Quenbay.Foundation.Utilities;

namespace Quenbay.Gameplay.UI.Screens;

/// <summary>Sets a root canvas's scale from the size and density of the screen.</summary>
public sealed class VorrCanvasScaler(Canvas canvas) : Component
{
    private const float DefaultPixelsPerUnit = 100;

    public enum ScaleMode
    {
        ConstantPixelSize = 0,
        ScaleWithScreenSize = 1,
        ConstantPhysicalSize = 2,

        /// <summary>Scales with the screen, but less than in proportion on one that is physically large.</summary>
        ScaleWithDPIScreenSize = 99,
    }

    public ScaleMode UIScaleMode { get; set; } = ScaleMode.ScaleWithDPIScreenSize;

    public float ReferencePixelsPerUnit { get; set; } = DefaultPixelsPerUnit;

    public Vector2 ReferenceResolution { get; set; } = new(1280, 720);

    public float ReferenceDPI { get; set; } = 96;

    public float MatchWidthOrHeight { get; set; } = 1;

    public float ScaleFactor { get; set; } = 1;

    public float LargeScreenThresholdInches { get; set; } = 2.69f;

    public float LargeScreenDampeningFactor { get; set; } = 0.025f;

    public float MinimumCanvasScale { get; set; } = 0.25f;

    /// <summary>
    /// The narrowest shape the layouts are made for, width over height; none when any shape will do. A window narrower still, such
    /// as one that a window manager lets stand upright, is laid out as this shape fitted to its width, with room above and below.
    /// </summary>
    public float? NarrowestAspect { get; set; }

    public Canvas Canvas => canvas;

    public float CanvasScaleFactor => canvas.ScaleFactor;

    private float ScreenSizeFactor
    {
        get
        {
            var factor = CanvasScaler.FactorFor(ReferenceResolution, MatchWidthOrHeight);
            return NarrowestAspect is { } aspect && Screen.Width < Screen.Height * aspect
                ? MathF.Min(factor, Screen.Width / (ReferenceResolution.Y * aspect))
                : factor;
        }
    }

    protected override void OnEnable() => OnUpdate();

    protected override void OnUpdate()
    {
        float? scale = UIScaleMode switch
        {
            ScaleMode.ConstantPixelSize => ScaleFactor,
            ScaleMode.ScaleWithScreenSize => ScreenSizeFactor,
            ScaleMode.ConstantPhysicalSize => VorrGameConstants.CurrentDPI / ReferenceDPI * ScaleFactor,
            ScaleMode.ScaleWithDPIScreenSize => Math.Max(MinimumCanvasScale, ScreenSizeFactor * Damping()),
            _ => null,
        };
        if (scale is not null)
        {
            Apply(scale.Value, ReferencePixelsPerUnit);
        }
    }

    protected override void OnDisable() => Apply(1, DefaultPixelsPerUnit);

    private float Damping()
    {
        var inches = Mathf.Lerp(Screen.Width, Screen.Height, MatchWidthOrHeight) / VorrGameConstants.CurrentDPI;
        return 1 - (Math.Max(0, inches - LargeScreenThresholdInches) * LargeScreenDampeningFactor);
    }

    private void Apply(float scale, float pixelsPerUnit)
    {
        if (canvas.IsRoot && canvas.Mode != CanvasMode.World)
        {
            canvas.ScaleFactor = scale;
            canvas.ReferencePixelsPerUnit = pixelsPerUnit;
        }
    }
}
