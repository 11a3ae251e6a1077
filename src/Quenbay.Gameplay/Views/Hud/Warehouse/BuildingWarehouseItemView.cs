/*
 * Joins the card, two bare cards behind it and the details balloon into one element of the
 * warehouse row. Initialize fills all of them from a BuildingWarehouseItemElement, and
 * Deinitialize empties the view so that it can take another. Pressing shows the balloon and
 * letting go hides it. Drag events are passed on together with this view, and StartDragging and
 * StopDragging switch the card's picture off and on.
 */
using Quenbay.Engine.Input;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings.Warehouse;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Warehouse;

/// <summary>One card of the warehouse row. Holding it shows the balloon; its drags go to the row, which decides what they mean.</summary>
public sealed class BuildingWarehouseItemView : Component, ITemplated,
    IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private BuildingWarehouseBuildingCardView _buildingWarehouseBuildingCardView = null!;
    private BuildingWarehouseBuildingCardStackView _stackView1 = null!;
    private BuildingWarehouseBuildingCardStackView _stackView2 = null!;
    private BuildingWarehouseBuildingDetailsBalloon _detailsBalloon = null!;
    /// <summary>
    /// Null before Initialize and after Deinitialize.
    /// </summary>
    private BuildingWarehouseItemElement? _buildingWarehouseItemElement;

    /// <summary>
    /// Carries the view along, so that one handler can serve many cards and read the slot from the
    /// sender.
    /// </summary>
    public event Action<PointerEventData, BuildingWarehouseItemView>? BeginDragEvent;

    public event Action<PointerEventData, BuildingWarehouseItemView>? DragEvent;

    public event Action<PointerEventData, BuildingWarehouseItemView>? EndDragEvent;

    /// <summary>
    /// May be read only between Initialize and Deinitialize; outside that it throws.
    /// </summary>
    public BuildingWarehouseSlot BuildingWarehouseSlot => _buildingWarehouseItemElement!.BuildingWarehouseSlot;

    /// <summary>
    /// Back to front: the farthest bare card comes first and the balloon last, so that it lies over
    /// the card. Each bare card is shifted and turned a step further than the one before it.
    /// </summary>
    public Widget Build() =>
        Stack(
            Embed(_stackView2 = new()).At(TextAnchor.UpperCenter, 22, -22).Rotate(-6),
            Embed(_stackView1 = new()).At(TextAnchor.UpperCenter, 11, -11).Rotate(-3),
            Embed(_buildingWarehouseBuildingCardView = new()).At(TextAnchor.UpperCenter),
            Embed(_detailsBalloon = new()).At(TextAnchor.UpperCenter, 0, -Space.Medium))
        .Named(nameof(BuildingWarehouseItemView))
        .Blocking()
        .Size(BuildingWarehouseItemElement.ElementSize.X, BuildingWarehouseItemElement.ElementSize.Y);

    public void Initialize(BuildingWarehouseItemElement element, BuildingWarehouseManager manager)
    {
        _buildingWarehouseItemElement = element;
        var slot = element.BuildingWarehouseSlot;
        _buildingWarehouseBuildingCardView.Initialize(slot, manager);
        // An amount of 1 shows no card behind, 2 shows one, and 3 or more show both.
        _stackView1.Initialize(slot, element.Amount > 1);
        _stackView2.Initialize(slot, element.Amount > 2);
        _detailsBalloon.Initialize(slot);
        // Hidden at once, so that a balloon left open for an earlier slot doesn't linger or fade
        // out over the new one.
        _detailsBalloon.HideInstant();
    }

    public void Deinitialize()
    {
        _buildingWarehouseBuildingCardView.Deinitialize();
        _detailsBalloon.Deinitialize();
        _buildingWarehouseItemElement = null;
    }

    public void OnPointerDown(PointerEventData eventData) => _detailsBalloon.Show();

    public void OnPointerUp(PointerEventData eventData) => _detailsBalloon.Hide();

    public void OnBeginDrag(PointerEventData eventData) => BeginDragEvent?.Invoke(eventData, this);

    public void OnDrag(PointerEventData eventData) => DragEvent?.Invoke(eventData, this);

    public void OnEndDrag(PointerEventData eventData) => EndDragEvent?.Invoke(eventData, this);

    /// <summary>From now on the building shows only under the finger.</summary>
    public void StartDragging()
    {
        // The finger is still down when a drag starts, so the balloon would otherwise stay open
        // until it lifts.
        _detailsBalloon.Hide();
        _buildingWarehouseBuildingCardView.ToggleBuildingImage(false);
    }

    /// <summary>
    /// Brings back the picture that StartDragging hid; Deinitialize does the same through the card,
    /// so a view given up in mid-drag doesn't come back without it.
    /// </summary>
    public void StopDragging() => _buildingWarehouseBuildingCardView.ToggleBuildingImage(true);
}
