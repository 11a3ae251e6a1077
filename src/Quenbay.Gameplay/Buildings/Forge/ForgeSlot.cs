/*
 * Ties one currency conversion to the lane's recipe and to the player's currencies. State, process
 * and collect behaviour are read straight from the conversion, and its event is passed through, so
 * the slot holds no state of its own that could drift from it. A run begins with
 * TryStartConversion and ends with TryCollect, which pays out what the conversion hands over.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.Buildings.Profits;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Buildings.Forge;

/// <summary>One place in a forge lane where the lane's recipe can run.</summary>
public sealed class ForgeSlot(StorageDictionary storage, CurrencyConversionProperties recipe, BuildingDependencies dependencies) : IStorable
{
    /// <summary>Raised with the old and the new state.</summary>
    public event Action<CurrencyConversionState, CurrencyConversionState>? StateChangedEvent
    {
        add => Conversion.StateChangedEvent += value;
        remove => Conversion.StateChangedEvent -= value;
    }

    public CurrencyConversionProperties CurrencyConversionProperties => recipe;

    public CurrencyConversionState State => Conversion.State;

    public CurrencyConversionProcess? ConversionProcess => Conversion.Process;

    public ProfitCollectBehaviour? CollectBehaviour => Conversion.ConversionCollectBehaviour;

    /// <summary>
    /// A recipe whose input currency is not valid costs nothing and so can be afforded at any time.
    /// </summary>
    public bool CanAffordConversion => !recipe.FromCurrency.IsValid || dependencies.GameState.CanAfford(recipe.FromCurrency);

    internal CurrencyConversion Conversion { get; } =
        CurrencyConversion.ForStaticBuilding(storage, dependencies, CurrenciesEarnedReason.ForgeCurrencyConversion);

    public bool TryStartConversion() => Conversion.TryStartConversion(recipe);

    /// <summary>Collects and pays; the icon flies from <paramref name="earnSource"/> when one is given.</summary>
    public bool TryCollect(object? earnSource)
    {
        // Nothing is paid unless the conversion hands over its output.
        if (!Conversion.TryCollect(out var output, out var reason, out object? behaviour))
        {
            return false;
        }

        // Without a source from the caller, the collect behaviour serves as the starting point of
        // the flying icon.
        dependencies.GameState.EarnCurrencies(output, reason, new FlyingCurrenciesData(earnSource ?? behaviour, 1, 1f));
        return true;
    }

    public StorageDictionary Serialize()
    {
        // Stored in the slot's own dictionary, the same one the conversion was created from.
        storage.Set(CurrencyConversion.StorageKey, Conversion);
        return storage;
    }
}
