using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Kinds;
using Quenbay.Gameplay.Features.Quests.Tutorials.Initial;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Views.Hud.BuildingDetails;
using Quenbay.Gameplay.Views.World.Grids;
using Quenbay.Gameplay.World.Input;
using State = Quenbay.Gameplay.Features.Quests.Tutorials.Initial.UpgradeBuildingTutorial.TutorialState;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Views.Initial;

/// <summary>From the home on the island to the upgrade button of its popup, and a word about merging once it is done.</summary>
public sealed class UpgradeBuildingTutorialView : TutorialView<UpgradeBuildingTutorial>
{
    public const int HighlightBuildingDialogOffset = 200;

    public const int MergeLevel = 5;

    // Over the home's popup the balloon stands low on the left, under the building's picture and beside the stats, so that the
    // picture, the residents and the price of the upgrade all stay readable; its foot rests on the popup's lower edge. Where the
    // window is too narrow for it to stand there clear of the price, as at 4:3, it moves over the popup's other buttons, below
    // the stats, rather than over the reward and the exchanges.
    public const int BelowThePicture = -480;

    private BuildingPopup? _buildingPopup;
    private ResidentialBuilding? _watchedBuilding;

    public override TutorialType TutorialType => TutorialType.UpgradeBuilding;

    public override bool CanShow => base.CanShow && CanShowOnIsland && Tutorial!.State switch
    {
        State.OpenBuilding or State.WaitForUpgradeToComplete => !IsShowingPopup,
        State.UpgradeBuilding => _buildingPopup is not null && TopPopup is BuildingPopup,
        _ => true,
    };

    public override void Initialize(UpgradeBuildingTutorial tutorial, TutorialViewDependencies dependencies)
    {
        _buildingPopup = dependencies.PopupManagerView.GetPopup<BuildingPopup>();
        base.Initialize(tutorial, dependencies);
    }

    public override void Deinitialize()
    {
        Watch(null);
        base.Deinitialize();
    }

    protected override void Show()
    {
        var tutorial = Tutorial!;
        switch (tutorial.State)
        {
            case State.OpenBuilding when tutorial.Building is { } building:
                ShowDialog("tutorial_upgrade_building_lets_upgrade", AdvisorPositionType.Right, dialogYOffset: HighlightBuildingDialogOffset);
                IsometricGridView.TilesHidden = false;
                FocusOnGridObject(
                    building, true, false, FinishConstructionTutorialView.BuildingZoom, true, FinishConstructionTutorialView.BuildingPointerOffset, 0);
                InputHandler?.DisableInput(InputHandlerFlags.IslandCamera);
                break;
            case State.UpgradeBuilding when _buildingPopup is not null:
                ShowDialog(
                    "tutorial_upgrade_building_pay", AdvisorPositionType.Left, dialogYOffset: BelowThePicture,
                    clearOf: _buildingPopup.UpgradeOfferTransform, alsoClearOf: [_buildingPopup.StatsTransform]);
                // The hand points up at the Upgrade button from below, its tip just inside the button's lower edge: from above it would
                // cover the caption over the button that names the level it leads to, and lowered onto the button its label and price.
                Pointer?.ShowPointer(this, _buildingPopup.UpgradeButtonMaskTransform, TutorialPointer.FromBelow);
                break;
            case State.WaitForUpgradeToComplete when tutorial.Building is { } building:
                // While the builders work there is nothing to tap; once the new level waits to be collected, the home is pointed
                // at and the player told to tap it, as after its construction.
                Watch(building);
                var ready = building.UpgradeState == UpgradeState.WaitingForUpgradeFinish;
                if (ready)
                {
                    ShowDialog("tutorial_construction_step_one", AdvisorPositionType.Right, dialogYOffset: HighlightBuildingDialogOffset);
                }

                IsometricGridView.TilesHidden = false;
                FocusOnGridObject(
                    building, true, false, FinishConstructionTutorialView.BuildingZoom, ready, FinishConstructionTutorialView.BuildingPointerOffset, 0);
                InputHandler?.DisableInput(InputHandlerFlags.IslandCamera);
                break;
            case State.HintAtMerge:
                ShowDialog(
                    Localization.Format(Localization.Key("tutorial_upgrade_merge_at_level_x"), Localization.Integer(MergeLevel)),
                    AdvisorPositionType.Left, continueCallback: tutorial.Finish);
                break;
        }
    }

    private void Watch(ResidentialBuilding? building)
    {
        if (_watchedBuilding == building)
        {
            return;
        }

        _watchedBuilding?.UpgradeStateChangedEvent -= OnUpgradeStateChanged;
        _watchedBuilding = building;
        _watchedBuilding?.UpgradeStateChangedEvent += OnUpgradeStateChanged;
    }

    private void OnUpgradeStateChanged(UpgradeState newState, UpgradeState oldState)
    {
        if (Tutorial?.State == State.WaitForUpgradeToComplete)
        {
            UpdateTutorialVisibility();
        }
    }
}
