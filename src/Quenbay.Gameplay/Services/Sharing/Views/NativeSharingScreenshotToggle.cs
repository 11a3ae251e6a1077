/*
 * Follows the two screenshot events of NativeSharingView to switch its owner between two opposite
 * states.
 */
namespace Quenbay.Gameplay.Services.Sharing.Views;

/// <summary>Shows its object only in shared screenshots, or only outside them.</summary>
public sealed class NativeSharingScreenshotToggle(bool activeInScreenshot) : Component
{
    protected override void OnStart()
    {
        NativeSharingView.BeforeScreenshotEvent += OnBeforeScreenshot;
        NativeSharingView.AfterScreenshotEvent += OnAfterScreenshot;
        // Applies the normal state at once: with activeInScreenshot true, the owner is hidden
        // until a screenshot begins.
        OnAfterScreenshot();
    }

    protected override void OnDestroy()
    {
        // The events are static and would otherwise keep calling this component after its end.
        NativeSharingView.BeforeScreenshotEvent -= OnBeforeScreenshot;
        NativeSharingView.AfterScreenshotEvent -= OnAfterScreenshot;
    }

    private void OnBeforeScreenshot() => Owner.SetActive(activeInScreenshot);

    private void OnAfterScreenshot() => Owner.SetActive(!activeInScreenshot);
}
