namespace Quenbay.Gameplay.Views.World.Cameras;

/// <summary>
/// The camera sizes of one level of zoom, from the closest ("max") to the widest ("min"): the hard limits, the thresholds beyond
/// which the next level takes over, and the soft range that the camera springs back into.
/// </summary>
public sealed record ZoomBoundaries(
    float MaxZoomHard,
    float MaxZoomThreshold,
    float MaxZoomSoft,
    float MinZoomSoft,
    float MinZoomThreshold,
    float MinZoomHard,
    float SoftBoundaryZoomScale,
    float ZoomElasticity,
    Vector2? CameraPosition)
{
    /// <summary>The size after one step of a pinch, most of which is swallowed outside the soft range.</summary>
    public float CalculateZoom(float currentZoom, float scaleDelta)
    {
        var target = currentZoom / scaleDelta;
        if (target > MinZoomSoft || target < MaxZoomSoft)
        {
            target += (currentZoom - target) * SoftBoundaryZoomScale;
        }

        return ClampZoom(target);
    }

    public float ClampZoom(float zoom) => Math.Clamp(zoom, MaxZoomHard, MinZoomHard);

    public float SoftRestrictZoom(float currentZoom, float deltaTime)
    {
        var rest = Math.Clamp(currentZoom, MaxZoomSoft, MinZoomSoft);
        return Mathf.Approximately(rest, currentZoom) ? currentZoom : ClampZoom(Mathf.Lerp(currentZoom, rest, SpringShare(deltaTime)));
    }

    public Vector2 SoftRestrictPosition(Vector2 currentPosition, float deltaTime) =>
        CameraPosition is { } home ? Vector2.Lerp(currentPosition, home, SpringShare(deltaTime)) : currentPosition;

    public ZoomThresholdType GetZoomThresholdType(float currentZoom, float fromZoom) =>
        currentZoom > fromZoom && currentZoom > MinZoomThreshold ? ZoomThresholdType.Min
        : currentZoom < fromZoom && currentZoom < MaxZoomThreshold ? ZoomThresholdType.Max
        : ZoomThresholdType.None;

    public bool IsWithinBounds(float currentZoom) => currentZoom >= MaxZoomHard && currentZoom <= MinZoomHard;

    /// <summary>
    /// These sizes, or, when the widest resting size is beyond <paramref name="largestZoom"/>, all of them shrunk in proportion
    /// until it fits: a view that may not grow as wide as the level wants keeps its thresholds within reach.
    /// </summary>
    public ZoomBoundaries FittedTo(float largestZoom)
    {
        if (largestZoom <= 0 || MinZoomSoft <= largestZoom)
        {
            return this;
        }

        var scale = largestZoom / MinZoomSoft;
        return this with
        {
            MaxZoomHard = MaxZoomHard * scale,
            MaxZoomThreshold = MaxZoomThreshold * scale,
            MaxZoomSoft = MaxZoomSoft * scale,
            MinZoomSoft = largestZoom,
            MinZoomThreshold = MinZoomThreshold * scale,
            MinZoomHard = MinZoomHard * scale,
        };
    }

    /// <summary>The share of the gap that one frame closes: a damped spring's step from rest plus its speed, never more than all.</summary>
    private float SpringShare(float deltaTime)
    {
        var velocity = 0f;
        return Mathf.Clamp01(Mathf.SmoothDamp(0, 1, ref velocity, ZoomElasticity, deltaTime) + velocity);
    }
}
