using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Chests;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Feature;

/// <summary>
/// Shows a paid chest that the player can now afford, again each time the balance of its price currency has grown by more than
/// one price since it was last shown and the chest can be opened. It is repeatable and sends no analytics.
/// </summary>
public sealed class PaidTreasureChestTutorial : TreasureChestTutorial
{
    public const string ShownForCurrencyBalancesKey = "ShownForCurrencyBalancesKey";

    private readonly StorageDictionary _storage;
    private readonly GameState _gameState;
    private readonly ShownForCurrencyBalances _shownForCurrencyBalances;

    public PaidTreasureChestTutorial(StorageDictionary storage, TutorialDependencies tutorialDependencies, GameState gameState)
        : base(storage, TutorialType.PaidTreasureChest, tutorialDependencies)
    {
        _storage = storage;
        _gameState = gameState;
        if (storage.TryGetStorageDict(ShownForCurrencyBalancesKey, out var shown))
        {
            _shownForCurrencyBalances = new ShownForCurrencyBalances(shown);
        }
        else
        {
            // A first record starts from what the player holds now, in whole prices, so old savings do not count as growth.
            _shownForCurrencyBalances = new ShownForCurrencyBalances();
            foreach (var type in TreasureChestManager.PaidChestTypes)
            {
                StoreShownCurrencyBalance(type, floor: true);
            }
        }

        TreasureChestManager.ChestPurchasedWithKeysEvent += OnChestPurchasedWithKeys;
    }

    public override bool IsTracked => false;

    public override bool IsRepeatable => true;

    public override bool CanBegin =>
        base.CanBegin && TutorialManager.IsTutorialFinished(TutorialType.FreeTreasureChest)
        && State == TreasureChestTutorialState.None && GetOpenableTreasureChestType() != null;

    public ShownForCurrencyBalances ShownForCurrencyBalances => _shownForCurrencyBalances;

    // The manager may begin this tutorial again inside the base finish, as it is repeatable: nothing here touches the state after it.
    public override void Finish()
    {
        if (TreasureChestType is { } type)
        {
            StoreShownCurrencyBalance(type, floor: false);
        }

        base.Finish();
    }

    protected override TreasureChestType? GetOpenableTreasureChestType()
    {
        for (var i = TreasureChestManager.PaidChestTypes.Count - 1; i >= 0; i--)
        {
            var type = TreasureChestManager.PaidChestTypes[i];
            if (Price(type) is not { IsValid: true } price)
            {
                continue;
            }

            // Growth alone is not enough: keys spent on a chest lower the record below zero, so that the keys earned since can
            // outgrow a price while the player still holds fewer than one, and the hint would point at a chest they cannot open.
            var grown = !_shownForCurrencyBalances.ChestTypeHasCurrencies(type)
                || _gameState.GetBalance(price.Name) - _shownForCurrencyBalances.Get(type, price.ToCurrencyType()) > price.Value;
            if (grown && TreasureChestManager.CanOpenChest(type))
            {
                return type;
            }
        }

        return null;
    }

    protected override void OnChestOpenableChanged(TreasureChestType treasureChestType)
    {
        if (!TreasureChestManager.HasOpenablePaidChest)
        {
            Stop();
        }
    }

    private Currency? Price(TreasureChestType type) => TreasureChestManager.GetTreasureChest(type)?.Properties.Cost;

    private void StoreShownCurrencyBalance(TreasureChestType type, bool floor)
    {
        if (Price(type) is not { IsValid: true } price)
        {
            return;
        }

        var balance = _gameState.GetBalance(price.Name);
        if (floor && price.Value > 0)
        {
            balance = price.Value * (balance / price.Value);
        }

        _shownForCurrencyBalances.Set(type, price.ToCurrencyType(), balance);
        _storage.Set(ShownForCurrencyBalancesKey, _shownForCurrencyBalances.Serialize());
    }

    private void OnChestPurchasedWithKeys(TreasureChestType type)
    {
        if (_shownForCurrencyBalances.ChestTypeHasCurrencies(type) && Price(type) is { IsValid: true } price)
        {
            var currency = price.ToCurrencyType();
            _shownForCurrencyBalances.Set(type, currency, _shownForCurrencyBalances.Get(type, currency) - price.Value);
            _storage.Set(ShownForCurrencyBalancesKey, _shownForCurrencyBalances.Serialize());
        }
    }
}
