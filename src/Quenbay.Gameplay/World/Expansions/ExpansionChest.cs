/*
 * Handles a chest tile that pays out a random number of tokens and then destroys itself. A press
 * looks up the block under the chest: an unlocked block leads to Collect, while one that still has
 * its sign leads to a popup whose buy button presses the block. HasBeenShown is restored from
 * storage at construction, set by Shown and written back by Serialize.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.World.Expansions;

/// <summary>A chest of tokens that opens once its block has been unlocked.</summary>
public sealed class ExpansionChest(
    StorageDictionary storage, ExpansionChestProperties properties, BuildingDependencies dependencies, GridIndex index)
    : ExpansionTile(storage, properties, index)
{
    private const string HasBeenShownKey = "HasBeenShown";

    private readonly ExpansionChestProperties _properties = properties;

    /// <summary>Raised with the reward and its multiplier.</summary>
    public event Action<Currency, decimal>? CollectedEvent;

    /// <summary>Whether its view has played the entrance.</summary>
    public bool HasBeenShown { get; private set; } = storage.Get(HasBeenShownKey, false);

    public void Shown() => HasBeenShown = true;

    public override void OnPressed()
    {
        // A chest without a block, or one that its island's grid does not hold, ignores the press
        // and so pays nothing.
        if (ExpansionBlock is not { } block || !block.Island.IsometricGrid.ContainsGridObject(this))
        {
            return;
        }

        // A block that is not unlocked and has no sign gets no reaction at all.
        if (block.IsUnlocked)
        {
            Collect();
        }
        else if (block.BuySign != null)
        {
            dependencies.PopupManager.RequestSinglePopup(new GenericPopupRequest(ScreenView.ExpansionChestLocked)
                .SetTexts(Localization.Key("locked"), Localization.Key("expansion_chest_locked"))
                .SetGreenButton(Localization.Key("buy"), action: () => block.OnPressed())
                .SetRedCancelButton()
                .SetIcon(UISpriteAssetCollection.GetAsset(UISpriteType.ExpansionChest)));
        }
    }

    public override StorageDictionary Serialize()
    {
        var node = base.Serialize();
        node.Set(HasBeenShownKey, HasBeenShown);
        return node;
    }

    private void Collect()
    {
        var reward = Currency.TokenCurrency(Rng.Range(_properties.MinTokens, _properties.MaxTokens + 1));
        dependencies.GameState.EarnCurrencies(reward, CurrenciesEarnedReason.ExpansionChest, new FlyingCurrenciesData(this, 1, 1f));
        CollectedEvent?.Invoke(reward, 1m);
        // Comes last, so that the reward data and the listeners are handed the chest's payout
        // before its removal begins.
        Destroy();
    }
}
