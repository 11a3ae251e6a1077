/*
 * Ties a ToggleButton to the IsActive state of one PhotoModeView, following its change event from
 * Initialize until OnDestroy.
 */
using Quenbay.Gameplay.Services.Sharing.Views;

namespace Quenbay.Gameplay.Views.Hud.Toggles;

/// <summary>The camera switch inside photo mode: it shows the mode is on, and turns it off.</summary>
public sealed class PhotoModeToggle() : ToggleButton("camera", "PhotoMode")
{
    private PhotoModeView? _photoModeView;

    /// <summary>
    /// Counts as off while no view has been supplied.
    /// </summary>
    public override bool IsToggleEnabled => _photoModeView?.IsActive == true;

    public void Initialize(PhotoModeView photoModeView)
    {
        // Initialize may run more than once; without this step an earlier view would keep calling
        // the button, or the same view would call it twice.
        if (_photoModeView is not null)
        {
            _photoModeView.IsActiveChangedEvent -= OnSwitchChanged;
        }

        _photoModeView = photoModeView;
        photoModeView.IsActiveChangedEvent += OnSwitchChanged;
        UpdateToggle();
    }

    public override void PerformToggle() => _photoModeView?.ToggleScreenshotTool();

    protected override void OnDestroy()
    {
        if (_photoModeView is not null)
        {
            _photoModeView.IsActiveChangedEvent -= OnSwitchChanged;
            _photoModeView = null;
        }
    }
}
