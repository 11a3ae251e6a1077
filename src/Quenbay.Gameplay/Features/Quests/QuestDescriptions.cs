/*
 * Chooses the translation key and parameters for a quest's goal text. Of first handles the quests
 * that are tied to a surface, which share one sentence, and then looks the other types up in a
 * switch. Counted and Plain wrap the key in a QuestDescription, which asks for the text only when
 * Translate is called with a target amount.
 */
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Features.Quests;

/// <summary>The wording of each quest type.</summary>
public static class QuestDescriptions
{
    public static QuestDescription Of(QuestProperties properties)
    {
        // This must come before the switch, which has no arms for the surface quests:
        // BuildGrassBuildings, for one, would end up with the empty text.
        if (properties.QuestType.GetSurfaceType() is { } surface)
        {
            return Counted("quest_build_buildings_on", Localization.Key($"surfacetype_{surface.ToString().ToLowerInvariant()}"));
        }

        // A BuildSpecificBuilding quest without a building fails its guard and falls to the last
        // arm, which gives the empty text, as an unlisted type does.
        return properties.QuestType switch
        {
            QuestType.BuildCommercialBuildings => Counted("quest_build_commercial"),
            QuestType.BuildResidentialBuildings => Counted("quest_build_residential"),
            QuestType.BuildCommunityBuildings => Counted("quest_build_community"),
            QuestType.BuildDecorationBuildings => Counted("reward_build_decorations"),
            QuestType.BuildRoads => Counted("quest_build_roads"),
            QuestType.BuildingConstruct => Counted("reward_facilities_built"),
            QuestType.GoldBuildingsBuild => Plain("quest_facilities_rare"),
            QuestType.BuildingUpgrade => Counted("reward_upgrades"),
            QuestType.BuyExpansions => Counted("reward_buy_expansions"),
            QuestType.Collect => Counted("reward_profit_collected"),
            QuestType.LevelTenUpgrades => Counted("quest_max_level_upgrade"),
            QuestType.PlayDaysStreak => Plain("reward_play_days_streak"),
            QuestType.PlaySessions => Counted("reward_play_times"),
            QuestType.PlayFiveMinuteSessions => Counted("reward_play_times_5_minutes"),
            QuestType.PlayMinutes => Counted("reward_minutes_played"),
            QuestType.Speedup => Counted("reward_speedup"),
            QuestType.SpendGold => Plain("reward_spend_gold"),
            QuestType.SpendSilverKeys => Plain("quest_spend_silverkeys"),
            QuestType.SpendGoldKeys => Plain("quest_spend_goldkeys"),
            QuestType.SpendDiamondKeys => Plain("quest_spend_diamondkeys"),
            QuestType.AllDailyQuests => Plain("complete_all_daily_quests"),
            QuestType.Employees => Plain("attract_employees$n"),
            QuestType.Population => Plain("attract_citizens$n"),
            QuestType.LevelUp => Counted("level_up_x_times"),
            QuestType.BuildSpecificBuilding when properties.BuildingProperties is { } building =>
                Counted("build_x_building_y_times", building.LocalizedName),
            QuestType.OpenWoodenChest => Counted("collect_x_free_chests"),
            QuestType.OpenSilverChest => Counted("collect_x_silver_chests"),
            QuestType.OpenGoldChest => Counted("collect_x_gold_chests"),
            QuestType.OpenDiamondChest => Counted("collect_x_diamond_chests"),
            QuestType.TapPedestrianBalloons => Counted("tap_x_pedestrian_balloons"),
            QuestType.TapCarBalloons => Counted("tap_x_car_balloons"),
            QuestType.TapBoatBalloons => Counted("tap_x_boat_balloons"),
            QuestType.TapCitizenBalloons => Counted("tap_x_citizen_balloons"),
            _ => new(_ => Localization.EmptyLocalizedString),
        };
    }

    /// <summary>
    /// For texts whose wording depends on the number. The plural form is chosen from the amount at
    /// translation time: for build_x_building_y_times and a target of 3, it is the form for 3, with
    /// 3 as {0} and the building's name as {1}.
    /// </summary>
    private static QuestDescription Counted(string key, params ILocalizedString[] parameters) =>
        new(amount => Localization.PluralKey(key, amount), parameters);

    /// <summary>
    /// For texts with one wording for all amounts. The amount does not affect the key, but
    /// QuestDescription still supplies it as {0}.
    /// </summary>
    private static QuestDescription Plain(string key) => new(_ => Localization.Key(key));
}
