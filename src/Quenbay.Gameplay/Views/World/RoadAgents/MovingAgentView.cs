using Quenbay.Gameplay.Features.CityLife.Traffic;
using Quenbay.Gameplay.Views.World.Grids;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Views.World.RoadAgents;

/// <summary>Draws a moving agent on the grid: it moves it each frame, faces it where it goes and fades it out when it goes.</summary>
public abstract class MovingAgentView : GridObjectBaseView
{
    /// <summary>Seconds of fade-out after the agent is removed.</summary>
    public const float RemoveAnimationTime = 2.0f;

    private static readonly GridSize OneCell = new(1, 1);

    private double _removeStartTime = -1;

    public MovingAgent MovingAgent { get; private set; } = null!;

    /// <summary>Tiles a second of game time.</summary>
    protected float Speed { get; set; }

    protected DirectionalSprites Sprites { get; set; } = null!;

    protected override int SortOrderOffset => 11;

    protected virtual bool CanUpdate => _removeStartTime < 0;

    public void Initialize(MovingAgent movingAgent)
    {
        MovingAgent = movingAgent;
        movingAgent.RemovedEvent += OnRemoved;
        UpdateAgent();
    }

    protected abstract void SetSprites(DirectionalSprite sprite);

    protected abstract void SetAlpha(float alpha);

    protected virtual void UpdateAgent()
    {
        MovingAgent.Update(Speed);
        UpdatePosition(MovingAgent.Position, OneCell);
        SetSprites(Sprites.GetDirectionalSprite(MovingAgent.Angle));
    }

    protected override void OnUpdate()
    {
        if (CanUpdate)
        {
            UpdateAgent();
            return;
        }

        var elapsed = (float)(Time.Now - _removeStartTime);
        if (elapsed < RemoveAnimationTime)
        {
            SetAlpha(1 - (elapsed / RemoveAnimationTime));
        }
        else
        {
            Owner.Destroy();
        }
    }

    protected override void OnDestroy() => MovingAgent?.RemovedEvent -= OnRemoved;

    // Called once or twice for one removal; it fades where it stopped.
    private void OnRemoved(MovingAgent agent)
    {
        if (!Owner.ActiveInHierarchy)
        {
            Owner.Destroy();
        }
        else if (_removeStartTime < 0)
        {
            _removeStartTime = Time.Now;
        }
    }
}
