namespace Quenbay.Gameplay.GameModel.Tracking;

/// <summary>How the game was connected during a stretch of time.</summary>
public enum NetworkConnectionState
{
    Undetermined = 0,
    Online = 1,
    Offline = 2,
    Background = 3,
}
