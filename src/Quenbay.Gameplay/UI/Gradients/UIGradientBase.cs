/*
 * Holds the two colours and the fade offset from which derived effects work out vertex colours,
 * through FromBottom and FromTop. New settings arrive through ApplyGradient, which passes them on
 * to ChangeGradient.
 */
using Quenbay.Engine.UI.Effects;

namespace Quenbay.Gameplay.UI.Gradients;

/// <summary>Replaces the colours of the graphic on its object with a blend of two.</summary>
public abstract class UIGradientBase : MeshEffect
{
    private (Color Top, Color Bottom, float FadeOffset) _colors = (Color.Black, Color.White, 0);

    public GradientStyle GradientStyle { get; set => SetEffectProperty(ref field, value); }

    /// <summary>
    /// The three values share one tuple, so they change together in a single SetEffectProperty
    /// call.
    /// </summary>
    public void ChangeGradient(Color topColor, Color bottomColor, float colorFadeOffset = 0) =>
        SetEffectProperty(ref _colors, (topColor, bottomColor, colorFadeOffset));

    public virtual void ApplyGradient(UIGradientSettings? settings)
    {
        // Null keeps the colours that are already set.
        if (settings is not null)
        {
            ChangeGradient(settings.TopColor, settings.BottomColor, settings.ColorFadeOffset);
        }
    }

    /// <summary>
    /// The offset adds to the share of the top colour: at fraction 0.5, an offset of 0.25 gives 75
    /// % top colour.
    /// </summary>
    protected Color FromBottom(float fraction) => Color.Lerp(_colors.Bottom, _colors.Top, fraction + _colors.FadeOffset);

    protected Color FromTop(float fraction) => Color.Lerp(_colors.Top, _colors.Bottom, fraction + _colors.FadeOffset);
}
