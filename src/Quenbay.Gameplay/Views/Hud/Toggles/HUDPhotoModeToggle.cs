/*
 * Puts a camera button on the HUD and passes its clicks to the PhotoModeView. Unlike the
 * ToggleButton classes it shows no on or off state, so it follows no event and has nothing to
 * detach.
 */
using Quenbay.Gameplay.Services.Sharing.Views;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.Hud.Buttons;
using Quenbay.Gameplay.Views.Hud.Regions;

namespace Quenbay.Gameplay.Views.Hud.Toggles;

/// <summary>The HUD's camera button, which opens photo mode; it is there only where photo mode is offered.</summary>
public sealed class HUDPhotoModeToggle : Component, ITemplated
{
    public const string HideRequestSource = "PhotoMode";

    private readonly HUDRegionHideRequest _hudRegionHideRequest = new(HideRequestSource, new HUDRegionFlags(HUDRegionType.PhotoModeToggle));
    private PhotoModeView? _photoModeView;

    public Widget Build() => HudButtons.Round("camera", OnCameraClicked).Named("PhotoMode");

    /// <summary>
    /// IsEnabled is read once, here; a later change reaches the HUD region only if Initialize is
    /// called again.
    /// </summary>
    public void Initialize(PhotoModeView photoModeView, HUDRegionUpdater hudRegionUpdater)
    {
        _photoModeView = photoModeView;
        if (photoModeView.IsEnabled)
        {
            hudRegionUpdater.RequestShow(_hudRegionHideRequest, showInstant: false);
        }
        else
        {
            hudRegionUpdater.RequestHide(_hudRegionHideRequest, hideInstant: false);
        }
    }

    /// <summary>
    /// Does nothing when clicked before Initialize has supplied the view.
    /// </summary>
    public void OnCameraClicked() => _photoModeView?.ToggleScreenshotTool();
}
