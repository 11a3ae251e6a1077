using Quenbay.Gameplay.Buildings.Placement;
using Quenbay.Gameplay.Features.Quests.Tutorials.Merge;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Views.Hud;
using Quenbay.Gameplay.Views.Hud.BuildingDetails;
using Quenbay.Gameplay.Views.World.Islands;
using Quenbay.Gameplay.Views.World.Placement;
using Quenbay.Gameplay.World.Input;
using Quenbay.Gameplay.World.Islands;
using State = Quenbay.Gameplay.Features.Quests.Tutorials.Merge.MergeBuildingsTutorialState;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Views.Feature;

/// <summary>Explains merging, then leads from the building popup's move button to dragging one twin onto the other.</summary>
public sealed class MergeBuildingsTutorialView : TutorialView<MergeBuildingsTutorial>
{
    /// <summary>The level at which buildings of one kind may merge, as the texts say it.</summary>
    public const int MergeLevel = Buildings.Configuration.BuildingProperties.BuildingMergeLevel;

    private const float Zoom = 400;
    private const int ButtonClearance = 300;

    // The merged building's stats stand over the building in the middle of the screen; the balloon keeps below them.
    private const int BelowTheStats = -350;

    private BuildingPopup? _buildingPopup;
    private BuildConfirmPopup? _buildConfirmPopup;
    private BuildingBuilderView? _buildingBuilderView;
    private BuildingPreviewView? _buildingPreviewView;
    private readonly List<Engine.UI.RectTransform> _mergeStepKeptInView = [];

    public override TutorialType TutorialType => TutorialType.MergeBuildings;

    public override bool CanShow => base.CanShow && Tutorial!.State switch
    {
        State.MoveBuildingButton => TopPopup is BuildingPopup,
        State.MoveBuilding or State.MergeBuildings => TopPopup is BuildConfirmPopup,
        State.HighlightStats => TopPopup is BuildConfirmPopup && _buildingPreviewView?.Overlay is not null,
        _ => !IsShowingPopup,
    };

    public override void Initialize(MergeBuildingsTutorial tutorial, TutorialViewDependencies dependencies)
    {
        _buildingPopup = dependencies.PopupManagerView.GetPopup<BuildingPopup>();
        _buildConfirmPopup = dependencies.PopupManagerView.GetPopup<BuildConfirmPopup>();
        base.Initialize(tutorial, dependencies);
    }

    public override void Deinitialize()
    {
        ForgetPreview();
        UnsubscribeBuilder();
        base.Deinitialize();
    }

    protected override void OnIslandGroupChanged(IslandGroupView? islandGroupView)
    {
        UnsubscribeBuilder();
        base.OnIslandGroupChanged(islandGroupView);
        if (islandGroupView is not null)
        {
            _buildingBuilderView = islandGroupView.BuildingBuilderView;
            _buildingBuilderView.BuildingStartedEvent += OnBuildingBuilderStarted;
            _buildingBuilderView.BuildingCancelledEvent += OnBuildingBuilderCancelled;
        }
    }

