using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Utilities;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.GameModel.Rewards;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Features.Shop.DailyDeals;

/// <summary>The building of the day at a discount, paid in its own construction currency.</summary>
public sealed class CurrencyDailyDeal : DailyDeal
{
    private readonly GameState _gameState;

    public CurrencyDailyDeal(
        DailyDealsManager dailyDealsManager, StorageDictionary storage, GameState gameState, BuildingProperties? building, decimal discountPercentage)
        : base(dailyDealsManager, storage)
    {
        _gameState = gameState;
        Building = building;
        if (building is not null)
        {
            var cost = building.ConstructionCost;
            Cost = cost with { Value = Currency.Multiply(cost.Value, 1 - discountPercentage, RoundingMethod.Ceiling) };
        }
    }

    /// <summary>Gold when the price is in gold, whichever slot the deal fills.</summary>
    public override DailyDealType Type => Cost.ToCurrencyType() == CurrencyType.Gold ? DailyDealType.Gold : DailyDealType.Cash;

    public override ILocalizedString Name => Building?.LocalizedName ?? Localization.EmptyLocalizedString;

    public override bool IsValid => Building is not null;

    public BuildingProperties? Building { get; }

    public Currency Cost { get; } = Currency.CashCurrency(0);

    // When the player is short, the game state offers the missing currency and calls back once it is paid or given up.
    public override void Purchase()
    {
        if (Building is not { } building)
        {
            return;
        }

        _gameState.SpendCurrencies(Cost, CurrenciesSpentReason.DailyDeal, (success, _, _) =>
        {
            if (success)
            {
                SetPurchased();
                Manager.EarnPack(new Reward(building), Type, DayIndex);
            }
        });
    }
}
