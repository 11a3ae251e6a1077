namespace Quenbay.Assets.Rendering;

/// <summary>Shadow maps from all over the sky and from across the sun's disc, which give occlusion and soft shadow.</summary>
internal sealed class LightRig
{
    /// <summary>Each of a pixel's subsamples tests a different share of the lights.</summary>
    public const int Shares = 9;

    private const int SkyLights = 6 * Shares;
    private const int SunLights = 2 * Shares;
    private const float SunSpread = .06f;
    private const float GoldenAngle = 2.39996f;

    public LightRig(List<Facet> facets, float pixelsPerUnit)
    {
        var corners = Facet.Points(facets).ToArray();
        var (low, high) = (corners.Aggregate(Vector3.Min), corners.Aggregate(Vector3.Max));
        Vector3[] hull =
        [
            .. from x in new[] { low.X, high.X }
               from y in new[] { low.Y, high.Y }
               from z in new[] { low.Z, high.Z }
               select new Vector3(x, y, z),
        ];
        var fineness = Min(1, 2.4f / pixelsPerUnit);
        Sky = [.. Enumerable.Range(0, SkyLights).Select(i => new ShadowMap(corners, hull, SkyDirection(i), .7f * fineness))];
        Sun = [.. Enumerable.Range(0, SunLights).Select(i => new ShadowMap(corners, hull, SunDirection(i), .35f * fineness))];
    }

    public ShadowMap[] Sky { get; }

    public ShadowMap[] Sun { get; }

    /// <summary>Tests one share of the lights: x is the blocked sky, y all the sky that the surface faces, z the visible sun.</summary>
    public Vector3 Test(Vector3 point, Vector3 normal, int share)
    {
        float blocked = 0, facing = 0, sun = 0;
        for (var i = share; i < SkyLights; i += Shares)
        {
            var light = Sky[i];
            var cosine = Vector3.Dot(normal, light.Direction);
            if (cosine > .05f)
            {
                var distance = light.DistanceToBlocker(point + normal * light.Texel * .9f);
                facing += cosine;
                blocked += distance > 0 ? cosine * Max(.35f, 1 - distance / 70) : 0;
            }
        }

        for (var i = share; i < SunLights; i += Shares)
        {
            sun += Sun[i].DistanceToBlocker(point + normal * Sun[i].Texel * 1.1f) <= 0 ? (float)Shares / SunLights : 0;
        }

        return new(blocked, facing, sun);
    }

    private static Vector3 SkyDirection(int index)
    {
        var height = .06f + .94f * (index + .5f) / SkyLights;
        var radius = Sqrt(1 - height * height);
        return new(radius * Cos(index * GoldenAngle), radius * Sin(index * GoldenAngle), height);
    }

    private static Vector3 SunDirection(int index)
    {
        var across = Vector3.Normalize(Vector3.Cross(Projection.ToSun, Vector3.UnitZ));
        var offset = across * Cos(index * GoldenAngle) + Vector3.Cross(Projection.ToSun, across) * Sin(index * GoldenAngle);
        return Vector3.Normalize(Projection.ToSun + offset * SunSpread * Sqrt((index + .5f) / SunLights));
    }
}
