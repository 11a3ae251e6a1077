/*
 * Plays real games through GameHarness and compares each road agent's view with the agent it
 * shows. The first test lays a footpath and a river beside a young city, checks picture, place,
 * order and visibility for every view, then takes the path away and watches the fade. The second
 * runs one car's frame method by itself and counts the bytes it allocates. The third needs no
 * city: it holds the walker records of the balance against the pictures that exist.
 */
using System.Reflection;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.Features.CityLife;
using Quenbay.Gameplay.Views.World.Grids;
using Quenbay.Gameplay.Views.World.RoadAgents;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Islands;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.CityLife;

public sealed class TrafficViewTests
{
    /// <summary>
    /// Cells in each laid row. The search for open rows and the laying both use it, so the space
    /// found is the space built on.
    /// </summary>
    private const int Length = 14;

    [Fact]
    public void Cars_walkers_and_boats_appear_on_their_ways_face_their_heading_and_fade_when_their_way_goes()
    {
        using var game = new GameHarness();
        game.EnterCity();
        var island = game.BuildYoungCity(0);
        game.PlayOutLevelUps();
        game.Focus(island);
        game.DismissPopups();
        var spawnerView = game.World().GetIslandView(island.IslandId)!.RoadAgentSpawnerView;
        var start = island.FindOpenRows(island.FirstExpansionCenterGridIndex, Length, 2);
        game.LookAt(start);

        island.LayRoad(Row(start, 0), RoadType.Path);
        island.LayRoad(Row(start, 1), RoadType.River);

        // Until game time first moves them the new ones have no place, so nothing is drawn at the grid's origin.
        var walker = spawnerView.RoadAgentViews.First(view => view.RoadAgent.WalkerType == WalkerType.Pedestrian)!;
        Assert.False(walker.Renderer!.SpriteRenderer.Enabled);

        game.Settle(3);
        // The test lays no road of its own, so the cars here come from the young city's streets.
        // Sequences are compared in order, hence the sort by Rank.
        Assert.Equal(
            [WalkerType.Pedestrian, WalkerType.Car, WalkerType.Boat],
            spawnerView.RoadAgentViews.Select(view => view.RoadAgent.WalkerType).Distinct().Order(Comparer<WalkerType>.Create((a, b) => Rank(a) - Rank(b))));
        foreach (var view in spawnerView.RoadAgentViews)
        {
            var agent = view.RoadAgent;
            // A walker has 4 pictures of 90 degrees each, a car or boat 12 of 30 degrees. At an
            // angle of 95 a walker shows picture 1 and a car picture 3. The remainder brings a
            // full 360 back to picture 0.
            var (headings, name) = agent.WalkerType == WalkerType.Pedestrian ? (4, ".anim.") : (12, "");
            var heading = (int)(agent.Angle / (360f / headings)) % headings;
            Assert.StartsWith($"agents/{agent.WalkerProperties.BaseKey.ToLowerInvariant()}.{heading}{name}", view.Renderer!.SpriteRenderer.Sprite!.Name);
            Assert.Equal(
                IsometricGridView.GridPointToLocalPosition(agent.Position) + new Vector3(0, IsometricGridView.ElementSize.Y, 0),
                view.Transform.LocalPosition);
            // The order grows by 10 with each cell along U or V. An agent at (3.7, 5.2) counts as
            // cell (3, 5) and gets (3 + 5 - 1) * 10 + 11 = 81.
            Assert.Equal(((int)agent.Position.U + (int)agent.Position.V - 1) * 10 + 11, view.Renderer.SpriteRenderer.SortingOrder);
            Assert.Equal(agent.IsVisible, view.Renderer.SpriteRenderer.Enabled);
            Assert.True(island.GetRoad(new GridIndex((int)agent.Position.U, (int)agent.Position.V))!.RoadType.Contains(agent.RoadType));
        }

        // Taking the footpath away leaves no pedestrian: each fades out where it stopped and then goes.
        var walkers = spawnerView.RoadAgentViews.Where(view => view.RoadAgent.WalkerType == WalkerType.Pedestrian).ToList();
        var stoppedAt = walkers.Select(view => view.Transform.LocalPosition).ToList();
        island.LayRoad(Row(start, 0), RoadType.None);
        game.Settle(1);
        Assert.DoesNotContain(spawnerView.RoadAgentViews, view => view.RoadAgent.WalkerType == WalkerType.Pedestrian);
        Assert.All(walkers, view => Assert.InRange(view.Renderer!.SpriteRenderer.Color.A, 0.3f, 0.7f));
        Assert.Equal(stoppedAt, walkers.Select(view => view.Transform.LocalPosition));
        game.Settle(1.5);
        Assert.All(walkers, view => Assert.True(view.Owner.IsDestroyed));
    }

