/*
 * Bundles the services that the shop's tabs draw on, so that one object can be passed to each
 * tab's Initialize. The base tab takes the event querier, while the chest, daily deals and card
 * pack tabs pick the managers and game state they need. The references are fixed at construction.
 */
using Quenbay.Gameplay.Features.Chests;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Quests.Chapters;
using Quenbay.Gameplay.Features.Shop.DailyDeals;
using Quenbay.Gameplay.GameModel.Progress;

namespace Quenbay.Gameplay.Features.Shop.Views.Tabs;

/// <summary>What the shop's tab buttons follow.</summary>
public sealed class ShopPopupTabDependencies(
    EventQuerier eventQuerier,
    TreasureChestManager treasureChestManager,
    DailyDealsManager dailyDealsManager,
    GameState gameState,
    ChapterManager chapterManager)
{
    public EventQuerier EventQuerier { get; } = eventQuerier;

    public TreasureChestManager TreasureChestManager { get; } = treasureChestManager;

    public DailyDealsManager DailyDealsManager { get; } = dailyDealsManager;

    public GameState GameState { get; } = gameState;

    public ChapterManager ChapterManager { get; } = chapterManager;
}
