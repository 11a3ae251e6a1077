using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.GameModel.Statistics;

namespace Quenbay.Gameplay.Features.Events.Conditions;

/// <summary>
/// Holds for a player who has never bought anything. A purchase that the store holds until the game grants it counts already:
/// one approved while the game was closed is reported as the store opens, and granted only later. So the answer waits for the
/// store to have opened and reported what it holds, which it does right after it says that it has started.
/// </summary>
public sealed class NoIAPsConsumedConditionChecker(Action changed, GameStats gameStats, IAPStore<VorrStoreProduct> iapStore)
    : OneWayConditionChecker(changed)
{
    private bool _storeHasReported;

    protected override bool Conditions =>
        _storeHasReported && gameStats.NumberOfIAPsConsumed.Value == 0 && iapStore.UnconsumedPurchases.Count == 0;

    protected override void StartWatching()
    {
        _storeHasReported |= iapStore.HasFinishedLoading;
        gameStats.NumberOfIAPsConsumed.ValueChangedEvent += OnConsumedChanged;
        iapStore.InitializedEvent += OnStoreStarted;
    }

    protected override void StopWatching()
    {
        gameStats.NumberOfIAPsConsumed.ValueChangedEvent -= OnConsumedChanged;
        iapStore.InitializedEvent -= OnStoreStarted;
    }

    private void OnConsumedChanged(int oldValue, int newValue) => Retest();

    private void OnStoreStarted() => Application.Post(() =>
    {
        _storeHasReported = true;
        Retest();
    });
}
