namespace Quenbay.Gameplay.Views.World.Cameras;

/// <summary>Which way a zoom has left its boundaries: <see cref="Min"/> is out, <see cref="Max"/> is in.</summary>
public enum ZoomThresholdType
{
    None = 0,
    Min = 1,
    Max = 2,
}
