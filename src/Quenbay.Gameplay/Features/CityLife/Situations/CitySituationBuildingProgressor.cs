/*
 * Ties a progress count to the building it is fought on and passes on that building's state
 * changes with itself as the second argument, so one handler can tell several progressors apart.
 * SetBuilding and ReleaseBuilding keep the subscription, the reference and the identifier in step.
 * Only the identifier is saved, not the reference: after loading, Building is null until
 * SetBuilding is called with the tile.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Tiles;

namespace Quenbay.Gameplay.Features.CityLife.Situations;

public delegate void BuildingStateChangedEventHandler(BuildingState state, CitySituationBuildingProgressor progressor);

/// <summary>The progress against one burning building. It keeps its progress when the fire moves to another building.</summary>
public sealed class CitySituationBuildingProgressor : BaseCitySituationProgressor
{
    private const string BuildingIdentifierKey = "BuildingIdentifier";

    private string _buildingIdentifier;
    private Building? _building;

    public CitySituationBuildingProgressor(int target)
        : base(target) => _buildingIdentifier = "";

    public CitySituationBuildingProgressor(StorageDictionary storage)
        : base(storage) => _buildingIdentifier = storage.Get(BuildingIdentifierKey, "");

    public event BuildingStateChangedEventHandler? BuildingStateChangedEvent;

    public Building? Building => _building;

    /// <summary>The unique identifier of the building, or empty while it has none.</summary>
    public string BuildingIdentifier => _buildingIdentifier;

    public ICitySituationBuilding? CitySituationBuilding => _building as ICitySituationBuilding;

    public void SetBuilding(GridTile building)
    {
        // Dropping the old subscription first leaves just one, even when the same building is set
        // twice. FinishCitySituation is not called here on the building left behind; only
        // ReleaseBuilding does that.
        _building?.StateChangedEvent -= OnBuildingStateChanged;
        _building = (Building)building;
        _buildingIdentifier = building.UniqueIdentifier;
        _building.StateChangedEvent += OnBuildingStateChanged;
    }

    public void ReleaseBuilding()
    {
        if (_building is { } building)
        {
            // Unsubscribing comes before FinishCitySituation, so a state change raised by that
            // call is not passed on to this progressor's listeners.
            building.StateChangedEvent -= OnBuildingStateChanged;
            (building as ICitySituationBuilding)?.FinishCitySituation();
        }

        _building = null;
        _buildingIdentifier = "";
    }

    public override StorageDictionary Serialize()
    {
        var storage = base.Serialize();
        storage.Set(BuildingIdentifierKey, _buildingIdentifier);
        return storage;
    }

    private void OnBuildingStateChanged(BuildingState state) => BuildingStateChangedEvent?.Invoke(state, this);
}
