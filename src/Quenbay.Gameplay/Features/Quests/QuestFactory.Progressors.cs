/*
 * Connects each quest to the statistic that measures it. GetQuestProgressor picks the statistic by
 * quest type, and a local function wraps it in the progressor that fits its value type.
 * GetStartValue turns the configured origin into the progress that a new quest begins with. From
 * then on the progressor adds each change of the statistic by itself, and on loading it adds what
 * changed since the save.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.CityLife;
using Quenbay.Gameplay.Features.Quests.Progressors;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.GameModel.Tracking;

namespace Quenbay.Gameplay.Features.Quests;

public sealed partial class QuestFactory
{
    /// <summary>
    /// A progressor only adds changes, so past deeds must be put into the start value. With 12
    /// buildings already built and a target of 20, origin Zero starts at 12 and leaves 8 to go,
    /// while Current starts at 0 and asks for 20 more.
    /// </summary>
    private static long GetStartValue(QuestProgressOriginType origin, long currentProgress)
    {
        // An undefined origin is logged and then treated like Current, since only Zero carries the
        // past over.
        if (!Enum.IsDefined(origin))
        {
            Log.Error($"Unknown {nameof(QuestProgressOriginType)}: {origin}");
        }

        return origin == QuestProgressOriginType.Zero ? currentProgress : 0;
    }

    /// <summary>
    /// Returns null, after logging an error, for an unknown quest type or a BuildSpecificBuilding
    /// quest without a building; callers must handle that. A progressor subscribes to its statistic
    /// as it is constructed, so its owner has to call Release when it is no longer needed.
    /// </summary>
    private QuestProgressor? GetQuestProgressor(StorageDictionary questStorage, QuestProperties properties, QuestProgressOriginType origin)
    {
        // The progressor has its own node inside the quest's node, holding the progress and the
        // last seen value of the statistic. The local functions below share it.
        var storage = questStorage.GetStorageDict(QuestKeys.Progressor);
        // Only the matching arm runs, so just one progressor is created and subscribed. Progress
        // follows its statistic down as well as up: a Population quest loses progress when the
        // population falls.
        return properties.QuestType switch
        {
            QuestType.BuildGrassBuildings => Count(gameStats.TotalNumberOfBuildingsBuiltOnGrass),
            QuestType.BuildBeachBuildings => Count(gameStats.TotalNumberOfBuildingsBuiltOnBeach),
            QuestType.BuildWaterBuildings => Count(gameStats.TotalNumberOfBuildingsBuiltOnWater),
            QuestType.BuildSandBuildings => Count(gameStats.TotalNumberOfBuildingsBuiltOnSand),
            QuestType.BuildRockBuildings => Count(gameStats.TotalNumberOfBuildingsBuiltOnRock),
            QuestType.BuildMudBuildings => Count(gameStats.TotalNumberOfBuildingsBuiltOnMud),
            QuestType.BuildSnowBuildings => Count(gameStats.TotalNumberOfBuildingsBuiltOnSnow),
            QuestType.BuildJungleBuildings => Count(gameStats.TotalNumberOfBuildingsBuiltOnJungle),
            QuestType.BuildCommercialBuildings => Count(gameStats.TotalNumberOfCommercialBuildingsBuilt),
            QuestType.BuildResidentialBuildings => Count(gameStats.TotalNumberOfResidentialBuildingsBuilt),
            QuestType.BuildCommunityBuildings => Count(gameStats.TotalNumberOfCommunityBuildingsBuilt),
            QuestType.BuildDecorationBuildings => Count(gameStats.TotalNumberOfDecorationBuildingsBuilt),
            QuestType.BuildRoads => Count(gameStats.NumberOfRoadsBuilt),
            QuestType.BuildingConstruct => Count(gameStats.TotalNumberOfBuildingsBuilt),
            QuestType.GoldBuildingsBuild => Count(gameStats.TotalNumberOfRareBuildingsBuilt),
            QuestType.BuildingUpgrade => Count(gameStats.NumberOfUpgrades),
            QuestType.BuyExpansions => Count(gameStats.NumberOfExpansionsPurchased),
            QuestType.Collect => Count(gameStats.TimesCollected),
            QuestType.LevelTenUpgrades => Count(gameStats.NumberOfMaxLevelUpgrades),
            QuestType.PlayDaysStreak => Count(gameStats.DaysPlayedStreak),
            QuestType.PlaySessions => Count(gameStats.NumberOfTimesPlayed),
            QuestType.PlayFiveMinuteSessions => CountLong(gameState.TotalFiveMinuteSessions),
            QuestType.PlayMinutes => CountLong(gameState.TotalMinutesPlayed),
            QuestType.Speedup => Count(gameStats.SpeedupsExecuted),
            QuestType.SpendGold => CountSpent(GameState.GoldCurrency),
            QuestType.SpendSilverKeys => CountSpent(GameState.SilverKeyCurrency),
            QuestType.SpendGoldKeys => CountSpent(GameState.GoldKeyCurrency),
            QuestType.SpendDiamondKeys => CountSpent(GameState.DiamondKeyCurrency),
            QuestType.AllDailyQuests => Count(gameStats.DailyQuestsCompletedToday),
            QuestType.Employees => Count(gameState.GlobalEmployees),
            QuestType.Population => Count(gameState.GlobalPopulation),
            QuestType.LevelUp => Count(gameState.LevelTracker),
            QuestType.BuildSpecificBuilding => properties.BuildingProperties is { } building
                ? Count(gameStats.GetBuildingCountProperty(building.BaseKey))
                : Refuse($"Cannot determine building for quest: {properties.Identifier}"),
            QuestType.OpenWoodenChest => Count(gameStats.NumberOfWoodenChestsOpened),
            QuestType.OpenSilverChest => Count(gameStats.NumberOfSilverChestsOpened),
            QuestType.OpenGoldChest => Count(gameStats.NumberOfGoldChestsOpened),
            QuestType.OpenDiamondChest => Count(gameStats.NumberOfPlatinumChestsOpened),
            QuestType.TapPedestrianBalloons => Count(gameStats.GetWalkerBalloonTapCountProperty(WalkerType.Pedestrian)),
            QuestType.TapCarBalloons => Count(gameStats.GetWalkerBalloonTapCountProperty(WalkerType.Car)),
            QuestType.TapBoatBalloons => Count(gameStats.GetWalkerBalloonTapCountProperty(WalkerType.Boat)),
            QuestType.TapCitizenBalloons => Count(gameStats.WalkerBalloonsTappedCount),
            var unknown => Refuse($"Unkown quest type: {unknown:D}"),
        };

        // The start value matters only for a quest without saved progress. For a saved one,
        // progress 4 with a last seen value of 12 becomes 7 if the statistic now stands at 15.
        QuestProgressor Count(TrackedPropertyReadOnly<int> statistic) =>
            new TrackedIntPropertyProgressor(storage, statistic, GetStartValue(origin, statistic.Value));

        // The same for the 64-bit statistics, the minutes played and the five-minute sessions.
        QuestProgressor CountLong(TrackedPropertyReadOnly<long> statistic) =>
            new TrackedLongPropertyProgressor(storage, statistic, GetStartValue(origin, statistic.Value));

        // The total holds several currencies and reports a change of any of them. The progressor
        // reads out just the one named here, so spending gold gives a silver key quest a
        // difference of 0, which raises no event.
        QuestProgressor CountSpent(string currency)
        {
            var spent = gameStats.TotalCurrenciesSpent;
            return new TrackedCurrenciesPropertyProgressor(storage, spent, GetStartValue(origin, spent.Value.GetValue(currency)), currency);
        }

        // Returning a null progressor lets a refusal stand as an arm of the switch.
        static QuestProgressor? Refuse(string reason)
        {
            Log.Error(reason);
            return null;
        }
    }
}
