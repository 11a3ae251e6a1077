using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.Features.CityLife;

namespace Quenbay.Gameplay.Views.World.RoadAgents;

/// <summary>
/// The template of every walker kind, by its base key: vehicles and boats have one still picture for each of twelve headings,
/// pedestrians a walking animation for each of four.
/// </summary>
public static class RoadAgentsAssetCollection
{
    private const int VehicleHeadings = 12;
    private const int WalkingHeadings = 4;
    private const float WalkingFramesPerSecond = 8;

    private static readonly Dictionary<(string, WalkerType), RoadAgentTemplate?> Cache = [];

    static RoadAgentsAssetCollection() => ProcessState.OnReset(Cache.Clear);

    /// <summary>The template of the kind, or null when no pictures were made for it.</summary>
    public static RoadAgentTemplate? GetAsset(string baseKey, WalkerType walkerType)
    {
        if (!Cache.TryGetValue((baseKey, walkerType), out var template))
        {
            template = Build($"agents/{baseKey.ToLowerInvariant()}", walkerType);
            Cache[(baseKey, walkerType)] = template;
        }

        return template;
    }

    /// <summary>Speeds in tiles a second: people stroll, boats drift, cars drive.</summary>
    public static float GetSpeed(WalkerType walkerType) => walkerType switch
    {
        WalkerType.Pedestrian => 0.28f,
        WalkerType.Boat => 0.45f,
        _ => 0.9f,
    };

    private static RoadAgentTemplate? Build(string name, WalkerType walkerType)
    {
        if (SpriteLibrary.Find($"{name}.0") is not null)
        {
            var still = Enumerable.Range(0, VehicleHeadings).Select(heading => new DirectionalSprite([SpriteLibrary.Get($"{name}.{heading}")]));
            return new RoadAgentTemplate(new DirectionalSprites([.. still]), GetSpeed(walkerType));
        }

        if (SpriteLibrary.Frames($"{name}.0").Length > 0)
        {
            var walking = Enumerable.Range(0, WalkingHeadings).Select(heading => new DirectionalSprite(SpriteLibrary.Frames($"{name}.{heading}")));
            return new RoadAgentTemplate(new DirectionalSprites([.. walking]), GetSpeed(walkerType), WalkingFramesPerSecond);
        }

        return null;
    }
}
