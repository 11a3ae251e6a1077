using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Warehouse;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Presents;
using Quenbay.Gameplay.Features.Events.Wonders;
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
        object? earnSource,
        bool shownOnCollect = false)
    {
        // An event's currencies have a wallet only while it runs; the set may be a balance record's own, which must keep them
        // for the next event.
        if (!eventQuerier.HasActiveEvent<PresentsEvent>())
        {
            Currencies = Currencies.Filter(WalletSettings.GetCurrencyTypes(WalletType.PresentsEvent).Select(type => type.ToCurrencyString()));
        }

        if (!eventQuerier.HasActiveEvent<WondersEvent>())
        {
            Currencies = Currencies.Filter(WalletSettings.GetCurrencyTypes(WalletType.WondersEvent).Select(type => type.ToCurrencyString()));
        }

        foreach (var building in _buildings)
        {
            buildingWarehouseManager.AddBuilding(building, BuildingObtainSource.Reward);
        }

        var earned = Currencies.Multiply(GameState.XPCurrency, xpMultiplier);
        if (!earned.IsEmpty())
        {
            // A reward paid ahead of the popup that presents it flies when the player collects it there.
            gameState.EarnCurrencies(
                earned, earnedReason, shownOnCollect ? FlyingCurrenciesData.ShownOnCollect : new FlyingCurrenciesData(earnSource));
        }
    }
}
