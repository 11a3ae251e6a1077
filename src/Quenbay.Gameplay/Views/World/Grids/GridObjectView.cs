/*
 * Ties a view to one grid object from Initialize until the grid view drops it. The object's moved
 * and flipped events drive position, draw order and mirroring. Visibility combines two sources,
 * the SetHidden flag and the handler from the island's visibility grid, and both lead through
 * UpdateVisibility to OnUpdateVisibility. By default hiding only changes the render layer and
 * stops animation, so the owner stays active.
 */
using Quenbay.Gameplay.Views.World.Islands;
using Quenbay.Gameplay.Views.World.Tiles;
using Quenbay.Gameplay.Views.World.Visibility;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Views.World.Grids;

/// <summary>The view of one object on a grid. It follows the object's moves and flips, and goes when the grid view drops it.</summary>
public abstract class GridObjectView : GridObjectBaseView
{
    private IslandVisibilityGrid _islandVisibilityGrid = null!;
    private IslandVisibilityHandler? _islandVisibilityHandler;
    private bool _isHidden;

    public IGridObject GridObject { get; private set; } = null!;

    protected IsometricGridView IsometricGridView { get; private set; } = null!;

    protected virtual bool UseVisibilityGrid => true;

    /// <summary>
    /// An override has to call this before it uses GridObject or IsometricGridView, which are null
    /// until then. The fields are set first because the visibility lookup below needs them.
    /// </summary>
    public virtual void Initialize(IGridObject gridObject, GridObjectViewDependencies gridObjectViewDependencies, BaseIslandView islandView)
    {
        GridObject = gridObject;
        IsometricGridView = islandView.IsometricGridView;
        _islandVisibilityGrid = islandView.IslandVisibilityGrid;
        Owner.Name = $"{gridObject.BaseKey} {gridObject.Area.Index}";
        SetUpVisibilityHandler();
        gridObject.MovedEvent += OnMoved;
        gridObject.FlippedEvent += OnFlipped;
        UpdatePosition(gridObject.Area.Index, gridObject.Area.Size);
        ApplyFlip();
    }

    public void SetHidden(bool isHidden)
    {
        _isHidden = isHidden;
        UpdateVisibility();
    }

    /// <summary>Called by the grid view as it drops this view.</summary>
    internal void NotifyRemoved() => OnGridObjectViewRemoved();

    protected virtual void OnFlipped(IGridObject gridObject) => ApplyFlip();

    protected virtual void OnGridObjectViewRemoved() => Owner.Destroy();

    protected virtual void OnUpdateVisibility(bool isVisible)
    {
        Renderer?.SetObjectLayer(isVisible ? WorldLayers.GridObjects : WorldLayers.GridObjectsHidden);
        Renderer?.SetAnimationActive(isVisible);
    }

    protected override void OnDestroy()
    {
        _islandVisibilityHandler?.Release();
        GridObject?.MovedEvent -= OnMoved;
        GridObject?.FlippedEvent -= OnFlipped;
    }

    private void OnMoved(IGridObject gridObject)
    {
        // The handler was obtained for the object's former place, so it is released and asked for
        // again after a move.
        SetUpVisibilityHandler();
        UpdatePosition(gridObject.Area.Index, gridObject.Area.Size);
    }

    private void SetUpVisibilityHandler()
    {
        _islandVisibilityHandler?.Release();
        _islandVisibilityHandler = UseVisibilityGrid ? _islandVisibilityGrid.GetVisibilityHandler(GridObject) : null;
        UpdateVisibility();
        _islandVisibilityHandler?.VisibilityChangedEvent += _ => UpdateVisibility();
    }

    /// <summary>
    /// Without a handler IsVisible yields null, which differs from false, so such a view shows
    /// unless SetHidden has hidden it.
    /// </summary>
    private void UpdateVisibility() => OnUpdateVisibility(!_isHidden && _islandVisibilityHandler?.IsVisible != false);

    private void ApplyFlip()
    {
        var picture = Renderer?.Transform ?? Transform;
        // CopySign sets the sign instead of toggling it, so repeated calls are harmless: a scale
        // of 2 or -2 becomes -2 when flipped and 2 when not.
        picture.LocalScale = picture.LocalScale with { X = MathF.CopySign(picture.LocalScale.X, GridObject.IsFlipped ? -1 : 1) };
    }
}
