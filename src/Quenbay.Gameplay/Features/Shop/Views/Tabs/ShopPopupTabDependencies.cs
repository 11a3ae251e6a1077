using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Shop.DailyDeals;
using Quenbay.Gameplay.GameModel.Progress;

namespace Quenbay.Gameplay.Features.Shop.Views.Tabs;

/// <summary>What the shop's tab buttons follow.</summary>
public sealed class ShopPopupTabDependencies(EventQuerier eventQuerier, DailyDealsManager dailyDealsManager, GameState gameState)
{
    public EventQuerier EventQuerier { get; } = eventQuerier;

    // TODO(TreasureChestManager): public TreasureChestManager TreasureChestManager { get; }
    public DailyDealsManager DailyDealsManager { get; } = dailyDealsManager;

    public GameState GameState { get; } = gameState;
}
