/*
 * Builds a quest from its configured properties, a target that says how much to reach and what it
 * pays, and a progressor chosen for the quest's origin type. The public CreateQuest overloads make
 * the target for their kind of quest and pass it to the private one, which adds the progressor.
 * Story tasks take a path of their own, since their quest type takes quest actions in place of the
 * statistics and Facebook events. Either way the result is null when no progressor can be had, so
 * callers have to handle a missing quest.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings.Warehouse;
using Quenbay.Gameplay.Features.Ads;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Quests.Daily;
using Quenbay.Gameplay.Features.Quests.Ongoing;
using Quenbay.Gameplay.Features.Quests.Progressors;
using Quenbay.Gameplay.Features.Quests.Story;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.GameModel.Statistics;
using Quenbay.Gameplay.Services.Social;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Features.Quests;

/// <summary>Turns a quest's configuration and save node into a working quest, or into none if it cannot be played.</summary>
public sealed partial class QuestFactory(
    GameState gameState,
    GameStats gameStats,
    VideoAds3Manager videoAds3Manager,
    EventQuerier eventQuerier,
    IFacebookEvents facebookEvents,
    IslandsManager islandsManager,
    RoutineRunner routineRunner,
    PopupManager popupManager,
    BuildingWarehouseManager buildingWarehouseManager)
{
    /// <summary>A single-shot quest; a target drawn now is at most <paramref name="maxTarget"/>, a saved one stays as it is.</summary>
    public Quest? CreateQuest(
        StorageDictionary questStorage,
        SingleQuestProperties properties,
        QuestProgressOriginType progressOriginType,
        VideoSource videoSource,
        long maxTarget = long.MaxValue) =>
        GetSingleQuestTarget(questStorage, properties, videoSource, maxTarget) is { } target
            ? CreateQuest(questStorage, properties, target, progressOriginType)
            : null;

    /// <summary>
    /// Ongoing quests use the Zero origin, while story quests take theirs from the properties. The
    /// target is made unconditionally, so only a missing progressor leads to null here.
    /// </summary>
    public Quest? CreateQuest(StorageDictionary questStorage, OngoingQuestProperties properties)
    {
        var target = new OngoingQuestTarget(
            questStorage.GetStorageDict(QuestKeys.Target), properties, videoAds3Manager, VideoSource.DoubleOngoingQuestReward);
        return CreateQuest(questStorage, properties, target, QuestProgressOriginType.Zero);
    }

    public StoryChapterTaskQuest? CreateStoryChapterTaskQuest(StorageDictionary questStorage, StoryChapterTaskQuestProperties properties)
    {
        // The progressor is asked for first, so a quest that cannot be played is given up before a
        // target is built for it.
        if (GetQuestProgressor(questStorage, properties, properties.OriginType) is not { } progressor)
        {
            return null;
        }

        var target = new StoryChapterTaskQuestTarget(questStorage.GetStorageDict(QuestKeys.Target), properties.Target);
        return new(
            questStorage, properties, target, progressor, QuestDescriptions.Of(properties), gameState, eventQuerier, GetQuestActions(properties));
    }

    /// <summary>
    /// Shared last step of both public CreateQuest overloads: the target is settled by now, and a
    /// null progressor turns the whole quest into null.
    /// </summary>
    private Quest? CreateQuest(StorageDictionary questStorage, QuestProperties properties, QuestTarget target, QuestProgressOriginType origin) =>
        GetQuestProgressor(questStorage, properties, origin) is { } progressor
            ? new(questStorage, properties, target, progressor, QuestDescriptions.Of(properties), gameState, eventQuerier, gameStats, facebookEvents)
            : null;
}
