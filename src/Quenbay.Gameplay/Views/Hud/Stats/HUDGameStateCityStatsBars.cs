/*
 * Feeds the three bars from the game state's totals and decides which single warning they show. A
 * changed total refreshes the bars and then runs UpdateWarningState, which also runs after
 * tutorials, level-ups, warehouse changes and the end of a rest. It works out the state, holds it
 * back while a rest lasts, picks a warehouse building that would help, and passes both to each
 * bar. Initialize needs the built bars and attaches the handlers that OnDestroy removes.
 */
using Quenbay.Engine.UI;
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Warehouse;
using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.World.Islands;
using static Quenbay.Gameplay.Views.Hud.Stats.HUDProgressBar;

namespace Quenbay.Gameplay.Views.Hud.Stats;

/// <summary>The city's totals on the HUD, which raise one warning at a time, with a rest between two warnings.</summary>
public sealed partial class HUDGameStateCityStatsBars : HUDCityStatsBars<HUDProgressBar>
{
    private const float NormalWidth = 200 * HudWidgets.CanvasPerPoint;
    private const float CompactWidth = 150 * HudWidgets.CanvasPerPoint;

    private GameState _gameState = null!;
    private TimeKeeper _timeKeeper = null!;
    private IslandsManager _islandsManager = null!;
    private BuildingWarehouseManager _buildingWarehouseManager = null!;
    private ITutorialStatus? _tutorials;
    private WarningState _currentWarningState;
    /// <summary>
    /// Null without a warning, and also when the warehouse holds nothing that fits; the level-up
    /// and warehouse handlers take null as a reason to choose again.
    /// </summary>
    private BuildingProperties? _currentWarningBuildingProperties;
    /// <summary>
    /// Set while a rest between warnings runs; OnCooldownCompleted clears it.
    /// </summary>
    private DelayedAction? _cooldownProcess;
    private bool _isInitialized;
    /// <summary>
    /// The input of IsSuggestable, which reads it from here so that one cached delegate serves
    /// every search. It must be set before FindBuildings is called.
    /// </summary>
    private BuildingType _suggestedTypes;
    private Func<BuildingWarehouseSlot, bool>? _isSuggestable;

    public WarningState CurrentWarningState => _currentWarningState;

    protected override int Happiness => _gameState.GlobalHappiness.Value;

    protected override int Population => _gameState.GlobalPopulation.Value;

    protected override int Housing => _gameState.GlobalHousing.Value;

    protected override int Employees => _gameState.GlobalEmployees.Value;

    protected override int Jobs => _gameState.GlobalJobs.Value;

    // Warnings wait for the first tutorials to be over.
    private bool IsInitialTutorialFinished => _tutorials?.InitialTutorialFinished ?? true;

    /// <summary>The warning that the totals call for, tested in order, so that housing is short only when jobs equal homes.</summary>
    public static WarningState ComputeWarningState(int happiness, int housing, int jobs) => true switch
    {
        _ when happiness < housing => WarningState.NotEnoughHappiness,
        _ when jobs > housing => WarningState.NotEnoughCitizens,
        _ when jobs < housing => WarningState.RoomForJobs,
        _ when housing < happiness => WarningState.RoomForHousing,
        _ => WarningState.None,
    };

    /// <summary>The kinds of building that mend a warning.</summary>
    public static BuildingType SuggestedBuildingTypes(WarningState warningState) => warningState switch
    {
        WarningState.NotEnoughHappiness => BuildingType.Community | BuildingType.Decoration,
        WarningState.NotEnoughCitizens or WarningState.RoomForHousing => BuildingType.Residential,
        WarningState.RoomForJobs => BuildingType.Commercial,
        _ => BuildingType.None,
    };