    [Fact]
    public void A_road_agent_view_drives_faces_and_sorts_its_car_each_frame_without_allocating()
    {
        using var game = new GameHarness();
        game.EnterCity();
        var island = game.BuildYoungCity(0);
        game.Focus(island);
        game.DismissPopups();
        var spawnerView = game.World().GetIslandView(island.IslandId)!.RoadAgentSpawnerView;
        var start = island.FindOpenRows(island.FirstExpansionCenterGridIndex, Length, 1);
        island.LayRoad(Row(start, 0), RoadType.Road);
        game.Settle(1);
        var view = spawnerView.RoadAgentViews.First(candidate => candidate.RoadAgent.WalkerType == WalkerType.Car)!;

        // One frame of the view alone, as the engine runs it, with game time moved on beforehand.
        var frame = typeof(MovingAgentView).GetMethod("OnUpdate", BindingFlags.Instance | BindingFlags.NonPublic)!.CreateDelegate<Action>(view);
        var timeKeeper = game.Game.TimeKeeper;
        // The check after the loop compares exact floats: with 30 and 210 both seen, (210 + 180) %
        // 360 gives 30 and counts as a turn back.
        var headings = new HashSet<float>();
        long allocated = 0;
        // 1500 ticks of 0.05 make 75 seconds of game time.
        for (var i = 0; i < 1500; i++)
        {
            timeKeeper.TickTimeGroup(0.05, TimeGroup.GameTime);
            // Only the frame lies between the two readings. The tick before it and the growth of
            // the heading set after it are not counted.
            var before = GC.GetAllocatedBytesForCurrentThread();
            frame();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            headings.Add(view.RoadAgent.Angle);
        }

        // It turned back at a dead end, so its pictures changed on the way.
        Assert.Contains(headings, heading => headings.Contains((heading + 180) % 360));
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Every_walker_kind_in_the_balance_has_pictures_for_each_way_it_may_use()
    {
        // One without them would stand unseen on the road for good, taking the place of one that can be seen.
        using var game = new GameHarness();
        game.EnterCity();
        // Gaps are gathered rather than asserted one by one, so a failure names all of them at
        // once.
        var missing = new List<string>();
        foreach (var walker in game.Game.Properties.AllWalkerProperties.Where(walker => walker.Enabled))
        {
            foreach (var (roadType, walkerType) in (ReadOnlySpan<(RoadType, WalkerType)>)
                [(RoadType.Road, WalkerType.Car), (RoadType.Path, WalkerType.Pedestrian), (RoadType.River, WalkerType.Boat)])
            {
                if (walker.AllowedRoadType.Contains(roadType) && RoadAgentsAssetCollection.GetAsset(walker.BaseKey, walkerType) is null)
                {
                    missing.Add($"{walker.BaseKey} on {roadType}");
                }
            }
        }

        Assert.Empty(missing);
    }

    /// <summary>
    /// Gives the kinds a fixed order that does not lean on the enum's own values.
    /// </summary>
    private static int Rank(WalkerType type) => type switch
    {
        WalkerType.Pedestrian => 0,
        WalkerType.Car => 1,
        _ => 2,
    };

    private static IEnumerable<GridIndex> Row(GridIndex start, int offset) => TrafficActions.Row(start, Length, offset);
}
