/*
 * Works out the price of the next expansion from the purchase table, the gold counter and the
 * share of the block that has ground. Calculate fetches the raw figures, scales and rounds them,
 * then lets the live events turn both amounts into modifiable prices.
 */
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.World.Expansions;

/// <summary>What a block costs as the purchase number <paramref name="Index"/>: cash and a wait, or gold.</summary>
public sealed record ExpansionCost(int Index, ModifiableCurrency CashPrice, ModifiableCurrency GoldPrice, int UnlockTimeSeconds)
{
    private const decimal MinimumCash = 50_000;
    private const int MinimumGold = 10;
    private const int BaseGold = 25;
    private const int GoldStep = 5;

    /// <summary>Prices a block of which <paramref name="share"/> of the cells have ground.</summary>
    public static ExpansionCost Calculate(decimal share, IslandDependencies dependencies)
    {
        var requirements = dependencies.ExpansionRequirementManager;
        var (tableCost, unlockMinutes) = requirements.GetCost();
        // The minimum applies after the share but before the multiplier, so the multiplier can
        // still move the price below 50,000.
        decimal cash = dependencies.Properties.MultiplierProperties
            .MultiplyProperty(Math.Max(MinimumCash, tableCost * share), MultiplierType.ExpansionCashCost);
        // Here the minimum applies before the share: with a counter of 2 and a share of 0.5 this
        // gives 0.5 * 35 = 17.5, which is rounded up to 20.
        decimal gold = share * Math.Max(MinimumGold, GoldStep * requirements.GoldCostCounter + BaseGold);

        return new ExpansionCost(
            requirements.CurrentPosition,
            dependencies.Buildings.LiveEvents.CreateExpansionPrice(Currency.CashCurrency(RoundUp(cash, CashStep(cash)))),
            dependencies.Buildings.LiveEvents.CreateExpansionPrice(Currency.GoldCurrency(RoundUp(gold, GoldStep))),
            (int)Math.Ceiling(unlockMinutes * 60 * share));
    }

    /// <summary>Five in the third significant digit.</summary>
    private static decimal CashStep(decimal cash)
    {
        // For 123,456 the magnitude ends at 100,000 and the step is 5,000, so the price becomes
        // 125,000.
        decimal magnitude = 1;
        while (magnitude * 10 <= cash)
        {
            magnitude *= 10;
        }

        return 5 * magnitude / 100;
    }

    private static long RoundUp(decimal amount, decimal step) => (long)(step * Math.Ceiling(amount / step));
}
