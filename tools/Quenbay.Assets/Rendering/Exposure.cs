/*
 * Renders facets into a colour picture and a dye picture, entirely within the constructor. Facets
 * and occluders go into one depth buffer at three samples per pixel each way, then every covered
 * sample tests its share of the lights, and finally ResolvePixel shades and averages nine samples
 * into each pixel. The buffer's arrays and the light tests share one index. The order is fixed,
 * since shading a sample reads the depths and light tests of its neighbours.
 */
namespace Quenbay.Assets.Rendering;

/// <summary>One supersampled, lit picture of a set of facets.</summary>
internal sealed class Exposure
{
    /// <summary>
    /// Its square has to equal LightRig.Shares, as the position of a sample within its pixel picks
    /// the share it tests.
    /// </summary>
    private const int Samples = 3;
    private const float SameSurfaceDepth = 1.2f;
    private const float SilhouetteDepth = 4;

    private readonly List<Facet> _facets;
    private readonly Viewport _viewport;
    private readonly DepthBuffer _buffer;
    private readonly Vector3[] _lightTests;
    private readonly DyeColors? _dyes;
    private readonly float _samplesPerModelUnit;

    /// <param name="occluders">Facets that hide what is behind them but are not shown themselves.</param>
    public Exposure(List<Facet> facets, List<Facet> occluders, Viewport viewport, LightRig lights, DyeColors? dyes)
    {
        (_facets, _viewport, _dyes) = (facets, viewport, dyes);
        _samplesPerModelUnit = viewport.PixelsPerUnit * Samples * Projection.WorldScale;
        _buffer = new DepthBuffer(viewport.Width * Samples, viewport.Height * Samples, keepsOwners: true);
        _lightTests = new Vector3[_buffer.Depths.Length];
        Color = new Pixmap(viewport.Width, viewport.Height);
        Dye = new Pixmap(viewport.Width, viewport.Height);

        // Occluders leave depth but no owner, so samples where they are in front count as empty.
        // Drawn first, they also win ties against shown facets.
        Rasterise(occluders, shown: false);
        Rasterise(facets, shown: true);
        TestLights(lights);

        // The outermost pixels are the viewport's empty margin, which lets every sample look at its neighbours.
        for (var y = 1; y < viewport.Height - 1; y++)
        {
            for (var x = 1; x < viewport.Width - 1; x++)
            {
                ResolvePixel(x, y);
            }
        }
    }

    public Pixmap Color { get; }

    /// <summary>Alpha is the dyed coverage; red, green and blue are the shading of dye channels one to three.</summary>
    public Pixmap Dye { get; }

    private void Rasterise(List<Facet> facets, bool shown)
    {
        for (var i = 0; i < facets.Count; i++)
        {
            var facet = facets[i];
            _buffer.Draw(ToBuffer(facet.A.Position), ToBuffer(facet.B.Position), ToBuffer(facet.C.Position), shown ? i : DepthBuffer.Nothing);
        }
    }

    /// <summary>
    /// Column and row are in samples from the viewport's corner, but depth stays in model units,
    /// which is what the two depth thresholds are compared with.
    /// </summary>
    private Vector3 ToBuffer(Vector3 point) => new(
        Vector3.Dot(point, Projection.Right) * _samplesPerModelUnit - _viewport.Left * Samples,
        Vector3.Dot(point, Projection.Down) * _samplesPerModelUnit - _viewport.Top * Samples,
        Vector3.Dot(point, Projection.ToViewer));

    /// <summary>
    /// Reverses ToBuffer for the centre of a sample, which works only while the three projection
    /// axes are perpendicular and of unit length.
    /// </summary>
    private Vector3 ToModel(int x, int y) =>
        Projection.Right * ((x + .5f + _viewport.Left * Samples) / _samplesPerModelUnit)
        + Projection.Down * ((y + .5f + _viewport.Top * Samples) / _samplesPerModelUnit)
        + Projection.ToViewer * _buffer.Depths[y * _buffer.Width + x];

