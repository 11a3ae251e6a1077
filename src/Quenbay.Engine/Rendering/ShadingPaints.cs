using SkiaSharp;

namespace Quenbay.Engine.Rendering;

/// <summary>Turns a texture's shader into the paint for a shading.</summary>
internal static class ShadingPaints
{
    private static readonly SKColorFilter Grey = Saturation(0);
    private static readonly SKColorFilter Faded = Saturation(0.35f);
    private static readonly SKColorFilter Whiten = SKColorFilter.CreateBlendMode(SKColors.White, SKBlendMode.SrcIn);

    public static SKPaint Create(SKShader texels, Shading shading, SKColor coverageColor)
    {
        // A filter on the shader acts before the vertex colour; one on the paint acts after it.
        using var filtered = shading switch
        {
            Shading.GreyscaleTint => texels.WithColorFilter(Grey),
            Shading.Silhouette or Shading.Glow => texels.WithColorFilter(Whiten),
            _ => null,
        };
        // An alpha-only texture's shader takes its colour from the paint: white, like the other textures' shapes, or the one
        // colour of a page kept as coverage alone. Other shaders take only the paint's alpha, which is whole.
        return new SKPaint
        {
            Color = coverageColor.WithAlpha(255),
            Shader = filtered ?? texels,
            ColorFilter = shading switch
            {
                Shading.Greyscale => Grey,
                Shading.Desaturated => Faded,
                _ => null,
            },
            BlendMode = shading is Shading.Additive or Shading.Glow ? SKBlendMode.Plus : SKBlendMode.SrcOver,
        };
    }

    private static SKColorFilter Saturation(float kept)
    {
        var (r, g, b) = (0.3f * (1 - kept), 0.59f * (1 - kept), 0.11f * (1 - kept));
        return SKColorFilter.CreateColorMatrix(
        [
            r + kept, g, b, 0, 0,
            r, g + kept, b, 0, 0,
            r, g, b + kept, 0, 0,
            0, 0, 0, 1, 0,
        ]);
    }
}
