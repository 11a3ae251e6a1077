/*
 * Grants the starting cash and gold from the constructor, unless the storage says that this has
 * already happened. The flag is set after the grant and reaches the storage in `Serialize`, so it
 * belongs in the same save as the earned currencies.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.GameModel.AbTests;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;

namespace Quenbay.Gameplay.Features.Shop.Starting;

/// <summary>Gives a new game its starting cash and gold, once.</summary>
public sealed class StartingCurrenciesManager
{
    private const string HasCollectedAllCurrenciesKey = "HasCollectedAllCurrencies";

    private readonly StorageDictionary _storage;
    private readonly bool _hasCollectedAllCurrencies;

    public StartingCurrenciesManager(
        StorageDictionary storage, GameState gameState, StartingCurrenciesProperties properties, LocalAbTestManager localAbTestManager)
    {
        _storage = storage;
        _hasCollectedAllCurrencies = storage.Get(HasCollectedAllCurrenciesKey, false);
        if (_hasCollectedAllCurrencies)
        {
            return;
        }

        // Read only after the check above, so a game that already has its currencies doesn't ask
        // for a test value.
        var gold = localAbTestManager.GetValue(properties.StartingGoldAbTestProperties);
        gameState.EarnCurrencies(
            new Currencies(Currency.CashCurrency(properties.CashValue), Currency.GoldCurrency(gold)),
            CurrenciesEarnedReason.StartingCurrencies,
            new FlyingCurrenciesData(null, 1, 1f));
        _hasCollectedAllCurrencies = true;
    }

    public void Serialize() => _storage.Set(HasCollectedAllCurrenciesKey, _hasCollectedAllCurrencies);
}
