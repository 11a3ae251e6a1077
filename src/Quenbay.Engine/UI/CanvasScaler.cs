using Quenbay.Engine.Maths;
using Quenbay.Engine.Objects;
using Quenbay.Engine.Platform;

namespace Quenbay.Engine.UI;

/// <summary>Scales the canvas on its object so that a layout made for one resolution fills any screen.</summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(2560, 1440);

    /// <summary>0 matches the screen's width, 1 its height.</summary>
    public float MatchWidthOrHeight { get; set; } = 1;

    public float ScaleFactor => FactorFor(ReferenceResolution, MatchWidthOrHeight);

    /// <summary>Blends the two ratios in logarithms, so that twice as wide and half as high cancel out.</summary>
    public static float FactorFor(Vector2 referenceResolution, float matchWidthOrHeight)
    {
        var ratio = Screen.Size / referenceResolution;
        return MathF.Pow(2, Mathf.Lerp(MathF.Log2(ratio.X), MathF.Log2(ratio.Y), matchWidthOrHeight));
    }

    protected override void OnEnable() => OnUpdate();

    protected override void OnUpdate() => Owner.Get<Canvas>()?.ScaleFactor = ScaleFactor;
}
