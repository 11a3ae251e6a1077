namespace Quenbay.Assets.Rendering;

/// <summary>
/// The light that reaches one point of a surface: a warm sun, a cool fill, and shade that leans towards the surface's own hue.
/// </summary>
internal readonly struct SurfaceLight
{
    private static readonly Vector3 SunColor = new(.56f, .45f, .22f);
    private static readonly Vector3 WallFill = new(.76f, .76f, .87f);
    private static readonly Vector3 TopFill = new(.67f, .73f, .86f);
    private static readonly Vector3 FullOcclusion = new(.56f, .48f, .58f);
    private static readonly Vector3 HighlightColor = new(1, .97f, .85f);
    private static readonly Vector3 HalfVector = Vector3.Normalize(Projection.ToSun + Projection.ToViewer);

    private readonly Vector3 _light;
    private readonly Vector3 _highlight;
    private readonly bool _isSilhouette;

    /// <param name="openness">The visible share of the sky.</param>
    /// <param name="sun">The visible share of the sun.</param>
    public SurfaceLight(in Facet facet, Vector3 normal, float openness, float sun, bool isSilhouette)
    {
        var upness = Saturate(normal.Z);
        var direct = Saturate((Vector3.Dot(normal, Projection.ToSun) + .12f) / 1.12f) * sun * (.9f + .1f * upness);
        var fill = Mix(WallFill, TopFill, upness) * Mix(FullOcclusion, Vector3.One, Saturate(openness * 1.2f));
        var light = Mix(fill + SunColor * direct, Vector3.One, facet.Glow);

        // Uncapped sunlight would flatten strong colours.
        _light = Vector3.MinNative(light, Vector3.One + (light - Vector3.One) * .55f);
        var alignment = Vector3.Dot(normal, HalfVector);
        _highlight = alignment > .6f ? HighlightColor * Pow(Min(alignment, 1), facet.Gloss > .3f ? 36 : 14) * facet.Gloss * sun : default;
        _isSilhouette = isSilhouette;
    }

    public Vector3 On(Vector3 albedo)
    {
        var hue = albedo / float.MaxNative(float.MaxNative(.01f, albedo.X), float.MaxNative(albedo.Y, albedo.Z));
        var color = albedo * _light * Mix(Vector3.One, hue, Saturate(1 - _light.Y) * .75f) + _highlight;
        if (_isSilhouette)
        {
            color *= Mix(Vector3.One, hue, .35f) * .68f;
        }

        return Vector3.ClampNative(color, Vector3.Zero, Vector3.One);
    }
}
