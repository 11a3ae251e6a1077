using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Features.Quests;

/// <summary>What several quest types have in common.</summary>
public static class QuestTypeExtensions
{
    /// <summary>The ground whose own buildings the quest counts; null for the other types.</summary>
    public static SurfaceType? GetSurfaceType(this QuestType questType) => questType switch
    {
        QuestType.BuildGrassBuildings => SurfaceType.Grass,
        QuestType.BuildBeachBuildings => SurfaceType.Beach,
        QuestType.BuildWaterBuildings => SurfaceType.Water,
        QuestType.BuildSandBuildings => SurfaceType.Sand,
        QuestType.BuildRockBuildings => SurfaceType.Rock,
        QuestType.BuildMudBuildings => SurfaceType.Mud,
        QuestType.BuildSnowBuildings => SurfaceType.Snow,
        QuestType.BuildJungleBuildings => SurfaceType.Jungle,
        _ => null,
    };
}
