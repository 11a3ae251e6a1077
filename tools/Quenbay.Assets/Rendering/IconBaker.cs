/*
 * Renders a mesh's still facets, with those of its first frame if it has any, into a square icon.
 * The model is measured at a trial scale, rendered again at the scale that fits, then drawn
 * centred over dark copies of itself that form the outline.
 */
namespace Quenbay.Assets.Rendering;

/// <summary>Fits a model into a square picture and rims it with a dark line.</summary>
internal static class IconBaker
{
    private const float OutlineShare = .028f;
    private const int OutlineStamps = 24;
    private const int Margin = 3;

    private static readonly SKColor OutlineColor = new(0xff3a2a34);

    public static Pixmap Bake(Mesh mesh, int size, bool outlined)
    {
        const float MeasuringScale = 20;
        List<Facet> facets = [.. mesh.Still, .. mesh.Frames.FirstOrDefault() ?? []];
        var rim = outlined ? size * OutlineShare : 0;
        var measured = Viewport.Around(Facet.Points(facets), MeasuringScale, margin: 0);
        // Size scales in proportion, so one measurement is enough: for a 128 pixel icon with
        // outline, 114.8 pixels are free, and a longer side measured at 400 gives 114.8 * 20 / 400
        // = 5.74.
        var pixelsPerUnit = (size - 2 * (rim + Margin)) * MeasuringScale / Math.Max(measured.Width, measured.Height);
        var viewport = Viewport.Around(Facet.Points(facets), pixelsPerUnit);
        using var image = new Exposure(facets, [], viewport, new LightRig(facets, pixelsPerUnit), dyes: null).Color.ToImage();
        using var ink = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(OutlineColor, SKBlendMode.SrcIn) };
        var (left, top) = ((size - image.Width) / 2, (size - image.Height) / 2);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);
        return Pixmap.Draw(size, size, canvas =>
        {
            // Stamps the inked silhouette every 15 degrees on a circle of the rim's radius. The
            // picture has to come last to cover their middle.
            for (var stamp = 0; outlined && stamp < OutlineStamps; stamp++)
            {
                var (sine, cosine) = SinCos(stamp * Tau / OutlineStamps);
                canvas.DrawImage(image, left + cosine * rim, top + sine * rim, sampling, ink);
            }

            canvas.DrawImage(image, left, top, sampling);
        });
    }
}
