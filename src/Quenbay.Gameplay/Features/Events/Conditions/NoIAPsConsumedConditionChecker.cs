using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.GameModel.Statistics;

namespace Quenbay.Gameplay.Features.Events.Conditions;

/// <summary>
/// Holds for a player who has never bought anything. A purchase that the store holds until the game grants it counts already:
/// one approved while the game was closed is reported as the store opens, before the offers decide, and granted only later.
/// </summary>
public sealed class NoIAPsConsumedConditionChecker(Action changed, GameStats gameStats, IAPStore<VorrStoreProduct> iapStore)
    : TrackedPropertyConditionChecker<int>(changed, gameStats.NumberOfIAPsConsumed, purchases => purchases == 0 && iapStore.UnconsumedPurchases.Count == 0);
