/*
 * Bakes a shadow sprite by asking, for the ground point under each pixel, how much of the sky and
 * sun the model blocks. Darkness turns the light rig's answers into an alpha, Bake writes it with
 * one fixed tint, and a blur then softens the whole picture before it becomes a sprite.
 */
namespace Quenbay.Assets.Rendering;

/// <summary>The soft, blue shadow that a model casts on the ground.</summary>
internal static class GroundShadow
{
    private const int Margin = 14;
    private const float FadeWidth = 10;

    private static readonly Vector3 Tint = Rgb(0x14405e);

    public static SpriteImage Bake(string name, List<Facet> facets, LightRig lights, Vector3 pivot)
    {
        // Frames both the spot straight below each point and the spot its sun shadow hits. Going
        // back along the sun by z / ToSun.Z brings the height to exactly 0.
        var reach = Facet.Points(facets)
            .SelectMany(point => new[] { point with { Z = 0 }, point - Projection.ToSun * (point.Z / Projection.ToSun.Z) });
        var viewport = Viewport.Around(reach, pixelsPerUnit: 1, Margin);
        var sharp = new Pixmap(viewport.Width, viewport.Height);
        for (var y = 0; y < sharp.Height; y++)
        {
            for (var x = 0; x < sharp.Width; x++)
            {
                var point = Projection.ToGround(new(viewport.Left + x + .5f, viewport.Top + y + .5f)) with { Z = .2f };
                var fromEdge = Min(Min(x, sharp.Width - 1 - x), Min(y, sharp.Height - 1 - y));
                // Fades to nothing at the border, so that a long shadow is not cut off in a
                // straight line.
                sharp.Set(x, y, Tint, Darkness(point, lights) * SmoothStep(0, FadeWidth, fromEdge));
            }
        }

        // The separate sun directions show as streaks in a long shadow.
        var blur = Facet.Points(facets).Any(point => point.Z > 50) ? 1.6f : .6f;
        using var image = sharp.ToImage();
        using var paint = new SKPaint { ImageFilter = SKImageFilter.CreateBlur(blur, blur) };
        var soft = Pixmap.Draw(sharp.Width, sharp.Height, canvas => canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, paint));
        return viewport.ToSprite(name, soft, pivot);
    }

    private static float Darkness(Vector3 point, LightRig lights)
    {
        float occlusion = 0, shade = 0;
        foreach (var light in lights.Sky)
        {
            var distance = light.DistanceToBlocker(point);
            // Weights each light by its height, which averages about .53 over the sky, so the
            // factor 2 brings a fully blocked sky to about 1. Blockers 45 or more away add
            // nothing.
            occlusion += distance > 0 ? light.Direction.Z * Saturate(1 - distance / 45) * 2 / lights.Sky.Length : 0;
        }

        foreach (var light in lights.Sun)
        {
            var distance = light.DistanceToBlocker(point);
            shade += distance > 0 ? Max(.45f, 1 - distance / 260) / lights.Sun.Length : 0;
        }

        // Multiplies the light that remains, so the two shadows never add up past a limit: at full
        // strength 1 - .58 * .5 = .71.
        return 1 - (1 - shade * .42f) * (1 - Saturate(occlusion) * .5f);
    }
}
