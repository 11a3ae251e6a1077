using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.Features.CityLife.Balloons;
using Quenbay.Gameplay.Features.CityLife.Walkers;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Features.CityLife.Traffic;

/// <summary>A car on the roads, a pedestrian on the footpaths or a boat on the rivers, going from tile to tile.</summary>
public sealed class RoadAgent : MovingAgent
{
    /// <summary>The most game time, in seconds, that one update moves the agent by.</summary>
    public const double MaxDeltaTime = 300;

    private readonly IsometricGrid _isometricGrid;
    private readonly List<RoadAgentPath> _pathCache = new(4);
    private RoadAgentPath? _path;
    private float _amountTraveledInTile;

    public RoadAgent(
        WalkerProperties walkerProperties, TimeKeeper timeKeeper, IsometricGrid isometricGrid, IslandId islandId, RoadType roadType, Road road)
        : base(timeKeeper)
    {
        WalkerProperties = walkerProperties;
        _isometricGrid = isometricGrid;
        IslandId = islandId;
        RoadType = roadType;
        WalkerType = roadType switch
        {
            RoadType.River => WalkerType.Boat,
            RoadType.Path => WalkerType.Pedestrian,
            _ => WalkerType.Car,
        };
        _path = PickPath(road.GetPathsNonAlloc(roadType, _pathCache));
        _pathCache.Clear();
        IsVisible = true;
    }

    /// <summary>Raised with the balloon that was attached, or with null when it went.</summary>
    public event Action<WalkerBalloon?>? WalkerBalloonChangedEvent;

    public WalkerBalloon? WalkerBalloon { get; private set; }

    public WalkerProperties WalkerProperties { get; }

    public WalkerType WalkerType { get; }

    public RoadType RoadType { get; }

    public IslandId IslandId { get; }

    /// <summary>False while a boat is under a bridge.</summary>
    public bool IsVisible { get; private set; }

    public void SetWalkerBalloon(WalkerBalloon balloon)
    {
        WalkerBalloon?.ExpiredEvent -= OnWalkerBalloonExpired;
        WalkerBalloon = balloon;
        balloon.ExpiredEvent += OnWalkerBalloonExpired;
        WalkerBalloonChangedEvent?.Invoke(balloon);
    }

    protected override bool UpdatePositionAndAngle(float speed, double deltaTime)
    {
        if (_path is null)
        {
            return false;
        }

        // An agent that ends exactly on a tile's edge stands at the start of the next path, so it is placed even then.
        var distance = (float)Math.Min(deltaTime, MaxDeltaTime) * speed + _amountTraveledInTile;
        while (true)
        {
            if (distance < _path.TotalDistance)
            {
                _amountTraveledInTile = distance;
                Position = _path.Position(distance);
                Angle = _path.Rotation(distance);
                HasPosition = true;
                return true;
            }

            var previous = _path;
            if (!TryFindNextPath())
            {
                return false;
            }

            distance -= previous.TotalDistance;
        }
    }

    private void OnWalkerBalloonExpired(WalkerBalloon balloon)
    {
        balloon.ExpiredEvent -= OnWalkerBalloonExpired;
        if (WalkerBalloon == balloon)
        {
            WalkerBalloon = null;
            WalkerBalloonChangedEvent?.Invoke(null);
        }
    }

    // Dead ends are the only place where a U-turn is taken.
    private static RoadAgentPath? PickPath(List<RoadAgentPath> candidates)
    {
        switch (candidates.Count)
        {
            case 0:
                return null;
            case 1:
                return candidates[0];
        }

        candidates.ShuffleNonAlloc();
        foreach (var candidate in candidates)
        {
            if (candidate.EntryDirection != candidate.ExitDirection)
            {
                return candidate;
            }
        }

        return null;
    }

    private bool TryFindNextPath()
    {
        if (_isometricGrid.FindGridObject(_path!.GetExitIndex()) is not Road road || (road.RoadType & RoadType) != RoadType)
        {
            return false;
        }

        _pathCache.Clear();
        var next = PickPath(road.GetPathsFromDirectionNonAlloc(RoadType, _path.ExitDirection.Opposite(), _pathCache));
        _pathCache.Clear();
        if (next is null)
        {
            return false;
        }

        _path = next;
        _amountTraveledInTile = 0;
        IsVisible = WalkerType != WalkerType.Boat || road.IsNormalRoad;
        return true;
    }
}
