/*
 * Runs the intro as one routine, started by the model's ShowCinematicEvent or straight from
 * Initialize if the cinematic is already on. The routine hides the HUD regions, disables island
 * input, shows the bars at once, holds, slides them away and then hands everything back.
 * IsShowingCinematic is true for that whole span, and OnDestroy relies on it to undo the requests
 * when the view goes midway.
 */
using System.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.Views.Hud.Regions;
using Quenbay.Gameplay.Views.World.Grids;
using Quenbay.Gameplay.World.Input;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Views.World.Cinematics;

/// <summary>Plays the intro of an island group, with the HUD hidden and the islands locked.</summary>
public sealed class IslandCinematicView : Component
{
    private const int SettlingFrames = 3;
    private const float HoldSeconds = 1;

    /// <summary>
    /// This request and the one below are kept as fields because the same instances are passed
    /// again to withdraw them.
    /// </summary>
    private readonly InputDisableRequest _inputDisableRequest = new(InputDisableRequestSource.IslandCinematic, InputHandlerFlags.Island);
    private readonly HUDRegionHideRequest _hudRegionHideRequest = new("IslandCinematic", HUDRegionFlags.All);
    private IslandCinematic? _islandCinematic;
    private CinematicHUD _cinematicHud = null!;
    private HUDRegionUpdater _hudRegionUpdater = null!;
    private InputDisableRequestHandler _inputDisableRequestHandler = null!;

    public event Action<bool>? IsShowingCinematicChangedEvent;

    public bool IsShowingCinematic { get; private set; }

    public void Initialize(
        IslandCinematic islandCinematic, CinematicHUD cinematicHud, HUDRegionUpdater hudRegionUpdater, InputDisableRequestHandler inputHandler)
    {
        _islandCinematic = islandCinematic;
        _cinematicHud = cinematicHud;
        _hudRegionUpdater = hudRegionUpdater;
        _inputDisableRequestHandler = inputHandler;
        islandCinematic.ShowCinematicEvent += OnShowCinematic;
        // The event may have been raised before this view subscribed, so a cinematic already
        // showing is started here.
        if (islandCinematic.IsShowingCinematic)
        {
            OnShowCinematic();
        }
    }

    protected override void OnDestroy()
    {
        _islandCinematic?.ShowCinematicEvent -= OnShowCinematic;
        // Destroyed in mid-intro, the routine can't reach its own clean-up, so the controls are
        // returned here, provided the HUD objects are still alive.
        if (IsShowingCinematic && _cinematicHud.IsAlive() && _hudRegionUpdater.IsAlive())
        {
            GiveControlsBack();
            _cinematicHud.Hide(instant: true);
        }
    }

    private void OnShowCinematic() => StartRoutine(Animate());

    private IEnumerator Animate()
    {
        SetShowing(true);
        // The flag is static on the grid view, so it is cleared for more than one island's grid.
        IsometricGridView.TilesHidden = false;
        _hudRegionUpdater.RequestHide(_hudRegionHideRequest, hideInstant: true);
        _inputDisableRequestHandler.RequestDisableInput(_inputDisableRequest);
        _cinematicHud.Show(instant: true);
        for (var frame = 0; frame < SettlingFrames; frame++)
        {
            yield return WaitForEndOfFrame.Instance;
        }

        yield return new WaitForSeconds(HoldSeconds);
        _cinematicHud.Hide(instant: false);
        // The slide takes 0.9 seconds, and the HUD and input stay blocked until it ends.
        yield return new WaitWhile(() => _cinematicHud.IsAnimating);

        GiveControlsBack();
        _islandCinematic?.StopCinematic();
        SetShowing(false);
    }

    private void GiveControlsBack()
    {
        _hudRegionUpdater.RequestShow(_hudRegionHideRequest, showInstant: false);
        _inputDisableRequestHandler.RequestEnableInput(_inputDisableRequest);
    }

    private void SetShowing(bool isShowing)
    {
        // Set before the event, so that a listener reading the property sees the new value.
        IsShowingCinematic = isShowing;
        IsShowingCinematicChangedEvent?.Invoke(isShowing);
    }
}
