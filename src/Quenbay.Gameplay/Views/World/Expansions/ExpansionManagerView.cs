/*
 * Builds one child object with an ExpansionBlockView for each block of the manager, then registers
 * with the island's input as a pointer handler. Of the pointer events it acts on clicks alone: the
 * world position becomes a cell, the cell a block, and the block decides what a press does.
 * OnDestroy takes the handler off the input again.
 */
using Quenbay.Engine.Input;
using Quenbay.Gameplay.Views.World.Grids;
using Quenbay.Gameplay.Views.World.Input;
using Quenbay.Gameplay.World.Expansions;

namespace Quenbay.Gameplay.Views.World.Expansions;

/// <summary>Shows the blocks of an island and passes clicks on their cells to them.</summary>
public sealed class ExpansionManagerView : Component, IIslandPointerHandler
{
    private ExpansionManager _expansionManager = null!;
    private IsometricGridView _isometricGridView = null!;
    private IslandInput? _islandInput;

    public IslandPointerHandlerPriority Priority => IslandPointerHandlerPriority.ExpansionManager;

    public bool AllowWhileBlocked => false;

    public void Initialize(ExpansionManager expansionManager, IsometricGridView isometricGridView, IslandInput islandInput)
    {
        _expansionManager = expansionManager;
        _isometricGridView = isometricGridView;
        _islandInput = islandInput;
        foreach (var block in expansionManager.AllExpansionBlocks)
        {
            new SceneObject(nameof(ExpansionBlock), Transform).Add<ExpansionBlockView>().Initialize(block);
        }

        islandInput.RegisterPointerHandler(this);
    }

    public bool HandlePointerClick(PointerEventData eventData)
    {
        var cell = _isometricGridView.WorldPositionToGridIndex(eventData.CurrentRaycast.WorldPosition);
        // The tests run left to right, so OnPressed is reached only when a block covers the cell
        // and lists it in AvailableIndices. Its own result then decides whether the click counts
        // as handled.
        return _expansionManager.GetBlockForIndex(cell) is { } block && block.AvailableIndices.Contains(cell) && block.OnPressed();
    }

    public bool HandlePointerDown(PointerEventData eventData) => false;

    public bool HandlePointerUp(PointerEventData eventData) => false;

    public bool HandleDrag(PointerEventData eventData) => false;

    protected override void OnDestroy() => _islandInput?.UnregisterPointerHandler(this);
}
