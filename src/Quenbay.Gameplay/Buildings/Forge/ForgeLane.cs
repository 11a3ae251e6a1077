/*
 * Keeps the slots of one forge lane, restores them from the save and sells further ones in the
 * order of the price list. The number of slots owned is also the index of the next price, so
 * buying needs no counter of its own. Each slot is made by CreateSlot, which hands it the lane's
 * recipe and passes its state changes on to the lane's event. Serialize writes the slots back into
 * the dictionary the lane was loaded from.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Buildings.Forge;

/// <summary>A row of slots that share a recipe. Its free slots exist from the start; the others are bought one by one.</summary>
public sealed class ForgeLane : IStorable
{
    private const string SlotsKey = "Slots";

    private readonly StorageDictionary _storage;
    private readonly BuildingDependencies _dependencies;
    private readonly List<ForgeSlot> _slots;

    public ForgeLane(StorageDictionary storage, ForgeLaneProperties properties, BuildingDependencies dependencies)
    {
        _storage = storage;
        _dependencies = dependencies;
        // Must be set before the slots are loaded, because CreateSlot reads the recipe from it.
        ForgeLaneProperties = properties;
        _slots = storage.GetModels(SlotsKey, CreateSlot);

        // Tops up a new or older save: prices of 0, 0 and 50 give two free slots, so a lane saved
        // with one slot gains one and a lane saved with three gains none.
        int freeSlots = properties.Slots.Count(price => price.Value == 0);
        while (_slots.Count < freeSlots)
        {
            AddSlot();
        }
    }

    public event Action? SlotAddedEvent;

    /// <summary>Raised with the old and the new state of any slot.</summary>
    public event Action<CurrencyConversionState, CurrencyConversionState>? ForgeSlotStateChangedEvent;

    public ForgeLaneProperties ForgeLaneProperties { get; }

    public IReadOnlyList<ForgeSlot> Slots => _slots;

    public bool IsLevelUnlocked => _dependencies.GameState.Level >= ForgeLaneProperties.UnlockLevel;

    /// <summary>Invalid once the lane has every slot.</summary>
    public Currency NextSlotPrice =>
        _slots.Count < ForgeLaneProperties.Slots.Count ? ForgeLaneProperties.Slots[_slots.Count] : Currency.Invalid;

    public void BuyNextSlot()
    {
        // Checked before any payment, so a full lane spends nothing.
        if (!NextSlotPrice.IsValid)
        {
            Log.Warning("Cannot buy the next slot because there are no more slots available.");
            return;
        }

        // The slot is added only from the callback, and only when the payment succeeded.
        _dependencies.GameState.SpendCurrencies(NextSlotPrice, CurrenciesSpentReason.ForgeLaneSlot, (success, _, _) =>
        {
            if (success)
            {
                AddSlot();
            }
        });
    }

    public StorageDictionary Serialize()
    {
        _storage.Set(SlotsKey, Slots);
        return _storage;
    }

    private ForgeSlot CreateSlot(StorageDictionary storage)
    {
        var slot = new ForgeSlot(storage, ForgeLaneProperties.CurrencyConversionProperties, _dependencies);
        slot.StateChangedEvent += (oldState, newState) => ForgeSlotStateChangedEvent?.Invoke(oldState, newState);
        return slot;
    }

    private void AddSlot()
    {
        // The slot joins the list before the event is raised, so listeners already see it in Slots
        // and see the price of the one after it.
        _slots.Add(CreateSlot(new StorageDictionary()));
        SlotAddedEvent?.Invoke();
    }
}
