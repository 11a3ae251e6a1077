namespace Quenbay.Gameplay.Buildings.Locks;

/// <summary>How far the unlocking of a time-locked building has come.</summary>
public enum TimeLockedBuildingState
{
    Locked = 0,
    Unlocking = 1,
    WaitingForUnlockFinish = 2,
    Normal = 3,
}
