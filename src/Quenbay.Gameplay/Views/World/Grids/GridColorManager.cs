/*
 * Works out a colour for each cell from its ground, its occupant, its expansion block and the
 * surface type of the building in hand, and writes it to the GridOverlay. Initialize paints the
 * whole grid once; after that, events trigger repaints. Changes to a grid object or a block
 * repaint just their own area, while starting or stopping a build, or toggling TilesHidden,
 * repaints everything. Colours are computed afresh from current state on each repaint, so no
 * earlier colour has to be restored.
 */
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Placement;
using Quenbay.Gameplay.World.Expansions;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Views.World.Grids;

/// <summary>Colours the cells of an island: free land, the blocks for sale, and where the building in hand may stand.</summary>
public sealed class GridColorManager : Component
{
    private static readonly Color DefaultTypeColor = Color.White;
    /// <summary>
    /// The tints below are white with differing alpha, so multiplying a ground colour by one keeps
    /// its hue and sets its opacity: grass at alpha 1 times this gives alpha 0.4.
    /// </summary>
    private static readonly Color BuildableTileColor = new(1, 1, 1, 0.4f);
    private static readonly Color AvailableTileOddColor = new(1, 1, 1, 0.15f);
    private static readonly Color AvailableTileEvenColor = new(1, 1, 1, 0.2f);
    private static readonly Color AvailableExpansionEvenColor = new(1, 1, 1, 0.25f);
    private static readonly Color AvailableExpansionOddColor = new(1, 1, 1, 0.4f);

    private static readonly Dictionary<SurfaceType, Color> ElementTypeColors = new()
    {
        [SurfaceType.Grass] = new(0.53f, 0.54f, 0.12f, 1),
        [SurfaceType.Beach] = new(0.69f, 0.57f, 0.32f, 1),
        [SurfaceType.Water] = new(0, 0.28f, 0.34f, 1),
        [SurfaceType.Sand] = new(0.71f, 0.59f, 0.24f, 1),
        [SurfaceType.Rock] = new(0.31f, 0.41f, 0.49f, 1),
        [SurfaceType.Mud] = new(0.36f, 0.23f, 0.13f, 1),
        [SurfaceType.Snow] = new(0.42f, 0.64f, 0.79f, 1),
        [SurfaceType.Jungle] = new(0.69f, 0.57f, 0.32f, 1),
    };

    private static readonly Dictionary<SurfaceType, Color> BuildableElementTypeColors = new()
    {
        [SurfaceType.Grass] = new(0.94f, 0.95f, 0.42f, 1),
        [SurfaceType.Beach] = new(1, 0.94f, 0.84f, 1),
        [SurfaceType.Water] = new(0.21f, 0.8f, 0.99f, 1),
        [SurfaceType.Sand] = new(1, 0.89f, 0.53f, 1),
        [SurfaceType.Rock] = new(0.67f, 0.75f, 0.84f, 1),
        [SurfaceType.Mud] = new(0.57f, 0.33f, 0.17f, 1),
        [SurfaceType.Snow] = new(0.88f, 0.95f, 1, 1),
        [SurfaceType.Jungle] = new(1, 0.94f, 0.84f, 1),
    };

    private GridOverlay _gridOverlay = null!;
    private IsometricGridView _isometricGridView = null!;
    private IsometricGrid _isometricGrid = null!;
    private BuildingBuilder _buildingBuilder = null!;
    private ExpansionManager _expansions = null!;
    /// <summary>
    /// SurfaceType.None means that no building is in hand; any other value switches
    /// GetColorForElement to showing where that building may stand.
    /// </summary>
    private SurfaceType _buildableTileType;

    public void Initialize(IsometricGridView gridView, BuildingBuilder buildingBuilder, ExpansionManager expansions, GridOverlay gridOverlay)
    {
        _gridOverlay = gridOverlay;
        _isometricGridView = gridView;
        _isometricGrid = gridView.IsometricGrid;
        _buildingBuilder = buildingBuilder;
        _expansions = expansions;
        // Painting reads the grid, the expansions and the overlay, so it has to come after the
        // fields above are set, and the overlay must already be initialized or it logs an error
        // and drops the colours.
        ResetAllColors();

        IsometricGridView.TilesHiddenChangedEvent += OnTilesHiddenChanged;
        _isometricGrid.GridObjectAddedEvent += PaintObject;
        _isometricGrid.GridObjectRemovedEvent += PaintObject;
        buildingBuilder.StartBuildingEvent += OnStartBuilding;
        buildingBuilder.StopBuildingEvent += OnStopBuilding;
        expansions.ExpansionUnlockedEvent += PaintBlock;
        expansions.ExpansionCanUnlockChangedEvent += PaintBlock;
    }

