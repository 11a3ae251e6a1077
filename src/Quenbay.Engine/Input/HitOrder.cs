using Quenbay.Engine.Objects;
using Quenbay.Engine.Rendering;

namespace Quenbay.Engine.Input;

/// <summary>How far in front a hit is drawn, which decides between overlapping hits.</summary>
public readonly struct HitOrder : IComparable<HitOrder>
{
    private readonly (float CameraDepth, SortKey Group, SortKey Own) _key;

    private HitOrder(float cameraDepth, SortKey group, SortKey own) => _key = (cameraDepth, group, own);

    /// <summary>The order of something drawn; without a camera it is an overlay, in front of every camera.</summary>
    public static HitOrder Of(Renderer renderer, Camera? camera) =>
        new(camera?.Depth ?? float.MaxValue, SortingGroup.Of(renderer)?.SortKey ?? renderer.SortKey, renderer.SortKey);

    /// <summary>The order of something invisible: behind all that the camera draws, and a child in front of its parents.</summary>
    public static HitOrder Behind(Transform transform, Camera camera) =>
        new(camera.Depth, new SortKey(int.MinValue, transform.Depth, 0, 0), default);

    public int CompareTo(HitOrder other) => _key.CompareTo(other._key);
}
