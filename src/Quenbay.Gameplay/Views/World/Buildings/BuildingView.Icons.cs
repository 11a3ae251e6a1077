/*
 * Keeps the icons, progress bars and upgrade sign over a building in step with its state.
 * UpdateIcons works everything out afresh from the building, while narrower changes, such as a new
 * balance, refresh only the upgrade sign. Two static switches, for level icons and upgrade signs,
 * apply to all buildings and announce their changes through static events. The upgrade opening
 * icon alone may need several frames, as it waits for its predecessor to be gone.
 */
using System.Collections;
using Quenbay.Engine.Rendering;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.Views.World.Icons;
using Quenbay.Gameplay.Views.World.Overlays;

namespace Quenbay.Gameplay.Views.World.Buildings;

public abstract partial class BuildingView
{
    private UpgradeSign? _upgradeSign;
    private ProgressOverlay? _constructionProgressOverlay;
    private ProgressOverlay? _upgradeConstructionProgressOverlay;
    private Action? _onPressed;
    /// <summary>
    /// Kept after the icon is removed, so that IsDestroyed can tell whether it is still playing its
    /// opening.
    /// </summary>
    private UpgradeOpeningGridTileIcon? _upgradeOpeningIcon;
    private Routine? _upgradeOpeningRecheck;

    /// <summary>
    /// The static state outlives any one view, so a reset clears the switches and also drops all
    /// subscribers.
    /// </summary>
    static BuildingView() => ProcessState.OnReset(() =>
    {
        (LevelIconsActive, UpgradeSignsHidden) = (false, false);
        (ToggleLevelIconEvent, ToggleUpgradeSignEvent) = (null, null);
    });

    public static event Action<bool>? ToggleLevelIconEvent;

    public static event Action? ToggleUpgradeSignEvent;

    public static bool LevelIconsActive { get; private set; }

    public static bool UpgradeSignsHidden { get; private set; }

    /// <summary>
    /// A building at its maximum level skips the player level check. If ShowUpgradeSignLevel is 5,
    /// an upgradable building gets no sign at player level 4 and gets one at 5, while a maxed one
    /// qualifies at level 1.
    /// </summary>
    private bool ShowsUpgradeSign => !UpgradeSignsHidden && !LevelIconsActive && !IsHidden && !Icons.IsShowingIcon(GridTileIconType.MergeIcon)
        && (Building.IsMaxLevel || (Building.CanUpgrade && Dependencies.GameState.Level >= Dependencies.GameState.ShowUpgradeSignLevel));

    /// <summary>
    /// The flag changes before the event is raised, so handlers that read it, as ShowsUpgradeSign
    /// does, see the new value. Setting the same value again raises nothing.
    /// </summary>
    public static void ToggleLevelIcons(bool active)
    {
        if (LevelIconsActive != active)
        {
            LevelIconsActive = active;
            ToggleLevelIconEvent?.Invoke(active);
        }
    }

    public static void ToggleUpgradeSigns(bool hidden)
    {
        if (UpgradeSignsHidden != hidden)
        {
            UpgradeSignsHidden = hidden;
            ToggleUpgradeSignEvent?.Invoke();
        }
    }

    /// <summary>
    /// The request to show is only granted if the other conditions hold too. The sign is refreshed
    /// last because it gives way to the merge icon and must see whether that is now showing.
    /// </summary>
    public void ShowMergeIcon(bool show)
    {
        show &= IsLive && Building.BuildingProperties.MaximumLevel > 0 && Dependencies.BuildingBuilder.ShowLargeUpgradeIcon;
        Icons.ToggleIcon<MergeGridTileIcon>(GridTileIconType.MergeIcon, show)?.Initialize(Building);
        RefreshUpgradeSign();
    }

    public void HideMergeIcon() => ShowMergeIcon(false);

    public void UpdateUpgradeSign(bool forceHide)
    {
        if (forceHide || !ShowsUpgradeSign)
        {
            _upgradeSign?.Owner.SetActive(false);
            return;
        }

        // Made on first need and then kept, as hiding only deactivates its object.
        _upgradeSign ??= UpgradeSign.Create(Transform, Building.BuildingProperties.BuildingRarity);
        _upgradeSign.UpdateSortingOrder(Picture.SortingOrder + 1);
        _upgradeSign.UpdateBuildingLevel(Building.CurrentLevel, Building.BuildingProperties.MaximumLevel);
    }

    // People come and go all the time, and each time the staffing icon is set again; its tap is made into a delegate once.
    protected void ToggleButtonIcon(GridTileIconType type, bool show) =>
        Icons.ToggleIcon<ButtonGridTileIcon>(type, show)?.Initialize(_onPressed ??= OnPressed);