    protected override void Show()
    {
        var tutorial = Tutorial!;
        switch (tutorial.State)
        {
            case State.OpenIsland:
                FocusOnIsland(IslandId.Vorr1_A, showMask: true, showPointer: false);
                break;
            case State.IntroText01:
                Text(Localization.Key("hey_its_me_again"));
                break;
            case State.IntroText02 when tutorial.Buildings is [var first, ..]:
                Text(Localization.Format(Localization.Key("tutorial_merge_second_building"), first.BuildingProperties.LocalizedName));
                break;
            case State.IntroText03:
                Text(Localization.Key("tutorial_merge_did_you_know"));
                break;
            case State.IntroText04:
                Text(Localization.Format(Localization.Key("tutorial_merge_rules"), Localization.Integer(MergeLevel)));
                break;
            case State.OpenBuildingPopup when tutorial.Buildings is [var first, ..]:
                // The balloon leaves the twin the hand points at in view, and the top of the HUD, which on a wide window it reached.
                ShowDialog(Localization.Format(Localization.Key("tutorial_merge_well_done"), Localization.Integer(MergeLevel)), AdvisorSides.Right,
                    dialogYOffset: ButtonClearance, alsoClearOf: TopOfHud, clearOfOnScreen: OnScreen(first));
                FocusOnGridObject(first, showMask: true, isImageClickable: false, Zoom, showPointer: true, 100, 0);
                InputHandler?.DisableInput(InputHandlerFlags.IslandCamera);
                break;
            case State.MoveBuildingButton when _buildingPopup is not null:
                Pointer?.ShowPointer(this, _buildingPopup.MergeButtonMask);
                Mask?.ShowMask(this, _buildingPopup.MergeButtonMask);
                break;
            case State.MoveBuilding:
                ShowDialog("tutorial_merge_drag_building", AdvisorSides.Left, dialogYOffset: ButtonClearance);
                break;
            case State.HighlightStats when _buildingPreviewView?.Overlay is { } overlay && SubscribedIslandGroup is { } group:
                ShowDialog(
                    "tutorial_merge_highlight_stats", AdvisorSides.Left, continueCallback: tutorial.TextDismissed, dialogYOffset: BelowTheStats,
                    clearOf: overlay.Card);
                Mask?.ShowMaskOnIsland(this, group, overlay.TutorialMask, clickable: false, isImageActive: true, isImageClickable: false);
                if (_buildingPreviewView.BuildingPreview?.OverlappedMergableBuilding is { } twin)
                {
                    FocusOnGridObject(twin, showMask: false, isImageClickable: false, Zoom, showPointer: false, 0, 0);
                }

                InputHandler?.DisableInput(InputHandlerFlags.IslandCamera | InputHandlerFlags.IslandInput);
                break;
            case State.MergeBuildings when _buildConfirmPopup is not null:
                // The balloon stands where it stood over the stats, between the merge card and the popup's buttons, so that it covers
                // neither the stats that the step before showed nor the button that the hand points at, nor the popup's other buttons;
                // where a 4:3 window leaves no room for the whole card between them, it gives way over the card's reward line.
                ShowDialog(
                    "tutorial_merge_tap_button", AdvisorSides.Left, dialogYOffset: BelowTheStats, clearOf: _buildingPreviewView?.Overlay?.TutorialMask,
                    alsoClearOf: MergeStepKeptInView(_buildConfirmPopup));
                Pointer?.ShowPointer(this, _buildConfirmPopup.MergeButtonMask);
                Mask?.ShowMask(this, _buildConfirmPopup.MergeButtonMask);
                InputHandler?.DisableInput(InputHandlerFlags.IslandCamera | InputHandlerFlags.IslandInput);
                break;
        }
    }

    /// <summary>
    /// The popup's bar of buttons, the HUD's top corners, then the whole merge card, which the words asking for the merge button leave
    /// in view where they can, the card giving way first.
    /// </summary>
    private List<Engine.UI.RectTransform> MergeStepKeptInView(BuildConfirmPopup popup)
    {
        _mergeStepKeptInView.Clear();
        _mergeStepKeptInView.Add(popup.ButtonBar);
        if (HUDScreenCover.Instance is { } hud)
        {
            _mergeStepKeptInView.AddRange(hud.Parts);
        }

        if (_buildingPreviewView?.Overlay?.Card is { } card)
        {
            _mergeStepKeptInView.Add(card);
        }

        return _mergeStepKeptInView;
    }

    private void Text(ILocalizedString text) =>
        ShowDialog(text, AdvisorSides.Right, useOverlay: true, continueCallback: Tutorial!.TextDismissed);

    private void OnBuildingBuilderStarted(BuildingPreviewView preview)
    {
        ForgetPreview();
        _buildingPreviewView = preview;
        preview.OverlayChangedEvent += UpdateTutorialVisibility;
    }

    private void OnBuildingBuilderCancelled(BuildingPreview? preview) => ForgetPreview();

    private void ForgetPreview()
    {
        if (_buildingPreviewView is not null)
        {
            _buildingPreviewView.OverlayChangedEvent -= UpdateTutorialVisibility;
            _buildingPreviewView = null;
        }
    }

    private void UnsubscribeBuilder()
    {
        if (_buildingBuilderView is not null)
        {
            _buildingBuilderView.BuildingStartedEvent -= OnBuildingBuilderStarted;
            _buildingBuilderView.BuildingCancelledEvent -= OnBuildingBuilderCancelled;
            _buildingBuilderView = null;
        }
    }
}
