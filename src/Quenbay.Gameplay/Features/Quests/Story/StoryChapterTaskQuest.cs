/*
 * Joins a story quest's saved state, configuration, target and progressor through BaseQuest,
 * adding story telemetry, the story's own currency reason and optional actions that it must
 * release with itself.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Quests.Progressors;
using Quenbay.Gameplay.Features.Quests.ShowMe;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;

namespace Quenbay.Gameplay.Features.Quests.Story;

/// <summary>A quest of a story task, which can show the player where to act.</summary>
public sealed class StoryChapterTaskQuest(
    StorageDictionary storage,
    StoryChapterTaskQuestProperties properties,
    StoryChapterTaskQuestTarget target,
    QuestProgressor progressor,
    QuestDescription description,
    GameState gameState,
    EventQuerier eventQuerier,
    QuestActions? questActions)
    : BaseQuest<StoryChapterTaskQuestProperties, StoryChapterTaskQuestTarget>(
        storage, properties, target, progressor, description, new StoryChapterTaskQuestAnalytics(), gameState, eventQuerier,
        CurrenciesEarnedReason.StoryChapterTaskQuest)
{
    /// <summary>
    /// Null when the quest was created without actions, so callers have to check it.
    /// </summary>
    public QuestActions? QuestActions { get; } = questActions;

    public override void Release()
    {
        // The quest owns its actions: whoever drops the quest calls Release once, and the actions
        // go before the base class lets go of its own share.
        QuestActions?.Release();
        base.Release();
    }
}
