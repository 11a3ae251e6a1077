/*
 * Runs the forge's lanes and gathers the output of all their slots into one total. Slot state
 * changes come up through the lanes to OnSlotStateChanged, which refreshes the total and passes
 * the change on. A press goes through three stages: the locked popup, then collecting whatever is
 * ready, and only if nothing was ready the forge popup.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.Buildings.Locks;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Buildings.Forge;

/// <summary>The forge: lanes of slots that turn materials into keys, all collected with one tap.</summary>
public sealed class ForgeBuilding : LevelLockedBuilding<ForgeBuildingProperties>
{
    private const string ForgeLaneKey = "ForgeLane";

    public ForgeBuilding(StorageDictionary storage, ForgeBuildingProperties properties, BuildingDependencies dependencies, GridIndex index)
        : base(storage, properties, dependencies, index)
    {
        // Saved lanes are matched to the configured ones by identifier, the same key that
        // Serialize writes, so reordering lanes in the balance does not mix up their contents.
        ForgeLanes = storage.Get(
            ForgeLaneKey, properties.ForgeLanes, lane => lane.Identifier, (node, lane) => new ForgeLane(node, lane, dependencies));
        foreach (var lane in ForgeLanes)
        {
            lane.ForgeSlotStateChangedEvent += OnSlotStateChanged;
        }

        // Loaded slots may already be collectable without any state change to report it, so the
        // first total is worked out here.
        UpdateTotalProfit();
    }

    public event Action? ProfitChangedEvent;

    /// <summary>Raised with the old and the new state of any slot.</summary>
    public event Action<CurrencyConversionState, CurrencyConversionState>? ForgeSlotStateChangedEvent;

    public IReadOnlyList<ForgeLane> ForgeLanes { get; }

    public IEnumerable<ForgeSlot> AllSlots => ForgeLanes.SelectMany(lane => lane.Slots);

    /// <summary>All that waits in the slots. The object is the source of the flying icons, so it only changes with the amounts.</summary>
    public Currencies TotalProfit { get; private set; } = new();

    public override bool ShowSilhouetteWhenExpansionIsUnlockable => false;

    public override void OnPressed()
    {
        if (!ShowLockedPopup() && !TryCollectAll())
        {
            Dependencies.PopupManager.RequestSinglePopup(new ForgeBuildingPopupRequest(this));
        }
    }

    public override StorageDictionary Serialize()
    {
        var storage = base.Serialize();
        storage.Set(ForgeLaneKey, ForgeLanes, lane => lane.ForgeLaneProperties.Identifier);
        return storage;
    }

    protected override void OnDestroy()
    {
        foreach (var slot in AllSlots)
        {
            slot.Conversion.Release();
        }

        base.OnDestroy();
    }

    private bool TryCollectAll()
    {
        // Taken before the loop, because a slot that leaves the Collectable state makes
        // OnSlotStateChanged replace TotalProfit, while the payments must still name the object
        // that the icons fly from.
        var earnSource = TotalProfit;
        var payments = new OrderedDictionary<CurrenciesEarnedReason, Currencies>();
        foreach (var slot in AllSlots)
        {
            if (slot.Conversion.TryCollect(out var output, out var reason, out _))
            {
                // Outputs with the same reason are merged: slots giving 2 and 3 of a currency for
                // one reason become a single payment of 5, while another reason gets its own.
                payments[reason] = payments.TryGetValue(reason, out var sum) ? sum + output : output;
            }
        }

        foreach (var (reason, payment) in payments)
        {
            Building.EarnCurrencies(payment, Dependencies.GameState, reason, xpMultiplier: 1m, profitMultiplier: 1, earnSource);
        }

        return payments.Count > 0;
    }

    private void OnSlotStateChanged(CurrencyConversionState oldState, CurrencyConversionState newState)
    {
        // Only entering or leaving Collectable can alter the total. It is updated before the
        // event, so listeners read the new amounts.
        if (oldState == CurrencyConversionState.Collectable || newState == CurrencyConversionState.Collectable)
        {
            UpdateTotalProfit();
            ProfitChangedEvent?.Invoke();
        }

        ForgeSlotStateChangedEvent?.Invoke(oldState, newState);
    }

    private void UpdateTotalProfit()
    {
        var total = AllSlots.Aggregate(
            new Currencies(), (sum, slot) => slot.CollectBehaviour is { CanCollect: true } output ? sum + output.RemainingProfit : sum);
        // Equal amounts keep the existing object, so a reference to it stays valid as the icon
        // source.
        if (total != TotalProfit)
        {
            TotalProfit = total;
        }
    }
}