    private void TestLights(LightRig lights)
    {
        for (var y = 0; y < _buffer.Height; y++)
        {
            for (var x = 0; x < _buffer.Width; x++)
            {
                var index = y * _buffer.Width + x;
                if (_buffer.Owners[index] is var owner and not DepthBuffer.Nothing)
                {
                    // The share runs from 0 to 8 by place within the pixel: x = 4, y = 5 gives 2 *
                    // 3 + 1 = 7. Any 3 by 3 block of samples therefore holds each share once,
                    // wherever it starts.
                    _lightTests[index] = lights.Test(ToModel(x, y), _facets[owner].Normal, y % Samples * Samples + x % Samples);
                }
            }
        }
    }

    private void ResolvePixel(int pixelX, int pixelY)
    {
        Vector3 color = default, dye = default;
        int covered = 0, dyed = 0;
        for (var sample = 0; sample < Samples * Samples; sample++)
        {
            var (x, y) = (pixelX * Samples + sample % Samples, pixelY * Samples + sample / Samples);
            var index = y * _buffer.Width + x;
            if (_buffer.Owners[index] == DepthBuffer.Nothing)
            {
                continue;
            }

            var facet = _facets[_buffer.Owners[index]];
            var surface = facet.Interpolate(ToModel(x, y));
            var albedo = SurfacePatterns.Apply(facet.Pattern, surface.Color, surface.Position, facet.Normal, surface.Normal);
            var (openness, sun) = GatherLight(index);
            var light = new SurfaceLight(facet, surface.Normal, openness, sun, IsSilhouette(index, facet.Pattern));
            if (facet.DyeChannel > 0 && _dyes is not null)
            {
                // Taken before the albedo is tinted, so the dye picture records shading on the
                // undyed material, while the colour picture below gets the default dye.
                dye[facet.DyeChannel - 1] += light.On(albedo).Y;
                dyed++;
                albedo *= _dyes.Of(facet.DyeChannel) / Material.DyeGrey;
            }

            color += light.On(albedo);
            covered++;
        }

        if (covered > 0)
        {
            // Averages over the covered samples only and puts the coverage into alpha, so edges do
            // not darken: 6 samples of 9 give their own mean colour at alpha .67.
            Color.Set(pixelX, pixelY, color / covered, (float)covered / (Samples * Samples));
            // The divisor is all dyed samples, so channels that share a pixel split it, and at
            // least 1, so an undyed pixel does not divide by zero.
            Dye.Set(pixelX, pixelY, dye / Math.Max(dyed, 1), (float)dyed / (Samples * Samples));
        }
    }

    /// <summary>Merges the light tests of the neighbouring samples on the same surface, which between them cover every light.</summary>
    private (float Openness, float Sun) GatherLight(int index)
    {
        var sum = Vector3.Zero;
        var count = 0;
        for (var row = index - _buffer.Width; row <= index + _buffer.Width; row += _buffer.Width)
        {
            for (var other = row - 1; other <= row + 1; other++)
            {
                // Rejects neighbours across a jump in depth, whose light belongs to another
                // surface. The sample itself always passes, so count is at least 1.
                if (_buffer.Owners[other] != DepthBuffer.Nothing && Abs(_buffer.Depths[other] - _buffer.Depths[index]) < SameSurfaceDepth)
                {
                    sum += _lightTests[other];
                    count++;
                }
            }
        }

        // Openness is 1 less the blocked part of the sky faced. The .05 avoids a division by zero
        // where no sky light was faced, which then counts as fully open.
        return (1 - sum.X / (sum.Y + .05f), sum.Z / count);
    }

    private bool IsSilhouette(int index, Pattern pattern)
    {
        if (pattern == Pattern.Vapour)
        {
            return false;
        }

        // Leaves are outlined only against the background, or a crown would turn into scribble.
        var farEnough = _buffer.Depths[index] - (pattern == Pattern.Leaf ? 1e6f : SilhouetteDepth);
        var (depths, row) = (_buffer.Depths, Samples * _buffer.Width);
        // Looks one whole pixel away in four directions and asks whether the surface there lies
        // farther back, so the line falls on the nearer side of an edge. Empty samples at -1e9
        // pass even the wide limit for leaves.
        return depths[index - Samples] < farEnough || depths[index + Samples] < farEnough
            || depths[index - row] < farEnough || depths[index + row] < farEnough;
    }
}
