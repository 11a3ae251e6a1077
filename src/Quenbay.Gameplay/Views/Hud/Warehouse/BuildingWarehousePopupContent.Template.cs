/*
 * Lays out a page: filter toggles and buttons above, and below them one area shared by the
 * scrolling row, the notice for an empty row and the dragged building. Build also creates or
 * captures the parts that Initialize and Show work with, so it must run before either.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Warehouse;

public sealed partial class BuildingWarehousePopupContent : ITemplated
{
    /// <summary>
    /// Fixes the height of the shared area, so the page keeps its size whether the row or the
    /// notice is showing.
    /// </summary>
    private const float RowHeight = 600;

    public Widget Build()
    {
        var filters = Row(_buildingFilterToggles.Select(toggle => Embed(toggle))).Gap(Space.Small);
        var empty = Inset(
            Icon("warehouse", 200),
            Paragraph().Ref(out _noBuildingsStoredText).Width(1400),
            GreenButton("warehouse_get_buildings", OnShopButtonClicked))
            .Gap(Space.Medium).Align(TextAnchor.MiddleCenter).Stretch().Ref(out _noBuildingsStoredParent);
        var row = Scroller(_recyclerScrollRect = new BuildingWarehouseRecyclerScrollRect(), Stack(), vertical: false);
        // The page starts hidden, and its Show method makes it visible when its tab is chosen.
        return Column(
            Row(
                filters,
                Spacer(),
                RoundButton(Skin.Cross, OnResetAllClicked, Tone.Orange, 104).Named("clear_filters").Ref(out _resetButton),
                SquareButton("cards", "warehouse_more_buildings", OnShopButtonClicked, Tone.Green, 120).Named("shop"))
                .Gap(Space.Small).Fill(),
            Stack(row.Stretch(), empty, Embed(_draggableBuilding = new DraggableBuilding()).On(TextAnchor.MiddleCenter))
                .Named("Row").Height(RowHeight).Fill())
            .Gap(Space.Small).Named($"{_buildingType}").Stretch().Hidden();
    }
}
