using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Warehouse;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Presents;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;

namespace Quenbay.Gameplay.GameModel.Rewards;

public sealed partial class Reward
{
    public void Give(
        GameState gameState,
        EventQuerier eventQuerier,
        BuildingWarehouseManager buildingWarehouseManager,
        decimal xpMultiplier,
        CurrenciesEarnedReason earnedReason,
        object? earnSource)
    {
        if (!eventQuerier.HasActiveEvent<PresentsEvent>())
        {
            // The set may be a balance record's own, which must keep its presents for the next event.
            Currencies = Currencies.Filter(WalletSettings.GetCurrencyTypes(WalletType.PresentsEvent).Select(type => type.ToCurrencyString()));
        }

        foreach (var building in _buildings)
        {
            buildingWarehouseManager.AddBuilding(building, BuildingObtainSource.Reward);
        }

        var earned = Currencies.Multiply(GameState.XPCurrency, xpMultiplier);
        if (!earned.IsEmpty())
        {
            gameState.EarnCurrencies(earned, earnedReason, new FlyingCurrenciesData(earnSource));
        }
    }
}
