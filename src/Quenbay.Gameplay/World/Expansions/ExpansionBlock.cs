/*
 * Carries a block through its states: Locked, CanUnlock, Unlocking and Unlocked. UpdateBlock opens
 * it for sale when the island and its neighbours allow, OnPressed offers the purchase or the
 * speed-up, and StartUnlocking books a paid purchase and either starts a timer or goes straight to
 * Unlock. Each change of state after loading passes through SetState, which tells the listeners.
 * The constructor restores state and timer from the storage, and Serialize writes them back.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Features.Events.Queries;
using Quenbay.Gameplay.Features.Events.Sales;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Speedups;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.World.Expansions;

/// <summary>Eight by eight cells of an island that the player buys as one: its state, price and unlock timer.</summary>
public sealed partial class ExpansionBlock
{
    private const string StateKey = "State";
    private const string UnlockProcessKey = "UnlockUpspeedableProcess";

    private readonly StorageDictionary _storage;
    private readonly IslandSetupExpansion _setup;
    private readonly IslandDependencies _dependencies;
    private ExpansionCost? _cost;
    /// <summary>
    /// Set when the loaded state is Unlocking but no timer runs or is paused; the next UpdateBlock
    /// acts on it and clears it.
    /// </summary>
    private bool _savedWithoutTimer;

    public ExpansionBlock(StorageDictionary storage, IslandSetupExpansion setup, Island island, IslandDependencies dependencies)
    {
        // These fields and Island have to be set first, because UnlockTerms and Grid, used further
        // down, read through them.
        _storage = storage;
        _setup = setup;
        _dependencies = dependencies;
        Island = island;
        UnlockUpspeedableProcess = storage.GetModel(UnlockProcessKey, node => new UpspeedableProcess(node, UnlockTerms, Unlock));
        State = storage.GetEnum(StateKey, ExpansionBlockUnlockState.Locked);
        // A missing process counts as well, since null matches neither pattern. The unlock itself
        // is left to UpdateBlock, because nobody can have subscribed to the events during
        // construction.
        _savedWithoutTimer =
            State == ExpansionBlockUnlockState.Unlocking && UnlockUpspeedableProcess is not ({ IsRunning: true } or { IsPaused: true });
        Origin = ExpansionManager.GetBlockOrigin(setup.Index);
        // Worked out once, from the surface as it is now. With an origin of (8, 16) and eight
        // cells a side it looks at U 8 to 15 and V 16 to 23 and skips cells without a surface.
        AvailableIndices =
        [
            .. from u in Enumerable.Range(Origin.U, Size.U)
               from v in Enumerable.Range(Origin.V, Size.V)
               where Grid.GetSurfaceType(u, v) != SurfaceType.None
               select new GridIndex(u, v),
        ];
    }

    /// <summary>Raised with the price paid when a purchase starts a timer.</summary>
    public event Action<ExpansionBlock, Currency>? StartUnlockingEvent;

    public event Action<ExpansionBlock>? UnlockedEvent;

    /// <summary>
    /// Raised with true when the block comes up for sale and with false when a purchase is booked.
    /// </summary>
    public event Action<ExpansionBlock, bool>? CanUnlockChangedEvent;

    /// <summary>Raised with the previous and the new state.</summary>
    public event Action<ExpansionBlockUnlockState, ExpansionBlockUnlockState>? UnlockStateChangedEvent;

    public Island Island { get; }

    public ExpansionBlockUnlockState State { get; private set; }

    public bool IsUnlocked => State == ExpansionBlockUnlockState.Unlocked;

    public int U => _setup.Index.U;

    public int V => _setup.Index.V;

    public GridIndex Origin { get; }

    public GridSize Size => ExpansionManager.BlockSize;

    /// <summary>Anchored at the origin plus the size, so it lies one cell further along both axes than the block's own cells.</summary>
    public GridArea GridArea => new(Origin.U + Size.U, Origin.V + Size.V, Size.U, Size.V);

    /// <summary>The block's cells that have ground, water included.</summary>
    public IReadOnlyList<GridIndex> AvailableIndices { get; }

    public int SceneryAmount => _setup.SceneryItemCount;

    /// <summary>
    /// Set only while a purchase waits for its timer; StartUnlocking takes a value here as a sign
    /// that the block is already being unlocked.
    /// </summary>
    public UpspeedableProcess? UnlockUpspeedableProcess { get; private set; }

    public bool ShouldPlaceClouds => _setup.HasClouds && State == ExpansionBlockUnlockState.Locked;

    public bool AutoOrInitiallyUnlocked => _setup.AutomaticallyUnlocked || _setup.InitiallyUnlocked;

    public int NumberOfUnlockedElements => AvailableIndices.Count;

    /// <summary>
    /// Counts occupied cells and not objects, so the result can be compared with
    /// NumberOfUnlockedElements.
    /// </summary>
    public int NumberOfUsedElements => AvailableIndices.Count(Grid.ContainsGridObject);

    public IEventQuery<ExpansionSaleEvent> EventQuery =>
        _dependencies.Buildings.LiveEvents.EventQuerier.GetActiveEventQuery<ExpansionSaleEvent>();

    /// <summary>
    /// The price grows with the block's share of usable cells, so a block that is partly without
    /// ground is priced by what it really offers.
    /// </summary>
    public ExpansionCost Cost
    {
        get
        {
            // The cost is kept for as long as the position in the list of requirements stays the
            // same. The first call always calculates, because the index of a missing cost is null.
            if (_cost?.Index != _dependencies.ExpansionRequirementManager.CurrentPosition)
            {
                // The cast keeps the fraction: 48 cells out of 64 give 0.75, where whole numbers
                // would give 0.
                _cost = ExpansionCost.Calculate((decimal)AvailableIndices.Count / Size.Magnitude, _dependencies);
            }

            return _cost!;
        }
    }

    private IsometricGrid Grid => Island.IsometricGrid;

    private SpeedupTerms UnlockTerms => _dependencies.Buildings.Speedups.ExpansionUnlock;

    public bool ContainsSurfaceType(SurfaceType surfaceType) => AvailableIndices.Any(cell => Grid.GetSurfaceType(cell) == surfaceType);

    /// <summary>
    /// Unlike AvailableIndices.Count, this leaves water out.
    /// </summary>
    public int GetLandCount() => AvailableIndices.Count(cell => SurfaceType.AnyTypeOfLand.Contains(Grid.GetSurfaceType(cell)));

    /// <summary>
    /// Safe to repeat is only the part about the state: once the block has left Locked, the first
    /// branch no longer applies. The tiles are checked again on each call.
    /// </summary>
    public void UpdateBlock(bool islandUnlocked, bool areNeighboursUnlocked)
    {
        // An initially unlocked block needs no unlocked neighbours, while an automatically
        // unlocked one still waits for them. Both need the island itself to be unlocked.
        if (islandUnlocked && State == ExpansionBlockUnlockState.Locked && (areNeighboursUnlocked || _setup.InitiallyUnlocked))
        {
            SetState(ExpansionBlockUnlockState.CanUnlock);
            CanUnlockChangedEvent?.Invoke(this, true);
            if (AutoOrInitiallyUnlocked)
            {
                // Follows the step to CanUnlock, so listeners hear of both changes, one after the
                // other.
                Unlock();
            }
        }
        else if (_savedWithoutTimer)
        {
            // Land already paid for would otherwise wait for ever under a sign that offers nothing.
            _savedWithoutTimer = false;
            Log.Warning($"{this} was saved unlocking without a timer; unlocking it now");
            Unlock();
        }

        // The sign goes first, so that it gets its pick of the cells near the middle before a
        // chest takes one.
        UpdateBuySign();
        UpdateExpansionChest();
    }

    /// <summary>Books a purchase that has been paid for, and unlocks the block at once or after a wait.</summary>
    public bool StartUnlocking(Currency spent, int unlockTimeSeconds)
    {
        // Refuses before anything is booked, so a false answer leaves the state, counters and
        // statistics as they were.
        if (IsUnlocked || UnlockUpspeedableProcess != null)
        {
            Log.Warning("Block already unlocked or unlocking");
            return false;
        }

        var requirements = _dependencies.ExpansionRequirementManager;
        requirements.OnExpansionPurchased();
        // Only a payment of at least 1 gold raises the counter; cash, or gold below 1, lowers it.
        if (spent.IsMatchingName(CurrencyType.Gold) && spent.Value >= 1)
        {
            requirements.IncrementGoldCostCounter();
        }
        else
        {
            requirements.DecrementGoldCostCounter();
        }

        // Passed through even when the block unlocks at once, so listeners see Unlocking before
        // Unlocked in either case.
        SetState(ExpansionBlockUnlockState.Unlocking);
        CanUnlockChangedEvent?.Invoke(this, false);
        // A purchase without a valid currency is left out of the statistics but otherwise goes
        // ahead.
        if (spent.IsValid)
        {
            _dependencies.GameStats.ExpansionsPurchased(spent);
        }

        var manager = Island.ExpansionManager;
        // Reported before Unlock can run, so both numbers are read while this block is still
        // Unlocking.
        Analytics.ExpansionBought(Island.IslandId, manager.NumberOfBoughtExpansions, manager.NumberOfExpansionsWithBuildableTiles);

        // A time of zero or less, or a disabled timer feature, means no wait, and
        // StartUnlockingEvent is then not raised.
        if (unlockTimeSeconds <= 0 || !_dependencies.Properties.FeatureFlagProperties.ExpansionUnlockTimerEnabled)
        {
            Unlock();
        }
        else
        {
            // Assigned before the event, so that its listeners can already read the timer. The
            // process gets Unlock to call when it is done.
            UnlockUpspeedableProcess = new UpspeedableProcess(UnlockTerms, unlockTimeSeconds, TimeGroup.GameTime, Unlock);
            StartUnlockingEvent?.Invoke(this, spent);
        }

        return true;
    }

    /// <summary>Answers whether the tap opened a popup.</summary>
    public bool OnPressed()
    {
        // Locked and Unlocked blocks have nothing to offer and give null. The sale is looked up at
        // the moment of the tap.
        PopupRequest? request = State switch
        {
            ExpansionBlockUnlockState.Unlocking => new SpeedupPopupRequest(UnlockUpspeedableProcess, "expansion_unlock")
                .SetTexts(
                    Localization.Key("shop_expansions"), Localization.Key("unlock_expansion.title"), Localization.Key("cut_time_in_half"))
                .SetIcon(
                    UISpriteAssetCollection.GetAsset(UISpriteType.ExpansionIcon),
                    UISpriteAssetCollection.GetAsset(UISpriteType.LockIcon),
                    showSpecialComponents: false),
            ExpansionBlockUnlockState.CanUnlock => new BuyExpansionPopupRequest(this, EventQuery.ActiveEvent),
            _ => null,
        };
        if (request != null)
        {
            _dependencies.PopupManager.RequestInActiveSequence(request);
        }

        return request != null;
    }

    /// <summary>
    /// Without a timer the key is removed, so a finished one does not come back on loading. The
    /// sign and chest entries are written to the storage as they change and need no step here.
    /// </summary>
    public void Serialize()
    {
        _storage.SetEnum(StateKey, State);
        _storage.SetOrRemove(UnlockProcessKey, UnlockUpspeedableProcess);
    }

    public override string ToString() => $"[ExpansionBlock: U={U}, V={V}, Origin={Origin}, Size={Size}, State={State}]";

    /// <summary>
    /// Reached from the timer, from a purchase without a wait and from UpdateBlock.
    /// </summary>
    private void Unlock()
    {
        // Cleared before the events, so that listeners find no timer on an unlocked block.
        UnlockUpspeedableProcess = null;
        SetState(ExpansionBlockUnlockState.Unlocked);
        UnlockedEvent?.Invoke(this);
        // The state is Unlocked by now, so this takes the sign away without waiting for the next
        // UpdateBlock.
        UpdateBuySign();
    }

    /// <summary>
    /// The new state is in place before the event, so listeners that read State agree with the
    /// second argument. It does not check for an unchanged state; that is left to the callers.
    /// </summary>
    private void SetState(ExpansionBlockUnlockState state)
    {
        var previous = State;
        State = state;
        UnlockStateChangedEvent?.Invoke(previous, state);
    }
}
