/*
 * Extends a grid object with getters only, so code that holds a building through this interface
 * cannot set these values.
 */
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Buildings;

/// <summary>A building's kind, state and level.</summary>
public interface IBuilding : IGridObject
{
    BuildingProperties BuildingProperties { get; }

    BuildingState State { get; }

    UpgradeState UpgradeState { get; }

    int CurrentLevel { get; }

    bool IsMaxLevel { get; }
}
