/*
 * Builds a table of blocks for one island and answers questions about cells by mapping them to the
 * block that contains them. The constructor creates each block from its own storage node and
 * listens to its events. UpdateExpansionBlocks passes every block the state of the island and of
 * its neighbours. When a block later reports its unlock, OnBlockUnlocked updates the neighbours,
 * clears the scenery and informs the listeners. Counts and searches are worked out from the block
 * list at each call, so they follow the current states.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings.Tiles;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.World.Expansions;

/// <summary>The expansion blocks of one island: it answers which cells the player owns and spreads unlocks to neighbours.</summary>
public sealed class ExpansionManager
{
    public const int BlockSizeU = 8;
    public const int BlockSizeV = 8;
    public const float DestroyDuration = 1f;

    public static readonly GridSize BlockSize = new(BlockSizeU, BlockSizeV);

    /// <summary>
    /// The order in which neighbours are updated after an unlock: larger u, smaller u, larger v,
    /// smaller v.
    /// </summary>
    private static readonly Direction[] NeighbourOrder = [Direction.SE, Direction.NW, Direction.SW, Direction.NE];

    private readonly IsometricGrid _grid;
    /// <summary>
    /// Indexed by block column and row, not by cell; a position without an expansion stays null.
    /// </summary>
    private readonly ExpansionBlock?[,] _blocks;

    public ExpansionManager(StorageDictionary storage, Island island, IslandDependencies dependencies)
    {
        _grid = island.IsometricGrid;
        var expansions = island.IslandSetup.Expansions;
        // The highest index plus one gives the table size; DefaultIfEmpty turns an island without
        // expansions into a table of size 0 instead of an exception.
        int blocksU = expansions.Select(expansion => expansion.Index.U + 1).DefaultIfEmpty().Max();
        int blocksV = expansions.Select(expansion => expansion.Index.V + 1).DefaultIfEmpty().Max();
        // A mismatch is only logged, and the blocks are still created.
        if (blocksU * BlockSizeU > _grid.Size.U || blocksV * BlockSizeV > _grid.Size.V)
        {
            Log.Warning($"Grid size mismatch: {blocksU} x {BlockSizeU} > {_grid.Size.U} or {blocksV} x {BlockSizeV} > {_grid.Size.V}");
        }

        _blocks = new ExpansionBlock?[blocksU, blocksV];
        foreach (var expansion in expansions)
        {
            var block = new ExpansionBlock(storage.GetStorageDict(expansion.Index.ToString()), expansion, island, dependencies);
            block.CanUnlockChangedEvent += (changed, _) => ExpansionCanUnlockChangedEvent?.Invoke(changed);
            block.UnlockedEvent += OnBlockUnlocked;
            _blocks[block.U, block.V] = block;
        }

        // Enumerating the table yields ascending u, then v, and OfType drops the empty positions.
        AllExpansionBlocks = [.. _blocks.OfType<ExpansionBlock>()];
    }

    /// <summary>Raised once the block's neighbours have been updated and its scenery has started to go.</summary>
    public event Action<ExpansionBlock>? ExpansionUnlockedEvent;

    public event Action<ExpansionBlock>? ExpansionCanUnlockChangedEvent;

    /// <summary>The blocks by ascending u, then v.</summary>
    public IReadOnlyList<ExpansionBlock> AllExpansionBlocks { get; }

    /// <summary>
    /// Looks only at blocks in the CanUnlock state; those still Locked or already Unlocking do not
    /// count.
    /// </summary>
    public bool HasExpansionsLeft => UnlockableBlocks.Any();

    /// <summary>The cells with ground in all blocks, whatever their state.</summary>
    public int NumberOfUnlockedElements => AllExpansionBlocks.Sum(block => block.NumberOfUnlockedElements);

    public int NumberOfUsedElements => AllExpansionBlocks.Sum(block => block.NumberOfUsedElements);

    public int NumberOfExpansionsWithBuildableTiles => BlocksToBuy.Count();

    /// <summary>
    /// Relies on the numeric order of the enum, so a block counts as bought from the moment its
    /// wait starts.
    /// </summary>
    public int NumberOfBoughtExpansions => BlocksToBuy.Count(block => block.State >= ExpansionBlockUnlockState.Unlocking);

    private IEnumerable<ExpansionBlock> UnlockableBlocks => AllExpansionBlocks.Where(b => b.State == ExpansionBlockUnlockState.CanUnlock);

    private IEnumerable<ExpansionBlock> BlocksToBuy =>
        AllExpansionBlocks.Where(b => b.AvailableIndices.Count > 0 && !b.AutoOrInitiallyUnlocked);

    /// <summary>
    /// Integer division: cell (17,5) lies in block (2,0), whose origin is (16,0).
    /// </summary>
    public static GridIndex GetExpansionIndex(int u, int v) => new(u / BlockSizeU, v / BlockSizeV);

    /// <summary>The cell with the smallest u and v of the block in that column and row.</summary>
    public static GridIndex GetBlockOrigin(GridIndex block) => new(block.U * BlockSizeU, block.V * BlockSizeV);

    /// <summary>
    /// Negative cells are refused first, because division truncates towards zero and would place
    /// cell -1 in block 0.
    /// </summary>
    public ExpansionBlock? GetBlockForIndex(int u, int v) => u < 0 || v < 0 ? null : GetBlock(GetExpansionIndex(u, v));

    public ExpansionBlock? GetBlockForIndex(GridIndex index) => GetBlockForIndex(index.U, index.V);

    public bool IsAreaUnlocked(GridArea area) => IsAreaInState(area, ExpansionBlockUnlockState.Unlocked);

    public bool IsAreaUnlockable(GridArea area) => IsAreaInState(area, ExpansionBlockUnlockState.CanUnlock);

    public bool ContainsUnlockedSurfaceType(SurfaceType surfaceType) =>
        AllExpansionBlocks.Any(block => block.IsUnlocked && block.ContainsSurfaceType(surfaceType));

    public int GetLockedExpansionCount() => AllExpansionBlocks.Count(block => !block.IsUnlocked);

    /// <summary>The block for sale whose sign is nearest.</summary>
    public ExpansionBlock? GetClosestExpansionBlock(float u, float v) =>
        UnlockableBlocks.Where(block => block.BuySign != null).MinBy(block => block.BuySign!.Area.Center.DistanceTo(new GridPoint(u, v)));

    public void UpdateExpansionBlocks(bool islandUnlocked)
    {
        foreach (var block in AllExpansionBlocks)
        {
            block.UpdateBlock(islandUnlocked, AreNeighboursUnlocked(block));
        }
    }

    public void Serialize()
    {
        foreach (var block in AllExpansionBlocks)
        {
            block.Serialize();
        }
    }

    /// <summary>
    /// Gives null both outside the table and at a position that has no expansion, so callers can
    /// ask for neighbours beyond the edge.
    /// </summary>
    private ExpansionBlock? GetBlock(GridIndex block) =>
        !block.IsInvalid && block.U < _blocks.GetLength(0) && block.V < _blocks.GetLength(1) ? _blocks[block.U, block.V] : null;

    private IEnumerable<ExpansionBlock> GetNeighbours(ExpansionBlock block) =>
        NeighbourOrder.Select(side => GetBlock(new GridIndex(block.U, block.V).GetNeighbour(side))).OfType<ExpansionBlock>();

    /// <summary>
    /// One unlocked neighbour is enough, despite the plural name.
    /// </summary>
    private bool AreNeighboursUnlocked(ExpansionBlock block) => GetNeighbours(block).Any(neighbour => neighbour.IsUnlocked);

    private bool IsAreaInState(GridArea area, ExpansionBlockUnlockState state)
    {
        foreach (var cell in area)
        {
            // A cell without a block yields null, which differs from every state, so the area
            // fails; an empty area passes.
            if (GetBlockForIndex(cell)?.State != state)
            {
                return false;
            }
        }

        return true;
    }

    private void OnBlockUnlocked(ExpansionBlock block)
    {
        foreach (var neighbour in GetNeighbours(block))
        {
            // The neighbour search can be skipped here, since the block that has just been
            // unlocked is itself the unlocked neighbour.
            neighbour.UpdateBlock(islandUnlocked: true, areNeighboursUnlocked: true);
        }

        var scenery = _grid.GetOnCells<Scenery>(block.AvailableIndices).ShuffleNonAlloc();
        for (int i = 0; i < scenery.Count; i++)
        {
            // Spreads the values evenly from 0 to just under DestroyDuration, in shuffled order:
            // four pieces get 0, 0.25, 0.5 and 0.75.
            scenery[i].Destroy(DestroyDuration * i / scenery.Count);
        }

        ExpansionUnlockedEvent?.Invoke(block);
    }
}
