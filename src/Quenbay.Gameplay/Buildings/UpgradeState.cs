namespace Quenbay.Gameplay.Buildings;

/// <summary>Where a building is in an upgrade or a merge.</summary>
public enum UpgradeState
{
    Idle = 0,
    Upgrading = 1,
    WaitingForUpgradeFinish = 3,
}
