namespace Quenbay.Gameplay.Views.World.Overlays;

/// <summary>The overlays that are not tile icons.</summary>
public enum OverlayType
{
    Progress = 0,
    LevelLockedIcon = 1,
    GameOriginIcon = 2,
}
