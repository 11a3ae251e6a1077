namespace Quenbay.Assets.Rendering;

/// <summary>The model's depth as one distant light sees it.</summary>
internal sealed class ShadowMap
{
    private readonly Matrix4x4 _toMap;
    private readonly DepthBuffer _depth;

    /// <param name="corners">Three points for each triangle.</param>
    /// <param name="hull">The corners of a box around the model.</param>
    public ShadowMap(Vector3[] corners, Vector3[] hull, Vector3 direction, float texel)
    {
        (Direction, Texel) = (direction, texel);
        var across = Vector3.Normalize(Vector3.Cross(direction, new(.3f, .9f, .01f))) / texel;
        var up = Vector3.Cross(direction, across);
        var axes = Matrix4x4.Transpose(Matrix4x4.Create(new Vector4(across, 0), new(up, 0), new(direction, 0), Vector4.UnitW));
        var extent = Array.ConvertAll(hull, point => Vector3.Transform(point, axes));
        var (low, high) = (extent.Aggregate(Vector3.Min), extent.Aggregate(Vector3.Max));
        _toMap = axes * Matrix4x4.CreateTranslation(-low.X, -low.Y, 0);
        _depth = new DepthBuffer((int)(high.X - low.X) + 2, (int)(high.Y - low.Y) + 2, keepsOwners: false);
        for (var i = 0; i < corners.Length; i += 3)
        {
            _depth.Draw(Vector3.Transform(corners[i], _toMap), Vector3.Transform(corners[i + 1], _toMap),
                Vector3.Transform(corners[i + 2], _toMap));
        }
    }

    public Vector3 Direction { get; }

    public float Texel { get; }

    /// <summary>How far towards the light the nearest thing that shades a point is; not positive when nothing does.</summary>
    public float DistanceToBlocker(Vector3 point)
    {
        var at = Vector3.Transform(point, _toMap);
        if (at.X < 0 || at.Y < 0 || at.X >= _depth.Width || at.Y >= _depth.Height)
        {
            return -1;
        }

        return _depth.Depths[(int)at.Y * _depth.Width + (int)at.X] - at.Z - Texel * .6f;
    }
}
