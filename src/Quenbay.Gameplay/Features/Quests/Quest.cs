using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Quests.Progressors;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.GameModel.Statistics;
using Quenbay.Gameplay.Services.Social;

namespace Quenbay.Gameplay.Features.Quests;

/// <summary>A quest of the ongoing or the daily list.</summary>
public sealed class Quest(
    StorageDictionary storage,
    QuestProperties properties,
    QuestTarget target,
    QuestProgressor progressor,
    QuestDescription description,
    GameState gameState,
    EventQuerier eventQuerier,
    GameStats gameStats,
    IFacebookEvents facebookEvents)
    : BaseQuest<QuestProperties, QuestTarget>(
        storage, properties, target, progressor, description, new QuestAnalytics(gameStats, facebookEvents), gameState, eventQuerier,
        CurrenciesEarnedReason.Quest);
