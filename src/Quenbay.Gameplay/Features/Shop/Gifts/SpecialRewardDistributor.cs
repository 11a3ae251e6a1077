/*
 * Listens for earned currencies and swaps those that GetGrant knows for chests, cranes or levels.
 * Both the event and the balance found at start go through Handle, which spends the currency first
 * and hands out the goods in the callback of a successful spend. GetGrant is the one table behind
 * both HandsOut and the conversion, so the two cannot disagree. Release ends the subscription that
 * the constructor makes.
 */
using Quenbay.Gameplay.Buildings.Cranes;
using Quenbay.Gameplay.Features.Chests;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;

namespace Quenbay.Gameplay.Features.Shop.Gifts;

/// <summary>Turns the currencies that stand for goods (chests, builders, level-ups) into those goods as soon as they are earned.</summary>
public sealed class SpecialRewardDistributor
{
    private readonly GameState _gameState;
    private readonly CraneManager _craneManager;
    private readonly TreasureChestManager _treasureChestManager;

    public SpecialRewardDistributor(GameState gameState, CraneManager craneManager, TreasureChestManager treasureChestManager)
    {
        (_gameState, _craneManager, _treasureChestManager) = (gameState, craneManager, treasureChestManager);
        gameState.CurrenciesEarnedEvent += OnCurrenciesEarned;

        // A balance saved with such currencies in it is converted at start.
        Handle(new Currencies(gameState.Balance));
    }

    /// <summary>Whether the currency stands for goods that are handed out as soon as it is earned.</summary>
    public static bool HandsOut(string currency) => GetGrant(currency) is not null;

    public void EarnTreasureChests(TreasureChestType type, int amount, bool isVIP) => _treasureChestManager.EarnTreasureChest(type, amount, isVIP);

    public void EarnCranes(int amount) => _craneManager.AddCranes(amount);

    public void EarnTempCranes(int amount) => _craneManager.AddTemporaryCranes(amount);

    public void EarnLevelUps(int amount) => _gameState.EarnLevels(amount);

    public void Release() => _gameState.CurrenciesEarnedEvent -= OnCurrenciesEarned;

    private void OnCurrenciesEarned(Currencies earned, CurrenciesEarnedReason reason) => Handle(earned);

    private void Handle(Currencies currencies)
    {
        // The loop runs over a snapshot, so spending and granting inside it cannot disturb the
        // enumeration.
        foreach (var currency in currencies.ToList())
        {
            if (currency.Value <= 0 || GetGrant(currency.Name) is not { } grant)
            {
                continue;
            }

            // The grants take an int, so the value is capped before the cast: 3,000,000,000
            // becomes 2,147,483,647 instead of overflowing.
            var amount = (int)Math.Min(currency.Value, int.MaxValue);
            // Spending comes before granting so that a refused spend yields no goods, and so that
            // converted currency does not stay in the balance to be converted again at the next
            // start.
            _gameState.SpendCurrencies(currency, CurrenciesSpentReason.SpecialReward, (success, _, _) =>
            {
                if (success)
                {
                    grant(this, amount);
                }
            });
        }
    }

    /// <summary>
    /// Each delegate receives the distributor as an argument instead of capturing it, which lets
    /// the static HandsOut consult the table without an instance. A name outside the table gives
    /// null, and Handle then leaves that currency in the balance.
    /// </summary>
    private static Action<SpecialRewardDistributor, int>? GetGrant(string name) => name switch
    {
        TreasureChestManager.WoodenTreasureChestCurrency => (self, amount) => self.EarnTreasureChests(TreasureChestType.Wooden, amount, isVIP: false),
        TreasureChestManager.SilverTreasureChestCurrency => (self, amount) => self.EarnTreasureChests(TreasureChestType.Silver, amount, isVIP: false),
        TreasureChestManager.GoldTreasureChestCurrency => (self, amount) => self.EarnTreasureChests(TreasureChestType.Gold, amount, isVIP: false),
        TreasureChestManager.PlatinumTreasureChestCurrency => (self, amount) => self.EarnTreasureChests(TreasureChestType.Platinum, amount, isVIP: false),
        nameof(CurrencyType.Crane) => (self, amount) => self.EarnCranes(amount),
        nameof(CurrencyType.TempCrane) => (self, amount) => self.EarnTempCranes(amount),
        nameof(CurrencyType.LevelUp) => (self, amount) => self.EarnLevelUps(amount),
        _ => null,
    };
}
