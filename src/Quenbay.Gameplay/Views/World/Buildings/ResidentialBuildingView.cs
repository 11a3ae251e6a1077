/*
 * Shows a home's missing citizens as an icon and their comings and goings as plings, by listening
 * to its ResidentialBuilding. Both paths end in ProducingBuildingView, which merges the moves of
 * one frame and calls back to UpdateStaffingIcon.
 */
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Kinds;
using Quenbay.Gameplay.Views.World.Icons;
using Quenbay.Gameplay.Views.World.Islands;
using Quenbay.Gameplay.Views.World.Plings;
using Quenbay.Gameplay.Views.World.Tiles;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Views.World.Buildings;

/// <summary>A home, which shows its people moving in and out.</summary>
public sealed class ResidentialBuildingView : ProducingBuildingView
{
    private ResidentialBuilding _residentialBuilding = null!;

    protected override Color UnderlayColor => new(0.4f, 0.55f, 0, 0.7f);

    public override void Initialize(IGridObject gridObject, GridObjectViewDependencies dependencies, BaseIslandView islandView)
    {
        // Must precede the base call, whose first OnStateChanged already reaches
        // UpdateStaffingIcon and reads this field.
        _residentialBuilding = (ResidentialBuilding)gridObject;
        base.Initialize(gridObject, dependencies, islandView);
        _residentialBuilding.CitizenCountChangedEvent += OnCitizenCountChanged;
        _residentialBuilding.MaxPeopleChangedEvent += UpdateStaffingIcon;
    }

    /// <summary>
    /// A home in the Normal state with 7 people of 10 shows the icon; while it is being constructed
    /// the count does not matter.
    /// </summary>
    protected override void UpdateStaffingIcon() => ToggleButtonIcon(
        GridTileIconType.NotEnoughCitizens, Building.State == BuildingState.Normal && _residentialBuilding.People != _residentialBuilding.MaxPeople);

    protected override void OnDestroy()
    {
        // Null if the view goes before it was initialized.
        _residentialBuilding?.CitizenCountChangedEvent -= OnCitizenCountChanged;
        _residentialBuilding?.MaxPeopleChangedEvent -= UpdateStaffingIcon;
        base.OnDestroy();
    }

    private void OnCitizenCountChanged(int count, int difference) => OnHeadCountChanged(PlingType.Citizen, difference);
}
