using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.Views.World.Renderers;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Views.World.Grids;

/// <summary>Anything drawn at a cell or a point of a grid: it places itself and works out its draw order.</summary>
public abstract class GridObjectBaseView : Component
{
    /// <summary>The draw orders between one row of cells and the next.</summary>
    public const int SortingOrdersPerRow = 10;

    public GridObjectSpriteRenderer? Renderer { get; protected set; }

    public SpriteRenderer? SpriteRenderer => Renderer?.SpriteRenderer;

    public IReadOnlyList<ChildSpriteRenderer> ChildSpriteRenderers => Renderer?.ChildSpriteRenderers ?? [];

    /// <summary>Its place among the kinds of things in one row.</summary>
    protected virtual int SortOrderOffset => 0;

    public void UpdatePosition(GridIndex index, GridSize size)
    {
        Transform.LocalPosition = IsometricGridView.GridIndexToLocalPosition(index);
        OnSortingOrderChanged(GetSortingOrder(new GridPoint(index), size));
    }

    public void UpdatePosition(GridPoint point, GridSize size)
    {
        Transform.LocalPosition = IsometricGridView.GridPointToLocalPosition(point) + new Vector3(0, IsometricGridView.ElementSize.Y, 0);
        OnSortingOrderChanged(GetSortingOrder(point, size));
    }

    public int GetSortingOrder(GridPoint point, GridSize size) => ((int)point.U + (int)point.V - size.U) * SortingOrdersPerRow + SortOrderOffset;

    protected virtual void OnSortingOrderChanged(int sortingOrder) => Renderer?.SetSortingOrder(sortingOrder);
}
