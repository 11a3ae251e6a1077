using Quenbay.Engine.Input;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.GameModel.Session;

namespace Quenbay.Gameplay.Views.World.Cameras;

// Panning, flinging and zooming by hand.
public sealed partial class IslandGroupCameraOperatorView
{
    /// <summary>How near to the widest resting size a turn of the wheel must begin to count as pushing past it.</summary>
    private const float DetentShare = 0.97f;

    private bool _pinching;
    private float _startPinchingSize;

    private bool TakesGestures => !IsInputDisabled && CanPinch;

    public void EndPinch() => _pinching = false;

    private void OnPointerDown(PointerEventData eventData)
    {
        if (TakesGestures)
        {
            StopAllAnimations();
        }
    }

    private void OnBeginPinch(PinchEventData pinch)
    {
        if (!TakesGestures)
        {
            return;
        }

        if (IsAnimating)
        {
            StopAllAnimations();
        }

        _pinching = true;
        _startPinchingSize = Zoom;
        FPSLimiter.PushUnlimitedFPSRequest(FPSLimitRequestSource.CameraOperator);
    }

    private void OnPinch(PinchEventData pinch)
    {
        if (!TakesGestures)
        {
            return;
        }

        // The gesture began while the camera was busy or locked.
        if (!_pinching)
        {
            OnBeginPinch(pinch);
        }

        var size = pinch.IsWheel ? CalculateWheelZoom(pinch.ScaleDelta) : FittedZoomBoundaries.CalculateZoom(Zoom, pinch.ScaleDelta);
        var pan = IsOnWorldMap ? Vector2.Zero : ScaleVelocity(pinch.Delta);
        var pivot = cameraToOperate.ScreenToWorldPoint(pinch.Center);
        if (!Mathf.Approximately(size, Zoom))
        {
            // The point under a cursor has to stay exactly where it is, also while a limit swallows most of the turn.
            pan += (CameraPosition - pivot) * (pinch.IsWheel ? size / Zoom - 1 : 1 - pinch.ScaleDelta);
        }

        Place(CameraPosition + pan, size);

        // A wheel is never let go of, so it changes level as soon as it crosses a threshold.
        if (pinch.IsWheel)
        {
            UpdateZoomBoundaries(pivot);
        }
    }

    /// <summary>The widest resting size is a detent: a spin that runs into it is damped, and a fresh notch from there goes through.</summary>
    private float CalculateWheelZoom(float scaleDelta) => _startPinchingSize >= FittedZoomBoundaries.MinZoomSoft * DetentShare
        ? FittedZoomBoundaries.ClampZoom(Zoom / scaleDelta)
        : FittedZoomBoundaries.CalculateZoom(Zoom, scaleDelta);

    private void OnEndPinch(PinchEventData pinch)
    {
        if (TakesGestures && _pinching)
        {
            UpdateZoomBoundaries(CameraPosition);
            if (!IsAnimating && !IsOnWorldMap && pinch.Velocity.Length() >= VelocityStartMagnitudeThreshold)
            {
                SetVelocityAnimation(pinch.Velocity);
            }
        }

        EndPinch();
        if (!IsAnimating)
        {
            FPSLimiter.PopUnlimitedFPSRequest(FPSLimitRequestSource.CameraOperator);
        }
    }

    private void UpdateZoomBoundaries(Vector2 aim)
    {
        switch (FittedZoomBoundaries.GetZoomThresholdType(Zoom, _startPinchingSize))
        {
            case ZoomThresholdType.Max:
                TryZoomToIsland(_islandGroupView.GetClosestIslandView(aim.WithZ()));
                break;
            case ZoomThresholdType.Min when IsOnIsland:
                ZoomOutToWorldMap();
                break;
        }
    }

    protected override void OnAnimationStarted() => _startPinchingSize = Zoom;

    protected override void OnAnimationFinished()
    {
        // An animation of somebody else's may have zoomed past a threshold.
        var fromZoom = _startPinchingSize;
        _startPinchingSize = Zoom;
        if (IsOnIsland && IslandBoundaries.GetZoomThresholdType(Zoom, fromZoom) == ZoomThresholdType.Min)
        {
            ZoomOutToWorldMap();
        }
        else if (IsOnWorldMap && IslandBoundaries.IsWithinBounds(Zoom))
        {
            _currentState = CameraState.Island;
            _currentZoomBoundaries = IslandBoundaries;
            ZoomChangedEvent?.Invoke(Zoom);
        }
    }
}
