namespace Quenbay.Gameplay.Features.Events.Artwork.Manifests;

/// <summary>Whether a downloaded picture is shown on a screen or stands in the world.</summary>
public enum SpriteUsage
{
    UI = 0,
    Game = 1,
}
