using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Buildings.Kinds;

/// <summary>Which landmark boosts which cells of an island. It is not saved: the landmarks fill it again at every start.</summary>
public sealed class BoostGrid
{
    private readonly Dictionary<string, Boost> _boosts = [];

    public event Action<GridIndex>? BoostChangedEvent;

    /// <summary>Makes the building boost every cell of the area, and no other.</summary>
    public void SetBoost(string buildingGuid, GridArea area, int boost)
    {
        var previous = _boosts.GetValueOrDefault(buildingGuid);
        _boosts[buildingGuid] = new Boost(area, boost);
        foreach (var cell in area)
        {
            if (boost != (previous.Area.IsOverlapping(cell) ? previous.Percentage : 0))
            {
                BoostChangedEvent?.Invoke(cell);
            }
        }

        AnnounceLoss(previous.Area, stillBoosted: area);
    }

    public void RemoveBoost(string buildingGuid)
    {
        if (_boosts.Remove(buildingGuid, out var previous))
        {
            AnnounceLoss(previous.Area, stillBoosted: null);
        }
    }

    /// <summary>The unclamped sum over the landmarks that reach any cell of the area, each counted once.</summary>
    public int GetBoostInArea(GridArea area)
    {
        int total = 0;
        foreach (var boost in _boosts.Values)
        {
            total += boost.Area.IsOverlapping(area) ? boost.Percentage : 0;
        }

        return total;
    }

    // Null when no cell stays boosted. An empty area would not do: the overlap test finds cell (1, 1) inside the empty area at
    // (0, 0), so a building there would keep a boost that has gone.
    private void AnnounceLoss(GridArea previous, GridArea? stillBoosted)
    {
        foreach (var cell in previous)
        {
            if (stillBoosted?.IsOverlapping(cell) != true)
            {
                BoostChangedEvent?.Invoke(cell);
            }
        }
    }

    private readonly record struct Boost(GridArea Area, int Percentage);
}