    public void ResetAllColors() => Paint(new GridIndex(0, 0), _isometricGrid.Size);

    public void SetColor(int u, int v) => _gridOverlay.SetColor(u, v, GetColorForElement(u, v, _expansions.GetBlockForIndex(u, v)));

    /// <summary>
    /// Cells outside a block or without ground are transparent in both modes. With a building in
    /// hand the placement colours replace the others, so blocks for sale lose their tint until
    /// building stops.
    /// </summary>
    public Color GetColorForElement(int u, int v, ExpansionBlock? block)
    {
        var ground = _isometricGrid.GetSurfaceType(u, v);
        var occupant = _isometricGrid.FindGridObject(u, v);
        if (block is null || ground == SurfaceType.None)
        {
            return GridOverlay.TransparentColor;
        }

        if (_buildableTileType != SurfaceType.None)
        {
            // While buildings are hidden, a cell whose occupant still has an active view is left
            // untinted. A free cell passes a null occupant, gets no view and so is not held back
            // here.
            var showsFootprint = IsometricGridView.TilesHidden && _isometricGridView.GetGridObjectView(occupant) is { Owner.ActiveInHierarchy: true };
            return block.IsUnlocked && !showsFootprint && _buildableTileType.Contains(ground)
                ? BuildableElementTypeColors.GetValueOrDefault(ground, DefaultTypeColor) * BuildableTileColor
                : GridOverlay.TransparentColor;
        }

        // Free unlocked land gets a checkerboard by cell: (2, 4) sums to 6 and takes the even
        // alpha 0.2, (2, 3) sums to 5 and takes 0.15. An occupied unlocked cell falls through to
        // transparent.
        return block.State switch
        {
            ExpansionBlockUnlockState.Unlocked when occupant is null => int.IsEvenInteger(u + v) ? AvailableTileEvenColor : AvailableTileOddColor,
            ExpansionBlockUnlockState.CanUnlock => ElementTypeColors.GetValueOrDefault(ground, DefaultTypeColor)
                * (int.IsEvenInteger(block.U + block.V) ? AvailableExpansionEvenColor : AvailableExpansionOddColor),
            _ => GridOverlay.TransparentColor,
        };
    }

    protected override void OnDestroy()
    {
        // This event is static and outlives the island, so a handler left on it would keep this
        // component reachable and repainting. The null checks below cover a component destroyed
        // before Initialize ran.
        IsometricGridView.TilesHiddenChangedEvent -= OnTilesHiddenChanged;
        _isometricGrid?.GridObjectAddedEvent -= PaintObject;
        _isometricGrid?.GridObjectRemovedEvent -= PaintObject;
        _buildingBuilder?.StartBuildingEvent -= OnStartBuilding;
        _buildingBuilder?.StopBuildingEvent -= OnStopBuilding;
        _expansions?.ExpansionUnlockedEvent -= PaintBlock;
        _expansions?.ExpansionCanUnlockChangedEvent -= PaintBlock;
    }

    private void OnTilesHiddenChanged(bool hidden) => ResetAllColors();

    private void OnStartBuilding(Building? moved, bool holdsCamera, BuildingPreview preview, bool movesCamera)
    {
        _buildableTileType = preview.SurfaceType;
        ResetAllColors();
    }

    private void OnStopBuilding(BuildingPreview? preview)
    {
        _buildableTileType = SurfaceType.None;
        ResetAllColors();
    }

    /// <summary>
    /// Serves both adding and removing: the object supplies only the area, and the occupant is
    /// looked up in the grid again for each cell.
    /// </summary>
    private void PaintObject(IGridObject gridObject) => Paint(gridObject.Area.BackCorner, gridObject.Area.Size);

    private void PaintBlock(ExpansionBlock block) => Paint(block.Origin, block.Size);

    private void Paint(GridIndex origin, GridSize size)
    {
        // The upper bounds are exclusive: origin (4, 5) with size 3 by 2 paints u 4 to 6 and v 5
        // to 6. A zero size paints nothing.
        for (var v = origin.V; v < origin.V + size.V; v++)
        {
            for (var u = origin.U; u < origin.U + size.U; u++)
            {
                SetColor(u, v);
            }
        }
    }
}
