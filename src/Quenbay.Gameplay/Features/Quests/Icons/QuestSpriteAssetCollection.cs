/*
 * Maps quest types to layered pictures built from icon names. Each entry calls Of with a main icon
 * and, where wanted, a badge; Of then lays the same sprites out twice, once for the large and once
 * for the small size. Badge geometry is kept as shares of the picture's size, so both layouts have
 * the same proportions.
 */
using System.Numerics;
using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.UI.Assets;

namespace Quenbay.Gameplay.Features.Quests.Icons;

/// <summary>The picture of each quest type: what it is about, with a badge for what to do with it.</summary>
public sealed class QuestSpriteAssetCollection : AssetCollection<QuestType, QuestSprite, QuestSpriteAssetCollection>
{
    /// <summary>
    /// The badge's side as a share of the picture's size: .52 gives 109.2 at the large size of 210
    /// and 67.6 at the small size of 130.
    /// </summary>
    private const float BadgeShare = .52f;
    /// <summary>
    /// The badge's shift on each axis as a share of the picture's size: .3 gives 63 at the large
    /// size and 39 at the small one.
    /// </summary>
    private const float BadgeOffset = .3f;

    /// <summary>
    /// The list is built anew, sprite lookups included, each time this property is read.
    /// </summary>
    protected override IEnumerable<(QuestType, QuestSprite)> Assets =>
    [
        (QuestType.BuildGrassBuildings, Of("surface_grass", "build")),
        (QuestType.BuildBeachBuildings, Of("surface_beach", "build")),
        (QuestType.BuildWaterBuildings, Of("surface_water", "build")),
        (QuestType.BuildSandBuildings, Of("surface_sand", "build")),
        (QuestType.BuildRockBuildings, Of("surface_rock", "build")),
        (QuestType.BuildMudBuildings, Of("surface_mud", "build")),
        (QuestType.BuildSnowBuildings, Of("surface_snow", "build")),
        (QuestType.BuildJungleBuildings, Of("surface_jungle", "build")),
        (QuestType.BuildCommercialBuildings, Of("commercial", "build")),
        (QuestType.BuildResidentialBuildings, Of("residential", "build")),
        (QuestType.BuildCommunityBuildings, Of("community", "build")),
        (QuestType.BuildDecorationBuildings, Of("decoration", "build")),
        (QuestType.BuildRoads, Of("roads", "build")),
        (QuestType.BuildingConstruct, Of("crane", "build")),
        (QuestType.GoldBuildingsBuild, Of("cards", "star")),
        (QuestType.BuildingUpgrade, Of("residential", "upgrade")),
        (QuestType.BuyExpansions, Of("expansion")),
        (QuestType.Collect, Of("commercial", "cash")),
        (QuestType.LevelTenUpgrades, Of("upgrade", "crown")),
        (QuestType.PlayDaysStreak, Of("calendar", "fire")),
        (QuestType.PlaySessions, Of("island1", "check")),
        (QuestType.PlayFiveMinuteSessions, Of("island1", "clock")),
        (QuestType.PlayMinutes, Of("hourglass")),
        (QuestType.Speedup, Of("clock", "speedup")),
        (QuestType.SpendGold, Of("gold")),
        (QuestType.SpendSilverKeys, Of("silver_key")),
        (QuestType.SpendGoldKeys, Of("gold_key")),
        (QuestType.SpendDiamondKeys, Of("diamond_key")),
        (QuestType.AllDailyQuests, Of("quests", "check")),
        (QuestType.Employees, Of("jobs")),
        (QuestType.Population, Of("citizens")),
        (QuestType.LevelUp, Of("xp", "upgrade")),
        (QuestType.BuildSpecificBuilding, Of("crane", "build")),
        (QuestType.OpenWoodenChest, Of("chest_wooden")),
        (QuestType.OpenSilverChest, Of("chest_silver")),
        (QuestType.OpenGoldChest, Of("chest_gold")),
        (QuestType.OpenDiamondChest, Of("chest_platinum")),
        (QuestType.TapPedestrianBalloons, Of("quest_pedestrian", "balloon")),
        (QuestType.TapCarBalloons, Of("quest_car", "balloon")),
        (QuestType.TapBoatBalloons, Of("quest_boat", "balloon")),
        (QuestType.TapCitizenBalloons, Of("balloon", "citizens")),
    ];

    /// <summary>
    /// Without a badge name the picture is the main icon alone, as for BuyExpansions.
    /// </summary>
    private static QuestSprite Of(string icon, string? badge = null)
    {
        return new(LaidOutAt(QuestSprite.LargeSize), LaidOutAt(QuestSprite.SmallSize));

        // Runs once for each size. A null child sprite is what marks a picture without a badge,
        // since the position and size are filled in either way. The offset has a positive x and a
        // negative y, (63, -63) at the large size.
        QuestIconData LaidOutAt(float size) => new(
            SpriteLibrary.Get($"icons/{icon}"),
            badge is null ? null : SpriteLibrary.Get($"icons/{badge}"),
            new Vector2(BadgeOffset, -BadgeOffset) * size,
            new Vector2(BadgeShare * size));
    }
}
