namespace Quenbay.Gameplay.Features.Ads.Service;

/// <summary>Whether the game is in front of the player.</summary>
public enum AppState
{
    Background = 0,
    Foreground = 1,
}