    public void Initialize(
        GameState gameState, PopupManager popupManager, FeatureFlagProperties featureFlagProperties, ITutorialStatus tutorials,
        TimeKeeper timeKeeper, IslandsManager islandsManager, BuildingWarehouseManager buildingWarehouseManager)
    {
        _tutorials = tutorials;
        if (!tutorials.InitialTutorialFinished)
        {
            // Needed only while the first tutorials still run; the handler detaches itself once
            // they are over.
            tutorials.TutorialFinishedEvent += OnTutorialFinished;
        }

        (_gameState, _timeKeeper, _islandsManager, _buildingWarehouseManager) = (gameState, timeKeeper, islandsManager, buildingWarehouseManager);
        // The compact view is passed as the bar's value tip flag: a narrow bar hides its number
        // and shows it in a tip instead.
        Initialize(bar => bar.Initialize(popupManager, featureFlagProperties.HudBarsEnableTooltips, featureFlagProperties.HudBarsCompactView));
        var width = featureFlagProperties.HudBarsCompactView ? CompactWidth : NormalWidth;
        Array.ForEach(AllBars, bar => bar.SetBarWidth(width));

        _gameState.GlobalEmployees.ValueChangedEvent += OnTotalChanged;
        _gameState.GlobalJobs.ValueChangedEvent += OnTotalChanged;
        _gameState.GlobalHousing.ValueChangedEvent += OnTotalChanged;
        _gameState.GlobalPopulation.ValueChangedEvent += OnTotalChanged;
        _gameState.GlobalHappiness.ValueChangedEvent += OnTotalChanged;
        _gameState.LevelUpEvent += OnLevelUp;
        _buildingWarehouseManager.WarehouseBuildingAddedEvent += OnWarehouseBuildingAdded;
        _buildingWarehouseManager.WarehouseBuildingRemovedEvent += OnWarehouseBuildingRemoved;
        // Set once the handlers are attached, so that OnDestroy knows whether there is a game
        // state to detach from.
        _isInitialized = true;

        // An instant update skips the comparison with the numbers last shown, so the bars start at
        // their values instead of gliding up from empty.
        UpdateHappiness(instant: true);
        UpdatePopulation(instant: true);
        UpdateJobs(instant: true);
        UpdateWarningState();
    }

    /// <summary>
    /// A warning never turns straight into another. With happiness 40, housing 50 and jobs 60 the
    /// state is NotEnoughHappiness; when happiness reaches 50 the totals call for
    /// NotEnoughCitizens, but the state goes to None and a rest starts. When the rest ends, the
    /// totals are tested again and the citizens warning can appear.
    /// </summary>
    public void UpdateWarningState()
    {
        if (IsInitialTutorialFinished)
        {
            var newState = ComputeWarningState(Happiness, Housing, Jobs);
            if (newState != _currentWarningState)
            {
                if (_currentWarningState != WarningState.None || _cooldownProcess is { HasRemainingTime: true })
                {
                    // Minutes times 60 gives seconds. A rest that is already running is kept, so
                    // totals that change meanwhile don't prolong it.
                    _cooldownProcess ??= new DelayedAction(
                        _timeKeeper, _gameState.CityStatsWarningCooldownMinutes * 60, TimeGroup.RealTime, OnCooldownCompleted);
                    _currentWarningState = WarningState.None;
                }
                else
                {
                    _currentWarningState = newState;
                }
            }

            // Chosen again on every pass, even for an unchanged warning, because the warehouse or
            // the free places may have changed. The pick is random, so the suggestion can change
            // too.
            _currentWarningBuildingProperties = ChooseSuggestedBuilding(_currentWarningState);
        }

        // Runs before the first tutorials are over as well; the fields then still hold None and
        // null, which gives the bars their normal look.
        HappinessProgressBar.UpdateWarningState(_currentWarningState, _currentWarningBuildingProperties);
        PopulationProgressBar.UpdateWarningState(_currentWarningState, _currentWarningBuildingProperties);
        JobsProgressBar.UpdateWarningState(_currentWarningState, _currentWarningBuildingProperties);
    }

    protected override void UpdateProgress(HUDProgressBar bar, float normalisedValue, ILocalizedString label, bool instant) =>
        bar.UpdateProgress(normalisedValue, label, instant);

    protected override void UpdateProgress(
        HUDProgressBar bar, float normalisedValueOne, float normalisedValueTwo, ILocalizedString label, bool instant) =>
        bar.UpdateProgress(normalisedValueOne, normalisedValueTwo, label, instant);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Cancelled ahead of the early return, so that the rest doesn't end by updating destroyed
        // bars.
        _cooldownProcess?.CancelAction();
        if (!_isInitialized)
        {
            return;
        }

