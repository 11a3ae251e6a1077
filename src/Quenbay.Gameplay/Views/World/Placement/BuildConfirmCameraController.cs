using Quenbay.Engine.Input;
using Quenbay.Gameplay.Views.World.Cameras;

namespace Quenbay.Gameplay.Views.World.Placement;

/// <summary>Scrolls the camera while the player drags a building near an edge of the screen, faster the nearer it is.</summary>
public sealed class BuildConfirmCameraController : Component
{
    // The share of the screen at each edge that scrolls.
    private readonly float _areaPercentage = 0.25f;
    private float _velocity = 1;
    private BuildingBuilderView? _buildingBuilderView;
    private IslandGroupCameraOperatorView? _cameraOperatorView;

    /// <summary>World units a frame at the very edge.</summary>
    public float Velocity { get => _velocity; set => _velocity = value; }

    public void Initialize(BuildingBuilderView buildingBuilderView) =>
        (_buildingBuilderView, _cameraOperatorView) = (buildingBuilderView, buildingBuilderView.CameraOperatorView);

    /// <summary>From -1 at the low edge through 0 inside the bands to 1 at the high edge.</summary>
    public float CalculateDelta(float position, float maxPosition)
    {
        var p = Math.Clamp(position, 0, maxPosition);
        var band = _areaPercentage * maxPosition;
        if (band <= 0)
        {
            return 0;
        }

        return p < band ? -(band - p) / band
            : p > maxPosition - band ? (band - (maxPosition - p)) / band
            : 0;
    }

    protected override void OnUpdate()
    {
        if (_buildingBuilderView is not { IsDraggingPreview: true } || _cameraOperatorView is not { } camera ||
            InputState.Touches is not [var finger, ..])
        {
            return;
        }

        var size = Screen.Size;
        var delta = new Vector2(CalculateDelta(finger.Position.X, size.X), CalculateDelta(finger.Position.Y, size.Y));
        if (delta != Vector2.Zero)
        {
            camera.Move(delta * _velocity);
        }
    }
}
