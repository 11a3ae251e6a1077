using Quenbay.Engine.Input;
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.Buildings.Placement;
using Quenbay.Gameplay.Buildings.Warehouse;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Scroll.Grid;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.Hud.Warehouse.Filters;
using Quenbay.Gameplay.Views.World.Grids;
using Quenbay.Gameplay.Views.World.Islands;

namespace Quenbay.Gameplay.Views.Hud.Warehouse;

/// <summary>
/// The scrolling row of stored buildings. A sideways drag on a card scrolls the row; an upward or downward one lifts the
/// building out, and once the finger reaches the island the building goes on to placement in the same press.
/// </summary>
public sealed class BuildingWarehouseRecyclerScrollRect()
    : RecyclerScrollRect<BuildingWarehouseItemElement, BuildingWarehouseItemView>(ItemTemplate, Row with { RightToLeft = TextDirection.IsRightToLeft })
{
    /// <summary>Screen units that a drag must pass before it counts as a scroll or a lift.</summary>
    public const float ElementViewDragThreshold = 20;

    // Hits on the popup's interface report 0 and hits in the island world more, see RaycastHit.
    private const float WorldHitDistance = 10;

    private static readonly Template<BuildingWarehouseItemView> ItemTemplate = Ui.TemplateOf<BuildingWarehouseItemView>();

    // The row reads as the language does: in a right-to-left one its first building stands at the right end, where it starts.
    private static readonly RecyclerGrid Row = new()
    {
        ScrollDirection = ScrollDirection.Horizontal,
        LayoutDirection = LayoutDirection.TopToBottom,
        Padding = new Padding(Space.Medium, Space.Medium, 0, 0),
        Spacing = new Vector2(Space.Small, 0),
    };

    private BuildingWarehouseManager _buildingWarehouseManager = null!;
    private PopupManager _popupManager = null!;
    private IslandsManagerView _islandsManagerView = null!;
    private BuildingWarehouseFilter _buildingWarehouseFilter = null!;
    private DraggableBuilding _draggableBuilding = null!;
    private Vector2 _dragStart;
    private ItemViewDragMode _dragMode;

    public bool IsEmpty => Elements is not { Count: > 0 };

    public ItemViewDragMode DragMode => _dragMode;

    public void Initialize(
        BuildingWarehouseManager manager,
        PopupManager popupManager,
        IslandsManagerView islandsManagerView,
        BuildingWarehouseFilter filter,
        DraggableBuilding draggableBuilding)
    {
        (_buildingWarehouseManager, _popupManager, _islandsManagerView) = (manager, popupManager, islandsManagerView);
        (_buildingWarehouseFilter, _draggableBuilding) = (filter, draggableBuilding);
    }

    public void Show()
    {
        var groups = _buildingWarehouseFilter.FilteredAndGroupedBuildings;
        var elements = new List<BuildingWarehouseItemElement>(groups.Count);
        foreach (var group in groups)
        {
            elements.Add(new BuildingWarehouseItemElement(group.GetStoredBuilding(), group.Amount));
        }

        Initialize(elements);
        UpdateDragMode(ItemViewDragMode.None);
    }

    public void UpdateDragMode(ItemViewDragMode mode) => _dragMode = mode;

    protected override void InitializeElementView(BuildingWarehouseItemView elementView, BuildingWarehouseItemElement element)
    {
        elementView.Initialize(element, _buildingWarehouseManager);
        elementView.BeginDragEvent += OnElementViewBeginDragEvent;
        elementView.DragEvent += OnElementViewDragEvent;
        elementView.EndDragEvent += OnElementViewEndDragEvent;
    }

    protected override void DeinitializeElementView(BuildingWarehouseItemView elementView)
    {
        elementView.BeginDragEvent -= OnElementViewBeginDragEvent;
        elementView.DragEvent -= OnElementViewDragEvent;
        elementView.EndDragEvent -= OnElementViewEndDragEvent;
        elementView.Deinitialize();
    }

    // Measured from the press, as the event system's own threshold has already been passed when a drag begins.
    private void OnElementViewBeginDragEvent(PointerEventData eventData, BuildingWarehouseItemView view)
    {
        _dragStart = eventData.PressPosition;
        if (_dragMode == ItemViewDragMode.None)
        {
            _dragMode = ItemViewDragMode.Calculate;
        }
    }

    private void OnElementViewDragEvent(PointerEventData eventData, BuildingWarehouseItemView view)
    {
        switch (_dragMode)
        {
            case ItemViewDragMode.Calculate:
                DecideDrag(eventData, view);
                break;
            case ItemViewDragMode.DragScrollRect:
                OnDrag(eventData);
                break;
            case ItemViewDragMode.DragItem:
                if (eventData.CurrentRaycast.Distance > WorldHitDistance)
                {
                    HandOver(eventData, view);
                }

                UpdateDraggableBuildingPosition(eventData);
                break;
        }
    }

    private void OnElementViewEndDragEvent(PointerEventData eventData, BuildingWarehouseItemView view)
    {
        if (_dragMode == ItemViewDragMode.DragScrollRect)
        {
            OnEndDrag(eventData);
        }
        else if (_dragMode == ItemViewDragMode.DragItem)
        {
            _draggableBuilding.Hide();
            view.StopDragging();
        }

        _dragMode = ItemViewDragMode.None;
        _dragStart = Vector2.Zero;
    }

    // The vertical test comes first, so a diagonal drag lifts the building.
    private void DecideDrag(PointerEventData eventData, BuildingWarehouseItemView view)
    {
        var moved = eventData.Position - _dragStart;
        if (MathF.Abs(moved.Y) > ElementViewDragThreshold)
        {
            _dragMode = ItemViewDragMode.DragItem;
            _draggableBuilding.Show(view.BuildingWarehouseSlot.BuildingProperties);
            UpdateDraggableBuildingPosition(eventData);
            view.StartDragging();
        }
        else if (MathF.Abs(moved.X) > ElementViewDragThreshold)
        {
            _dragMode = ItemViewDragMode.DragScrollRect;
            OnBeginDrag(eventData);
        }
    }

    private void HandOver(PointerEventData eventData, BuildingWarehouseItemView view)
    {
        OnElementViewEndDragEvent(eventData, view);
        var slot = view.BuildingWarehouseSlot;
        var hint = eventData.CurrentRaycast.WorldPosition;
        hint.Y -= IsometricGridView.ElementSize.Y * slot.BuildingProperties.Size.V * 0.5f;
        var request = new WarehouseBuildingBuilderRequest(_buildingWarehouseManager, slot, hint, findOpenIndex: false);
        var confirm = new BuildConfirmPopupRequest(_islandsManagerView.IslandsManager.CurrentIslandGroup.BuildingBuilder, request, moveCameraToTarget: false);
        _popupManager.RequestInActiveSequence(confirm);
        _popupManager.CloseAllPopupsBelow(confirm);

        // The press goes on in the world, where the preview takes it over and follows it.
        eventData.HandOverToCurrentHit();
    }

    private void UpdateDraggableBuildingPosition(PointerEventData eventData)
    {
        if (_draggableBuilding.Transform.Parent is RectTransform parent)
        {
            _draggableBuilding.Transform.LocalPosition = parent.ScreenToLocal(eventData.Position).WithZ();
        }
    }
}