    // A wait cut short by the view going out of the scene is taken up again when it comes back.
    protected override void OnEnable()
    {
        base.OnEnable();
        // The field is still set if the wait never finished, since only a completed recheck or a
        // new toggle clears it.
        if (_upgradeOpeningRecheck is not null)
        {
            ToggleUpgradeOpeningIcon();
        }
    }

    private void RefreshUpgradeSign() => UpdateUpgradeSign(forceHide: false);

    private void OnBalanceChanged(Currencies oldBalance, Currencies newBalance, FlyingCurrenciesData flyingCurrencies) => RefreshUpgradeSign();

    private void OnLevelIconsToggled(bool active) => UpdateIcons();

    private void UpdateIcons()
    {
        var (state, upgrade, properties) = (Building.State, Building.UpgradeState, Building.BuildingProperties);
        ToggleProgressBar(ref _constructionProgressOverlay, state == BuildingState.Constructing ? Building.ConstructionUpspeedableProcess : null, null);
        ToggleProgressBar(
            ref _upgradeConstructionProgressOverlay,
            upgrade == UpgradeState.Upgrading ? Building.UpgradeUpspeedableProcess : null,
            RaritySpriteAssetCollection.Of(properties.BuildingRarity).UISprite);

        Icons.ToggleIcon<OpeningBannerGridTileIcon>(GridTileIconType.OpeningBanner, state == BuildingState.WaitingForConstructionFinish)
            ?.Initialize(OnPressed);
        ToggleUpgradeOpeningIcon();
        ToggleButtonIcon(GridTileIconType.Demolish, state == BuildingState.Demolishing);

        // A building without a road shows this only when it is otherwise idle, not while it is
        // being built, upgraded or demolished.
        var lacksRoad = state == BuildingState.Normal && upgrade == UpgradeState.Idle && !Building.HasRoad;
        Icons.ToggleIcon<ButtonGridTileIcon>(GridTileIconType.MissingRoad, lacksRoad)?.Initialize(OnMissingRoadClicked);
        Icons.ToggleIcon<LevelGridTileIcon>(GridTileIconType.Level, LevelIconsActive && properties.MaximumLevel > 1)?.Initialize(Building);
        RefreshUpgradeSign();
    }

    // The icon of a finished upgrade opens before it goes; the next upgrade's icon waits for it rather than stand on top of it.
    private void ToggleUpgradeOpeningIcon()
    {
        // Any pending recheck is dropped first, so at most one is waiting however often this is
        // called.
        StopRoutine(_upgradeOpeningRecheck);
        _upgradeOpeningRecheck = null;
        var isShowing = Icons.IsShowingIcon(GridTileIconType.UpgradeOpening);
        // There are three cases. With no finished upgrade waiting, the icon is removed. If one is
        // waiting but the previous icon is no longer listed and not yet destroyed, the decision is
        // put off by a frame. Otherwise the icon is set, which includes the case where it is
        // already showing and only needs new values. A view that is not live does not wait.
        if (Building.UpgradeState != UpgradeState.WaitingForUpgradeFinish)
        {
            Icons.RemoveIcon(GridTileIconType.UpgradeOpening);
        }
        else if (!isShowing && _upgradeOpeningIcon is { IsDestroyed: false } && IsLive)
        {
            _upgradeOpeningRecheck = StartRoutine(RecheckUpgradeOpeningIcon());
        }
        else
        {
            _upgradeOpeningIcon = Icons.SetIcon<UpgradeOpeningGridTileIcon>(GridTileIconType.UpgradeOpening);
            // The last argument is true only for a reward with something besides XP; a null, empty
            // or XP-only reward gives false.
            _upgradeOpeningIcon.Initialize(
                OnPressed, Building.NextUpgradeLevel, Building.BuildingProperties.BuildingRarity,
                Building.UpgradeReward is { IsEmpty: false, ContainsOnlyXP: false });
        }
    }

    private IEnumerator RecheckUpgradeOpeningIcon()
    {
        yield return null;
        // Cleared before the call, so that the toggle does not try to stop the very routine it is
        // running in. The toggle may start another, which repeats the check each frame until the
        // old icon is destroyed.
        _upgradeOpeningRecheck = null;
        ToggleUpgradeOpeningIcon();
    }

    private void ToggleProgressBar(ref ProgressOverlay? bar, BuildingUpspeedableProcess? process, Sprite? smallIcon)
    {
        // A null process does not match the pattern and falls to the ordinary crane, so callers
        // can pass null when there is no process to show.
        var builder = process is { IsUsingTemporaryCrane: true } ? CurrencyType.TempCrane : CurrencyType.Crane;
        var icon = CurrencySpriteAssetCollection.GetCurrencySprite(builder, CurrencySpriteSize.Smallest);
        Icons.ToggleProgressBar(ref bar, process, Dependencies.VIPGameManager, icon, smallIcon);
    }

    private void OnMissingRoadClicked() => Dependencies.PopupManager.RequestSinglePopup(new RoadSelectionPopupRequest());
}
