/*
 * Links a button to a shared filter in both directions. A click calls OnClicked, which changes the
 * filter; the filter's event then comes back to redraw the button from IsSelected, so the toggle
 * keeps no state of its own. Build must run before SetFilter, which draws the button.
 */
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Warehouse.Filters;

/// <summary>A toggle that ticks one value in a warehouse filter and follows the filter's changes.</summary>
public abstract class BuildingFilterToggleView : Component, ITemplated
{
    private WarehouseFilterButton _warehouseFilterButton = null!;

    protected BuildingWarehouseFilter? BuildingFilter { get; private set; }

    protected abstract bool IsSelected { get; }

    protected abstract string IconName { get; }

    public Widget Build() => Embed(_warehouseFilterButton = new WarehouseFilterButton(IconName, OnClicked));

    public void SetFilter(BuildingWarehouseFilter buildingFilter)
    {
        // Leaves the earlier filter before the property is overwritten, so a repeated call keeps
        // one subscription.
        Unsubscribe();
        BuildingFilter = buildingFilter;
        buildingFilter.FilterChangedEvent += OnFilterChanged;
        // Draws the first state by hand, since the new filter raised its last event before this
        // toggle listened.
        OnFilterChanged();
    }

    public abstract void OnClicked();

    protected override void OnDestroy()
    {
        Unsubscribe();
        BuildingFilter = null;
    }

    private void OnFilterChanged() => _warehouseFilterButton.UpdateState(IsSelected);

    private void Unsubscribe() => BuildingFilter?.FilterChangedEvent -= OnFilterChanged;
}
