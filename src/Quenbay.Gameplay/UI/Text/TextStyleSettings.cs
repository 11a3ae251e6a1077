namespace Quenbay.Gameplay.UI.Text;

/// <summary>One look of text. The sizes of its effects are in hundredths of the font size.</summary>
public sealed record TextStyleSettings(Color TextColor)
{
    public bool HasShadow => ShadowSize != Vector2.Zero;

    public Color ShadowColor { get; init; }

    public Vector2 ShadowSize { get; init; }

    public bool HasOutline => OutlineSize != Vector2.Zero;

    public Color OutlineColor { get; init; }

    public Vector2 OutlineSize { get; init; }

    public bool HasGradient => GradientTopColor != GradientBottomColor;

    public Color GradientTopColor { get; init; }

    public Color GradientBottomColor { get; init; }

    public float GradientColorFadeOffset { get; init; }
}
