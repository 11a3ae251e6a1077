using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Features.CityLife.Traffic;

/// <summary>Something that moves over a grid in game time, as far as its view asks it to each frame.</summary>
public abstract class MovingAgent
{
    private readonly TimeKeeper _timeKeeper;
    private double _lastPositionUpdateTime;

    protected MovingAgent(TimeKeeper timeKeeper)
    {
        _timeKeeper = timeKeeper;
        _lastPositionUpdateTime = timeKeeper.GameTime;
    }

    /// <summary>Raised when the agent can go no further, or is taken away.</summary>
    public event Action<MovingAgent>? RemovedEvent;

    /// <summary>In grid coordinates; meaningless until <see cref="HasPosition"/>.</summary>
    public GridPoint Position { get; protected set; }

    /// <summary>False until game time first moves the agent: until then it must not be drawn.</summary>
    public bool HasPosition { get; protected set; }

    /// <summary>The heading in degrees: 45 is SW, 135 NW, 225 NE and 315 SE.</summary>
    public float Angle { get; protected set; }

    /// <summary>Moves the agent by the game time since the last call, at a speed in tiles a second.</summary>
    public void Update(float speed)
    {
        var now = _timeKeeper.GameTime;
        if (now > _lastPositionUpdateTime && !UpdatePositionAndAngle(speed, now - _lastPositionUpdateTime))
        {
            RemovedEvent?.Invoke(this);
        }

        _lastPositionUpdateTime = now;
    }

    public void Remove() => RemovedEvent?.Invoke(this);

    /// <returns>False when the agent cannot go on.</returns>
    protected abstract bool UpdatePositionAndAngle(float speed, double deltaTime);
}
