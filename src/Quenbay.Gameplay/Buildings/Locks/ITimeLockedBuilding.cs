using Quenbay.Gameplay.GameModel.Speedups;

namespace Quenbay.Gameplay.Buildings.Locks;

/// <summary>A level-locked building that then also has to be paid and waited for.</summary>
public interface ITimeLockedBuilding : ILevelLockedBuilding
{
    event Action? TimeLockedStateChangedEvent;

    TimeLockedBuildingProperties TimeLockedBuildingProperties { get; }

    TimeLockedBuildingState TimeLockedState { get; }

    UpspeedableProcess? UnlockProcess { get; }

    void StartUnlocking();
}
