/*
 * Runs the bar on which roads, paths and rivers are drawn or demolished on the current island
 * group. Open takes that group's RoadBuilder and picks the first tool, and each tool button goes
 * through SelectRoad, which keeps the builder, the buttons and the hint in step. Confirming
 * applies the drawing and then closes, while cancelling asks first if there are changes to lose.
 * Close cancels a builder that is still active, so anything worth keeping must be applied before
 * it.
 */
using Quenbay.Engine.UI;
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Tweens;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Views.Hud.Roads;

/// <summary>The bar of road mode: the tools, and the buttons that keep or drop what was drawn.</summary>
public sealed partial class RoadSelectionPopup : Popup
{
    private readonly List<RoadButton> _roadButtons = [];
    private IslandsManager _islandsManager = null!;
    /// <summary>
    /// Held from Open until Close and null outside that span, which is why the handlers reach it
    /// through a null check.
    /// </summary>
    private RoadBuilder? _roadBuilder;
    private VorrText _hint = null!;

    public override string AnalyticsScreenName => ScreenView.RoadBuilding;

    public override void Initialize(Model model, PopupViewModel viewModel)
    {
        base.Initialize(model, viewModel);
        _islandsManager = model.Game!.IslandsManager;
    }

    public override void Open(PopupRequest request)
    {
        base.Open(request);
        // Fetched at each opening, since the current island group can differ from last time, and
        // before SelectRoad, which would otherwise find no builder to begin with.
        _roadBuilder = _islandsManager.CurrentIslandGroup.RoadBuilder;
        SelectRoad(((RoadSelectionPopupRequest)request).RoadType ?? RoadType.Road);
    }

    // Road mode has no other way out, so it ends with the bar, however that closes.
    public override void Close(bool instant)
    {
        if (_roadBuilder is { IsActive: true })
        {
            _roadBuilder.CancelRoads();
        }

        _roadBuilder = null;
        base.Close(instant);
    }

    public override void OnBackButtonPressed() => OnCancelRoadBuildClicked();

    public void SelectRoad(RoadType type)
    {
        _roadBuilder?.BeginRoad(type);
        _roadButtons.ForEach(button => button.SetSelected(button.RoadType == type));

        // A tool is always in hand, so the hint says what a click on the ground does with it.
        _hint.LocalizedString = Localization.Key(HintKey(type));
    }

    /// <summary>
    /// RoadType.None is the demolish tool here, so it falls to the last arm and gets the hint about
    /// removing.
    /// </summary>
    internal static string HintKey(RoadType type) => type switch
    {
        RoadType.Road => "road_mode_hint_road",
        RoadType.Path => "road_mode_hint_walkway",
        RoadType.River => "road_mode_hint_river",
        _ => "road_mode_hint_remove",
    };

    public void OnRoadClicked() => SelectRoad(RoadType.Road);

    public void OnWalkwayClicked() => SelectRoad(RoadType.Path);

    public void OnRiverClicked() => SelectRoad(RoadType.River);

    public void OnDemolishClicked() => SelectRoad(RoadType.None);

    public void OnConfirmRoadBuildClicked()
    {
        // Applied before the popup closes, because Close cancels a builder that is still active.
        _roadBuilder?.ApplyRoads();
        OnCloseClicked();
    }

    public void OnCancelRoadBuildClicked()
    {
        // The pattern also matches a null builder, so the question appears only when there is a
        // drawing to lose.
        if (_roadBuilder is not { HasChanges: true })
        {
            OnCloseClicked();
            return;
        }

        // Only the green button carries an action, so the drawing is dropped through CancelRoads
        // and the red one leaves the builder untouched.
        PopupManager.RequestInActiveSequence(new GenericPopupRequest(ScreenView.RoadBuildingConfirm)
            .SetTexts(Localization.Key("conflict_title"), Localization.Key("confirm_undo"))
            .SetGreenButton(Localization.Key("timewarp_confirm"), action: CancelRoads)
            .SetRedButton(Localization.Key("timewarp_cancel")));
    }

    /// <summary>Drops the previewed roads and leaves road mode.</summary>
    public void CancelRoads()
    {
        _roadBuilder?.CancelRoads();
        OnCloseClicked();
    }

    private sealed record RoadButton(RoadType RoadType, Image ButtonImage, Tweener IconTweener)
    {
        public void SetSelected(bool isSelected)
        {
            ButtonImage.Sprite = Skin.Button(isSelected ? Tone.Orange : Tone.Blue);
            if (isSelected)
            {
                // Choosing the tool that is already selected lets its running animation go on
                // instead of starting it over.
                IconTweener.PlayIfStopped();
            }
            else
            {
                IconTweener.StopAndReset();
            }
        }
    }
}
