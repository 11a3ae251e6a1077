/*
 * Spreads a situation over buildings of one island group and ties its outcome to them. Activate
 * creates the progressors and TryAssignBuilding puts each on a building; from then on their events
 * drive the situation. A progress change may win it through OnProgressChanged, and a building that
 * leaves its normal state has its fire moved or dropped through OnBuildingStateChanged. When no
 * fire is left, ValidateProgress ends it. The base class owns the state and the timer, and its
 * Complete calls back into RequirementMet, HasLastChance and Deactivate here.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Tiles;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Features.CityLife.Situations;

/// <summary>
/// A situation acted out on buildings of one island group: each burning building has a progressor, and a fire whose building
/// stops being usable moves, with its progress, to another one.
/// </summary>
public abstract class BaseBuildingCitySituation : BaseCitySituation
{
    private const string BuildingSourcesKey = "BuildingSources";
    private const string IslandKey = "Island";

    private readonly PopupManager _popupManager;
    private readonly List<CitySituationBuildingProgressor> _buildingSources = [];
    /// <summary>
    /// Stays null while a saved situation waits for its own group to become the current one;
    /// AvailableBuildings is empty until then.
    /// </summary>
    private IslandGroup? _islandGroup;
    private IslandGroupId _assignedIslandGroup;

    protected BaseBuildingCitySituation(
        StorageDictionary storage, BaseCitySituationProperties properties, TimeKeeper timeKeeper, IslandsManager islandsManager,
        PopupManager popupManager, CitySituationType type)
        : base(storage, properties, timeKeeper, popupManager, type)
    {
        _popupManager = popupManager;
        islandsManager.IslandGroupChangedEvent += OnIslandGroupChanged;
        popupManager.PopupOpenedEvent += OnPopupOpened;
        popupManager.PopupClosedEvent += OnPopupClosed;
        _assignedIslandGroup = storage.GetEnum(IslandKey, IslandGroupId.None);

        // Fires saved without a running situation (its timer lost) would burn for ever, so only an active one brings them back.
        if (IsActive)
        {
            _buildingSources.AddRange(storage.GetModels(BuildingSourcesKey, node => new CitySituationBuildingProgressor(node)));
        }

        // Must come after the fires are loaded: it puts them on buildings, and with an empty list
        // ValidateProgress would end a restored situation.
        OnIslandGroupChanged(islandsManager.CurrentIslandGroup);
    }

    public delegate void PopupStateChangedEventHandler();

    /// <summary>Raised whenever a situation popup opens or closes.</summary>
    public event PopupStateChangedEventHandler? PopupStateChangedEvent;

    /// <summary>One per burning building, in the order they caught fire.</summary>
    public IReadOnlyList<CitySituationBuildingProgressor> BuildingSources => _buildingSources;

    /// <summary>
    /// Searches the group again on each read, so the result follows the present state of the
    /// buildings.
    /// </summary>
    public List<GridTile> AvailableBuildings => _islandGroup?.FindBuildings<GridTile>(IsAvailable) ?? [];

    public bool BuildingRequirementMet => AvailableBuildings.Count >= MinimumRequiredBuildings();

    public bool IsPopupActive => _popupManager is { IsShowingPopup: true, TopPopupRequest: BuildingCitySituationPopupRequest };

    /// <summary>
    /// Null unless the situation runs, which makes Serialize remove the saved island; the next load
    /// then starts from None and takes the current group.
    /// </summary>
    public int? AssignedIslandId => IsActive && _assignedIslandGroup != IslandGroupId.None ? (int)_assignedIslandGroup : null;

    public override bool CanStart => BuildingRequirementMet;

    /// <summary>
    /// The count is checked because TrueForAll is true for an empty list: a situation that lost all
    /// its fires would otherwise count as won.
    /// </summary>
    public override bool RequirementMet => _buildingSources.Count > 0 && _buildingSources.TrueForAll(source => source.IsCompleted);

    /// <summary>
    /// A popup on top when the time runs out holds the situation open; OnPopupClosed then settles
    /// it.
    /// </summary>
    public override bool HasLastChance => IsPopupActive;

    public override void OpenCitySituationPopup() => _popupManager.RequestSinglePopup(new BuildingCitySituationPopupRequest(this));

    public override StorageDictionary Serialize()
    {
        var storage = base.Serialize();
        storage.Set(BuildingSourcesKey, _buildingSources);
        storage.SetOrRemove(IslandKey, AssignedIslandId);
        return storage;
    }

    protected abstract int MinimumRequiredBuildings();

    protected abstract int CalculateAmountOfObjects();

    protected abstract int CalculateAmountOfInteractionsPerObject();

    protected override void Activate()
    {
        base.Activate();
        // Capped by the buildings free at this moment: with 5 wanted and 3 available, 3 fires
        // start.
        var count = Math.Min(CalculateAmountOfObjects(), AvailableBuildings.Count);
        for (var i = 0; i < count; i++)
        {
            var progressor = new CitySituationBuildingProgressor(CalculateAmountOfInteractionsPerObject());
            if (TryAssignBuilding(progressor))
            {
                _buildingSources.Add(progressor);
            }
        }
    }

    protected override void Deactivate()
    {
        // Each release detaches the handlers first, so a state change of a building cannot alter
        // the list while ForEach walks it.
        _buildingSources.ForEach(ReleaseBuilding);
        _buildingSources.Clear();
        base.Deactivate();
    }

    /// <summary>
    /// Requiring a null CitySituation keeps a second fire off a building that already has one.
    /// </summary>
    private static bool IsAvailable(GridTile tile) =>
        tile is Building { State: BuildingState.Normal, UpgradeState: UpgradeState.Idle } and ICitySituationBuilding { CitySituation: null };

    private void OnIslandGroupChanged(IslandGroup? islandGroup)
    {
        // An active situation stays on the group it broke out in.
        if (IsActive && _assignedIslandGroup != IslandGroupId.None && islandGroup?.IslandGroupId != _assignedIslandGroup)
        {
            return;
        }

        _islandGroup = islandGroup;
        _assignedIslandGroup = islandGroup?.IslandGroupId ?? IslandGroupId.None;
        // Runs backwards, so that RemoveAt shifts only entries already handled.
        for (var i = _buildingSources.Count - 1; i >= 0; i--)
        {
            if (!TryAssignBuilding(_buildingSources[i]))
            {
                ReleaseBuilding(_buildingSources[i]);
                _buildingSources.RemoveAt(i);
            }
        }

        // If no fire found a building, the situation ends here; called from the constructor, that
        // leads to Inactive rather than Cooldown.
        ValidateProgress();
    }

    // The saved building when it can still burn, else any that can.
    private bool TryAssignBuilding(CitySituationBuildingProgressor progressor)
    {
        if (_islandGroup is null)
        {
            return false;
        }

        var saved = progressor.BuildingIdentifier is "" ? null : _islandGroup.GetBuilding(progressor.BuildingIdentifier);
        // The second test keeps a fire on the building it already burns on, which IsAvailable
        // turns down once that building has a situation.
        if (saved is null || !(IsAvailable(saved) || progressor.Building == saved))
        {
            var available = AvailableBuildings;
            saved = available is [] ? null : available[Rng.Range(0, available.Count)];
        }

        if (saved is not ICitySituationBuilding building)
        {
            return false;
        }

        // Subscribed before the building hears of the fire, so that a win is settled before its view reacts to the tap.
        progressor.ProgressChangedEvent -= OnProgressChanged;
        progressor.ProgressChangedEvent += OnProgressChanged;
        // Removing before adding leaves one handler per event, since a group change can assign a
        // progressor again without releasing it first.
        progressor.BuildingStateChangedEvent -= OnBuildingStateChanged;
        progressor.BuildingStateChangedEvent += OnBuildingStateChanged;
        progressor.SetBuilding(saved);
        building.StartCitySituation(this, progressor);
        return true;
    }

    private void ReleaseBuilding(CitySituationBuildingProgressor progressor)
    {
        progressor.ProgressChangedEvent -= OnProgressChanged;
        progressor.BuildingStateChangedEvent -= OnBuildingStateChanged;
        progressor.ReleaseBuilding();
    }

    private void ValidateProgress()
    {
        if (IsActive && _buildingSources is [])
        {
            Complete();
        }
    }

    private void OnProgressChanged()
    {
        // LastChance counts as active too, so finishing the last fire in the open popup still
        // wins.
        if (IsActive && RequirementMet)
        {
            Complete();
        }
    }

    // A building that is demolished or stored passes its fire on; upgrades are not followed.
    private void OnBuildingStateChanged(BuildingState state, CitySituationBuildingProgressor progressor)
    {
        if (state == BuildingState.Normal)
        {
            return;
        }

        ReleaseBuilding(progressor);
        if (!TryAssignBuilding(progressor))
        {
            // No other building can take the fire, so it is dropped; if it was the last one,
            // ValidateProgress ends the situation without a win.
            _buildingSources.Remove(progressor);
            ValidateProgress();
        }
    }

    private void OnPopupOpened(PopupRequest request)
    {
        if (request is BuildingCitySituationPopupRequest)
        {
            PopupStateChangedEvent?.Invoke();
        }
    }

    private void OnPopupClosed(PopupRequest request, bool instant)
    {
        if (request is not BuildingCitySituationPopupRequest)
        {
            return;
        }

        // Complete asks IsPopupActive again, so it settles the situation only when no such popup
        // is on top any more; otherwise the state stays LastChance.
        if (CurrentState == State.LastChance)
        {
            Complete();
        }

        PopupStateChangedEvent?.Invoke();
    }
}
