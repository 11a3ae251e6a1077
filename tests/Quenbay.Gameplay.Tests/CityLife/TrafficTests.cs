/*
 * Checks the traffic on an island's roads: the paths through a single tile, how many agents the
 * roads bring, and how those agents drive, turn, hide and end. The path tests build their paths
 * directly. The others lay roads in a test city, take the agents from the island's
 * RoadAgentManager and move them by advancing game time with Wait and then calling Update, in that
 * order. Positions are in tiles, so the whole part names the tile and the fraction the lane within
 * it.
 */
using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.Features.CityLife;
using Quenbay.Gameplay.Features.CityLife.Traffic;
using Quenbay.Gameplay.Tests.CityModel;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Islands;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.CityLife;

public sealed class TrafficTests
{
    // A kind of our own that the test city's statue unlocks, on both roads and footpaths.
    private const string StatueWalker = """
        Parade.type = walker
        Parade.allowedRoadType = RoadOverPath
        Parade.enabled = true
        Parade.unlockBuildings = [statue]
        Hidden.type = walker
        Hidden.allowedRoadType = Road
        Hidden.enabled = false
        """;

    /// <summary>
    /// Each row gives entry side, exit side, length, and first and last point within the tile. The
    /// NE side is v = 0, SW is v = 1, NW is u = 0 and SE is u = 1. A car heading SW keeps to u =
    /// 0.3 and one heading NE to 0.7, so a U-turn at the SW side runs from (0.7, 1) to (0.3, 1).
    /// Pedestrians use 0.4 and 0.6, boats 0.4 and 0.8.
    /// </summary>
    public static TheoryData<string, Direction, Direction, float, GridPoint, GridPoint> Paths => new()
    {
        { "car", Direction.NE, Direction.SW, 1f, new(0.3f, 0), new(0.3f, 1) },
        { "car", Direction.NW, Direction.SE, 1f, new(0, 0.7f), new(1, 0.7f) },
        { "car", Direction.SE, Direction.NW, 1f, new(1, 0.3f), new(0, 0.3f) },
        { "car", Direction.SW, Direction.SW, 1.524f, new(0.7f, 1), new(0.3f, 1) },
        { "car", Direction.NW, Direction.SW, 0.485f, new(0, 0.7f), new(0.3f, 1) },
        { "car", Direction.SE, Direction.SW, 1.133f, new(1, 0.3f), new(0.3f, 1) },
        { "pedestrian", Direction.SW, Direction.SW, 1.2f, new(0.6f, 1), new(0.4f, 1) },
        { "pedestrian", Direction.NW, Direction.SW, 0.8f, new(0, 0.6f), new(0.4f, 1) },
        { "pedestrian", Direction.NE, Direction.NE, 1.2f, new(0.4f, 0), new(0.6f, 0) },
        { "boat", Direction.NW, Direction.SE, 1f, new(0, 0.8f), new(1, 0.8f) },
        { "boat", Direction.SW, Direction.SW, 1.227f, new(0.8f, 1), new(0.4f, 1) },
        { "boat", Direction.NW, Direction.NW, 1.563f, new(0, 0.8f), new(0, 0.4f) },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void Each_way_through_a_tile_keeps_its_lane_from_side_to_side(
        string kind, Direction entry, Direction exit, float length, GridPoint first, GridPoint last)
    {
        // A tile away from the origin, so that a position in the grid cannot pass for one within
        // the tile.
        var tile = new GridIndex(4, 7);
        RoadAgentPath path = kind switch
        {
            "car" => new CarPath(entry, exit, tile),
            "pedestrian" => new PedestrianPath(entry, exit, tile),
            _ => new BoatPath(entry, exit, tile),
        };

        // The lengths in the table are rounded to three decimals, hence the tolerance.
        Assert.Equal(length, path.TotalDistance, 0.002f);
        AssertNear(first, path.LocalPosition(0));
        AssertNear(last, path.LocalPosition(path.TotalDistance));
        AssertNear(tile + first, path.Position(0));
        Assert.Equal(tile.GetNeighbour(exit), path.GetExitIndex());
    }

    [Fact]
    public void The_heading_steps_at_each_waypoint_and_the_point_runs_between_them()
    {
        var turn = new CarPath(Direction.NW, Direction.SW, default);
        // Headings are in degrees: 315 runs towards the SE side and 45 towards the SW side. The
        // turn between them goes in steps, and the first short leg is already over at 0.076 of a
        // total of about 0.485.
        Assert.Equal(315, turn.Rotation(0));
        Assert.Equal(345, turn.Rotation(0.076f));
        Assert.Equal(45, turn.Rotation(turn.TotalDistance));
        // On the first leg only u grows, so 0.0375 travelled gives u = 0.0375 with v still 0.7.
        AssertNear(new GridPoint(0.0375f, 0.7f), turn.LocalPosition(0.0375f));
        // Just before the end the point must lie short of the edge, not jump ahead to the last
        // waypoint.
        var beforeEnd = turn.LocalPosition(turn.TotalDistance - 0.01f);
        Assert.True(beforeEnd.V is > 0.98f and < 1f, $"{beforeEnd}");
    }

    [Fact]
    public void A_road_offers_a_u_turn_at_a_dead_end_and_every_way_at_a_crossing()
    {
        using var game = TestCity.Start();
        var island = game.FirstIsland();
        // An area is named by its highest corner and reaches towards lower numbers: this one
        // covers u = 3 and v = 2 to 6, with a dead end at (3, 2). The arms below cover u = 1 to 2
        // and u = 4 to 5 at v = 4.
        game.LayRoad(new GridArea(3, 6, 1, 5));
        // Tapping a road onto a road takes it away, so the crossing's arms go either side.
        game.LayRoad(new GridArea(2, 4, 2, 1));
        game.LayRoad(new GridArea(5, 4, 2, 1));

        var end = Ways(island, 3, 2);
        var straight = Ways(island, 3, 3);
        var crossing = Ways(island, 3, 4);
        var alone = island.GetRoad(new GridIndex(3, 2))!.GetPathsNonAlloc(RoadType.River, []);

        // The count is open sides in times open sides out. The dead end has 1 × 1, the straight 2
        // × 2 with two of them U-turns, and the crossing 4 × 4 = 16. A road has no ways for a
        // river, so that list stays empty.
        Assert.Equal([(Direction.SW, Direction.SW)], end);
        Assert.Equal(4, straight.Count);
        Assert.Equal(2, straight.Count(path => path.Item1 == path.Item2));
        Assert.Equal(16, crossing.Count);
        Assert.Empty(alone);
    }

    /// <summary>
    /// The cases for road and river sit on both sides of a step: twelve tiles bring no agent,
    /// thirteen bring one. A footpath already has one at eight.
    /// </summary>
    [Theory]
    [InlineData(12, RoadType.Road, 0)]
    [InlineData(13, RoadType.Road, 1)]
    [InlineData(8, RoadType.Path, 1)]
    [InlineData(12, RoadType.River, 0)]
    [InlineData(13, RoadType.River, 1)]
    public void Each_island_has_traffic_in_proportion_to_its_roads(int tiles, RoadType roadType, int agents)
    {
        using var game = TestCity.Start();
        var island = game.FirstIsland();
        game.LayRoad(new GridArea(3, tiles + 1, 1, tiles), roadType);

        var spawned = island.RoadAgentManager.AllActiveRoadAgents.ToList();
        Assert.Equal(agents, spawned.Count);
        Assert.All(spawned, agent => Assert.Equal((roadType, roadType switch
        {
            RoadType.River => WalkerType.Boat,
            RoadType.Path => WalkerType.Pedestrian,
            _ => WalkerType.Car,
        }), (agent.RoadType, agent.WalkerType)));
    }

    [Fact]
    public void A_car_stands_still_until_game_time_moves_it_then_drives_its_lane_and_turns_at_the_ends()
    {
        using var game = TestCity.Start();
        var island = game.FirstIsland();
        game.LayRoad(new GridArea(3, 14, 1, 13));
        var car = Assert.Single(island.RoadAgentManager.AllActiveRoadAgents);

        // No game time has passed since the road was laid, so Update alone gives the car no
        // position.
        car.Update(1);
        Assert.False(car.HasPosition);

        var headings = new HashSet<float>();
        for (var second = 0; second < 60; second++)
        {
            game.Wait(1);
            car.Update(1);
            Assert.True(car.HasPosition);
            // Cutting off the fraction gives the tile the car is on, which must be a road at every
            // step.
            Assert.Equal(RoadType.Road, island.GetRoad(new GridIndex((int)car.Position.U, (int)car.Position.V))?.RoadType);
            headings.Add(car.Angle);
            // Only the two straight headings are held to a lane: 45 at u = 3.3 and 225, the way
            // back, at u = 3.7. Other headings belong to the turns at the ends, where the car
            // crosses over.
            if (car.Angle is 45 or 225)
            {
                Assert.Equal(car.Angle == 45 ? 0.3f : 0.7f, car.Position.U - 3, 0.001f);
            }
        }

        // It drove both ways along the line, so it turned at a dead end.
        Assert.Superset(new HashSet<float> { 45, 225 }, headings);
        // Turning at a dead end keeps the agent; it is not ended and replaced by another.
        Assert.Same(car, Assert.Single(island.RoadAgentManager.AllActiveRoadAgents));
    }

    [Fact]
    public void Moving_through_turns_and_junctions_allocates_nothing()
    {
        using var game = TestCity.Start();
        game.LayRoad(new GridArea(3, 14, 1, 13));
        game.LayRoad(new GridArea(2, 8, 2, 1));
        // Together with the lines above this makes a road along u = 3 crossed at (3, 8), with
        // nineteen tiles in all and still one car.
        game.LayRoad(new GridArea(7, 8, 4, 1));
        var car = Assert.Single(game.FirstIsland().RoadAgentManager.AllActiveRoadAgents);
        game.Wait(1);
        // The first move gives the car its position and path before measuring starts, so that its
        // set-up is not counted.
        car.Update(1);

        long allocated = 0;
        for (var frame = 0; frame < 2000; frame++)
        {
            game.Wait(0.05);
            // Read after Wait, so that only what Update allocates is counted and not the work of
            // the game's own tick.
            var before = GC.GetAllocatedBytesForCurrentThread();
            car.Update(1);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void At_a_junction_no_agent_turns_back()
    {
        using var game = TestCity.Start();
        var island = game.FirstIsland();
        game.LayRoad(new GridArea(3, 14, 1, 13));
        game.LayRoad(new GridArea(2, 8, 2, 1));
        game.LayRoad(new GridArea(7, 8, 4, 1));
        var car = Assert.Single(island.RoadAgentManager.AllActiveRoadAgents);
        var junction = new GridIndex(3, 8);
        var cells = new List<GridIndex>();
        for (var frame = 0; frame < 3000; frame++)
        {
            game.Wait(0.05);
            car.Update(1);
            var cell = new GridIndex((int)car.Position.U, (int)car.Position.V);
            // Notes a tile only when it differs from the last one, which turns 3000 short steps
            // into the sequence of tiles driven through.
            if (car.HasPosition && (cells.Count == 0 || cells[^1] != cell))
            {
                cells.Add(cell);
            }
        }

        // Every pass through the junction leaves by another side than the one it came in by.
        var visits = 0;
        // The first and last entries are left out because they lack a tile before or after. A run
        // such as (3, 7), (3, 8), (3, 7) is a turn back and fails.
        for (var k = 1; k < cells.Count - 1; k++)
        {
            if (cells[k] == junction)
            {
                visits++;
                Assert.NotEqual(cells[k - 1], cells[k + 1]);
            }
        }

        // Without enough passes through the junction the loop above would have checked next to
        // nothing.
        Assert.True(visits >= 3, $"{visits}");
    }

    [Fact]
    public void Taking_a_road_away_ends_its_agents_and_new_ones_take_their_place()
    {
        using var game = TestCity.Start();
        var island = game.FirstIsland();
        game.LayRoad(new GridArea(3, 14, 1, 13));
        game.LayRoad(new GridArea(7, 14, 1, 13));
        var removed = new List<MovingAgent>();
        var first = island.RoadAgentManager.AllActiveRoadAgents.ToList();
        // Two lines of thirteen tiles make 26, enough for two agents.
        Assert.Equal(2, first.Count);
        first.ForEach(agent => agent.RemovedEvent += removed.Add);

        // One of the two is trimmed at once; if the one left stood on the road that went, it ends as it moves on.
        game.LayRoad(new GridArea(3, 14, 1, 13), RoadType.None);
        // Thirteen tiles are left, which allow only one agent.
        Assert.Single(island.RoadAgentManager.AllActiveRoadAgents);
        for (var second = 0; second < 30; second++)
        {
            game.Wait(1);
            // An Update can end an agent and bring in another, so the loop runs over a copy of the
            // list.
            foreach (var agent in island.RoadAgentManager.AllActiveRoadAgents.ToList())
            {
                agent.Update(1);
            }
        }

        var now = Assert.Single(island.RoadAgentManager.AllActiveRoadAgents);
        // The agent left must drive on the remaining line at u = 7, and must not be one that was
        // already reported as removed.
        Assert.Equal(7, (int)now.Position.U);
        Assert.NotEmpty(removed);
        Assert.DoesNotContain(now, removed);
    }

    [Fact]
    public void A_kind_comes_with_its_building_on_every_road_type_it_may_use_and_goes_with_it()
    {
        using var game = TestCity.Start(StatueWalker);
        var island = game.FirstIsland();
        game.LayRoad(new GridArea(3, 14, 1, 13));
        game.LayRoad(new GridArea(5, 8, 1, 8), RoadType.Path);
        // Parade is enabled but waits for a statue, and Hidden is switched off, so neither may be
        // on the roads yet.
        Assert.DoesNotContain(island.RoadAgentManager.AllActiveRoadAgents, agent => agent.WalkerProperties.BaseKey is "Parade" or "Hidden");

        var statue = game.Build("statue", new GridIndex(1, 12));
        var parades = island.RoadAgentManager.FindRoadAgents(agent => agent.WalkerProperties.BaseKey == "Parade");
        Assert.Equal([RoadType.Road, RoadType.Road], parades.Select(agent => agent.RoadType));
        var second = game.Build("statue", new GridIndex(1, 9));
        // A second statue adds none: what counts is that the kind is unlocked, not how many
        // buildings unlock it.
        Assert.Equal(2, island.RoadAgentManager.FindRoadAgents(agent => agent.WalkerProperties.BaseKey == "Parade").Count);

        island.RemoveBuilding(second);
        island.RemoveBuilding(statue);
        Assert.Null(island.RoadAgentManager.FindRoadAgent(agent => agent.WalkerProperties.BaseKey == "Parade"));
        // What stays is the ordinary traffic of these lengths: one agent for the thirteen road
        // tiles and one for the eight of footpath.
        Assert.Equal(2, island.RoadAgentManager.AllActiveRoadAgents.Count());
        Assert.Same(island.RoadAgentManager.AllActiveRoadAgents.First(), game.Game.IslandsManager.FindRoadAgent(_ => true));
    }

    [Fact]
    public void A_boat_sails_on_under_a_bridge_and_is_hidden_only_while_under_it()
    {
        using var game = TestCity.Start();
        var island = game.FirstIsland();
        game.LayRoad(new GridArea(3, 14, 1, 13), RoadType.River);
        // Covers u = 2 to 4 at v = 8, so it crosses the river at (3, 8) and turns that tile into a
        // bridge.
        game.LayRoad(new GridArea(4, 8, 3, 1));
        Assert.Equal(RoadType.RoadOverWater, island.GetRoad(new GridIndex(3, 8))!.RoadType);
        var boat = Assert.Single(island.RoadAgentManager.AllActiveRoadAgents);

        // The two sets gather the rows in which the boat was hidden and shown. A row in both would
        // mean that it vanished or appeared in the middle of a tile.
        var hiddenOn = new HashSet<int>();
        var shownOn = new HashSet<int>();
        for (var frame = 0; frame < 2000; frame++)
        {
            game.Wait(0.1);
            boat.Update(0.45f);
            (boat.IsVisible ? shownOn : hiddenOn).Add((int)boat.Position.V);
        }

        // The bridge carries the river on, so the same boat sails back and forth beneath it.
        Assert.Same(boat, Assert.Single(island.RoadAgentManager.AllActiveRoadAgents));
        Assert.Equal([8], hiddenOn);
        // The boat was seen at both ends of the river, 2 and 14, and on both sides of the bridge,
        // 7 and 9, so it did pass beneath.
        Assert.Superset(new HashSet<int> { 2, 7, 9, 14 }, shownOn);
    }

    /// <summary>
    /// The tile must have a road. The method gets a new empty list to fill, and each path is
    /// reduced to its entry and exit side.
    /// </summary>
    private static List<(Direction, Direction)> Ways(Island island, int u, int v) =>
        [.. island.GetRoad(new GridIndex(u, v))!.GetPathsNonAlloc(RoadType.Road, []).Select(path => (path.EntryDirection, path.ExitDirection))];

    /// <summary>
    /// Points count as equal within a thousandth of a tile, since they come from float sums along
    /// the path.
    /// </summary>
    private static void AssertNear(GridPoint expected, GridPoint actual) =>
        Assert.True(expected.DistanceTo(actual) < 0.001f, $"{expected} != {actual}");
}
