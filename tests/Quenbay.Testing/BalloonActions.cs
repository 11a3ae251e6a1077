using Quenbay.Gameplay.Features.CityLife.Balloons;
using Quenbay.Gameplay.Views.World.Balloons;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Testing;

/// <summary>Lets chosen kinds of walker balloon rise quickly, and sets the numbers that the city advisor reads.</summary>
public static class BalloonActions
{
    private static readonly (WalkerBalloonType Type, string Record)[] Records =
    [
        (WalkerBalloonType.Cash, "cashBalloon"), (WalkerBalloonType.XP, "xpBalloon"), (WalkerBalloonType.Dye, "dyeBalloon"),
        (WalkerBalloonType.Advisor, "advisorBalloon"), (WalkerBalloonType.Upgrade, "upgradeBalloon"),
        (WalkerBalloonType.Community, "communityBalloon"), (WalkerBalloonType.Residential, "residentialBalloon"),
        (WalkerBalloonType.Unemployed, "unemployedBalloon"),
    ];

    /// <summary>
    /// Balance lines under which only these kinds rise, a second apart and each again as soon as it has gone,
    /// with room in the sky for one of each.
    /// </summary>
    public static string OnlyBalloons(params WalkerBalloonType[] kinds) => string.Join('\n',
    [
        $"walkerBalloons.maxBalloons = {kinds.Length}",
        "walkerBalloons.spawnDelaySeconds = 1~1",
        .. Records.SelectMany(entry => kinds.Contains(entry.Type)
            ? [$"{entry.Record}.cooldownAfterClickMinutes = 0", $"{entry.Record}.cooldownAfterShowMinutes = 0"]
            : new[] { $"{entry.Record}.enabled = false" }),
    ]);

    /// <summary>Makes the city-wide totals exactly these.</summary>
    public static void SetCityNumbers(this GameHost host, int housing, int happiness, int jobs)
    {
        var state = host.State;
        state.AddGlobalHousing(housing - state.GlobalHousing.Value);
        state.AddGlobalHappiness(happiness - state.GlobalHappiness.Value);
        state.AddGlobalJobs(jobs - state.GlobalJobs.Value);
    }

    /// <summary>The views of the balloons that float over the island's walkers now.</summary>
    public static List<BaseWalkerBalloonView> BalloonViews(this GameHarness game, Island island) =>
        [.. game.World().GetIslandView(island.IslandId)!.RoadAgentSpawnerView.RoadAgentViews
            .Select(view => view.BalloonView).OfType<BaseWalkerBalloonView>()];

    /// <summary>The cell of the road agent that carries the balloon.</summary>
    public static GridIndex CellOf(this Island island, WalkerBalloon balloon)
    {
        var agent = island.RoadAgentManager.FindRoadAgent(candidate => candidate.WalkerBalloon == balloon)
            ?? throw new InvalidOperationException($"No agent on {island.IslandId} carries the {balloon.WalkerBalloonType} balloon.");
        return new GridIndex((int)agent.Position.U, (int)agent.Position.V);
    }
}
