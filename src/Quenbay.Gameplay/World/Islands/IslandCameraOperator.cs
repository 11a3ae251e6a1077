using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Features.CityLife.Traffic;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.World.Islands;

/// <summary>Lets the rules ask for something on an island to be shown; the camera's view listens and moves.</summary>
public sealed class IslandCameraOperator
{
    public const float DefaultAnimationDuration = 0.6f;

    public delegate void ScrollToEventHandler(GridPoint target, IslandId islandId, float duration);

    public delegate void ScrollToClosestExpansionEventHandler(float duration);

    public event ScrollToEventHandler? ScrollToEvent;

    public event ScrollToClosestExpansionEventHandler? ScrollToClosestExpansionEvent;

    public void ScrollTo(IGridObject target, GridPoint? offset = null, float duration = DefaultAnimationDuration) =>
        ScrollToEvent?.Invoke(target.Area.Center + offset.GetValueOrDefault(), target.IslandId, duration);

    /// <summary>An agent's position is the point on the ground; the grid's points of cells lie one cell further back.</summary>
    public void ScrollTo(RoadAgent target, float duration = DefaultAnimationDuration) =>
        ScrollToEvent?.Invoke(target.Position - new GridPoint(1, 1), target.IslandId, duration);

    public void ScrollToClosestExpansion(float duration = DefaultAnimationDuration) => ScrollToClosestExpansionEvent?.Invoke(duration);
}