        _gameState.GlobalEmployees.ValueChangedEvent -= OnTotalChanged;
        _gameState.GlobalJobs.ValueChangedEvent -= OnTotalChanged;
        _gameState.GlobalHousing.ValueChangedEvent -= OnTotalChanged;
        _gameState.GlobalPopulation.ValueChangedEvent -= OnTotalChanged;
        _gameState.GlobalHappiness.ValueChangedEvent -= OnTotalChanged;
        _gameState.LevelUpEvent -= OnLevelUp;
        // Removing a handler that has already detached itself does nothing, so this line serves
        // both cases.
        _tutorials?.TutorialFinishedEvent -= OnTutorialFinished;
        _buildingWarehouseManager.WarehouseBuildingAddedEvent -= OnWarehouseBuildingAdded;
        _buildingWarehouseManager.WarehouseBuildingRemovedEvent -= OnWarehouseBuildingRemoved;
    }

    /// <summary>Keeps the bars' tips clear of buttons below them, such as the settings and support buttons.</summary>
    public void KeepTipsClearOf(RectTransform buttons) => Array.ForEach(AllBars, bar => bar.KeepTipsClearOf(buttons));

    private HUDProgressBar[] AllBars => [HappinessProgressBar, PopulationProgressBar, JobsProgressBar];

    /// <summary>
    /// Picks at random among the warehouse buildings that mend the warning and have a place on the
    /// current island group. With null as the result, the tip's button leads to the shop instead of
    /// to a building.
    /// </summary>
    private BuildingProperties? ChooseSuggestedBuilding(WarningState warningState)
    {
        if (warningState == WarningState.None)
        {
            return null;
        }

        _suggestedTypes = SuggestedBuildingTypes(warningState);
        return _buildingWarehouseManager.FindBuildings(_isSuggestable ??= IsSuggestable).PickRandom()?.BuildingProperties;
    }

    // Every change of the city's totals makes a new choice, so the test is made once, to be used again.
    private bool IsSuggestable(BuildingWarehouseSlot slot) =>
        (slot.BuildingProperties.BuildingType & _suggestedTypes) != 0 && _islandsManager.CurrentIslandGroup.HasPlaceFor(slot.BuildingProperties);

    private void OnTutorialFinished(Tutorial tutorial)
    {
        // The event comes for single tutorials, so the handler stays attached until the whole
        // initial set is finished.
        if (IsInitialTutorialFinished)
        {
            _tutorials!.TutorialFinishedEvent -= OnTutorialFinished;
            UpdateWarningState();
        }
    }

    /// <summary>
    /// Refreshes all three bars whichever total changed, since housing and jobs also set how much
    /// happiness is needed. Bars whose own numbers stayed the same skip the work.
    /// </summary>
    private void OnTotalChanged(int oldValue, int newValue)
    {
        UpdatePopulation(instant: false);
        UpdateHappiness(instant: false);
        UpdateJobs(instant: false);
        UpdateWarningState();
    }

    private void OnLevelUp(int oldLevel, int newLevel)
    {
        // The old level is excluded and the new one included: going from 4 to 6 counts islands
        // that unlock at 5 or 6, but not at 4. A new island may offer the place that a suggestion
        // lacked.
        var unlocksAnIsland = _islandsManager.AllIslands.Any(island => island.UnlockLevel > oldLevel && island.UnlockLevel <= newLevel);
        if (unlocksAnIsland && _currentWarningBuildingProperties is null)
        {
            UpdateWarningState();
        }
    }

    private void OnWarehouseBuildingAdded(BuildingWarehouseSlot slot)
    {
        // An existing suggestion stands; a new building matters only where none was found.
        if (_currentWarningBuildingProperties is null)
        {
            UpdateWarningState();
        }
    }

    private void OnWarehouseBuildingRemoved(BuildingWarehouseSlot slot)
    {
        // The suggested building has left the warehouse, so another is chosen.
        if (slot.BuildingProperties == _currentWarningBuildingProperties)
        {
            UpdateWarningState();
        }
    }

    private void OnCooldownCompleted()
    {
        // Cleared before the update, so that the next change of warning can start a new rest.
        _cooldownProcess = null;
        UpdateWarningState();
    }
}
