using Quenbay.Foundation.Routines;

namespace Quenbay.Gameplay.Views.World.Cameras.Animations;

/// <summary>One running move of the camera, timed from when it was made.</summary>
public sealed class CameraAnimation(
    float duration,
    BasePositionAnimationModule? positionModule,
    BaseVelocityAnimationModule? velocityModule,
    BaseZoomAnimationModule? zoomModule,
    CameraAnimation.AnimationFinishedDelegate? finishedCallback)
{
    private readonly double _startTime = Time.Now;
    private bool _hasEnded;

    /// <summary>Is told false when the animation was stopped before its end.</summary>
    public delegate void AnimationFinishedDelegate(bool isFinished);

    public Vector2? GetPosition() => positionModule?.GetPosition(GetProgressPercentage());

    /// <summary>This frame's displacement in pixels.</summary>
    public Vector2? GetVelocity() => velocityModule?.GetVelocity(GetProgressPercentage()) * Time.Delta;

    public float? GetZoom() => zoomModule?.GetZoom(GetProgressPercentage());

    public bool GetIsFinished() => GetProgressPercentage() >= 1;

    public float GetProgressPercentage() => duration > 0 ? (float)(Time.Now - _startTime) / duration : 1;

    // The callback may itself stop the animation.
    public void AnimationEnded()
    {
        if (!_hasEnded)
        {
            _hasEnded = true;
            finishedCallback?.Invoke(GetIsFinished());
        }
    }
}
