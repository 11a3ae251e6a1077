using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Testing.Screens;

/// <summary>A young town with its cars in the streets, pedestrians on a footpath and boats on a river.</summary>
public sealed class TrafficScreens : IScreenSet
{
    private const float CloseZoom = 300;
    private const int Length = 14;

    public void Register(ScreenBook screens)
    {
        screens.Add("world/traffic", game =>
        {
            var (_, start) = Town(game);
            game.LookAt(new GridIndex(start.U + 6, start.V + 1), CloseZoom);
            game.Settle(6);
        });
        screens.Add("world/traffic-wide", game =>
        {
            var (island, _) = Town(game);
            game.LookAt(island.FirstExpansionCenterGridIndex);
            game.Settle(12);
        });
    }

    private static (Island Island, GridIndex Start) Town(GameHarness game)
    {
        var island = game.BuildYoungCity();
        game.Focus(island);
        game.DismissPopups();

        // A footpath and, beside it, a river that the streets bridge where they cross it.
        var start = island.FindOpenRows(island.FirstExpansionCenterGridIndex, Length, 3);
        island.LayRoad(Row(start, 0), RoadType.Path);
        island.LayRoad(Row(start, 1), RoadType.River);
        island.LayRoad([new GridIndex(start.U + 4, start.V + 1), new GridIndex(start.U + 9, start.V + 1)], RoadType.Road);
        island.LayRoad([new GridIndex(start.U + 4, start.V + 2), new GridIndex(start.U + 9, start.V + 2)], RoadType.Road);
        return (island, start);
    }

    private static IEnumerable<GridIndex> Row(GridIndex start, int offset) => TrafficActions.Row(start, Length, offset);
}
